using System.Net;
using System.Net.NetworkInformation;
using System.Text;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform;

/// <summary>
/// Fetches the consent text over http or https. A server that never answers, or answers without end,
/// must not leave the consent panel unanswerable: the whole request, body included, is given up after
/// <see cref="Timeout"/>, and a body above <see cref="MaxBytes"/> (once a gzip or deflate body is
/// unpacked) is refused. Only text is taken: a text content type (or none), in its charset or valid
/// UTF-8, without the control characters a binary file is full of. Every failure comes back as an
/// error result, so the game falls back to its built-in text.
/// </summary>
internal sealed class HttpTextDownloader : ITextDownloader
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const int DefaultMaxBytes = 64 * 1024;
    private const int MaxRedirects = 3;

    public HttpTextDownloader() : this(DefaultTimeout, DefaultMaxBytes)
    {
    }

    public HttpTextDownloader(TimeSpan timeout, int maxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(timeout, TimeSpan.Zero);
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(maxBytes, 0);
        Timeout = timeout;
        MaxBytes = maxBytes;
    }

    public TimeSpan Timeout { get; }

    public int MaxBytes { get; }

    public bool IsNetworkReachable => NetworkInterface.GetIsNetworkAvailable();

    public async Task<TextDownloadResult> DownloadTextAsync(string url, CancellationToken cancellationToken = default)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return TextDownloadResult.Failure($"'{url}' is not an http or https address");

        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        deadline.CancelAfter(Timeout);
        // One client per download (there is one a start): a kept one would sweep its idle connections
        // on a timer all through play. The time-out above covers the body too; the client's own would
        // stop at the headers.
        using var client = new HttpClient(new SocketsHttpHandler
        {
            MaxAutomaticRedirections = MaxRedirects,
            AutomaticDecompression = DecompressionMethods.GZip | DecompressionMethods.Deflate,
        }) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
        try
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return TextDownloadResult.Failure($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentType?.MediaType is { } type && !type.StartsWith("text/", StringComparison.OrdinalIgnoreCase))
                return TextDownloadResult.Failure($"the answer is {type}, not text");
            if (response.Content.Headers.ContentLength > MaxBytes)
                return TextDownloadResult.Failure(TooLong());

            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            var bytes = await ReadCapped(body, deadline.Token).ConfigureAwait(false);
            if (bytes is null) return TextDownloadResult.Failure(TooLong());
            return Decode(bytes, response.Content.Headers.ContentType?.CharSet) is { } text
                ? TextDownloadResult.Success(text)
                : TextDownloadResult.Failure("the answer is not readable text");
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            return TextDownloadResult.Failure($"no answer within {Timeout.TotalSeconds:0.###} s");
        }
        catch (OperationCanceledException)
        {
            return TextDownloadResult.Failure("the download was cancelled");
        }
        catch (HttpRequestException ex)
        {
            return TextDownloadResult.Failure($"the request failed: {ex.Message}");
        }
        catch (IOException ex)
        {
            return TextDownloadResult.Failure($"the answer broke off: {ex.Message}");
        }
        catch (InvalidDataException ex)
        {
            return TextDownloadResult.Failure($"the packed answer cannot be unpacked: {ex.Message}");
        }
    }

    private string TooLong() => $"the answer is longer than {MaxBytes} bytes";

    // Reads at most one byte past the cap, so an endless body costs no more than the cap.
    private async Task<byte[]?> ReadCapped(Stream body, CancellationToken token)
    {
        var buffer = new byte[MaxBytes + 1];
        int filled = 0;
        while (filled < buffer.Length)
        {
            int read = await body.ReadAsync(buffer.AsMemory(filled), token).ConfigureAwait(false);
            if (read == 0) return buffer[..filled];
            filled += read;
        }
        return null;
    }

    /// <summary>The body as text; null when it is not valid in its encoding or holds control characters.</summary>
    private static string? Decode(byte[] bytes, string? charset)
    {
        Encoding encoding = new UTF8Encoding(false, throwOnInvalidBytes: true);
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                var named = Encoding.GetEncoding(charset.Trim('"'));
                if (named.CodePage != Encoding.UTF8.CodePage) encoding = named;
            }
            catch (ArgumentException)
            {
                // An unknown charset is read as UTF-8 rather than lost.
            }
        }
        string text;
        try
        {
            using var reader = new StreamReader(new MemoryStream(bytes), encoding, detectEncodingFromByteOrderMarks: true);
            text = reader.ReadToEnd();
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        foreach (char c in text)
        {
            if (char.IsControl(c) && c is not ('\n' or '\r' or '\t')) return null;
        }
        return text;
    }
}
