using Xunit.Sdk;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// A table of cases whose games each open their window under an X server of their own (xvfb-run):
/// skipped, with the reason, where xvfb-run is missing.
/// </summary>
[XunitTestCaseDiscoverer("Tamberlin.Desktop.Tests.EndToEnd.SkipSayingTheoryDiscoverer", "Tamberlin.Desktop.Tests")]
public sealed class OwnServerTheoryAttribute : TheoryAttribute
{
    public OwnServerTheoryAttribute()
    {
        if (!XvfbRunAvailable)
            Skip = "xvfb-run is missing: these window tests give each game an X server of its own (install xvfb)";
    }

    internal static bool XvfbRunAvailable =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, "xvfb-run")));
}
