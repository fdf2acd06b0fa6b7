using Tamberlin.Desktop.Hosting;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform;

/// <summary>The phone's toast on the desktop: the host's message at the bottom of the window for 3.5 s, and a log line.</summary>
internal sealed class BannerToast(HostBanner banner) : IToast
{
    public void Show(string message)
    {
        Log.Info($"Toast: {message}");
        banner.ShowToast(message);
    }
}
