namespace Tamberlin.Engine;

/// <summary>Fetches a short text from the web (the consent text).</summary>
public interface ITextDownloader
{
    /// <summary>Whether the machine looks connected; a cheap check that sends nothing.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>
    /// Downloads the text at <paramref name="url"/>. Never throws: an unreachable host, an error status,
    /// the implementation's time-out or a text above its size cap all come back as
    /// <see cref="TextDownloadResult.Error"/>. The task may complete on any thread.
    /// </summary>
    Task<TextDownloadResult> DownloadTextAsync(string url, CancellationToken cancellationToken = default);
}
