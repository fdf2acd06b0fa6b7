namespace Tamberlin.Engine;

/// <summary>
/// A node of the scene tree: name, tag, layer, own active flag, a transform, components and children.
/// Objects created under a template (or as one) are prototypes: they get no callbacks until cloned.
/// </summary>
public sealed class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    [NonSerialized] private readonly List<Behaviour> components = [];
    [NonSerialized] private readonly Transform transformComponent;
    [NonSerialized] internal bool isTemplate;
    [NonSerialized] internal bool persistent;
    [NonSerialized] internal Scene? scene;
    [NonSerialized] private bool activeFlag = true;
    [NonSerialized] private bool activeInHierarchyCache;

    public string tag = Untagged;
    public int layer;

    /// <summary>A new active root object in the active scene, or a child of <paramref name="parent"/>.</summary>
    public SceneObject(string name, Transform? parent = null) : this(name, new Transform(), parent, template: false)
    {
    }

    /// <summary>An object whose transform is of a special kind (for example a UI rect).</summary>
    public SceneObject(string name, Transform transform, Transform? parent) : this(name, transform, parent, template: false)
    {
    }

    private SceneObject(string name, Transform transform, Transform? parent, bool template)
    {
        this.name = name;
        transformComponent = transform;
        transform.Attach(this);
        isTemplate = template || (parent?.gameObject.isTemplate ?? false);
        var lifecycle = GameEngine.Current.Lifecycle;
        if (parent is null)
        {
            if (!isTemplate) lifecycle.AddRoot(this);
            activeInHierarchyCache = !isTemplate;
        }
        else
        {
            transform.SetParent(parent, false);
        }
    }

    /// <summary>A template root: a prototype outside every scene, cloned with <see cref="EngineObject.Instantiate{T}(T)"/>.</summary>
    public static SceneObject CreateTemplate(string name) => new(name, new Transform(), null, template: true);

    /// <summary>A template root with a special transform kind.</summary>
    public static SceneObject CreateTemplate(string name, Transform transform) => new(name, transform, null, template: true);

    internal static SceneObject CreateClone(string name, Transform transform) => new(name, transform, null, template: true);

    public Transform transform => transformComponent;

    public SceneObject gameObject => this;

    public bool activeSelf => activeFlag;

    /// <summary>Active itself, every ancestor active, and not a template.</summary>
    public bool activeInHierarchy => activeInHierarchyCache;

    public bool IsTemplate => isTemplate;

    public Scene? Scene => transform.root.gameObject.scene;

    public bool CompareTag(string t) => tag == t;

    public void SetActive(bool value)
    {
        if (activeFlag == value) return;
        activeFlag = value;
        GameEngine.Current.Lifecycle.RefreshActivation(this);
    }

    internal void OnParentChanged()
    {
        var lifecycle = GameEngine.Current.Lifecycle;
        if (transform.parent is null)
        {
            if (!isTemplate) lifecycle.AddRoot(this);
        }
        else
        {
            lifecycle.RemoveRoot(this);
            if (transform.parent.gameObject.isTemplate) MarkTemplate(this);
        }
        lifecycle.RefreshActivation(this);
    }

    private static void MarkTemplate(SceneObject go)
    {
        go.isTemplate = true;
        foreach (var c in go.transform.Children) MarkTemplate(c.gameObject);
    }

    /// <summary>Recomputes the cached hierarchy flag; returns the new value.</summary>
    internal bool RecomputeActiveInHierarchy()
    {
        var p = transform.parent;
        activeInHierarchyCache = !isTemplate && !destroyed && activeFlag && (p is null || p.gameObject.activeInHierarchyCache);
        return activeInHierarchyCache;
    }

    // ---- components ------------------------------------------------------------------

    internal List<Behaviour> Components => components;

    public T AddComponent<T>() where T : Behaviour, new() => (T)AddComponent(new T());

    public Behaviour AddComponent(Type type) => AddComponent((Behaviour)Activator.CreateInstance(type)!);

    private Behaviour AddComponent(Behaviour component)
    {
        component.AttachTo(this);
        components.Add(component);
        GameEngine.Current.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void AddClonedComponent(Behaviour component)
    {
        component.AttachTo(this);
        components.Add(component);
    }

    internal void RemoveComponent(Behaviour component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (!c.destroyed && c is T t) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// The first component of type <typeparamref name="T"/> on this object or below it, depth first.
    /// Without <paramref name="includeInactive"/> an object whose own flag is off is skipped with its
    /// subtree, this object included; the flags above this object are not looked at, so the search
    /// answers the same for a template or an inactive branch as for the live scene.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(SceneObject go, bool includeInactive) where T : class
    {
        var own = go.GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in go.transform.Children)
        {
            var c = child.gameObject;
            if (c.destroyed || (!includeInactive && !c.activeSelf)) continue;
            var found = FindInChildren<T>(c, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
        {
            if (!c.destroyed && c is T t) list.Add(t);
        }
        return [.. list];
    }

    /// <summary>
    /// Every component of type <typeparamref name="T"/> on this object and below it, depth first,
    /// disabled components included; which objects count is as for <see cref="GetComponentInChildren{T}"/>.
    /// </summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return [.. list];
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}(bool)"/>, into <paramref name="results"/> (cleared first), so a caller can reuse one list.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        if (includeInactive || activeSelf) CollectInChildren(this, includeInactive, results);
    }

    private static void CollectInChildren<T>(SceneObject go, bool includeInactive, List<T> into) where T : class
    {
        foreach (var c in go.components)
        {
            if (!c.destroyed && c is T t) into.Add(t);
        }
        foreach (var child in go.transform.Children)
        {
            var c = child.gameObject;
            if (c.destroyed || (!includeInactive && !c.activeSelf)) continue;
            CollectInChildren(c, includeInactive, into);
        }
    }

    // ---- finding ---------------------------------------------------------------------

    /// <summary>The first active object with this name, or a '/'-separated path from a root.</summary>
    public static SceneObject? Find(string nameOrPath) => GameEngine.Current.Lifecycle.FindByName(nameOrPath);

    public static SceneObject? FindWithTag(string tag) => GameEngine.Current.Lifecycle.FindByTag(tag);

    public static SceneObject[] FindGameObjectsWithTag(string tag) => GameEngine.Current.Lifecycle.FindAllByTag(tag);
}
