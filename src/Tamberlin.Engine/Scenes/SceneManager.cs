namespace Tamberlin.Engine;

/// <summary>
/// Scenes are built by code: a builder per name creates the scene's objects. Loading replaces the
/// current scene (objects kept with DontDestroyOnLoad stay) and takes effect at the start of a frame.
/// </summary>
public sealed class SceneManager
{
    private readonly GameEngine engine;
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private SceneLoadOperation? pending;
    private Scene? building;

    /// <summary>Frames an asynchronous load spends preparing before it may take effect.</summary>
    public int AsyncPrepareFrames { get; set; } = 2;

    internal SceneManager(GameEngine engine)
    {
        this.engine = engine;
        active = new Scene("") { isLoaded = true };
    }

    public Scene active { get; private set; }

    /// <summary>The scene new root objects join: the one being built, else the active one.</summary>
    internal Scene ActiveOrLoading => building ?? active;

    public void Register(string sceneName, Action<Scene> builder) => builders[sceneName] = builder;

    public bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    /// <summary>Replaces the current scene at the start of the next frame.</summary>
    public void LoadScene(string sceneName)
    {
        EnsureKnown(sceneName);
        pending = new SceneLoadOperation(sceneName) { framesLeft = 0 };
    }

    public SceneLoadOperation LoadSceneAsync(string sceneName)
    {
        EnsureKnown(sceneName);
        pending = new SceneLoadOperation(sceneName) { framesLeft = AsyncPrepareFrames };
        return pending;
    }

    private void EnsureKnown(string sceneName)
    {
        if (!builders.ContainsKey(sceneName)) throw new ArgumentException($"No scene named \"{sceneName}\" is registered", nameof(sceneName));
    }

    /// <summary>Builds a scene at once (hosts and tests use this for the first scene).</summary>
    public void LoadNow(string sceneName)
    {
        EnsureKnown(sceneName);
        Replace(sceneName);
    }

    internal void ProcessPending()
    {
        var op = pending;
        if (op is null) return;
        if (op.framesLeft > 0)
        {
            op.framesLeft--;
            op.progress = 0.9f * (1f - op.framesLeft / (float)Math.Max(1, AsyncPrepareFrames));
            return;
        }
        op.progress = 0.9f;
        if (!op.allowSceneActivation) return;
        pending = null;
        Replace(op.sceneName);
        op.Complete();
    }

    private void Replace(string sceneName)
    {
        var lifecycle = engine.Lifecycle;
        foreach (var root in lifecycle.Roots.ToArray())
        {
            if (!root.persistent) lifecycle.DestroyImmediate(root);
        }
        active.isLoaded = false;
        var scene = new Scene(sceneName);
        building = scene;
        lifecycle.Suspend();
        try
        {
            builders[sceneName](scene);
        }
        finally
        {
            building = null;
            active = scene;
            scene.isLoaded = true;
            var built = lifecycle.Roots.Where(r => r.scene == scene).ToArray();
            foreach (var root in built) lifecycle.ReserveRoom(root);
            lifecycle.Resume(built);
        }
        Log.Info($"Scene \"{sceneName}\" loaded");
    }
}
