using System.Globalization;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Screens.Popups;

namespace Tamberlin.Game.DailyBonus;

/// <summary>
/// The daily bonus check, once per start of the game scene: when the game was last started at least
/// a whole day ago, the next usable entry not yet given opens the bonus panel. Every start stores its
/// time, so the day counts from the previous start, not from the previous bonus.
/// </summary>
public sealed class DailyBonus : Behaviour
{
    public const string GAME_LAST_OPENED = "GAME_LAST_OPENED";
    public const string UNLOCK_ITEM_INDEX = "UNLOCK_ITEM_INDEX";
    public const string UNLOCK_DELAY = "UNLOCK_DELAY";

    // The stored text: the device culture's general date and time, to the second.
    private const string TimeFormat = "G";

    public BonusItem[] bonusItems = [];
    public BonusPanel_ViewPresenter BonusPanel = null!;
    public SceneObject _bonusPanelObject = null!;

    private int unlockDelay = 1;

    [NonSerialized] private DateTime now;
    [NonSerialized] private DateTime lastOpened;

    protected override void Start()
    {
        if (!DailyBonusManager.Instance._useDailyBonus) return;
        bonusItems = DailyBonusManager.Instance._dailyBonuses;
        InitializeDailyLoginBonus();
    }

    public void InitializeDailyLoginBonus()
    {
        now = LocalClock.Now();
        string nowText = Format(now);
        lastOpened = ReadLastOpened(nowText);
        string lastText = Format(lastOpened);
        if (lastText == nowText) StoreNow();
        else Log.Info("local and current time are not same last opened: " + lastText + " current: " + nowText);

        // A stored UNLOCK_DELAY is not honoured: the required absence is always one day.
        unlockDelay = 1;
        if (Check_Time() < unlockDelay) Log.Info("No time to give bonus right now");
        else Fetch_Bonus();

        StoreNow();
        PlayerPrefs.Save();
    }

    /// <summary>Whole days from the last opening to now (23 h 59 min is 0); never negative, since a last opening ahead of now is set aside when read.</summary>
    public long Check_Time()
    {
        var span = now - lastOpened;
        long days = span.Days;
        Log.Info("Last Opened Time: " + Format(lastOpened));
        Log.Info("Difference" + span);
        Log.Info("Days" + days);
        return days;
    }

    /// <summary>Gives the first usable entry not yet given; with none left the feature goes quiet for this launch.</summary>
    public void Fetch_Bonus()
    {
        foreach (var item in bonusItems)
        {
            if (item._bonusGiven || !item._useBonus) continue;
            Show_Bonus(item);
            return;
        }
        DailyBonusManager.Instance._useDailyBonus = false;
    }

    /// <summary>The entry counts as given once the panel opens; its coins arrive only when its button is tapped.</summary>
    public void Show_Bonus(BonusItem _bonusToShow)
    {
        _bonusToShow._bonusGiven = true;
        _bonusPanelObject.SetActive(true);
        BonusPanel.Activate_Bonus_Button(_bonusToShow.id);
        _bonusToShow.Save_Item();
        _DataManager.Instance.Total_Bonus_Given = _DataManager.Instance.Total_Bonus_Given + 1;
        StoreNow();
    }

    /// <summary>Marks every usable entry as given, in memory only.</summary>
    public void Give_Bonus()
    {
        foreach (var item in bonusItems)
        {
            if (item._useBonus && !item._bonusGiven) item._bonusGiven = true;
        }
    }

    // Absent, the last opening is now (a first start). A value that is not a time in the stored form,
    // or one ahead of now (a damaged store, another device's culture, a clock set back), would give a
    // wrong day count: it is set aside and this start counts as a first one.
    private DateTime ReadLastOpened(string nowText)
    {
        string text = PlayerPrefs.GetString(GAME_LAST_OPENED, nowText);
        if (!DateTime.TryParseExact(text, TimeFormat, CultureInfo.CurrentCulture, DateTimeStyles.None, out var last))
            return SetAside(text, "is not a date and time in this device's form (" + StoredPattern + ")");
        if (last > now) return SetAside(text, "lies ahead of the current time " + nowText);
        return last;
    }

    private DateTime SetAside(string text, string reason)
    {
        Log.Notice("Daily bonus: the stored " + GAME_LAST_OPENED + " \"" + text + "\" " + reason
            + "; taken as no valid last opening: no bonus this start, and the current time is stored in its place");
        return now;
    }

    private static string StoredPattern
    {
        get
        {
            var format = CultureInfo.CurrentCulture.DateTimeFormat;
            return format.ShortDatePattern + " " + format.LongTimePattern;
        }
    }

    private void StoreNow() => PlayerPrefs.SetString(GAME_LAST_OPENED, Format(now));

    private static string Format(DateTime time) => time.ToString(TimeFormat, CultureInfo.CurrentCulture);
}
