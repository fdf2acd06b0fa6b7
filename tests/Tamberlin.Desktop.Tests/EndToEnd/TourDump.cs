using System.Text;
using System.Text.Json;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>One shot of a --dump-ui file: what the player saw when the screenshot was taken.</summary>
internal sealed class TourShot(JsonElement shot)
{
    public string File => shot.GetProperty("file").GetString()!;

    public string Name => Path.GetFileName(File);

    public string? Scene => shot.GetProperty("scene").GetString();

    public IEnumerable<JsonElement> Widgets => shot.GetProperty("widgets").EnumerateArray();

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) Size => (shot.GetProperty("size")[0].GetInt32(), shot.GetProperty("size")[1].GetInt32());

    /// <summary>Where the house banners that were up sat in the window.</summary>
    public IEnumerable<WindowRect> BannerRects =>
        shot.GetProperty("ad") is { ValueKind: JsonValueKind.Object } ad
            ? ad.GetProperty("banners").EnumerateArray().Select(WindowRect.Of) : [];

    /// <summary>The full-screen house ad that was up ("rewarded" or "interstitial"), or null.</summary>
    public string? FullScreenAd =>
        shot.GetProperty("ad") is { ValueKind: JsonValueKind.Object } ad && ad.TryGetProperty("fullScreen", out var full)
            ? full.GetProperty("kind").GetString() : null;

    /// <summary>The controls marked focused, each with whether its ring is drawn.</summary>
    public IEnumerable<(string Path, bool Ring)> Focused =>
        Widgets.Where(w => w.TryGetProperty("focused", out var on) && on.GetBoolean())
            .Select(w => (w.GetProperty("path").GetString()!, w.TryGetProperty("focus_ring", out var ring) && ring.GetBoolean()));

    public bool ShowsRing => Focused.Any(f => f.Ring);

    public bool ShowsText(string text) => Widgets.Any(w => w.GetProperty("kind").GetString() == "text" && w.GetProperty("text").GetString() == text);

    /// <summary>The shown object whose path ends with <paramref name="pathEnd"/> ("Card/Back"), if any.</summary>
    public JsonElement? Find(string pathEnd) =>
        Widgets.Where(w => ("/" + w.GetProperty("path").GetString()).EndsWith("/" + pathEnd, StringComparison.Ordinal))
            .Select(w => (JsonElement?)w).FirstOrDefault();

    public bool CanPress(string pathEnd) => Find(pathEnd) is { } w && w.TryGetProperty("interactable", out var on) && on.GetBoolean();

    public string TextOf(string pathEnd) => Find(pathEnd)?.GetProperty("text").GetString() ?? "";

    /// <summary>What was visible, one widget a line, for a failure message.</summary>
    public string Describe()
    {
        var text = new StringBuilder($"shot {Name} (scene {Scene}, ad {FullScreenAd ?? "none"}, banner {shot.GetProperty("banner")}):\n");
        foreach (var w in Widgets)
        {
            if (w.GetProperty("kind").GetString() == "image") continue;
            text.Append("  ").Append(w.GetProperty("kind").GetString()).Append(' ').Append(w.GetProperty("path").GetString());
            if (w.TryGetProperty("text", out var words)) text.Append(" \"").Append(words.GetString()!.Replace("\n", " | ")).Append('"');
            if (w.TryGetProperty("interactable", out var on)) text.Append(on.GetBoolean() ? " [on]" : " [off]");
            text.Append('\n');
        }
        return text.ToString();
    }

    public static IReadOnlyList<TourShot> Load(string path)
    {
        using var document = JsonDocument.Parse(System.IO.File.ReadAllText(path));
        return [.. document.RootElement.GetProperty("shots").EnumerateArray().Select(s => new TourShot(s.Clone()))];
    }
}
