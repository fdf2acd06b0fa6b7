using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Support;

/// <summary>Where drawn things land in a camera's view: viewport rects (0 to 1, y up) of their bounds' corners.</summary>
internal static class ViewRect
{
    /// <summary>The rect round every shown renderer under <paramref name="root"/>; null when none is shown; the whole view when one reaches behind the camera.</summary>
    public static Rect? Of(Camera camera, SceneObject root)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        bool any = false;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.gameObject.activeInHierarchy || !renderer.enabled || renderer.mesh is null) continue;
            var b = renderer.mesh.bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                var local = new Vector3((corner & 1) == 0 ? b.min.X : b.max.X, (corner & 2) == 0 ? b.min.Y : b.max.Y, (corner & 4) == 0 ? b.min.Z : b.max.Z);
                var p = camera.WorldToViewportPoint(renderer.transform.TransformPoint(local));
                if (p.Z < camera.nearClipPlane) return new Rect(0f, 0f, 1f, 1f);
                (minX, minY, maxX, maxY) = (MathF.Min(minX, p.X), MathF.Min(minY, p.Y), MathF.Max(maxX, p.X), MathF.Max(maxY, p.Y));
                any = true;
            }
        }
        return any ? Rect.FromMinMax(new Vector2(minX, minY), new Vector2(maxX, maxY)) : null;
    }

    /// <summary>A world point in the view, or null when it lies behind the camera.</summary>
    public static Vector2? Point(Camera camera, Vector3 world)
    {
        var p = camera.WorldToViewportPoint(world);
        return p.Z > camera.nearClipPlane ? new Vector2(p.X, p.Y) : null;
    }
}
