/*
 * Checks HttpTextDownloader against LoopbackServer, which sends whatever raw answer a test gives
 * it. The tests build a server, download from its Url and look at the result: Succeeded, Text and
 * Error. Failures are expected as results with a telling Error, not as exceptions, whether the
 * cause is the address, the connection, the status, the content, the size or the time. Servers
 * live in an await using, so leaving a test cancels any answer still being written.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using Tamberlin.Desktop.Platform;
using Tamberlin.Game.Services.Consent;

namespace Tamberlin.Desktop.Tests.Platform;

/// <summary>What the consent text download brings back from a real server on loopback.</summary>
public sealed class HttpTextDownloaderTests
{
    /// <summary>
    /// Long enough for a loopback connection, yet short enough that the hanging cases, which must
    /// wait it out, stay quick.
    /// </summary>
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(400);

    [Fact]
    public async Task A_plain_text_answer_arrives_whole_and_decoded()
    {
        // The accented letter and the dash take more than one byte in UTF-8, so a wrong decoding
        // or a cut by character count would change the text.
        const string text = "We count finished runs. Ça va? Accept or decline — both are fine.\nLine two.";
        await using var server = LoopbackServer.Answering(200, text);

        var result = await new HttpTextDownloader().DownloadTextAsync(server.Url);

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(text, result.Text);
    }

    [Theory]
    [InlineData("gzip")]
    [InlineData("deflate")]
    public async Task A_packed_text_answer_is_unpacked(string packing)
    {
        const string text = "We count finished runs. Ça va? Accept or decline.";
        // The body is packed here and the same name goes into Content-Encoding, which is how the
        // downloader learns that it must unpack.
        await using var server = LoopbackServer.Answering(200, Pack(packing, Encoding.UTF8.GetBytes(text)), "text/plain; charset=utf-8", packing);

        var result = await new HttpTextDownloader().DownloadTextAsync(server.Url);

        Assert.True(result.Succeeded, result.Error);
        Assert.Equal(text, result.Text);
    }

    /// <summary>
    /// Each row holds a label, the body, its Content-Type, its Content-Encoding and words the error
    /// must contain; null leaves that header out. The last row packs zeros four times the default
    /// cap into a far smaller body, so it is only refused for length if the cap counts unpacked
    /// bytes.
    /// </summary>
    public static TheoryData<string, byte[], string?, string?, string> NotText => new()
    {
        { "a picture", [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13], "image/png", null, "the answer is image/png, not text" },
        { "bytes", Encoding.UTF8.GetBytes("consent"), "application/octet-stream", null, "the answer is application/octet-stream, not text" },
        { "binary said to be text", [0xC3, 0x28, 0xFF, 0xFE, 0x80, 0x41], "text/plain; charset=utf-8", null, "not readable text" },
        { "control bytes said to be text", [0x41, 0x00, 0x01, 0x02, 0x1B, 0x42], "text/plain", null, "not readable text" },
        { "gzip not unpacked (no encoding said)", Pack("gzip", Encoding.UTF8.GetBytes("hidden words")), "text/plain", null, "not readable text" },
        { "binary in no type at all", [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x10], null, null, "not readable text" },
        { "gzip that unpacks past the cap", Pack("gzip", new byte[HttpTextDownloader.DefaultMaxBytes * 4]), "text/plain", "gzip", "longer than" },
    };

    [Theory]
    [MemberData(nameof(NotText))]
    public async Task An_answer_that_is_not_text_is_refused(string _, byte[] body, string? type, string? packing, string words)
    {
        await using var server = LoopbackServer.Answering(200, body, type, packing);

        var result = await new HttpTextDownloader().DownloadTextAsync(server.Url);

        Assert.False(result.Succeeded);
        // A refused answer must not leak partial text to a caller that reads Text without looking
        // at Succeeded.
        Assert.Null(result.Text);
        Assert.Contains(words, result.Error);
    }

    /// <summary>
    /// Anything other than "gzip" gets the zlib wrapping, which is what HTTP means by "deflate".
    /// </summary>
    private static byte[] Pack(string packing, byte[] bytes)
    {
        using var packed = new MemoryStream();
        // The packer must be closed before the bytes are taken, because it writes its last block
        // and trailer on disposal. That closes the memory stream too, but ToArray still works on a
        // closed one.
        using (Stream packer = packing == "gzip"
            ? new GZipStream(packed, CompressionLevel.Optimal)
            : new ZLibStream(packed, CompressionLevel.Optimal))
            packer.Write(bytes);
        return packed.ToArray();
    }

    [Fact]
    public async Task A_web_page_arrives_as_text_and_the_panel_sees_it_is_one()
    {
        const string page = "<html><body><div>Portal login</div></body></html>";
        await using var server = LoopbackServer.Answering(200, page, "text/html");

        var result = await new HttpTextDownloader().DownloadTextAsync(server.Url);

        Assert.Equal(page, result.Text);
        // The downloader lets HTML through as text; telling a login page from a consent text is
        // left to this check.
        Assert.True(Consent.LooksLikeWebPage(result.Text!));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public async Task An_error_status_is_an_error_even_with_a_body(int status)
    {
        await using var server = LoopbackServer.Answering(status, "plain words that are not the consent text");

        var result = await new HttpTextDownloader().DownloadTextAsync(server.Url);

        Assert.False(result.Succeeded);
        Assert.Null(result.Text);
        // The status number has to appear in the message, so 404 and 500 can be told apart.
        Assert.Contains(status.ToString(), result.Error);
    }

    /// <summary>
    /// Two ways to stall: before the status line, and in mid-body. A time-out that covered only the
    /// headers would miss the second.
    /// </summary>
    public static TheoryData<string, Func<Stream, CancellationToken, Task>> Hanging => new()
    {
        { "never answers", static (_, token) => Task.Delay(Timeout.Infinite, token) },
        { "sends headers, then the body never ends", static async (stream, token) =>
            {
                // The header promises 100 bytes but three follow, so the client keeps waiting for
                // the other 97.
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: 100\r\n\r\nabc"u8.ToArray(), token);
                await stream.FlushAsync(token);
                // Keeps the connection open until the server is disposed; returning would close it
                // and turn the stall into a broken answer.
                await Task.Delay(Timeout.Infinite, token);
            } },
    };

    [Theory]
    [MemberData(nameof(Hanging))]
    public async Task A_server_that_hangs_is_given_up_after_the_time_out(string _, Func<Stream, CancellationToken, Task> respond)
    {
        await using var server = new LoopbackServer(respond);
        // Started before the download, so the measured time takes in connecting as well as
        // waiting.
        var clock = Stopwatch.StartNew();

        var result = await new HttpTextDownloader(Short, HttpTextDownloader.DefaultMaxBytes).DownloadTextAsync(server.Url);

        Assert.False(result.Succeeded);
        Assert.Contains("no answer within", result.Error);
        // Timers may fire a hair early; what matters is that it waited about the time-out and then gave up.
        Assert.InRange(clock.Elapsed, Short * 0.9, TimeSpan.FromSeconds(5));
    }

    /// <summary>
    /// Bodies over the 1024-byte cap used below: 5000 bytes with their length announced, 5000 whose
    /// end is marked only by the close, and one without end. The last can't pass if the downloader
    /// reads everything before it checks the size.
    /// </summary>
    public static TheoryData<string, Func<Stream, CancellationToken, Task>> Oversized => new()
    {
        { "announced length", static (stream, token) =>
            stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 5000\r\nConnection: close\r\n\r\n" + new string('a', 5000)), token).AsTask() },
        { "no length, closed at the end", static (stream, token) =>
            stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + new string('a', 5000)), token).AsTask() },
        { "endless body", static async (stream, token) =>
            {
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray(), token);
                // The loop has no exit of its own: it ends when a write fails because the client
                // has gone, or when the server's token is cancelled.
                var chunk = new byte[512];
                while (true) await stream.WriteAsync(chunk, token);
            } },
    };

    [Theory]
    [MemberData(nameof(Oversized))]
    public async Task An_answer_over_the_size_cap_is_refused(string _, Func<Stream, CancellationToken, Task> respond)
    {
        await using var server = new LoopbackServer(respond);

        // The time-out is generous so that the size cap, not the clock, is what ends these
        // downloads.
        var result = await new HttpTextDownloader(TimeSpan.FromSeconds(10), 1024).DownloadTextAsync(server.Url);

        Assert.False(result.Succeeded);
        Assert.Contains("longer than 1024 bytes", result.Error);
    }

    [Fact]
    public async Task An_answer_at_the_cap_is_kept()
    {
        // 1024 ASCII letters are exactly 1024 bytes in UTF-8, so the cap is inclusive: a body of
        // 1024 passes.
        var text = new string('a', 1024);
        await using var server = LoopbackServer.Answering(200, text);

        var result = await new HttpTextDownloader(TimeSpan.FromSeconds(10), 1024).DownloadTextAsync(server.Url);

        Assert.Equal(text, result.Text);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/consent.txt")]
    [InlineData("not an address")]
    public async Task Only_web_addresses_are_fetched(string url)
    {
        // No server is started, since these addresses must be turned down before any request is
        // made.
        var result = await new HttpTextDownloader().DownloadTextAsync(url);

        Assert.False(result.Succeeded);
        Assert.Contains("not an http or https address", result.Error);
    }

    [Fact]
    public async Task A_refused_connection_is_an_error()
    {
        string url;
        // Borrows a free port and gives it up when the block ends, which leaves an address where
        // nothing listens.
        await using (var server = LoopbackServer.Answering(200, "gone"))
            url = server.Url;

        var result = await new HttpTextDownloader(TimeSpan.FromSeconds(5), 1024).DownloadTextAsync(url);

        Assert.False(result.Succeeded);
        Assert.Contains("the request failed", result.Error);
    }
}
