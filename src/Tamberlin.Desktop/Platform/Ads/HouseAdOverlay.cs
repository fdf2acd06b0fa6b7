using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Glyphs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>Draws what the house network has on screen over the game's UI: banners, then the full-screen ad.</summary>
internal sealed class HouseAdOverlay(HouseAdStage stage)
{
    private static readonly string[] Seconds = ["0", "1", "2", "3", "4", "5"];

    public void Draw(TextPainter text, int width, int height)
    {
        var banners = stage.Banners;
        for (int i = 0; i < banners.Count; i++)
        {
            var banner = banners[i];
            if (!banner.IsUp) continue;
            var box = HouseAdLayout.Banner(banner.Size, banner.Position, width, height);
            if (banner.Size == AdSize.SmartBanner) DrawStrip(text, banner.Promotion, box);
            else DrawRectangle(text, banner.Promotion, box);
        }
        if (stage.FullScreen is { } ad) DrawFullScreen(text, ad, width, height);
    }

    private static void DrawStrip(TextPainter text, HousePromotion promotion, Rectangle box)
    {
        HouseAdPaint.Backdrop(promotion, box);
        Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, box.Height * 0.04f), HouseAdPaint.DeepBlue);
        float h = box.Height;
        HouseAdPaint.Emblem(promotion, new Vector2(box.X + h * 0.75f, box.Y + h * 0.5f), h * 0.85f);
        float left = box.X + h * 1.5f;
        text.DrawLine(promotion.Title, new Vector2(left, box.Y + h * 0.1f), h * 0.4f, HouseAdPaint.White);
        text.DrawLine(promotion.Tagline, new Vector2(left, box.Y + h * 0.58f), h * 0.24f, HouseAdPaint.Gold);
        HouseAdPaint.Pill(text, new Rectangle(box.X + box.Width - h * 1.9f, box.Y + h * 0.2f, h * 1.65f, h * 0.56f), "PLAY",
            HouseAdPaint.Green, HouseAdPaint.GreenDark);
        HouseAdPaint.AdMark(text, new Vector2(box.X + 3f, box.Y + 3f), h * 0.22f);
    }

    private static void DrawRectangle(TextPainter text, HousePromotion promotion, Rectangle box)
    {
        float w = box.Width;
        Raylib.DrawRectangleRounded(new Rectangle(box.X - w * 0.02f, box.Y - w * 0.02f, w * 1.04f, box.Height + w * 0.04f), 0.08f, 8,
            HouseAdPaint.DeepBlue);
        HouseAdPaint.Backdrop(promotion, box);
        Raylib.DrawRectangleLinesEx(box, w * 0.012f, HouseAdPaint.CardLine);
        HouseAdPaint.Emblem(promotion, new Vector2(box.X + w * 0.5f, box.Y + box.Height * 0.36f), box.Height * 0.5f);
        HouseAdPaint.Outlined(text, promotion.Title, box.X + w * 0.5f, box.Y + box.Height * 0.63f, w * 0.085f, HouseAdPaint.White);
        HouseAdPaint.Pill(text, new Rectangle(box.X + w * 0.28f, box.Y + box.Height * 0.8f, w * 0.44f, box.Height * 0.13f), "PLAY",
            HouseAdPaint.Green, HouseAdPaint.GreenDark);
        HouseAdPaint.AdMark(text, new Vector2(box.X + w * 0.03f, box.Y + w * 0.03f), w * 0.05f);
    }

    private void DrawFullScreen(TextPainter text, HouseFullScreenAd ad, int width, int height)
    {
        var promotion = ad.Promotion;
        float pt = HouseAdLayout.Point(width);
        HouseAdPaint.Backdrop(promotion, HouseAdLayout.FullScreen(width, height));
        var card = new Rectangle(width * 0.08f, height * 0.16f, width * 0.84f, height * 0.66f);
        Raylib.DrawRectangleRounded(card, 0.08f, 10, HouseAdPaint.DeepBlue);
        Raylib.DrawRectangleRoundedLinesEx(card, 0.08f, 10, 4f * pt, HouseAdPaint.CardLine);
        float centreX = width * 0.5f;
        HouseAdPaint.Outlined(text, "FROM THE MAKERS OF TAMBERLIN", centreX, card.Y + 16f * pt, 13f * pt, HouseAdPaint.Gold);
        HouseAdPaint.Emblem(promotion, new Vector2(centreX, card.Y + card.Height * 0.36f), card.Width * 0.55f);
        HouseAdPaint.Outlined(text, promotion.Title, centreX, card.Y + card.Height * 0.64f, 34f * pt, HouseAdPaint.White);
        HouseAdPaint.Outlined(text, promotion.Tagline, centreX, card.Y + card.Height * 0.64f + 42f * pt, 15f * pt, HouseAdPaint.Gold);
        HouseAdPaint.Pill(text, new Rectangle(centreX - 90f * pt, card.Y + card.Height - 64f * pt, 180f * pt, 44f * pt), "PLAY FREE",
            HouseAdPaint.Green, HouseAdPaint.GreenDark);
        HouseAdPaint.AdMark(text, new Vector2(14f * pt, 14f * pt), 14f * pt);
        if (ad.WatchedAfter is var end && float.IsFinite(end)) DrawProgress(text, end, width, height, pt);
        DrawCloseControl(text, ad, width, pt);
    }

    private void DrawProgress(TextPainter text, float end, int width, int height, float pt)
    {
        var track = new Rectangle(width * 0.1f, height * 0.88f, width * 0.8f, 14f * pt);
        Raylib.DrawRectangleRounded(track, 1f, 8, HouseAdPaint.Shade);
        Raylib.DrawRectangleRounded(new Rectangle(track.X, track.Y, MathF.Max(track.Height, track.Width * stage.Progress), track.Height), 1f, 8,
            HouseAdPaint.Gold);
        int left = Math.Clamp((int)MathF.Ceiling(end - stage.ShownFor), 0, Seconds.Length - 1);
        float size = 15f * pt;
        float labelWidth = text.Measure("Reward in ", size) + text.Measure(Seconds[left], size);
        float x = width * 0.5f - labelWidth * 0.5f, y = track.Y - size * 1.5f;
        text.DrawLine("Reward in ", new Vector2(x, y), size, HouseAdPaint.White);
        text.DrawLine(Seconds[left], new Vector2(x + text.Measure("Reward in ", size), y), size, HouseAdPaint.Gold);
    }

    private void DrawCloseControl(TextPainter text, HouseFullScreenAd ad, int width, float pt)
    {
        var (centre, radius) = HouseAdLayout.CloseControl(width);
        Raylib.DrawCircleV(centre, radius, HouseAdPaint.Shade);
        if (stage.CanClose)
        {
            float arm = radius * 0.45f, thick = MathF.Max(2f, 3f * pt);
            Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), thick, HouseAdPaint.White);
            Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), thick, HouseAdPaint.White);
            return;
        }
        // Until the control appears, the seconds left until it does.
        int left = Math.Clamp((int)MathF.Ceiling(ad.ClosableAfter - stage.ShownFor), 0, Seconds.Length - 1);
        float size = radius * 1.1f;
        HouseAdPaint.Outlined(text, Seconds[left], centre.X, centre.Y - size * 0.5f, size, HouseAdPaint.White);
    }
}
