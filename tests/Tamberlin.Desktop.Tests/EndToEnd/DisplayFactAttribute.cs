using Xunit.Sdk;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>A test that opens the game's window: skipped, with the reason, where there is no display.</summary>
[XunitTestCaseDiscoverer("Tamberlin.Desktop.Tests.EndToEnd.SkipSayingFactDiscoverer", "Tamberlin.Desktop.Tests")]
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!DisplayAvailable)
            Skip = "No display: DISPLAY and WAYLAND_DISPLAY are unset (run under xvfb-run for the window tests)";
    }

    public static bool DisplayAvailable =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
