using System.Numerics;
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Gpu;
using Tamberlin.Desktop.Rendering.Shaders;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering.Scene;

/// <summary>
/// Draws the 3D scene for every enabled camera in depth order: the clear, a plain sky, opaque meshes
/// (nearest first, runs of one mesh and material drawn instanced), a textured sky where they left the
/// window empty (all without blending), then blended meshes back to front and particles.
/// All buffers are reused from frame to frame.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>
    /// A run of this many equal draws becomes one instanced draw: even a pair (the runner's arms and
    /// legs, the logs and flames of two fires) costs the software rasteriser less as one draw.
    /// </summary>
    public const int InstanceThreshold = 2;

    /// <summary>
    /// Opaque triangles handed on to the GPU at a time (about a third of a frame's scenery): each
    /// hand-over costs the rasteriser a pass over its tiles.
    /// </summary>
    private const int FlushEveryTriangles = 3000;

    /// <summary>
    /// The first hand-over comes much sooner, after the nearest draw or two: the rasteriser's threads
    /// then clear and shade the largest surfaces while this thread still prepares the rest.
    /// </summary>
    private const int FirstFlushTriangles = 150;

    private readonly GpuResources resources;
    private readonly SceneShaderSet shaders = new();
    private readonly SkyPass sky = new();
    private readonly LightSet lights = new();
    private readonly Tamberlin.Engine.Material fallbackMaterial = new("Default");

    // Each renderer gives at most one item, so these hold as many as the renderers' room (EnsureRoom).
    private DrawItem[] opaque = [];
    private DrawItem[] blended = [];
    private OpaqueRun[] runs = [];
    private Matrix4x4[] instances = [];
    private Tamberlin.Engine.Camera[] cameras = new Tamberlin.Engine.Camera[4];
    private int opaqueCount, blendedCount;
    private FrameUniforms frame;

    public SceneRenderer(GpuResources resources)
    {
        this.resources = resources;
        frame.lights = lights;
    }

    /// <summary>Draws the engine's scene into the current frame buffer of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void Render(GameEngine engine, int width, int height)
    {
        var presentation = engine.Presentation;
        int cameraCount = SortCameras(presentation.Cameras);
        if (cameraCount == 0)
        {
            WholeClear.Clear(Raylib_cs.Color.Black);
            return;
        }
        float aspect = height > 0 ? (float)width / height : 1f;
        for (int i = 0; i < cameraCount; i++)
        {
            var view = new CameraView(cameras[i], aspect);
            var skybox = ClearBackground(cameras[i], presentation.RenderSettings);
            DrawScene(presentation, cameras[i], view, skybox, width, height);
        }
        Array.Clear(cameras, 0, cameraCount);
    }

    private int SortCameras(PresentationList<Tamberlin.Engine.Camera> list)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
        {
            if (!list[i].enabled) continue;
            if (n == cameras.Length) Array.Resize(ref cameras, n * 2);
            // Insertion keeps equal depths in registry order.
            int slot = n++;
            while (slot > 0 && cameras[slot - 1].depth > list[i].depth)
            {
                cameras[slot] = cameras[slot - 1];
                slot--;
            }
            cameras[slot] = list[i];
        }
        return n;
    }

    /// <summary>Clears for the camera; a skybox camera clears to the horizon colour (its sky is painted by <see cref="SkyPass"/>).</summary>
    private static Tamberlin.Engine.Material? ClearBackground(Tamberlin.Engine.Camera camera, RenderSettings settings)
    {
        var skybox = camera.clearFlags == CameraClearFlags.Skybox ? settings.skybox : null;
        WholeClear.Clear(ToRaylib(skybox is not null ? skybox.horizonColor : camera.backgroundColor));
        return skybox;
    }

    private void DrawScene(PresentationRegistry presentation, Tamberlin.Engine.Camera camera, in CameraView view, Tamberlin.Engine.Material? skybox, int width, int height)
    {
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(view.projection);
        Rlgl.SetMatrixModelView(view.view);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        PrepareFrame(presentation, view);
        Collect(presentation.Renderers, ViewCulling.For(view, camera, presentation.RenderSettings));
        opaque.AsSpan(0, opaqueCount).Sort(DrawOrder.Opaque);
        blended.AsSpan(0, blendedCount).Sort(DrawOrder.BackToFront);

        // Opaque surfaces and the sky hide what is behind them; with blending on, the rasteriser
        // would read and mix every one of their pixels for nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        bool skyFirst = skybox is not null && SkyPass.GoesFirst(skybox);
        if (skyFirst) DrawSky(skybox!, view, savedProjection, savedModelView, width, height);
        DrawOpaque();
        if (skybox is not null && !skyFirst) DrawSky(skybox, view, savedProjection, savedModelView, width, height);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < blendedCount; i++) DrawOne(blended[i]);
        Rlgl.EnableDepthMask();
        ParticlePass.Draw(presentation.ParticleSystems, resources, view, presentation.WorldBend, presentation.RenderSettings);

        Array.Clear(opaque, 0, opaqueCount);
        Array.Clear(blended, 0, blendedCount);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.DisableDepthTest();
    }

    /// <summary>The sky quad in window coordinates, then back to the camera's matrices.</summary>
    private void DrawSky(Tamberlin.Engine.Material skybox, in CameraView view, Matrix4x4 windowProjection, Matrix4x4 windowModelView, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(windowProjection);
        Rlgl.SetMatrixModelView(windowModelView);
        Raylib_cs.Texture2D? texture = skybox.mainTexture is null ? null : resources.Texture(skybox.mainTexture);
        sky.Draw(skybox, texture, view.ViewProjection, view.eye, width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(view.projection);
        Rlgl.SetMatrixModelView(view.view);
    }

    private void PrepareFrame(PresentationRegistry presentation, in CameraView view)
    {
        var settings = presentation.RenderSettings;
        lights.Gather(presentation.Lights, view.engineEye);
        frame.viewPosition = view.eye;
        frame.viewProjection = view.ViewProjection;
        frame.fogParams = FogRamp.For(settings);
        frame.fogColor = Rgb(settings.fogColor);
        frame.ambient = Rgb(settings.ambientLight);
        frame.sunDirection = lights.sunDirection;
        frame.sunColor = lights.sunColor;
        SetBend(presentation.WorldBend, view);
        // Frames without point lights use the lit variants that leave them out.
        shaders.BeginFrame(frame, pointLights: lights.pointCount > 0);
    }

    private void SetBend(WorldBend? bend, in CameraView view)
    {
        // The same push as WorldBend.Apply, expressed in the mirrored space.
        var flat = new Vector3(view.engineForward.X, 0f, view.engineForward.Z);
        if (bend is null || flat.LengthSquared() < 1e-12f)
        {
            frame.bend = Vector2.Zero;
            return;
        }
        flat = Vector3.Normalize(flat);
        frame.bendOrigin = view.eye;
        frame.bendForward = SpaceConversion.Direction(flat);
        frame.bendRight = SpaceConversion.Direction(new Vector3(flat.Z, 0f, -flat.X));
        frame.bend = new Vector2(bend.sidewaysBend * bend.curvature, bend.bendStartDistance);
    }

    private void Collect(PresentationList<MeshRenderer> renderers, in ViewCulling culling)
    {
        EnsureRoom(renderers.Room);
        opaqueCount = 0;
        blendedCount = 0;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.mesh;
            if (!renderer.enabled || mesh is null || mesh.triangleCount == 0) continue;
            var material = renderer.sharedMaterial ?? fallbackMaterial;
            if (material.kind == MaterialKind.Sky) continue;

            var world = renderer.transform.localToWorldMatrix;
            var bounds = mesh.bounds;
            var center = Vector3.Transform(bounds.center, world);
            float scale = MaxScale(world);
            bool fogged = material.kind != MaterialKind.Unlit;
            if (!culling.Visible(center, bounds.extents.Length() * scale, fogged)) continue;

            var gpuMesh = resources.Mesh(mesh);
            var item = new DrawItem
            {
                mesh = gpuMesh,
                material = material,
                materialId = resources.MaterialId(material),
                model = SpaceConversion.Model(world),
                depth = culling.Ahead(center),
            };
            var band = new ShownBand(renderer.shownFrom, renderer.shownUntil);
            if (gpuMesh.Slices is { } slices)
            {
                if (!CullSlices(slices, world, scale, fogged, culling, band, ref item)) continue;
            }
            else if (!band.Holds(item.depth)) continue;
            if (material.kind == MaterialKind.Transparent || material.color.a < 0.999f) blended[blendedCount++] = item;
            else opaque[opaqueCount++] = item;
        }
    }

    /// <summary>
    /// Sized for every renderer the scene and its clones brought, not for what happens to be in view:
    /// they grow when a scene is built, never when a crowded stretch comes into view mid-run.
    /// </summary>
    private void EnsureRoom(int room)
    {
        if (opaque.Length >= room) return;
        int length = Math.Max(room, opaque.Length * 2);
        opaque = new DrawItem[length];
        blended = new DrawItem[length];
        runs = new OpaqueRun[length];
        instances = new Matrix4x4[length];
    }

    /// <summary>Keeps the run of slices in view and in the renderer's band, ordered by its nearest slice; false when none is.</summary>
    private static bool CullSlices(MeshSlices slices, in Matrix4x4 world, float scale, bool fogged, in ViewCulling culling, ShownBand band, ref DrawItem item)
    {
        int first = -1, last = -1;
        float nearest = float.PositiveInfinity;
        for (int s = 0; s < slices.Count; s++)
        {
            var b = slices.bounds[s];
            var center = Vector3.Transform(b.center, world);
            if (!culling.Visible(center, b.extents.Length() * scale, fogged)) continue;
            float ahead = culling.Ahead(center);
            if (!band.Holds(ahead)) continue;
            if (first < 0) first = s;
            last = s;
            nearest = MathF.Min(nearest, ahead);
        }
        if (first < 0) return false;
        item.depth = nearest;
        if (first > 0 || last < slices.Count - 1) (item.sliceStart, item.sliceTriangles) = slices.Range(first, last);
        return true;
    }

    private void DrawOpaque()
    {
        int runCount = 0;
        int i = 0;
        while (i < opaqueCount)
        {
            int run = 1;
            float nearest = opaque[i].depth;
            while (i + run < opaqueCount && opaque[i].Batches(opaque[i + run]))
            {
                nearest = MathF.Min(nearest, opaque[i + run].depth);
                run++;
            }
            if (run >= InstanceThreshold) runs[runCount++] = new OpaqueRun(i, run, instanced: true, nearest);
            else
            {
                for (int k = 0; k < run; k++) runs[runCount++] = new OpaqueRun(i + k, 1, instanced: false, opaque[i + k].depth);
            }
            i += run;
        }
        runs.AsSpan(0, runCount).Sort(OpaqueRun.FrontToBack);
        int pending = 0, flushAt = FirstFlushTriangles;
        for (int r = 0; r < runCount; r++)
        {
            var run = runs[r];
            pending += run.instanced ? DrawInstanced(run.first, run.count) : DrawOne(opaque[run.first]);
            // The scenery is most of the frame's shading: let it start while the rest is prepared.
            if (pending < flushAt) continue;
            GpuSubmit.Flush();
            pending = 0;
            flushAt = FlushEveryTriangles;
        }
        // The rest goes with what follows in the frame's own hand-over when it is shown: one more
        // would cost the rasteriser another pass over its tiles for the little that follows.
    }

    /// <summary>Draws one item; returns the triangles sent.</summary>
    private int DrawOne(in DrawItem item)
    {
        var shader = Bind(item.Lit, instanced: false, item.material, item.mesh.Faceted);
        var material = shader.material;
        int triangles = 0;
        if (item.sliceTriangles > 0)
        {
            IndexRangeDraw.Draw(item.mesh.Parts[0], material, item.model, item.sliceStart, item.sliceTriangles);
            triangles = item.sliceTriangles;
        }
        else
        {
            foreach (var part in item.mesh.Parts)
            {
                Raylib.DrawMesh(part, material, item.model);
                triangles += part.TriangleCount;
            }
        }
        Unbind(item.material);
        return triangles;
    }

    /// <summary>Draws a run of equal items as one instanced draw; returns the triangles sent.</summary>
    private int DrawInstanced(int first, int count)
    {
        for (int k = 0; k < count; k++) instances[k] = opaque[first + k].model;
        ref readonly var head = ref opaque[first];
        var material = Bind(head.Lit, instanced: true, head.material, head.mesh.Faceted).material;
        int triangles = 0;
        fixed (Matrix4x4* transforms = instances)
        {
            foreach (var part in head.mesh.Parts)
            {
                Raylib.DrawMeshInstanced(part, material, transforms, count);
                triangles += part.TriangleCount * count;
            }
        }
        Unbind(head.material);
        return triangles;
    }

    private SceneShader Bind(bool lit, bool instanced, Tamberlin.Engine.Material source, bool faceted)
    {
        bool textured = source.mainTexture is not null;
        var shader = shaders.For(lit, instanced, textured, source.doubleSided, faceted);
        bool bent = source.kind is MaterialKind.LitBent or MaterialKind.Transparent;
        shader.SetMaterial(
            source.color.ToVector4(),
            Rgb(source.emissionColor),
            new Vector4(source.mainTextureScale, source.mainTextureOffset.X, source.mainTextureOffset.Y),
            bent ? frame.bend : Vector2.Zero,
            fogged: source.kind != MaterialKind.Unlit);
        shader.material.Maps[(int)MaterialMapIndex.Albedo].Texture = textured ? resources.Texture(source.mainTexture) : resources.White;
        if (source.doubleSided) Rlgl.DisableBackfaceCulling();
        return shader;
    }

    private static void Unbind(Tamberlin.Engine.Material source)
    {
        if (source.doubleSided) Rlgl.EnableBackfaceCulling();
    }

    private static float MaxScale(in Matrix4x4 m)
    {
        float x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        float y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        float z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private static Vector3 Rgb(Tamberlin.Engine.Color c) => new(c.r, c.g, c.b);

    public static Raylib_cs.Color ToRaylib(Tamberlin.Engine.Color c) => new(c.ByteChannel(0), c.ByteChannel(1), c.ByteChannel(2), c.ByteChannel(3));

    public void Dispose()
    {
        shaders.Dispose();
        sky.Dispose();
    }
}
