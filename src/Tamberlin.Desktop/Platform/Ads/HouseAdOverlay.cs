/*
 * Turns the stage's current state into raylib drawing calls; it reads the stage and never changes
 * it, so timing and closing are decided elsewhere. Draw goes through the banners, sending each to
 * the strip or the card painter, then paints the full-screen ad, which adds a progress line if it
 * has an end and always a close disc. Shapes come from the layout types, colours and text fitting
 * from HouseAdPaint. Two caches live between frames, the full-window layout and the translated
 * reward words, and each is refreshed just before it is used.
 */
using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Glyphs;
using Tamberlin.Engine;
using Tamberlin.Game.Localization;

namespace Tamberlin.Desktop.Platform.Ads;

/// <summary>Draws what the house network has on screen over the game's UI: banners, then the full-screen ad.</summary>
internal sealed class HouseAdOverlay(HouseAdStage stage)
{
    private const string HeadingPhrase = "FROM THE MAKERS OF TAMBERLIN", PlayPhrase = "PLAY", PlayFreePhrase = "PLAY FREE",
        RewardPhrase = "Reward in";

    /// <summary>
    /// Ready-made digits, indexed by their own value, so a countdown builds no string per frame.
    /// Both countdowns clamp to the last index: with 7.4 seconds to go the text stays "5" until
    /// fewer remain.
    /// </summary>
    private static readonly string[] Seconds = ["0", "1", "2", "3", "4", "5"];

    // The reward line's words before the seconds, made again when the language changes.
    private string? rewardLanguage;
    /// <summary>
    /// The sample is the lead plus one digit; the text size is fitted to it, not to the current
    /// second.
    /// </summary>
    private string rewardLead = "", rewardSample = "";

    // The full-window layout of the window size it was made for, made again when the size changes.
    private HouseAdScreenLayout layout;
    /// <summary>
    /// No window has a negative size, so -1 forces a layout on the first full-screen draw.
    /// </summary>
    private int laidOutWidth = -1, laidOutHeight = -1;

    /// <summary>
    /// Needs an active raylib drawing pass, after the game's UI, because later shapes paint over
    /// earlier ones.
    /// </summary>
    public void Draw(TextPainter text, int width, int height)
    {
        var banners = stage.Banners;
        for (int i = 0; i < banners.Count; i++)
        {
            var banner = banners[i];
            // The stage lists a banner from the moment it is shown, which may be before its load
            // has finished.
            if (!banner.IsUp) continue;
            var box = HouseAdLayout.Banner(banner.Size, banner.Position, width, height);
            if (banner.Size == AdSize.SmartBanner)
            {
                // The game keeps the whole band clear; beside a centred strip it is the banner's bar.
                Raylib.DrawRectangleRec(new Rectangle(0f, box.Y, width, box.Height), HouseAdPaint.DeepBlue);
                DrawStrip(text, banner.Promotion, box);
            }
            else DrawRectangle(text, banner.Promotion, box);
        }
        if (stage.FullScreen is { } ad) DrawFullScreen(text, ad, width, height);
    }

