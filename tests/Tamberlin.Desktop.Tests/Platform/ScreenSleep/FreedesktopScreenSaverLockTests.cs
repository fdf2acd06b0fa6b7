using Tamberlin.Desktop.Platform.ScreenSleep;

namespace Tamberlin.Desktop.Tests.Platform.ScreenSleep;

/// <summary>The Linux display lock seen from the screensaver service's side, on a private session bus.</summary>
public sealed class FreedesktopScreenSaverLockTests
{
    [ScreenSaverBusFact]
    public void The_service_is_asked_to_inhibit_at_each_run_and_to_release_that_cookie_after_it_and_at_exit()
    {
        using var bus = new PrivateSessionBus();
        bus.StartScreenSaver();
        var awake = new ScreenAwake(new FreedesktopScreenSaverLock(bus.Address));

        awake.SetNeverSleep(true);
        Assert.Equal($"inhibit|{FreedesktopScreenSaverLock.ApplicationName}|{FreedesktopScreenSaverLock.Reason}|42", bus.NextCall());
        awake.SetNeverSleep(false);
        Assert.Equal("uninhibit|42", bus.NextCall());
        awake.SetNeverSleep(true);
        Assert.Equal($"inhibit|{FreedesktopScreenSaverLock.ApplicationName}|{FreedesktopScreenSaverLock.Reason}|43", bus.NextCall());
        awake.Dispose();
        Assert.Equal("uninhibit|43", bus.NextCall());
    }

    [ScreenSaverBusFact]
    public void On_a_desktop_without_the_service_taking_the_lock_says_why()
    {
        using var bus = new PrivateSessionBus();

        // The bus answers but nobody owns the service's name, so Take must return a reason instead
        // of null.
        var why = new FreedesktopScreenSaverLock(bus.Address).Take();

        Assert.NotNull(why);
        Assert.Contains("org.freedesktop.ScreenSaver", why);
    }
}
