/*
 * Turns each particle into a textured quad facing the camera. Draw goes through the systems, sets
 * each one's texture and tint, then bends, fades and sizes its particles before Corner emits the
 * vertices. It relies on the caller's camera matrices and depth test, and turns culling and depth
 * writes back on before it returns.
 */
using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Gpu;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering.Scene;

/// <summary>
/// Particles as camera-facing squares in raylib's dynamic batch. Each follows the world bend like the
/// scenery it belongs to and fades into the fog with distance.
/// </summary>
internal static class ParticlePass
{
    public static void Draw(PresentationList<ParticleSystem> systems, GpuResources resources, in CameraView view,
        WorldBend? bend, RenderSettings settings)
    {
        if (systems.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            var particles = system.Particles;
            if (particles.IsEmpty) continue;
            var material = system.material;
            var texture = material?.mainTexture is { } t ? resources.Texture(t) : resources.SoftDisc;
            var tint = material?.color ?? Tamberlin.Engine.Color.white;

            Rlgl.SetTexture(texture.Id);
            Rlgl.Begin(DrawMode.Quads);
            for (int i = 0; i < particles.Length; i++)
            {
                ref readonly var p = ref particles[i];
                // The bend works in engine space, so it comes before the conversion to raylib's
                // mirrored space.
                var world = bend is null ? p.position : bend.Apply(p.position, view.engineEye, view.engineForward);
                float fade = 1f - settings.FogAmount(Vector3.Distance(world, view.engineEye));
                var c = p.color * tint;
                // Below about one step of 255 a particle would hardly show. Alpha 0.5 at fade 0.5
                // passes and is sent as 63.
                if (c.a * fade <= 0.004f) continue;
                Rlgl.Color4ub(c.ByteChannel(0), c.ByteChannel(1), c.ByteChannel(2), (byte)Math.Clamp(c.a * fade * 255f, 0f, 255f));
                var center = SpaceConversion.Point(world);
                var right = view.right * (p.size * 0.5f);
                var up = view.up * (p.size * 0.5f);
                Corner(center - right + up, 0f, 0f);
                Corner(center - right - up, 0f, 1f);
                Corner(center + right - up, 1f, 1f);
                Corner(center + right + up, 1f, 0f);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        // Quads are only queued until here; restoring the state first would draw them with depth
        // writes and culling on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // A vertex takes the texture coordinate and colour current when it is sent, so this goes
        // first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