    // The emblem at the left, the title over the tagline, PLAY at the right: all in shares of the
    // strip's height, so a phone banner and a leaderboard look alike at any scale.
    private static void DrawStrip(TextPainter text, HousePromotion promotion, Rectangle box)
    {
        HouseAdPaint.Backdrop(promotion, box);
        Raylib.DrawRectangleLinesEx(box, MathF.Max(1f, box.Height * 0.04f), HouseAdPaint.DeepBlue);
        float h = box.Height;
        HouseAdPaint.Emblem(promotion, new Vector2(box.X + h * 0.7f, box.Y + h * 0.5f), h * 0.85f);
        // The pill ends 0.15 h short of the strip's right edge. For a 320 × 50 strip at x = 0 it
        // runs from 237.5 to 312.5, the texts start at 62.5, just right of the emblem, and room is
        // 167.5.
        var pill = new Rectangle(box.X + box.Width - h * 1.65f, box.Y + h * 0.2f, h * 1.5f, h * 0.56f);
        float left = box.X + h * 1.25f, room = pill.X - h * 0.15f - left;
        float titleSize = HouseAdPaint.Fit(text, promotion.Title, h * 0.4f, room);
        text.DrawLine(promotion.Title, new Vector2(left, box.Y + h * 0.1f), titleSize, HouseAdPaint.White);
        var tagline = GameText.Of(promotion.Tagline);
        // Fitted apart from the title, so a long translated tagline shrinks alone.
        float taglineSize = HouseAdPaint.Fit(text, tagline, h * 0.24f, room);
        text.DrawLine(tagline, new Vector2(left, box.Y + h * 0.58f), taglineSize, HouseAdPaint.Gold);
        HouseAdPaint.Pill(text, pill, GameText.Of(PlayPhrase), HouseAdPaint.Green, HouseAdPaint.GreenDark);
        HouseAdPaint.AdMark(text, HouseAdPaint.AdMarkBox(new Vector2(box.X + 3f, box.Y + 3f), h * 0.22f));
    }

    private static void DrawRectangle(TextPainter text, HousePromotion promotion, Rectangle box)
    {
        float w = box.Width;
        // The frame reaches 2% of the width past the box on each side, 6 pixels for a 300-wide
        // card, so it must be drawn before the backdrop that covers its middle.
        Raylib.DrawRectangleRounded(new Rectangle(box.X - w * 0.02f, box.Y - w * 0.02f, w * 1.04f, box.Height + w * 0.04f), 0.08f, 8,
            HouseAdPaint.DeepBlue);
        HouseAdPaint.Backdrop(promotion, box);
        Raylib.DrawRectangleLinesEx(box, w * 0.012f, HouseAdPaint.CardLine);
        HouseAdPaint.Emblem(promotion, new Vector2(box.X + w * 0.5f, box.Y + box.Height * 0.36f), box.Height * 0.5f);
        HouseAdPaint.Outlined(text, promotion.Title, new Rectangle(box.X + w * 0.05f, box.Y + box.Height * 0.63f, w * 0.9f, w * 0.085f),
            HouseAdPaint.White);
        HouseAdPaint.Pill(text, new Rectangle(box.X + w * 0.28f, box.Y + box.Height * 0.8f, w * 0.44f, box.Height * 0.13f), GameText.Of(PlayPhrase),
            HouseAdPaint.Green, HouseAdPaint.GreenDark);
        HouseAdPaint.AdMark(text, HouseAdPaint.AdMarkBox(new Vector2(box.X + w * 0.03f, box.Y + w * 0.03f), w * 0.05f));
    }

    private void DrawFullScreen(TextPainter text, HouseFullScreenAd ad, int width, int height)
    {
        // DrawProgress and DrawCloseControl read the layout field too, so this check has to come
        // before them.
        if (width != laidOutWidth || height != laidOutHeight)
        {
            layout = HouseAdScreenLayout.For(width, height);
            (laidOutWidth, laidOutHeight) = (width, height);
        }
        var promotion = ad.Promotion;
        float pt = layout.Point;
        // The backdrop's colours are opaque and fill the window, hiding the game and any banners
        // drawn before.
        HouseAdPaint.Backdrop(promotion, HouseAdLayout.FullScreen(width, height));
        Raylib.DrawRectangleRounded(layout.Card, 0.08f, 10, HouseAdPaint.DeepBlue);
        Raylib.DrawRectangleRoundedLinesEx(layout.Card, 0.08f, 10, 4f * pt, HouseAdPaint.CardLine);
        HouseAdPaint.Outlined(text, GameText.Of(HeadingPhrase), layout.Heading, HouseAdPaint.Gold);
        var picture = layout.Picture;
        HouseAdPaint.Emblem(promotion, new Vector2(picture.X + picture.Width * 0.5f, picture.Y + picture.Height * 0.5f), picture.Width);
        HouseAdPaint.Outlined(text, promotion.Title, layout.Title, HouseAdPaint.White);
        HouseAdPaint.Outlined(text, GameText.Of(promotion.Tagline), layout.Tagline, HouseAdPaint.Gold);
        HouseAdPaint.Pill(text, layout.Button, GameText.Of(PlayFreePhrase), HouseAdPaint.Green, HouseAdPaint.GreenDark);
        HouseAdPaint.AdMark(text, layout.AdMark);
        // An ad without an end has a non-finite WatchedAfter, which could give neither a progress
        // share nor a countdown.
        if (ad.WatchedAfter is var end && float.IsFinite(end)) DrawProgress(text, end);
        DrawCloseControl(text, ad, pt);
    }

