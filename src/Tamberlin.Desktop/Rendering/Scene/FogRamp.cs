using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering.Scene;

/// <summary>
/// The fog as the scene shaders get it: x 1 for exponential fog, which the vertex stage works out
/// (its density in y) and hands on as an amount, else 0, and the distance is handed on; the pixel
/// stage then applies one ramp to what it gets, <c>clamp(value × z + w, 0, 1)</c>, without branches:
/// a software rasteriser runs every side of a branch for every pixel.
/// </summary>
internal static class FogRamp
{
    public static Vector4 For(RenderSettings settings)
    {
        if (!settings.fog) return Vector4.Zero;
        if (settings.fogMode != FogMode.Linear) return new Vector4(1f, settings.fogDensity, 1f, 0f);
        float scale = 1f / MathF.Max(settings.fogEndDistance - settings.fogStartDistance, 1e-4f);
        return new Vector4(0f, 0f, scale, -settings.fogStartDistance * scale);
    }
}
