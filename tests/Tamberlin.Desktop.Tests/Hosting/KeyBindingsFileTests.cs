/*
 * Takes KeyBindingsFile through saving, loading and failing in a real temporary folder, with a
 * fresh KeyBindings standing for the next start. Load returns null when there is nothing to tell
 * and a message otherwise, while SaveIfChanged hands its failures to a callback. The first test
 * goes the whole way, from the game's controls card to the file and back to the swipe a key makes;
 * the others change the bindings directly. Log.Enabled is shared by the process, so each test
 * turns it on and puts the earlier value back.
 */
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Input;
using Tamberlin.Desktop.Tests.EndToEnd;
using Tamberlin.Engine;
using Tamberlin.Game.Controls;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Consent;

namespace Tamberlin.Desktop.Tests.Hosting;

/// <summary>The player's keys in the data folder, as the desktop host reads them at start and writes them on change.</summary>
public sealed class KeyBindingsFileTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly TempDataFolder data = new();

    // The host reads the file before the game can switch its log off; an earlier test's game may have.
    private readonly bool logging = Log.Enabled;

    /// <summary>
    /// Field initializers run before this body, so the earlier value is already kept when the log
    /// is switched on.
    /// </summary>
    public KeyBindingsFileTests() => Log.Enabled = true;

    private string FilePath => data.File(KeyBindingsFile.FileName);

    public void Dispose()
    {
        Log.Enabled = logging;
        data.Dispose();
    }

    /// <summary>The real game scene over <paramref name="bindings"/>, as the host builds it.</summary>
    private static GameEngine StartGame(KeyBindings bindings)
    {
        var engine = new GameEngine(new EngineOptions
        {
            Seed = 1,
            ThrowCallbackErrors = true,
            ScreenWidth = 540,
            ScreenHeight = 960,
            Services = new PlatformServices { KeyBindings = bindings },
        });
        GameScenes.Register(engine);
        // The consent answer is stored before the scene loads, so the scene starts with it already
        // given.
        PlayerPrefs.SetInt(Consent.ConsentValueKey, Consent.Accepted);
        engine.Scenes.LoadNow(MainLevelScene.Name);
        for (int i = 0; i < 3; i++) engine.Step(Frame);
        return engine;
    }

    private static ControlsScreen OpenCard(GameEngine engine)
    {
        // The card is found through a static instance, so it belongs to the game started last; a
        // test shuts one game down before it starts the next.
        var card = UI_Manager.instance._Controls!;
        card.Open();
        engine.Step(Frame);
        return card;
    }

    /// <summary>
    /// The card's labels and cells are indexed by the number of the RunAction.
    /// </summary>
    private static string JumpCellText(ControlsScreen card) => card.keyLabels[(int)RunAction.Jump].text;

    [Fact]
    public void Jump_bound_to_J_on_the_card_is_read_back_at_the_next_start_where_the_card_shows_J_and_J_jumps()
    {
        var first = new KeyBindings();
        var firstFile = new KeyBindingsFile(FilePath, first);
        // No file exists yet, and that is no fault: Load returns null.
        Assert.Null(firstFile.Load());
        var engine = StartGame(first);
        var card = OpenCard(engine);
        // The click makes the cell wait for a key and the J after it becomes the binding. Each
        // needs a step of its own, as input placed in Next takes effect when the engine steps.
        Assert.True(engine.Pointer.Click(card.keyCells[(int)RunAction.Jump]));
        engine.Step(Frame);
        engine.Input.Next.keysDown.Add(KeyCode.J);
        engine.Step(Frame);
        var reports = new List<string>();
        firstFile.SaveIfChanged(reports.Add);
        engine.Shutdown();

        Assert.Empty(reports);
        Assert.Contains("\"Jump\": \"J\"", File.ReadAllText(FilePath));
        // A single file with "controls" in its name shows that saving left no temporary or
        // set-aside copy behind.
        Assert.Equal([KeyBindingsFile.FileName], Directory.GetFiles(data.Path).Select(Path.GetFileName).Where(n => n!.Contains("controls")));

        var next = new KeyBindings();
        Assert.Null(new KeyBindingsFile(FilePath, next).Load());
        Assert.Equal(KeyCode.J, next.KeyOf(RunAction.Jump));
        var again = StartGame(next);
        Assert.Equal("J", JumpCellText(OpenCard(again)));
        again.Shutdown();

        var mapper = new InputMapper(next);
        // J now makes the full upward stroke, and UpArrow, which it replaced, makes none.
        Assert.Equal(SwipeSynthesizer.StrokeLength, Stroke(mapper, KeyCode.J));
        Assert.Equal(0f, Stroke(mapper, KeyCode.UpArrow));
        // The fixed alternates stay, as nothing else took them.
        Assert.Equal(SwipeSynthesizer.StrokeLength, Stroke(mapper, KeyCode.W));
    }

    /// <summary>How far up the stroke that a press of <paramref name="key"/> makes travels (negative: down; 0: none).</summary>
    private static float Stroke(InputMapper mapper, KeyCode key)
    {
        var raw = new RawInput();
        var next = new InputFrame();
        raw.SetKey(key, held: true, pressed: true);
        var touches = new List<Touch>();
        // The key stays held for four frames but counts as pressed in the first alone, as the
        // edges are cleared after each. The touches are copied out before next is cleared for
        // reuse.
        for (int frame = 0; frame < 4; frame++)
        {
            mapper.Fill(raw, Frame, next);
            touches.AddRange(next.touches);
            next.Clear();
            raw.ClearEdges();
        }
        // The release is run through the mapper too, so that the next call with the same mapper
        // starts with this key up. Its touches are not collected.
        raw.SetKey(key, held: false);
        mapper.Fill(raw, Frame, next);
        if (touches.Count == 0) return 0f;
        // Exactly three touches mean one swipe that holding the key does not repeat, and they make
        // the indexes 0 and 1 below valid.
        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended], touches.Select(t => t.phase));
        Assert.All(touches, t => Assert.Equal(SwipeSynthesizer.FingerId, t.fingerId));
        return touches[1].position.Y - touches[0].position.Y;
    }

    /// <summary>
    /// Action names must match in case and may not be numbers. The row with DownArrow alone clashes
    /// because Slide, absent from the file, keeps DownArrow as its default.
    /// </summary>
    [Theory]
    [InlineData("{ \"Jump\": \"J\"", "cannot be read as JSON")]
    [InlineData("[\"J\"]", "no JSON object")]
    [InlineData("{ \"Fly\": \"J\" }", "action \"Fly\"")]
    [InlineData("{ \"jump\": \"J\" }", "action \"jump\"")]
    [InlineData("{ \"2\": \"J\" }", "action \"2\"")]
    [InlineData("{ \"Jump\": \"Banana\" }", "not a key")]
    [InlineData("{ \"Jump\": 106 }", "not a key")]
    [InlineData("{ \"Jump\": \"JoystickButton0\" }", "not a key")]
    [InlineData("{ \"Jump\": \"Escape\" }", "not a key")]
    [InlineData("{ \"Jump\": \"J\", \"Slide\": \"J\" }", "both Jump and Slide")]
    [InlineData("{ \"Jump\": \"DownArrow\" }", "both Jump and Slide")]
    [InlineData("{ \"Jump\": \"J\", \"Jump\": \"K\" }", "Jump twice")]
    public void A_file_that_cannot_be_used_leaves_the_defaults_with_one_message_and_is_moved_aside_not_overwritten(string text, string fault)
    {
        File.WriteAllText(FilePath, text);
        var bindings = new KeyBindings();
        // Pause is moved off its default first, so the check below proves that Load restores the
        // defaults and does not merely leave the bindings alone.
        Assert.Null(bindings.Bind(RunAction.Pause, KeyCode.K));
        var warnings = new WarningsAbout(FilePath);
        Log.AddSink(warnings);
        string? message;
        try
        {
            message = new KeyBindingsFile(FilePath, bindings).Load();
        }
        finally
        {
            Log.RemoveSink(warnings);
        }

        Assert.NotNull(message);
        Assert.Contains(fault, message);
        Assert.Contains("default keys", message);
        // The message returned is also logged, once and word for word.
        Assert.Equal([message], warnings.Lines);
        Assert.All(KeyBindings.Actions, a => Assert.Equal(KeyBindings.DefaultKey(a), bindings.KeyOf(a)));
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(Directory.GetFiles(data.Path, KeyBindingsFile.FileName + ".damaged-*"));
        Assert.Equal(text, File.ReadAllText(aside));
    }

    [Fact]
    public void After_a_damaged_file_nothing_is_written_until_the_player_chooses_a_key()
    {
        File.WriteAllText(FilePath, "garbled");
        var bindings = new KeyBindings();
        var file = new KeyBindingsFile(FilePath, bindings);
        Assert.NotNull(file.Load());
        var reports = new List<string>();

        // The defaults left by the failed load do not count as a change, so there is nothing to
        // save until Bind succeeds.
        file.SaveIfChanged(reports.Add);
        Assert.False(File.Exists(FilePath));

        Assert.Null(bindings.Bind(RunAction.Slide, KeyCode.Space));
        file.SaveIfChanged(reports.Add);
        var next = new KeyBindings();
        Assert.Null(new KeyBindingsFile(FilePath, next).Load());
        Assert.Equal(KeyCode.Space, next.KeyOf(RunAction.Slide));
        Assert.Empty(reports);
        Assert.Empty(Directory.GetFiles(data.Path, "*.tmp"));
    }

    [Fact]
    public void A_swap_of_two_keys_comes_back_as_it_was_saved()
    {
        var bindings = new KeyBindings();
        var file = new KeyBindingsFile(FilePath, bindings);
        // Two actions cannot share a key, so the swap goes by way of J: Jump moves to J, Slide
        // takes the freed UpArrow, then Jump takes the freed DownArrow.
        Assert.Null(bindings.Bind(RunAction.Jump, KeyCode.J));
        Assert.Null(bindings.Bind(RunAction.Slide, KeyCode.UpArrow));
        Assert.Null(bindings.Bind(RunAction.Jump, KeyCode.DownArrow));
        file.SaveIfChanged(_ => { });

        // Each saved key is the other action's default, so a reader that checked entries one by
        // one against the defaults would see a clash.
        var next = new KeyBindings();
        Assert.Null(new KeyBindingsFile(FilePath, next).Load());
        Assert.Equal(KeyCode.DownArrow, next.KeyOf(RunAction.Jump));
        Assert.Equal(KeyCode.UpArrow, next.KeyOf(RunAction.Slide));
    }

    [Fact]
    public void A_folder_that_refuses_the_file_is_reported_once_and_the_keys_hold_meanwhile()
    {
        var bindings = new KeyBindings();
        // The folder "gone" does not exist and saving does not create it, so each write fails.
        var file = new KeyBindingsFile(Path.Combine(data.Path, "gone", KeyBindingsFile.FileName), bindings);
        var reports = new List<string>();

        Assert.Null(bindings.Bind(RunAction.Jump, KeyCode.J));
        file.SaveIfChanged(reports.Add);
        // A second change gives the file something to save again; this failure must add no second
        // report.
        Assert.Null(bindings.Bind(RunAction.Jump, KeyCode.K));
        file.SaveIfChanged(reports.Add);

        Assert.Contains("could not save the keys", Assert.Single(reports));
        Assert.Equal(KeyCode.K, bindings.KeyOf(RunAction.Jump));
    }

    private sealed class WarningsAbout(string path) : ILogSink
    {
        public readonly List<string> Lines = [];

        public void Write(LogLevel level, string message)
        {
            // The log is shared, so lines that do not name this test's file are dropped, and the
            // lock keeps writes from several threads from corrupting the list.
            if (level >= LogLevel.Warning && message.Contains(path)) lock (Lines) Lines.Add(message);
        }
    }
}
