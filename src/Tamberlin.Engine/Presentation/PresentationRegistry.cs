namespace Tamberlin.Engine;

/// <summary>
/// What the renderer draws each frame: the enabled renderers, lights, cameras and particle
/// systems on active objects, the scene's render settings and the world bend.
/// </summary>
public sealed class PresentationRegistry
{
    // Each engine seeds its particle systems from its own sequence, so a scene's effects come out
    // the same whatever ran in the process before it.
    private uint particleSeed = 0x9E3779B9u;

    internal uint NextParticleSeed()
    {
        particleSeed = particleSeed * 747796405u + 2891336453u;
        return particleSeed | 1u;
    }

    public PresentationList<MeshRenderer> Renderers { get; } = new();

    public PresentationList<Light> Lights { get; } = new();

    public PresentationList<Camera> Cameras { get; } = new();

    public PresentationList<ParticleSystem> ParticleSystems { get; } = new();

    public PresentationList<WorldBend> WorldBends { get; } = new();

    public RenderSettings RenderSettings { get; } = new();

    private readonly List<Behaviour> made = new(256);
    private int madeBeforeLastDraw;

    /// <summary>
    /// Mesh renderers and UI images and texts of the scenes built and the objects cloned since the
    /// last frame was drawn, hidden ones included: a renderer can upload their meshes and textures
    /// and make their records now instead of at their first showing mid-run.
    /// </summary>
    public IReadOnlyList<Behaviour> MadeForShowing => made;

    internal void AddMade(Behaviour shown) => made.Add(shown);

    /// <summary>A frame starts: those made before the last frame was drawn have had their chance.</summary>
    internal void BeginFrame()
    {
        made.RemoveRange(0, madeBeforeLastDraw);
        madeBeforeLastDraw = 0;
    }

    /// <summary>The frame's step is done; it is drawn next.</summary>
    internal void EndFrame() => madeBeforeLastDraw = made.Count;

    /// <summary>The bend the scenery follows: the first enabled controller, or none (a straight world).</summary>
    public WorldBend? WorldBend => WorldBends.Count > 0 ? WorldBends[0] : null;

    /// <summary>Advances particles by the frame's game time.</summary>
    internal void Tick(float deltaTime)
    {
        var systems = ParticleSystems;
        for (int i = 0; i < systems.Count; i++) systems[i].Simulate(deltaTime);
    }
}
