using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tamberlin.Desktop.Tests.Platform;

/// <summary>
/// A one-purpose HTTP server on 127.0.0.1 and a free port: each connection's request is read to the
/// blank line, then <c>respond</c> writes whatever raw bytes the test wants, or nothing at all.
/// </summary>
internal sealed class LoopbackServer : IAsyncDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Func<Stream, CancellationToken, Task> respond;
    private readonly Task accepting;

    public LoopbackServer(Func<Stream, CancellationToken, Task> respond)
    {
        this.respond = respond;
        listener.Start();
        accepting = Accept();
    }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/consent.txt";

    /// <summary>Answers with a status line, the headers a server sends, and <paramref name="body"/>.</summary>
    public static LoopbackServer Answering(int status, string body, string contentType = "text/plain; charset=utf-8") =>
        Answering(status, Encoding.UTF8.GetBytes(body), contentType);

    /// <summary>Answers with these bytes as the body; <paramref name="contentEncoding"/> names how they are packed, if at all.</summary>
    public static LoopbackServer Answering(int status, byte[] body, string? contentType, string? contentEncoding = null) => new(async (stream, token) =>
    {
        var head = new StringBuilder($"HTTP/1.1 {status} {(status == 200 ? "OK" : "Nope")}\r\n");
        if (contentType is not null) head.Append($"Content-Type: {contentType}\r\n");
        if (contentEncoding is not null) head.Append($"Content-Encoding: {contentEncoding}\r\n");
        head.Append($"Content-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()), token);
        await stream.WriteAsync(body, token);
    });

    private async Task Accept()
    {
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var client = await listener.AcceptTcpClientAsync(stop.Token);
                _ = Serve(client);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadRequest(stream);
                await respond(stream, stop.Token);
                await stream.FlushAsync(stop.Token);
            }
            catch (Exception ex) when (ex is IOException or OperationCanceledException or SocketException)
            {
                // The client gave up first: that is what some tests are about.
            }
        }
    }

    private async Task ReadRequest(Stream stream)
    {
        var seen = new StringBuilder();
        var buffer = new byte[1024];
        while (!seen.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            int read = await stream.ReadAsync(buffer, stop.Token);
            if (read == 0) return;
            seen.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
    }

    public async ValueTask DisposeAsync()
    {
        await stop.CancelAsync();
        listener.Stop();
        await accepting;
        stop.Dispose();
    }
}
