using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Glyphs;
using Tamberlin.Desktop.Rendering.Gpu;
using Tamberlin.Desktop.Rendering.Scene;
using Tamberlin.Engine;
using EngineColor = Tamberlin.Engine.Color;
using EngineImage = Tamberlin.Engine.Image;
using EngineRect = Tamberlin.Engine.Rect;

namespace Tamberlin.Desktop.Rendering;

/// <summary>
/// Draws the UI over the scene: the engine's draw list (canvases in sort order, each tree in
/// hierarchy order), every widget at its canvas rect mapped to the window by the canvas scale,
/// centred. Button and slider states arrive as the tint in each graphic's draw colour.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly GpuResources resources;
    private readonly TextBlock block;
    private readonly TextImageCache texts;
    private char[] scratch = new char[256];
    private bool direct;

    public UiRenderer(GpuResources resources, TextPainter painter)
    {
        this.resources = resources;
        block = new TextBlock(painter);
        texts = new TextImageCache(block);
    }

    /// <summary>
    /// Redraws the texts whose look changed, before anything of the frame is drawn. Drawing into an
    /// off-screen picture (a large screenshot) keeps its target and draws texts glyph by glyph.
    /// </summary>
    public void Prepare(UiSystem ui, IReadOnlyList<Behaviour> made, int width, int height)
    {
        texts.BeginFrame();
        for (int i = 0; i < made.Count; i++)
        {
            if (made[i] is Text text && EngineObject.Exists(text)) texts.Expect(text);
        }
        direct = Rlgl.GetActiveFramebuffer() != 0;
        if (direct) return;
        var list = ui.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Text text && text.canvas is { } canvas && Look(text, canvas, ref scratch, out var look, out int x, out int y))
                texts.Prepare(text, look, x, y, width, height);
        }
        texts.EndPrepare();
    }

    public void Render(UiSystem ui)
    {
        var list = ui.DrawList;
        // Graphics under one mask come one after another, so the scissor changes only at its edges.
        bool clipping = false;
        var scissor = default(EngineRect);
        for (int i = 0; i < list.Count; i++)
        {
            var graphic = list[i];
            if (graphic.canvas is not { } canvas) continue;
            if (graphic.TryGetClip(out var clip))
            {
                if (!clipping || clip != scissor)
                {
                    if (clipping) Raylib.EndScissorMode();
                    Scissor(canvas.CanvasToScreenRect(clip));
                    (clipping, scissor) = (true, clip);
                }
            }
            else if (clipping)
            {
                Raylib.EndScissorMode();
                clipping = false;
            }
            switch (graphic)
            {
                case EngineImage image:
                    DrawImage(image, canvas);
                    break;
                case Text text:
                    DrawText(text, canvas);
                    break;
            }
        }
        if (clipping) Raylib.EndScissorMode();
    }

    // Whole pixels that cover the area, so an edge pixel the area only touches is still drawn.
    private static void Scissor(EngineRect area)
    {
        int left = (int)MathF.Floor(area.x), top = (int)MathF.Floor(area.y);
        int right = (int)MathF.Ceiling(area.x + area.width), bottom = (int)MathF.Ceiling(area.y + area.height);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private void DrawImage(EngineImage image, Canvas canvas)
    {
        var color = ToRaylib(image.drawColor);
        if (color.A == 0) return;
        var area = image.FitToSprite(image.rectTransform.GetCanvasRect());
        if (image.type == EngineImage.Type.Filled && image.fillMethod == EngineImage.FillMethod.Radial360)
        {
            DrawRadial(image, canvas, area, color);
            return;
        }
        var part = image.GetFilledPart(area, out var spriteMin, out var spriteMax);
        if (part.width <= 0f || part.height <= 0f) return;
        var dest = ToRaylib(canvas.CanvasToScreenRect(part));
        if (image.sprite is not { } sprite)
        {
            Raylib.DrawRectangleRec(dest, color);
            return;
        }
        var texture = resources.Texture(sprite.texture);
        var r = sprite.rect;
        var source = new Rectangle(
            r.x + spriteMin.X * r.width, r.y + spriteMin.Y * r.height,
            (spriteMax.X - spriteMin.X) * r.width, (spriteMax.Y - spriteMin.Y) * r.height);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, color);
    }

    /// <summary>A pie of the rect from its centre, cut at the rect's edges, textured with the sprite.</summary>
    private void DrawRadial(EngineImage image, Canvas canvas, EngineRect area, Raylib_cs.Color color)
    {
        float sweep = image.fillAmount * 360f;
        if (sweep <= 0f) return;
        var screen = canvas.CanvasToScreenRect(area);
        var center = new Vector2(screen.x + screen.width * 0.5f, screen.y + screen.height * 0.5f);
        var half = new Vector2(screen.width * 0.5f, screen.height * 0.5f);
        // Start angle in y-up degrees: bottom, right, top, left.
        float start = (image.fillOrigin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float direction = image.fillClockwise ? -1f : 1f;

        var sprite = image.sprite;
        var texture = sprite is null ? resources.White : resources.Texture(sprite.texture);
        Vector2 uvMin = sprite?.uvMin ?? Vector2.Zero, uvMax = sprite?.uvMax ?? Vector2.One;

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Between two corners the rim is one straight edge, so one triangle per stretch is exact.
        float end = start + direction * sweep;
        float angle = start;
        var previous = EdgePoint(angle, half);
        while (direction * (end - angle) > 1e-3f)
        {
            float corner = direction > 0f ? MathF.Floor((angle - 45f) / 90f + 1f) * 90f + 45f : MathF.Ceiling((angle - 45f) / 90f - 1f) * 90f + 45f;
            angle = direction > 0f ? MathF.Min(corner, end) : MathF.Max(corner, end);
            var next = EdgePoint(angle, half);
            // Counter-clockwise on the screen, as raylib draws its shapes.
            Vertex(center, Vector2.Zero, half, uvMin, uvMax);
            Vertex(center, direction < 0f ? next : previous, half, uvMin, uvMax);
            Vertex(center, direction < 0f ? previous : next, half, uvMin, uvMax);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> (y up) leaves a rect of half size <paramref name="half"/>; y down.</summary>
    private static Vector2 EdgePoint(float degrees, Vector2 half)
    {
        float a = degrees * EulerMath.Deg2Rad;
        var d = new Vector2(MathF.Cos(a), -MathF.Sin(a));
        // Stretch the unit circle onto the rect's rim: the pie keeps whole corners at full fill.
        float t = MathF.Min(MathF.Abs(d.X) > 1e-6f ? 1f / MathF.Abs(d.X) : float.MaxValue, MathF.Abs(d.Y) > 1e-6f ? 1f / MathF.Abs(d.Y) : float.MaxValue);
        return d * t * half;
    }

    private static void Vertex(Vector2 center, Vector2 offset, Vector2 half, Vector2 uvMin, Vector2 uvMax)
    {
        var f = new Vector2(half.X > 0f ? offset.X / half.X : 0f, half.Y > 0f ? offset.Y / half.Y : 0f) * 0.5f + new Vector2(0.5f);
        var uv = uvMin + (uvMax - uvMin) * f;
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(center.X + offset.X, center.Y + offset.Y);
    }

    private void DrawText(Text text, Canvas canvas)
    {
        if (!direct && texts.Draw(text)) return;
        if (!Look(text, canvas, ref scratch, out var look, out int cornerX, out int cornerY)) return;
        block.Arrange(look);
        block.Draw(look, new Vector2(cornerX + look.cornerX, cornerY + look.cornerY));
    }

    /// <summary>
    /// The text's look in the window and the whole pixel of its rect's corner; false when nothing shows.
    /// The look reads its characters from <paramref name="scratch"/>, grown when too short.
    /// </summary>
    internal static bool Look(Text text, Canvas canvas, ref char[] scratch, out TextLook look, out int cornerX, out int cornerY)
    {
        look = default;
        cornerX = cornerY = 0;
        // A number label's digits are read without making its string; the look reads them from the scratch
        // buffer until a cached texture keeps its own copy.
        var characters = text.characters;
        if (characters.IsEmpty) return false;
        var color = ToRaylib(text.drawColor);
        if (color.A == 0) return false;
        var rt = text.rectTransform;
        var screen = canvas.CanvasToScreenRect(rt.GetCanvasRect());
        float scale = MathF.Abs(rt.GetCanvasScale().Y) * canvas.scaleFactor;
        if (!(scale > 0f)) return false;
        var outline = ToRaylib(text.outlineColor * new EngineColor(1f, 1f, 1f, text.drawColor.a));
        float x = MathF.Floor(screen.x), y = MathF.Floor(screen.y);
        cornerX = (int)x;
        cornerY = (int)y;
        if (scratch.Length < characters.Length) scratch = new char[Math.Max(characters.Length, scratch.Length * 2)];
        characters.CopyTo(scratch);
        look = new TextLook(
            scratch.AsMemory(0, characters.Length), text.fontSize * scale, MathF.Min(text.minFontSize, text.fontSize) * scale, screen.width, screen.height,
            screen.x - x, screen.y - y, text.alignment, text.wrap, text.bestFit, text.bold, text.outline,
            TextLook.Pack(color), TextLook.Pack(outline));
        return true;
    }

    private static Rectangle ToRaylib(EngineRect r) => new(r.x, r.y, r.width, r.height);

    private static Raylib_cs.Color ToRaylib(EngineColor c) => SceneRenderer.ToRaylib(c);

    public void Dispose() => texts.Dispose();
}
