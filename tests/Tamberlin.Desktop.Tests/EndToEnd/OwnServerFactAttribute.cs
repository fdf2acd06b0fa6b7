using Xunit.Sdk;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// A test whose game opens its window under an X server of its own (xvfb-run): skipped, with the reason,
/// where xvfb-run is missing, or xdotool when the test moves the X focus or clicks with it.
/// </summary>
[XunitTestCaseDiscoverer("Tamberlin.Desktop.Tests.EndToEnd.SkipSayingFactDiscoverer", "Tamberlin.Desktop.Tests")]
public sealed class OwnServerFactAttribute : FactAttribute
{
    public OwnServerFactAttribute()
    {
        if (!OwnServerTheoryAttribute.XvfbRunAvailable)
            Skip = "xvfb-run is missing: these window tests give each game an X server of its own (install xvfb)";
    }

    /// <summary>The test moves the window's focus with xdotool.</summary>
    public bool MovesTheFocus
    {
        get => false;
        init
        {
            if (value && Skip is null && !XDisplay.XdotoolAvailable)
                Skip = "xdotool is missing: it moves the X focus away from the game's window (install xdotool)";
        }
    }

    /// <summary>The test clicks in the game's window with xdotool.</summary>
    public bool ClicksInTheWindow
    {
        get => false;
        init
        {
            if (value && Skip is null && !XDisplay.XdotoolAvailable)
                Skip = "xdotool is missing: it clicks in the game's window as a pointing device does (install xdotool)";
        }
    }
}
