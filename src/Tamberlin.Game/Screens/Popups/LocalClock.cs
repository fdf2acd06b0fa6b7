namespace Tamberlin.Game.Screens.Popups;

/// <summary>Where the widgets read the local date and time; tests set their own moment.</summary>
public static class LocalClock
{
    public static Func<DateTime> Now { get; set; } = static () => DateTime.Now;
}
