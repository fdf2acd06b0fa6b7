using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Shaders;

namespace Tamberlin.Desktop.Rendering.Scene;

/// <summary>
/// Paints the sky material. A plain sky goes before the opaque scenery, only where the view rises above
/// the horizon and without the depth test: the rasteriser shades it while the scenery is still being
/// prepared, and the scenery covers it where it stands in front. A textured sky fills the whole window,
/// so it comes after the scenery, depth-tested at the far plane so only the pixels left empty are shaded.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    // Rows spaced by a square law, closest at the horizon: 8 × 4 cells keep a 60-degree view's
    // gradient within about a level (of 255) of the exact one. Each cell's triangles cost the frame
    // more than the level they would win: 12 × 6 cells came within half a level at 0.05 ms more.
    private const int GridRows = 8;
    private const int GridColumns = 4;

    private readonly SkyShader plain = new(textured: false);
    private readonly SkyShader textured = new(textured: true);
    private readonly Vector2[] corners = new Vector2[SkyRegion.MaxCorners];

    /// <summary>Whether <paramref name="sky"/> is painted before the opaque scenery rather than after it.</summary>
    public static bool GoesFirst(Tamberlin.Engine.Material sky) => sky.mainTexture is null;

    /// <param name="viewProjection">raylib view × projection of the camera.</param>
    public void Draw(Tamberlin.Engine.Material sky, Raylib_cs.Texture2D? texture, Matrix4x4 viewProjection, Vector3 eye, int width, int height)
    {
        var inverse = Raymath.MatrixInvert(viewProjection);
        (texture.HasValue ? textured : plain).Begin(sky, texture, inverse, eye);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (texture.HasValue) Raylib.DrawRectangle(0, 0, width, height, Raylib_cs.Color.White);
        else
        {
            Rlgl.DisableDepthTest();
            DrawRisingPart(inverse, eye, width, height);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
        }
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// A plain sky only where it rises above the horizon (below it, it is the colour the frame was
    /// cleared to), as a grid whose corners the shader colours: rows from the horizon's lowest point in
    /// the window to its top, closer together near the horizon, where the gradient changes fastest.
    /// </summary>
    private void DrawRisingPart(in Matrix4x4 inverse, Vector3 eye, int width, int height)
    {
        int count = SkyRegion.Clip(inverse, eye, corners);
        if (count < 3) return;
        float bottom = 1f;
        for (int i = 0; i < count; i++) bottom = MathF.Min(bottom, corners[i].Y);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int row = 0; row < GridRows; row++)
        {
            float low = RowY(bottom, row), high = RowY(bottom, row + 1);
            for (int column = 0; column < GridColumns; column++)
            {
                float left = -1f + 2f * column / GridColumns, right = -1f + 2f * (column + 1) / GridColumns;
                Corner(new Vector2(left, low), width, height);
                Corner(new Vector2(left, high), width, height);
                Corner(new Vector2(right, high), width, height);
                Corner(new Vector2(right, low), width, height);
            }
        }
        Rlgl.End();
    }

    private static float RowY(float bottom, int row)
    {
        float t = (float)row / GridRows;
        return bottom + (1f - bottom) * t * t;
    }

    private static void Corner(Vector2 ndc, int width, int height) =>
        Rlgl.Vertex2f((ndc.X + 1f) * 0.5f * width, (1f - ndc.Y) * 0.5f * height);

    public void Dispose()
    {
        plain.Dispose();
        textured.Dispose();
    }
}
