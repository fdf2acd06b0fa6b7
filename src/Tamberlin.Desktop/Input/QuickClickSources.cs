using Tamberlin.Engine;

namespace Tamberlin.Desktop.Input;

/// <summary>The quick clicks' source of the system the game runs on: XInput2's raw events on Linux and the BSDs.</summary>
internal static class QuickClickSources
{
    public static IQuickClickSource ForThisMachine()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new NoQuickClicks();
        if (X11QuickClicks.Open(out var why) is { } clicks) return clicks;
        Log.Notice($"A quick tap of a touchpad may be missed as a click: {why}");
        return new NoQuickClicks();
    }
}
