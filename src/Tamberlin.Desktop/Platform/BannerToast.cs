using Tamberlin.Desktop.Hosting;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform;

/// <summary>The phone's toast on the desktop: the host's banner over the window, and a log line.</summary>
internal sealed class BannerToast(HostBanner banner) : IToast
{
    public void Show(string message)
    {
        Log.Info($"Toast: {message}");
        banner.Show(message);
    }
}
