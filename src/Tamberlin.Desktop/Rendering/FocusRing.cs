using Raylib_cs;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering;

/// <summary>
/// The focused control's ring: a gold rounded outline a little outside its rect, over a softer glow,
/// drawn over the UI while the player navigates with the keys or a gamepad.
/// </summary>
internal static class FocusRing
{
    // In canvas units, so the ring keeps its look at any window size.
    private const float Gap = 8f, Width = 5f, GlowWidth = 14f;
    private const float Roundness = 0.4f;
    private const int Segments = 10;

    private static readonly Raylib_cs.Color Gold = new(255, 204, 51, 255);
    private static readonly Raylib_cs.Color Glow = new(255, 204, 51, 90);

    public static void Draw(UiFocus focus)
    {
        if (!focus.ShowsRing || focus.Current is not { } control || control.canvas is not { } canvas) return;
        var r = canvas.CanvasToScreenRect(control.rectTransform.GetCanvasRect());
        float scale = canvas.scaleFactor;
        float gap = Gap * scale;
        var rect = new Rectangle(r.x - gap, r.y - gap, r.width + 2f * gap, r.height + 2f * gap);
        Raylib.DrawRectangleRoundedLinesEx(rect, Roundness, Segments, GlowWidth * scale, Glow);
        Raylib.DrawRectangleRoundedLinesEx(rect, Roundness, Segments, Width * scale, Gold);
    }
}
