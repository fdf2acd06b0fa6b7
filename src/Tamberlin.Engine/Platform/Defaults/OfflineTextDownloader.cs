namespace Tamberlin.Engine;

/// <summary>Without a host there is no network: nothing is reachable and every download fails.</summary>
internal sealed class OfflineTextDownloader : ITextDownloader
{
    public bool IsNetworkReachable => false;

    public Task<TextDownloadResult> DownloadTextAsync(string url, CancellationToken cancellationToken = default) =>
        Task.FromResult(TextDownloadResult.Failure("no network on this host"));
}
