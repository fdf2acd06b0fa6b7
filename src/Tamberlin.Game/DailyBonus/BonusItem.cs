using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.DailyBonus;

/// <summary>One daily bonus entry: its coins, whether it takes part, and whether it has been given.</summary>
[Serializable]
public sealed class BonusItem
{
    /// <summary>The entry's index in the manager's list; also its stored key "BONUS_" + id.</summary>
    public int id;

    /// <summary>Entries left out are skipped when the next one is chosen.</summary>
    public bool _useBonus;

    public eDay _dayForBonus;

    public int _coinsReward;

    public bool _bonusGiven;

    public void Set_Data()
    {
        Log.Info("Setting data");
        _bonusGiven = _DataManager.Instance.IS_BONUS_SHOWN(id);
    }

    public void Save_Item()
    {
        _DataManager.Instance.SET_BONUS_SHOWN(id);
        _bonusGiven = true;
    }
}
