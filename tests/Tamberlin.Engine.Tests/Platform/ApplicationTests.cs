/*
 * Checks which addresses Application.OpenURL passes on to the platform's IUrlOpener and which it
 * refuses. A recording opener is plugged into the engine through PlatformServices, so no real
 * browser or mail program starts. Accepted addresses must arrive unchanged; refused ones must
 * return false, leave the opener untouched and write one log line.
 */
using Tamberlin.Engine.Tests.Presentation;

namespace Tamberlin.Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    private readonly RecordingOpener opener = new();
    private readonly GameEngine engine;

    public ApplicationTests()
    {
        var services = new PlatformServices { UrlOpener = opener };
        engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Services = services });
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every address gets its own engine
    /// and shuts it down afterwards.
    /// </summary>
    public void Dispose() => engine.Shutdown();

    [Theory]
    [InlineData("https://example.org/privacy")]
    [InlineData("http://example.org/apps?id=com.example.game")]
    [InlineData("mailto:support@example.org?subject=Issues%20With:%20Tamberlin&body=Please")]
    public void WebAndMailAddressesReachTheOpener(string url)
    {
        Assert.True(Application.OpenURL(url));

        Assert.Equal([url], opener.Opened);
    }

    /// <summary>
    /// Besides other schemes and plain paths, this covers mail links that carry more than one plain
    /// recipient with subject and body: attachments, copies, a second recipient, or a recipient
    /// given in the query.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("JavaScript:alert(1)")]
    [InlineData("ftp://example.org/x")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.org")]
    [InlineData("")]
    [InlineData("mailto:support@example.org?attach=/etc/passwd")]
    [InlineData("mailto:support@example.org?subject=Hi&cc=everyone@example.org")]
    [InlineData("mailto:support@example.org,someone@example.org")]
    [InlineData("mailto:?to=support@example.org")]
    public void OtherAddressesAreRefusedAndLogged(string url)
    {
        using var log = new LogCapture();

        Assert.False(Application.OpenURL(url));

        Assert.Empty(opener.Opened);
        // Assert.Single also fails when a refusal is logged more than once.
        Assert.Contains("only http, https and mailto", Assert.Single(log.Lines));
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = [];

        public bool Open(string url)
        {
            Opened.Add(url);
            // Reports success, so a false from OpenURL can only come from its own check.
            return true;
        }
    }
}
