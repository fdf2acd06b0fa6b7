using Tamberlin.Desktop.Tests.EndToEnd;
using Xunit.Sdk;

namespace Tamberlin.Desktop.Tests.Release;

/// <summary>
/// A check of one runtime's release archive: skipped, with the reason, when it was not made, or when
/// <paramref name="window"/> asks for a display and there is none.
/// </summary>
[XunitTestCaseDiscoverer("Tamberlin.Desktop.Tests.EndToEnd.SkipSayingFactDiscoverer", "Tamberlin.Desktop.Tests")]
public sealed class ReleaseFactAttribute : FactAttribute
{
    public ReleaseFactAttribute(string runtime, bool window = false)
    {
        if (ReleaseArchive.Missing(runtime) is { } reason) Skip = reason;
        else if (window && !OperatingSystem.IsLinux()) Skip = "The Linux game runs only on Linux";
        else if (window && !DisplayFactAttribute.DisplayAvailable) Skip = "No display: DISPLAY and WAYLAND_DISPLAY are unset (run under xvfb-run for the window tests)";
    }
}
