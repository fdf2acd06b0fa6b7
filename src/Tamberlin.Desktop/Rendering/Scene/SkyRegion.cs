using System.Numerics;

namespace Tamberlin.Desktop.Rendering.Scene;

/// <summary>
/// The part of the window where the view ray rises above the horizon, as a convex polygon in
/// normalised device coordinates. Below the horizon a plain gradient sky is its horizon colour, the
/// colour the frame is cleared to, so painting only this part leaves every pixel as it was while the
/// rasteriser skips the rest of the window (a full-window pass cost as much as a fifth of its work).
/// </summary>
internal static class SkyRegion
{
    /// <summary>A rectangle cut by one straight line has at most five corners.</summary>
    public const int MaxCorners = 5;

    private static readonly Vector2[] WindowCorners = [new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f)];

    /// <summary>
    /// Writes the corners of the rising part into <paramref name="corners"/> in order round the
    /// polygon and returns how many (0 when the whole window looks below the horizon).
    /// </summary>
    /// <param name="inverseViewProjection">raylib's inverse of view × projection (column vectors).</param>
    /// <param name="eye">The eye in the same (raylib) space.</param>
    public static int Clip(in Matrix4x4 inverseViewProjection, Vector3 eye, Span<Vector2> corners)
    {
        Span<float> rise = stackalloc float[4];
        for (int i = 0; i < 4; i++) rise[i] = Rise(inverseViewProjection, eye, WindowCorners[i]);
        int count = 0;
        for (int i = 0; i < 4; i++)
        {
            int next = (i + 1) & 3;
            if (rise[i] >= 0f) corners[count++] = WindowCorners[i];
            // The ray's height on the far plane is linear across the window, as the sky shader
            // interpolates it, so the horizon crosses an edge where the two ends' heights say.
            if ((rise[i] >= 0f) != (rise[next] >= 0f))
            {
                float t = rise[i] / (rise[i] - rise[next]);
                corners[count++] = Vector2.Lerp(WindowCorners[i], WindowCorners[next], t);
            }
        }
        return count;
    }

    /// <summary>The height gained by the view ray through <paramref name="ndc"/> on its way to the far plane.</summary>
    public static float Rise(in Matrix4x4 inverseViewProjection, Vector3 eye, Vector2 ndc)
    {
        ref readonly var m = ref inverseViewProjection;
        float y = m.M21 * ndc.X + m.M22 * ndc.Y + m.M23 + m.M24;
        float w = m.M41 * ndc.X + m.M42 * ndc.Y + m.M43 + m.M44;
        return y / w - eye.Y;
    }
}
