namespace Tamberlin.Game.DailyBonus;

/// <summary>
/// Holds the daily bonus entries, in giving order, and the feature's switch. On creation each entry
/// learns its index and whether it was given in an earlier launch.
/// </summary>
public sealed class DailyBonusManager : Behaviour
{
    public static DailyBonusManager Instance = null!;

    /// <summary>Cleared in memory once every entry has been given, so the rest of the launch stays silent.</summary>
    public bool _useDailyBonus;

    public BonusItem[] _dailyBonuses = [new(), new(), new(), new(), new()];

    protected override void Awake()
    {
        Instance = this;
        for (int i = 0; i < _dailyBonuses.Length; i++)
        {
            _dailyBonuses[i].id = i;
            _dailyBonuses[i].Set_Data();
        }
    }
}
