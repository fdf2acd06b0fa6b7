namespace Tamberlin.Game.DailyBonus;

/// <summary>The day label of a daily bonus entry; the panel shows it, the giving order is the list's.</summary>
public enum eDay
{
    Day_1 = 0,
    Day_2 = 1,
    Day_3 = 2,
    Day_4 = 3,
    Day_5 = 4,
}
