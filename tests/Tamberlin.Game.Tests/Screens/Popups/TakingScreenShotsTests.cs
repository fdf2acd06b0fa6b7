/*
 * Checks that the right mouse button and F12 ask for screenshots under free numbered names in the
 * data folder. Start builds an engine with a recorder as its screenshot service and adds the
 * component; the press helpers then queue one input and step. The test object is also a log sink,
 * so that it can read the warning given when there is no folder.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.Tests.Screens.Popups;

public sealed class TakingScreenShotsTests : IDisposable, ILogSink
{
    private readonly string dataFolder = Directory.CreateTempSubdirectory("tamberlin-shots-").FullName;
    private readonly ScreenshotRecorder recorder = new();
    private readonly List<string> warnings = [];
    /// <summary>
    /// Logging is switched on for the whole process, so the old state is kept and put back in
    /// Dispose.
    /// </summary>
    private readonly bool logWasOn = Log.Enabled;
    private GameEngine engine = null!;

    public TakingScreenShotsTests()
    {
        Log.Enabled = true;
        Log.AddSink(this);
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Log.Enabled = logWasOn;
        Directory.Delete(dataFolder, recursive: true);
    }

    void ILogSink.Write(LogLevel level, string message)
    {
        // Other levels are dropped, so the reason must be logged as a warning to be found.
        if (level == LogLevel.Warning) warnings.Add(message);
    }

    private string Shots => Path.Combine(dataFolder, "screenshots");

    [Fact]
    public void The_right_button_and_F12_save_numbered_pictures_larger_than_the_window()
    {
        Start(dataFolder);

        PressRightButton();
        PressF12();

        Assert.Equal([Path.Combine(Shots, "level ScreenShot0.png"), Path.Combine(Shots, "level ScreenShot1.png")], recorder.Paths);
        Assert.All(recorder.SuperSizes, s => Assert.True(s > 1));
    }

    [Fact]
    public void Pictures_from_an_earlier_session_are_never_overwritten()
    {
        Directory.CreateDirectory(Shots);
        File.WriteAllBytes(Path.Combine(Shots, "level ScreenShot0.png"), [1]);
        File.WriteAllBytes(Path.Combine(Shots, "level ScreenShot1.png"), [1]);
        // With 0, 1 and 3 taken, the first press gets 2 and the second skips 3 and gets 4. The
        // recorder writes no file, so 2 is still free on disk at the second press and the count
        // itself must move on.
        File.WriteAllBytes(Path.Combine(Shots, "level ScreenShot3.png"), [1]);
        Start(dataFolder);

        PressRightButton();
        PressRightButton();

        Assert.Equal([Path.Combine(Shots, "level ScreenShot2.png"), Path.Combine(Shots, "level ScreenShot4.png")], recorder.Paths);
    }

    [Fact]
    public void Without_a_data_folder_nothing_is_saved_and_the_log_says_why()
    {
        Start("");

        PressF12();

        Assert.Empty(recorder.Paths);
        Assert.Contains(warnings, w => w.Contains("data folder", StringComparison.Ordinal));
    }

    /// <summary>
    /// Has to run before any press, as the engine is null until then. Files from an earlier session
    /// are laid out before it.
    /// </summary>
    private void Start(string folder)
    {
        engine = PopupFixture.NewEngine(new PlatformServices { Screenshots = recorder, DataFolder = folder });
        new SceneObject("Developer").AddComponent<TakingScreenShots>();
        engine.Step(PopupFixture.Frame);
    }

    private void PressRightButton()
    {
        // Buttons are bits: 1 << 1 is the right one, and the |= keeps other buttons already
        // queued.
        engine.Input.Next.mouseDown |= 1 << 1;
        engine.Step(PopupFixture.Frame);
    }

    private void PressF12()
    {
        engine.Input.Next.keysDown.Add(KeyCode.F12);
        engine.Step(PopupFixture.Frame);
    }

    private sealed class ScreenshotRecorder : IScreenshotService
    {
        public List<string> Paths { get; } = [];
        public List<int> SuperSizes { get; } = [];

        /// <summary>
        /// Only notes the request, so no picture is drawn or written.
        /// </summary>
        public void Capture(string path, int superSize = 1)
        {
            Paths.Add(path);
            SuperSizes.Add(superSize);
        }
    }
}
