using System.Numerics;
using Raylib_cs;

namespace Tamberlin.Desktop.Rendering;

/// <summary>
/// Paints the sky material. A plain sky goes before the opaque scenery, only where the view rises above
/// the horizon and without the depth test: the rasteriser shades it while the scenery is still being
/// prepared, and the scenery covers it where it stands in front. A textured sky fills the whole window,
/// so it comes after the scenery, depth-tested at the far plane so only the pixels left empty are shaded.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private readonly SkyShader plain = new(textured: false);
    private readonly SkyShader textured = new(textured: true);
    private readonly Vector2[] corners = new Vector2[SkyRegion.MaxCorners];

    /// <param name="viewProjection">raylib view × projection of the camera.</param>
    /// <summary>Whether <paramref name="sky"/> is painted before the opaque scenery rather than after it.</summary>
    public static bool GoesFirst(Tamberlin.Engine.Material sky) => sky.mainTexture is null;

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

    /// <summary>A plain sky only where it rises above the horizon: below it, it is the colour the frame was cleared to.</summary>
    private void DrawRisingPart(in Matrix4x4 inverse, Vector3 eye, int width, int height)
    {
        int count = SkyRegion.Clip(inverse, eye, corners);
        if (count < 3) return;
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(255, 255, 255, 255);
        for (int i = 1; i + 1 < count; i++)
        {
            Corner(corners[0], width, height);
            Corner(corners[i], width, height);
            Corner(corners[i + 1], width, height);
        }
        Rlgl.End();
    }

    private static void Corner(Vector2 ndc, int width, int height) =>
        Rlgl.Vertex2f((ndc.X + 1f) * 0.5f * width, (1f - ndc.Y) * 0.5f * height);

    public void Dispose()
    {
        plain.Dispose();
        textured.Dispose();
    }
}
