using System.Globalization;
using Tamberlin.Engine;
using Tamberlin.Game.DailyBonus;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Screens.Popups;
using BonusCheck = Tamberlin.Game.DailyBonus.DailyBonus;

namespace Tamberlin.Game.Tests.DailyBonus;

/// <summary>
/// The daily bonus with the game's own panel on a bare canvas, over one store, with the local clock
/// in the test's hands. Each <see cref="StartAt"/> is one start of the game scene at that moment.
/// It collects the notices about the stored last opening.
/// </summary>
internal sealed class BonusScene : IDisposable, ILogSink
{
    private const string Name = "Daily Bonus";

    /// <summary>A Saturday evening, whole seconds, so stored texts are exact.</summary>
    public static readonly DateTime FirstStart = new(2024, 3, 9, 18, 30, 0);

    public BonusScene()
    {
        LocalClock.Now = () => Now;
        Log.AddSink(this);
        Engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Preferences = Store });
        Engine.Scenes.Register(Name, _ =>
        {
            new SceneObject("Saved Data").AddComponent<_DataManager>();
            var manager = new SceneObject("Daily Bonus").AddComponent<DailyBonusManager>();
            Presenter = DailyBonusPanel.Build(UiObject.CreateCanvas("Canvas").transform, manager);
        });
    }

    /// <summary>What the local clock reads.</summary>
    public DateTime Now { get; set; } = FirstStart;

    public MemoryPreferenceStore Store { get; } = new();

    public GameEngine Engine { get; }

    public BonusPanel_ViewPresenter Presenter { get; private set; } = null!;

    public SceneObject Panel => Presenter.gameObject;

    public List<string> Notices { get; } = [];

    public string LastOpened => Store.GetString(BonusCheck.GAME_LAST_OPENED, "(absent)");

    public int Coins => Store.GetInt("TotalCoins", 0);

    public int BonusesGiven => Store.GetInt("Total_Bonus_Given", 0);

    public void StartAt(DateTime at)
    {
        Now = at;
        Engine.Scenes.LoadNow(Name);
        Engine.StepFrames(1);
    }

    public BonusButton Row(int index) => Presenter._bonusButtonList[index];

    // Read from the widgets, since a panel never shown has not looked its buttons up yet.
    public Button RowButton(int index) => Row(index).gameObject.GetComponent<Button>()!;

    public string RowLabel(int index) => Row(index).transform.GetChild(0).gameObject.GetComponent<Text>()!.text;

    public bool[] Interactable => [.. Enumerable.Range(0, Presenter._bonusButtonList.Length).Select(i => RowButton(i).interactable)];

    public Sprite?[] StateIcons => [.. Presenter._bonusButtonList.Select(b => b._stateIcon!.sprite)];

    /// <summary>Taps a row as a player would; false when the tap did not reach it.</summary>
    public bool Tap(int index) => Engine.Pointer.Click(RowButton(index));

    public Button Close => Panel.transform.Find("Card")!.Find(DailyBonusPanel.CloseName)!.gameObject.GetComponent<Button>()!;

    public static string Stored(DateTime time) => time.ToString("G", CultureInfo.CurrentCulture);

    void ILogSink.Write(LogLevel level, string message)
    {
        if (level == LogLevel.Warning && message.Contains(BonusCheck.GAME_LAST_OPENED, StringComparison.Ordinal)) Notices.Add(message);
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        LocalClock.Now = static () => DateTime.Now;
    }
}
