using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Rendering;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// A short message from the host for a few seconds: over the top of the window (a damaged save
/// file, a broken configuration), or at the bottom for about three and a half seconds (a toast).
/// </summary>
internal sealed class HostBanner
{
    public const float ShowSeconds = 6f;
    public const float ToastSeconds = 3.5f;
    private const float FadeSeconds = 0.5f;
    private const int MaxLines = 4;

    private readonly TextLayout layout = new();
    private string? message;
    private float remaining;
    private bool atBottom;

    public void Show(string text)
    {
        message = text;
        remaining = ShowSeconds;
        atBottom = false;
    }

    public void ShowToast(string text)
    {
        message = text;
        remaining = ToastSeconds;
        atBottom = true;
    }

    public void Draw(TextPainter text, float dt, int width, int height)
    {
        if (message is null) return;
        remaining -= dt;
        if (remaining <= 0f)
        {
            message = null;
            return;
        }
        float alpha = Math.Clamp(remaining / FadeSeconds, 0f, 1f);
        float size = Math.Clamp(width / 28f, 12f, 26f);
        float pad = size * 0.6f;
        layout.Layout(message, size, width - pad * 4f, wrap: true, text);
        int lines = Math.Min(layout.Count, MaxLines);
        float lineHeight = size * TextPainter.LineHeight;
        float boxHeight = lines * lineHeight + pad;
        var box = new Rectangle(pad, atBottom ? height - boxHeight - pad * 3f : pad, width - pad * 2f, boxHeight);
        Raylib.DrawRectangleRounded(box, 0.25f, 8, new Raylib_cs.Color((byte)30, (byte)30, (byte)38, (byte)(225 * alpha)));
        var color = new Raylib_cs.Color((byte)255, (byte)236, (byte)160, (byte)(255 * alpha));
        for (int i = 0; i < lines; i++)
        {
            var line = layout[i];
            var at = new Vector2((width - line.width) * 0.5f, box.Y + pad * 0.5f + i * lineHeight);
            text.DrawLine(message.AsSpan(line.start, line.length), at, size, color);
        }
    }
}
