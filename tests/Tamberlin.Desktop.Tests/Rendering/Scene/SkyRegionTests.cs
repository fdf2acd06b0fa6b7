using System.Numerics;
using Tamberlin.Desktop.Rendering.Scene;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Rendering.Scene;

/// <summary>The part of the window a plain sky is painted on: exactly where the view ray rises.</summary>
public sealed class SkyRegionTests
{
    [Theory]
    [InlineData(8f, 0f, 3, 4)]      // looking slightly down, the horizon across the window: the top part
    [InlineData(8f, 25f, 3, 5)]     // rolled: the line cuts the window aslant
    [InlineData(-60f, 0f, 4, 4)]    // looking up: all of it
    [InlineData(85f, 0f, 0, 0)]     // looking straight down: none of it
    public void The_region_holds_every_rising_point_and_no_other(float pitch, float roll, int fewestCorners, int mostCorners)
    {
        var (inverse, eye, view, tanHalf) = View(pitch, roll);
        var corners = new Vector2[SkyRegion.MaxCorners];
        int count = SkyRegion.Clip(inverse, eye, corners);

        Assert.InRange(count, fewestCorners, mostCorners);
        for (float y = -0.98f; y < 1f; y += 0.04f)
        {
            for (float x = -0.98f; x < 1f; x += 0.04f)
            {
                var p = new Vector2(x, y);
                float rise = SkyRegion.Rise(inverse, eye, p);
                // The ray built from the camera's own axes climbs exactly when the matrices say so.
                var ray = view.forward + view.right * (x * tanHalf * 16f / 9f) + view.up * (y * tanHalf);
                if (MathF.Abs(ray.Y) < 0.002f) continue; // on the horizon itself either answer is the same colour
                Assert.Equal(ray.Y > 0f, rise > 0f);
                Assert.True(rise > 0f == Inside(corners.AsSpan(0, count), p), $"({x:F2}, {y:F2}) rises {rise:F3}");
            }
        }
    }

    private static (Matrix4x4 inverse, Vector3 eye, CameraView view, float tanHalf) View(float pitch, float roll)
    {
        _ = new GameEngine(new EngineOptions { ThrowCallbackErrors = true });
        var go = new SceneObject("Camera");
        go.transform.position = new Vector3(0f, 3f, 0f);
        go.transform.eulerAngles = new Vector3(pitch, 30f, roll);
        var camera = go.AddComponent<Camera>();
        camera.farClipPlane = 105f;
        var view = new CameraView(camera, 16f / 9f);
        return (Raylib_cs.Raymath.MatrixInvert(view.ViewProjection), view.eye, view, MathF.Tan(camera.fieldOfView * 0.5f * EulerMath.Deg2Rad));
    }

    /// <summary>Inside a convex polygon whose corners go one way round (either way).</summary>
    private static bool Inside(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        if (polygon.Length < 3) return false;
        int sign = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            int s = Math.Sign(cross);
            if (s == 0) continue;
            if (sign == 0) sign = s;
            else if (s != sign) return false;
        }
        return true;
    }
}
