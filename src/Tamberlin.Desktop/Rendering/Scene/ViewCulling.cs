using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering.Scene;

/// <summary>
/// Which bounding spheres (engine space) one camera's frame can show: none wholly behind the eye or
/// beyond the far plane, and, for fogged surfaces, none that would come out the very colour of what
/// is behind them: wholly past the full fog distance (measured along the level forward direction,
/// which the world bend's sideways push leaves unchanged) and, against a sky, wholly below the eye,
/// where the sky shows its horizon colour and that colour is the fog's.
/// </summary>
internal readonly struct ViewCulling
{
    private readonly Vector3 eye, forward, flatForward;
    private readonly float far, fullFog, fogCeiling;

    public ViewCulling(Vector3 eye, Vector3 forward, float far, float fullFog, float fogCeiling)
    {
        (this.eye, this.forward, this.far, this.fullFog, this.fogCeiling) = (eye, forward, far, fullFog, fogCeiling);
        var flat = new Vector3(forward.X, 0f, forward.Z);
        flatForward = flat.LengthSquared() > 1e-12f ? Vector3.Normalize(flat) : Vector3.Zero;
    }

    /// <summary>The culling of <paramref name="view"/>, with the fog test only where hiding a fully fogged surface changes no pixel.</summary>
    public static ViewCulling For(in CameraView view, Camera camera, RenderSettings settings)
    {
        float fullFog = float.PositiveInfinity, ceiling = float.NegativeInfinity;
        if (settings.fog && settings.fogMode == FogMode.Linear && settings.fogEndDistance > settings.fogStartDistance)
        {
            var sky = camera.clearFlags == CameraClearFlags.Skybox ? settings.skybox : null;
            if (sky is not null)
            {
                if (sky.mainTexture is null && SameRgb(sky.horizonColor, settings.fogColor)) (fullFog, ceiling) = (settings.fogEndDistance, view.engineEye.Y);
            }
            else if (SameRgb(camera.backgroundColor, settings.fogColor)) (fullFog, ceiling) = (settings.fogEndDistance, float.PositiveInfinity);
        }
        return new ViewCulling(view.engineEye, view.engineForward, view.far, fullFog, ceiling);
    }

    /// <summary>Distance ahead of the eye, for ordering.</summary>
    public float Ahead(Vector3 center) => Vector3.Dot(center - eye, forward);

    public bool Visible(Vector3 center, float radius, bool fogged)
    {
        var toCenter = center - eye;
        float ahead = Vector3.Dot(toCenter, forward);
        if (ahead < -radius || ahead > far + radius) return false;
        if (!fogged) return true;
        return Vector3.Dot(toCenter, flatForward) - radius <= fullFog || center.Y + radius > fogCeiling;
    }

    private static bool SameRgb(Color a, Color b) => a.r == b.r && a.g == b.g && a.b == b.b;
}
