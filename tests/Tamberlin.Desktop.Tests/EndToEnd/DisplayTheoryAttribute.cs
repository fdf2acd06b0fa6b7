using Xunit.Sdk;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>A table of cases that open the game's window: skipped, with the reason, where there is no display.</summary>
[XunitTestCaseDiscoverer("Tamberlin.Desktop.Tests.EndToEnd.SkipSayingTheoryDiscoverer", "Tamberlin.Desktop.Tests")]
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayFactAttribute.DisplayAvailable)
            Skip = "No display: DISPLAY and WAYLAND_DISPLAY are unset (run under xvfb-run for the window tests)";
    }
}
