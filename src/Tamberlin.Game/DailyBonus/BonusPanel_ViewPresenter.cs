using Tamberlin.Game.Localization;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;

namespace Tamberlin.Game.DailyBonus;

/// <summary>
/// The bonus panel: one button per entry, in entry order. Only the entry due now can be tapped; it
/// pays its coins to the stored balance once and sets off the coin shower. Given entries show a
/// tick, those still to come a lock.
/// </summary>
public sealed class BonusPanel_ViewPresenter : Behaviour
{
    public const string AvailCaption = "Click to avail Bonus";

    public BonusButton[] _bonusButtonList = [];
    public SceneObject? _coinShowerParticles;

    public Sprite? _givenIcon;
    public Sprite? _dueIcon;
    public Sprite? _lockedIcon;

    /// <summary>The panel's say in the keys' focus: it opens on the entry due.</summary>
    public FocusScope? _focus;

    protected override void Start()
    {
        for (int i = 0; i < _bonusButtonList.Length; i++)
        {
            _bonusButtonList[i]._bonusId = i;
            ShowState(i);
        }
    }

    public void Activate_Bonus_Button(int buttonId)
    {
        Log.Info("Activate Bonus called");
        if (buttonId < 0 || buttonId >= _bonusButtonList.Length) return;
        _bonusButtonList[buttonId]._bonusButton.interactable = true;
        if (_focus is not null) _focus.first = _bonusButtonList[buttonId]._bonusButton;
        ShowState(buttonId);
    }

    public void Avail_Bonus(BonusButton _bonusButton)
    {
        Log.Info("Avail Bonus called");
        // Only the due button pays, and once: a second tap or a repeated call finds it closed.
        if (!_bonusButton._bonusButton.interactable) return;
        var data = _DataManager.Instance;
        data.Coins = data.Coins + DailyBonusManager.Instance._dailyBonuses[_bonusButton._bonusId]._coinsReward;
        // The menu behind the panel shows the balance just raised, not the one it had at start.
        if (EngineObject.Exists(_ScoreManager.Instance)) _ScoreManager.Instance.TotalCoinsUpdate(data.Coins);
        _bonusButton._bonusButton.interactable = false;
        ShowState(_bonusButton._bonusId);
        if (_coinShowerParticles is not null) _coinShowerParticles.SetActive(true);
    }

    public void Close_Bonus_Panel() => gameObject.SetActive(false);

    private void ShowState(int index)
    {
        var button = _bonusButtonList[index];
        var entries = DailyBonusManager.Instance._dailyBonuses;
        var entry = index < entries.Length ? entries[index] : null;
        if (button._bonusButton.interactable) Show(button, _dueIcon, AvailCaption);
        else if (entry is not null) Show(button, entry._bonusGiven ? _givenIcon : _lockedIcon, DayPhrase, (int)entry._dayForBonus + 1);
    }

    private static void Show(BonusButton button, Sprite? icon, string phrase, params object?[] values)
    {
        LocalizedText.Show(button._bonusText, phrase, values);
        if (button._stateIcon is not null) button._stateIcon.sprite = icon;
    }

    /// <summary>A row's caption, its day's number in the placeholder.</summary>
    public const string DayPhrase = "Day {0}";
}
