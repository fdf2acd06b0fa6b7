/*
 * Runs the game as a separate process against a loopback server and checks the consent text it
 * shows. The test writes a config with the server's address and a script that takes one shot, then
 * reads the text widget from the UI dump. Long text, plain or gzipped, must be shortened to fit
 * its box, while binary data must give way to the built-in text.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Tamberlin.Desktop.Tests.EndToEnd;
using Tamberlin.Game.Services.Consent;

namespace Tamberlin.Desktop.Tests.Platform;

/// <summary>The consent card in the real window, its text fetched from a server on loopback.</summary>
public sealed class ConsentTextWindowTests : IDisposable
{
    private readonly TempDataFolder data = new();

    public void Dispose() => data.Dispose();

    public static TheoryData<string> Answers => ["long text, gzip", "binary", "long text"];

    [DisplayTheory]
    [MemberData(nameof(Answers))]
    public async Task The_fetched_text_fits_the_card_or_the_built_in_text_is_shown(string answer)
    {
        // Just under the downloader's cap: words enough to fill the card many times over.
        var words = string.Join(' ', Enumerable.Range(0, 9000).Select(i => i % 7 == 0 ? "advertisements" : "we count runs"));
        // The text is plain ASCII, so 60 × 1024 characters are as many bytes.
        var text = words[..(60 * 1024)];
        await using var server = answer switch
        {
            "long text, gzip" => LoopbackServer.Answering(200, Gzip(Encoding.UTF8.GetBytes(text)), "text/plain; charset=utf-8", "gzip"),
            "binary" => LoopbackServer.Answering(200, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 37))], "text/plain"),
            _ => LoopbackServer.Answering(200, text),
        };
        var config = data.File("config.json");
        File.WriteAllText(config, $"{{ \"privacy\": {{ \"consentTextUrl\": \"{server.Url}\" }} }}");
        var script = data.File("script.txt");
        File.WriteAllText(script, $"4.0 shot {data.File("shot.png")}\n");
        var dump = data.File("ui.json");

        var run = await Task.Run(() => GameProcess.Run(
            ["--data-dir", data.File("game"), "--config", config, "--scene", "MainLevel", "--size", "540x960",
             "--input-script", script, "--dump-ui", dump, "--quit-after", "5"],
            timeout: TimeSpan.FromSeconds(90)));

        // The exit code is checked before the dump is read, so a failed run is reported with its
        // own output and not as a missing file.
        Assert.True(run.ExitCode == 0, run.ToString());
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var body = json.RootElement.GetProperty("shots")[0].GetProperty("widgets").EnumerateArray()
            .Single(w => w.GetProperty("path").GetString() == "Canvas/Consent/Card/Text");
        string shown = body.GetProperty("text").GetString()!;
        Assert.True(body.GetProperty("fits").GetBoolean(), $"the consent text spills out of its box: {shown.Length} characters");
        if (answer == "binary")
        {
            Assert.Equal(Consent.BuiltInPolicyText, shown);
            return;
        }
        Assert.EndsWith("...", shown);
        Assert.StartsWith(shown[..^3], text);
        // The three extra characters are the dots. The lower bound catches a text cut far too
        // short.
        Assert.InRange(shown.Length, Consent.MaxShownCharacters / 2, Consent.MaxShownCharacters + 3);
        // Cut where a word ends.
        Assert.Equal(' ', text[shown.Length - 3]);
    }

    private static byte[] Gzip(byte[] bytes)
    {
        using var packed = new MemoryStream();
        // The gzip stream has to be closed before ToArray, since closing writes the last block and
        // the trailer. ToArray still works on the closed MemoryStream.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal)) gzip.Write(bytes);
        return packed.ToArray();
    }
}
