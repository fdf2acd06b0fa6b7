namespace Tamberlin.Engine;

/// <summary>Screen size in pixels and the never-sleep setting.</summary>
public static class Screen
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    public static int width => GameEngine.Current.ScreenWidth;

    public static int height => GameEngine.Current.ScreenHeight;

    /// <summary>Setting it reaches the platform's screen-sleep service.</summary>
    public static int sleepTimeout
    {
        get => GameEngine.Current.SleepTimeout;
        set
        {
            GameEngine.Current.SleepTimeout = value;
            GameEngine.Current.Services.ScreenSleep.SetNeverSleep(value == NeverSleep);
        }
    }
}
