/*
 * Checks that setting Screen.sleepTimeout is passed on to the IScreenSleep service given to the
 * engine. A recording Display stands in for the platform, so the test can compare the exact
 * sequence of calls.
 */
namespace Tamberlin.Engine.Tests.InputModel;

public sealed class ScreenSleepTests
{
    private sealed class Display : IScreenSleep
    {
        public readonly List<bool> calls = [];

        public void SetNeverSleep(bool neverSleep) => calls.Add(neverSleep);
    }

    [Fact]
    public void Never_sleep_reaches_the_platform_and_the_system_setting_hands_sleep_back()
    {
        var display = new Display();
        var engine = new GameEngine(new EngineOptions { ThrowCallbackErrors = true, Services = new PlatformServices { ScreenSleep = display } });
        Assert.Equal(Screen.SystemSetting, Screen.sleepTimeout);

        Screen.sleepTimeout = Screen.NeverSleep;
        Assert.Equal(-1, Screen.sleepTimeout);
        Screen.sleepTimeout = Screen.SystemSetting;

        // NeverSleep arrives as true and SystemSetting as false; the read at the start causes no
        // call.
        Assert.Equal([true, false], display.calls);
        engine.Shutdown();
    }
}
