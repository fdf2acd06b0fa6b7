/*
 * Sets xUnit's skip reason while the attribute is constructed, so off Linux the marked test is
 * reported as skipped, not run.
 */
using Xunit.Sdk;

namespace Tamberlin.Desktop.Tests.Hosting;

/// <summary>A test of Linux conventions: skipped elsewhere.</summary>
[XunitTestCaseDiscoverer("Tamberlin.Desktop.Tests.EndToEnd.SkipSayingFactDiscoverer", "Tamberlin.Desktop.Tests")]
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Linux conventions only";
    }
}
