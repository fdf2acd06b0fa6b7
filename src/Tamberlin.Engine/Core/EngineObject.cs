namespace Tamberlin.Engine;

/// <summary>
/// Base of everything the engine owns. A destroyed object stays a live C# reference, so
/// <see cref="Exists"/> is the test for "still in the game"; a plain null test is not.
/// </summary>
public abstract class EngineObject
{
    [NonSerialized] internal bool destroyed;

    // Destroy was called without a delay; the object goes at the end of the frame.
    [NonSerialized] internal bool destroyPending;

    public virtual string name { get; set; } = "";

    /// <summary>False once the engine has destroyed the object.</summary>
    public bool IsAlive => !destroyed;

    /// <summary>The engine's existence test: not null and not destroyed.</summary>
    public static bool Exists(EngineObject? obj) => obj is not null && !obj.destroyed;

    /// <summary>Destroys an object or component at the end of the frame (or after <paramref name="delay"/> game seconds).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.destroyed) return;
        GameEngine.Current.Lifecycle.Destroy(obj, delay);
    }

    /// <summary>The first enabled component of type <typeparamref name="T"/> on an active object of the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        GameEngine.Current.Lifecycle.FindObjectOfType<T>(includeInactive);

    /// <summary>Every enabled component of type <typeparamref name="T"/> on active objects, depth first from the roots.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        GameEngine.Current.Lifecycle.FindObjectsOfType<T>(includeInactive);

    /// <summary>Clones a template or a scene object, with every internal reference remapped into the copy.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => Cloner.Instantiate(original, null, null, null);

    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject =>
        Cloner.Instantiate(original, parent, null, null);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : EngineObject => Cloner.Instantiate(original, parent, position, rotation);

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch { SceneObject s => s, Behaviour c => c.gameObject, Transform t => t.gameObject, _ => null };
        if (go is null) return;
        go.transform.root.gameObject.persistent = true;
    }

    public override string ToString() => $"{GetType().Name}({name})";
}
