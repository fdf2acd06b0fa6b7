using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Glyphs;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// Short messages from the host. News about the machine or the data folder (a damaged save file, a
/// broken configuration, a log that cannot be written) shows over the top of the window for a few
/// seconds each, one after another, so none hides another; a toast shows at the bottom for about
/// three and a half seconds, a newer toast replacing an older one. Each is put in the player's language
/// when it comes up, so news queued before the game started shows in the stored language.
/// </summary>
internal sealed class HostBanner(HostText words)
{
    public const float ShowSeconds = 6f;
    public const float ToastSeconds = 3.5f;
    private const float FadeSeconds = 0.5f;
    // Room for the longest message in the wordiest language in a phone-shaped window.
    private const int MaxLines = 6;

    private readonly TextLayout layout = new();
    private readonly Queue<string> waiting = new();
    private readonly Slot news = new();
    private readonly Slot toast = new();

    /// <summary>The news at the top of the window now, or null.</summary>
    public string? News => news.Message;

    /// <summary>The toast at the bottom of the window now, or null.</summary>
    public string? Toast => toast.Message;

    public void Show(string text)
    {
        if (news.Message is null) news.Start(words.Of(text), ShowSeconds);
        else waiting.Enqueue(text);
    }

    public void ShowToast(string text) => toast.Start(words.Of(text), ToastSeconds);

    public void Draw(TextPainter text, float dt, int width, int height)
    {
        if (news.Advance(dt) && waiting.TryDequeue(out var next)) news.Start(words.Of(next), ShowSeconds);
        toast.Advance(dt);
        if (news.Message is { } top) DrawBox(text, top, news.Alpha, atBottom: false, width, height);
        if (toast.Message is { } bottom) DrawBox(text, bottom, toast.Alpha, atBottom: true, width, height);
    }

    private void DrawBox(TextPainter text, string message, float alpha, bool atBottom, int width, int height)
    {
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

    /// <summary>One message on its way out: its text and the seconds it has left.</summary>
    private sealed class Slot
    {
        private float remaining;

        public string? Message { get; private set; }

        public float Alpha => Math.Clamp(remaining / FadeSeconds, 0f, 1f);

        public void Start(string text, float seconds)
        {
            Message = text;
            remaining = seconds;
        }

        /// <summary>Counts the frame off; true when the message has just run out or none is showing.</summary>
        public bool Advance(float dt)
        {
            if (Message is null) return true;
            remaining -= dt;
            if (remaining > 0f) return false;
            Message = null;
            return true;
        }
    }
}
