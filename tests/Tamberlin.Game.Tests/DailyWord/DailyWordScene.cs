using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.DailyWord;
using Tamberlin.Game.Screens.Popups;
using Tamberlin.Game.Tests.SavedData;

namespace Tamberlin.Game.Tests.DailyWord;

/// <summary>
/// The daily word with the game's own words, letter pickups, word strip and banner on a bare
/// canvas, the saved-data facades and a runner's hit box to pick letters with. <see cref="Launch"/>
/// loads the scene over the same store, as a start of the game does; <see cref="Today"/> is the
/// local date the launch sees.
/// </summary>
internal sealed class DailyWordScene : IDisposable
{
    private const string Name = "Daily Word";

    /// <summary>A Saturday, the 69th day of 2024.</summary>
    public static readonly DateTime Day = new(2024, 3, 9, 10, 0, 0);

    public const string LastDayKey = "LastDay", IndexKey = "GetCurrentDayChellengedPrefs", CompleteKey = "PlayerPrefsPlus:bool:isChallengeCompletePrefs",
        FlagsLengthKey = "PlayerPrefsArray:Bool:L:IsAlphabetPick", FlagKey = "PlayerPrefsPlus:bool:PlayerPrefsArray:Bool:IsAlphabetPick",
        LetterIndexKey = "_currentAlphabetIndex", DiamondsKey = "TotalDiamonds";

    private readonly string[] words;
    private SceneObject runner = null!;

    public DailyWordScene(params string[] words)
    {
        this.words = words.Length > 0 ? words : ["SUN", "WAVE", "BEACH"];
        LocalClock.Now = () => Today;
        FacadeScene.ForgetLastEngine();
        Engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Preferences = Store });
        Engine.Scenes.Register(Name, _ => Build());
    }

    public DateTime Today { get; set; } = Day;

    public MemoryPreferenceStore Store { get; } = new();

    public GameEngine Engine { get; }

    public DailyWordPanel Panel { get; private set; } = null!;

    public _DailyChallengeManager Challenge => _DailyChallengeManager.Instance;

    public ShowPopUp Banner => ShowPopUp.instance;

    /// <summary>The current word, as its letters.</summary>
    public string Word => string.Concat(Challenge._AllWords[Challenge.currentChallenge].Alphabets);

    public Words CurrentWord => Challenge._AllWords[Challenge.currentChallenge];

    /// <summary>The stored picked flags, read key by key.</summary>
    public bool[] StoredFlags =>
        [.. Enumerable.Range(0, Store.GetInt(FlagsLengthKey, 0)).Select(i => Store.GetInt(FlagKey + i, -1) == 1)];

    /// <summary>Stores picked flags as an earlier launch today would have left them ("X" picked).</summary>
    public void StoreFlags(string pattern)
    {
        for (int i = 0; i < pattern.Length; i++) Store.SetInt(FlagKey + i, pattern[i] == 'X' ? 1 : 0);
        Store.SetInt(FlagsLengthKey, pattern.Length);
    }

    /// <summary>Stores an open word <paramref name="index"/> chosen on <paramref name="day"/>.</summary>
    public void StoreWord(int index, DateTime day, bool complete = false)
    {
        Store.SetInt(IndexKey, index);
        Store.SetInt(LastDayKey, day.DayOfYear);
        Store.SetInt(CompleteKey, complete ? 1 : 0);
    }

    public void Launch()
    {
        Engine.Scenes.LoadNow(Name);
        Engine.StepFrames(1);
    }

    /// <summary>Sprites the word display shows for the word's positions.</summary>
    public Sprite?[] SlotSprites => [.. Challenge.DailyChallengeText_Image.Take(Word.Length).Select(s => s.sprite)];

    /// <summary>What a fully drawn display shows: green for "X", grey otherwise.</summary>
    public Sprite[] Expected(string pattern) =>
        [.. Word.Select((c, i) => pattern[i] == 'X' ? LetterSprites.Green(c) : LetterSprites.Grey(c))];

    /// <summary>A pickup of the letter at <paramref name="position"/>, as the path would carry it.</summary>
    public SceneObject Letter(int position)
    {
        var letter = EngineObject.Instantiate(CurrentWord.CollectableAlphabets[position]);
        letter.name = position.ToString(System.Globalization.CultureInfo.InvariantCulture);
        letter.transform.position = new Vector3(0f, 50f, 0f);
        return letter;
    }

    /// <summary>Runs the runner's hit box through <paramref name="letter"/>.</summary>
    public void RunThrough(SceneObject letter)
    {
        letter.transform.position = runner.transform.position;
        Engine.StepFrames(2);
    }

    /// <summary>Picks the letter at <paramref name="position"/> by running through a fresh pickup of it.</summary>
    public void Pick(int position) => RunThrough(Letter(position));

    public void Dispose() => LocalClock.Now = static () => DateTime.Now;

    private void Build()
    {
        new SceneObject("DataManager").AddComponent<Tamberlin.Game.SavedData.DataManager>();
        new SceneObject("DataPresistance").AddComponent<Tamberlin.Game.SavedData.DataPresistance>();
        new SceneObject("_DataManager").AddComponent<Tamberlin.Game.SavedData._DataManager>();
        var manager = new SceneObject("Daily Challenge").AddComponent<_DailyChallengeManager>();
        manager._AllWords = DailyWords.Build(words);
        var canvas = UiObject.CreateCanvas("Canvas").transform;
        Panel = DailyWordPanel.Build(canvas, manager, new Vector2(0.5f, 0.5f), Vector2.Zero);
        LetterBanner.Build(canvas);

        runner = new SceneObject("Runner");
        runner.transform.position = new Vector3(0f, 0f, -20f);
        var hitbox = new SceneObject("Hitbox", runner.transform) { tag = "Player" };
        var box = hitbox.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.7f, 1.6f, 0.6f);
        var body = runner.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.isKinematic = true;
    }
}
