using Xunit.Sdk;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>A window test that changes the machine as only root can (see <see cref="RootFactAttribute"/>).</summary>
[XunitTestCaseDiscoverer("Tamberlin.Desktop.Tests.EndToEnd.SkipSayingFactDiscoverer", "Tamberlin.Desktop.Tests")]
public sealed class RootDisplayFactAttribute : FactAttribute
{
    public RootDisplayFactAttribute()
    {
        if (!DisplayFactAttribute.DisplayAvailable) Skip = "No display: DISPLAY and WAYLAND_DISPLAY are unset (run under xvfb-run for the window tests)";
        else if (RootFactAttribute.MissingReason is { } reason) Skip = reason;
    }
}
