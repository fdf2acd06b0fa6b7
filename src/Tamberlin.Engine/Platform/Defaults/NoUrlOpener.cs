namespace Tamberlin.Engine;

/// <summary>Without a host there is no browser; the address goes to the log.</summary>
internal sealed class NoUrlOpener : IUrlOpener
{
    public bool Open(string url)
    {
        Log.Info($"No browser on this host; '{url}' was not opened.");
        return false;
    }
}
