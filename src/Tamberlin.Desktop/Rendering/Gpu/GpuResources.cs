using Raylib_cs;
using Tamberlin.Engine;
using EngineMesh = Tamberlin.Engine.Mesh;
using EngineTexture = Tamberlin.Engine.Texture2D;

namespace Tamberlin.Desktop.Rendering.Gpu;

/// <summary>
/// GPU copies of the engine's meshes and textures, made when the objects that show them are built
/// or cloned (or at first use) and refreshed when an asset's version changes. Copies of destroyed
/// assets, and of assets not shown for minutes, are released now and then.
/// </summary>
internal sealed class GpuResources : IDisposable
{
    private const int SweepEveryFrames = 600;

    // In seconds, not frames: at an uncapped frame rate a chunk variant unseen for a few seconds
    // would otherwise be released and uploaded again.
    private const double ReleaseAfterSeconds = 300.0;

    // Sized for all of the game's content, so an asset first seen mid-run grows no table.
    private readonly Dictionary<EngineMesh, GpuMesh> meshes = new(512, ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, GpuTexture> textures = new(512, ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Tamberlin.Engine.Material, int> materialIds = new(512, ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> deadMeshes = [];
    private readonly List<EngineTexture> deadTextures = [];
    private readonly VertexWelder welder = new();
    private int nextMeshId, nextMaterialId;
    private int frame;
    private double now;

    public GpuResources()
    {
        var white = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        White = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
        SoftDisc = MakeSoftDisc(64);
    }

    /// <summary>Texture for untextured materials.</summary>
    public Raylib_cs.Texture2D White { get; }

    /// <summary>Round, soft-edged sprite for particles without a texture of their own.</summary>
    public Raylib_cs.Texture2D SoftDisc { get; }

    /// <summary>A new frame at <paramref name="seconds"/> on the host's clock; uploads what was made since the last one.</summary>
    public void BeginFrame(double seconds, IReadOnlyList<Behaviour> made)
    {
        frame++;
        now = seconds;
        if (frame % SweepEveryFrames == 0) Sweep();
        for (int i = 0; i < made.Count; i++)
        {
            switch (made[i])
            {
                case MeshRenderer renderer when EngineObject.Exists(renderer):
                    if (renderer.mesh is { } mesh && EngineObject.Exists(mesh) && mesh.triangleCount > 0) Mesh(mesh);
                    if (renderer.sharedMaterial?.mainTexture is { } texture) Texture(texture);
                    break;
                case Tamberlin.Engine.Image image when EngineObject.Exists(image) && image.sprite is { } sprite:
                    Texture(sprite.texture);
                    break;
            }
        }
    }

    public GpuMesh Mesh(EngineMesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(nextMeshId++);
            meshes.Add(mesh, gpu);
        }
        gpu.lastUsed = now;
        gpu.Sync(mesh, welder);
        return gpu;
    }

    public Raylib_cs.Texture2D Texture(EngineTexture? texture)
    {
        if (texture is null) return White;
        if (!textures.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture();
            textures.Add(texture, gpu);
        }
        gpu.lastUsed = now;
        gpu.Sync(texture);
        return gpu.texture;
    }

    /// <summary>A small number per material so that draws sharing one sort together.</summary>
    public int MaterialId(Tamberlin.Engine.Material material)
    {
        if (!materialIds.TryGetValue(material, out var id))
        {
            id = nextMaterialId++;
            materialIds.Add(material, id);
        }
        return id;
    }

    private void Sweep()
    {
        foreach (var (mesh, gpu) in meshes)
        {
            if (!mesh.IsAlive || now - gpu.lastUsed > ReleaseAfterSeconds) deadMeshes.Add(mesh);
        }
        foreach (var mesh in deadMeshes)
        {
            meshes[mesh].Dispose();
            meshes.Remove(mesh);
        }
        deadMeshes.Clear();
        foreach (var (texture, gpu) in textures)
        {
            if (!texture.IsAlive || now - gpu.lastUsed > ReleaseAfterSeconds) deadTextures.Add(texture);
        }
        foreach (var texture in deadTextures)
        {
            textures[texture].Dispose();
            textures.Remove(texture);
        }
        deadTextures.Clear();
        // Material ids only order draws; forgetting them all now and then keeps the table small.
        materialIds.Clear();
    }

    private static unsafe Raylib_cs.Texture2D MakeSoftDisc(int size)
    {
        var image = Raylib.GenImageColor(size, size, Raylib_cs.Color.Blank);
        var pixels = (Raylib_cs.Color*)image.Data;
        float c = (size - 1) * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                float a = Math.Clamp(1f - d, 0f, 1f);
                pixels[y * size + x] = new Raylib_cs.Color((byte)255, (byte)255, (byte)255, (byte)(MathF.Sqrt(a) * 255f));
            }
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values) gpu.Dispose();
        foreach (var gpu in textures.Values) gpu.Dispose();
        meshes.Clear();
        textures.Clear();
        Raylib.UnloadTexture(White);
        Raylib.UnloadTexture(SoftDisc);
    }
}