    private void DrawProgress(TextPainter text, float end)
    {
        var track = layout.Track;
        Raylib.DrawRectangleRounded(track, 1f, 8, HouseAdPaint.Shade);
        // The fill is never narrower than it is high, so its round ends keep their shape near
        // zero. On a 512 × 14 track the real progress takes over at about 2.7%.
        Raylib.DrawRectangleRounded(new Rectangle(track.X, track.Y, MathF.Max(track.Height, track.Width * stage.Progress), track.Height), 1f, 8,
            HouseAdPaint.Gold);
        // Rounding up makes 3.2 seconds left read "4", and "0" appears only when no time is left.
        int left = Math.Clamp((int)MathF.Ceiling(end - stage.ShownFor), 0, Seconds.Length - 1);
        var box = layout.RewardLabel;
        // Comparing references is enough: an equal string in another object would only cause a
        // harmless rebuild.
        if (!ReferenceEquals(rewardLanguage, GameText.Language))
        {
            rewardLanguage = GameText.Language;
            rewardLead = GameText.Of(RewardPhrase) + " ";
            rewardSample = rewardLead + Seconds[0];
        }
        float size = HouseAdPaint.Fit(text, rewardSample, box.Height, box.Width);
        float lead = text.Measure(rewardLead, size);
        // Lead and digit are drawn separately for their two colours but centred as one line: in a
        // box 512 wide, a lead of 90 and a digit of 10 start 206 in. The y term recentres text
        // that Fit has made smaller than the box.
        float x = box.X + (box.Width - lead - text.Measure(Seconds[left], size)) * 0.5f, y = box.Y + (box.Height - size) * 0.5f;
        text.DrawLine(rewardLead, new Vector2(x, y), size, HouseAdPaint.White);
        text.DrawLine(Seconds[left], new Vector2(x + lead, y), size, HouseAdPaint.Gold);
    }

    private void DrawCloseControl(TextPainter text, HouseFullScreenAd ad, float pt)
    {
        // HouseAdLayout.HitsCloseControl tests this same centre and radius, so the disc drawn and
        // the area clicked must change together.
        var (centre, radius) = (layout.CloseCentre, layout.CloseRadius);
        Raylib.DrawCircleV(centre, radius, HouseAdPaint.Shade);
        if (stage.CanClose)
        {
            // The cross's corners lie about 0.64 of the radius from the centre (0.45 × √2), well
            // inside the disc; the floor of 2 pixels keeps the strokes visible in a small window.
            float arm = radius * 0.45f, thick = MathF.Max(2f, 3f * pt);
            Raylib.DrawLineEx(centre - new Vector2(arm, arm), centre + new Vector2(arm, arm), thick, HouseAdPaint.White);
            Raylib.DrawLineEx(centre + new Vector2(-arm, arm), centre + new Vector2(arm, -arm), thick, HouseAdPaint.White);
            return;
        }
        // Until the control appears, the seconds left until it does.
        int left = Math.Clamp((int)MathF.Ceiling(ad.ClosableAfter - stage.ShownFor), 0, Seconds.Length - 1);
        float size = radius * 1.1f;
        // This overload takes the top of the line, hence half the size is subtracted to centre the
        // digit on the disc.
        HouseAdPaint.Outlined(text, Seconds[left], centre.X, centre.Y - size * 0.5f, size, HouseAdPaint.White);
    }
}
