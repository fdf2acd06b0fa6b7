using System.Text.Json;
using Tamberlin.Desktop.Platform.Ads;

namespace Tamberlin.Desktop.Hosting;

/// <summary>What the host itself draws over the game: its message banner and the house ads.</summary>
internal static class UiDumpOverlays
{
    /// <summary>The host's news at the top ("banner") and its toast at the bottom ("toast"), each null when none is showing.</summary>
    public static void WriteBanner(Utf8JsonWriter json, HostBanner banner)
    {
        json.WriteString("banner", banner.News);
        json.WriteString("toast", banner.Toast);
    }

    /// <summary>
    /// The full-screen ad that is up (its kind, texts, time, close control and rect) and the banners shown
    /// with their rects, placed by the layout the overlay draws them with; null when no ad is up.
    /// </summary>
    public static void WriteAd(Utf8JsonWriter json, HouseAdStage stage, int width, int height)
    {
        bool anyBanner = false;
        foreach (var b in stage.Banners) anyBanner |= b.IsUp;
        if (stage.FullScreen is null && !anyBanner)
        {
            json.WriteNull("ad");
            return;
        }
        json.WriteStartObject("ad");
        if (stage.FullScreen is { } ad)
        {
            json.WriteStartObject("fullScreen");
            json.WriteString("kind", ad is HouseRewardedVideo ? "rewarded" : "interstitial");
            json.WriteString("unit", ad.AdUnitId);
            json.WriteString("title", ad.Promotion.Title);
            json.WriteString("tagline", ad.Promotion.Tagline);
            json.WriteNumber("shownFor", Math.Round(stage.ShownFor, 2));
            json.WriteBoolean("canClose", stage.CanClose);
            json.WriteNumber("progress", Math.Round(stage.Progress, 2));
            var screen = HouseAdLayout.FullScreen(width, height);
            UiDump.WriteRect(json, screen.X, screen.Y, screen.Width, screen.Height);
            json.WriteEndObject();
        }
        json.WriteStartArray("banners");
        foreach (var banner in stage.Banners)
        {
            if (!banner.IsUp) continue;
            json.WriteStartObject();
            json.WriteString("size", banner.Size.ToString());
            json.WriteString("position", banner.Position.ToString());
            json.WriteString("title", banner.Promotion.Title);
            var box = HouseAdLayout.Banner(banner.Size, banner.Position, width, height);
            UiDump.WriteRect(json, box.X, box.Y, box.Width, box.Height);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }
}
