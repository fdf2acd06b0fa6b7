using System.Runtime.CompilerServices;

namespace Tamberlin.Engine;

/// <summary>
/// Owns the scene tree's bookkeeping: roots, activation and the callbacks it delivers,
/// per-frame lists, pending first frames and deferred destroys.
/// </summary>
public sealed class Lifecycle
{
    private readonly GameEngine engine;
    private readonly List<SceneObject> roots = [];
    private readonly CallbackList updates = new();
    private readonly CallbackList fixedUpdates = new();
    private readonly CallbackList lateUpdates = new();
    // Room for a busy frame's worth, so destroying pickups and effects in play allocates nothing.
    private readonly List<Behaviour> pendingStarts = new(64);
    private readonly List<EngineObject> pendingDestroys = new(64);
    private readonly List<(EngineObject target, double dueTime)> timedDestroys = new(64);
    private int suspendDepth;

    internal Lifecycle(GameEngine engine) => this.engine = engine;

    /// <summary>Root objects of all loaded scenes (and of objects kept across loads).</summary>
    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>While suspended (a scene is being built), objects get no callbacks; <see cref="Resume"/> delivers them.</summary>
    internal void Suspend() => suspendDepth++;

    internal void Resume(IReadOnlyList<SceneObject> builtRoots)
    {
        suspendDepth--;
        if (suspendDepth > 0) return;
        // Copy: callbacks may create or destroy roots.
        var snapshot = builtRoots.ToArray();
        foreach (var root in snapshot) RefreshActivation(root);
    }

    internal bool Suspended => suspendDepth > 0;

    internal void AddRoot(SceneObject go)
    {
        if (go.scene is null || !go.scene.isLoaded) go.scene = engine.Scenes.ActiveOrLoading;
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(SceneObject go) => roots.Remove(go);

    // ---- activation ------------------------------------------------------------------

    internal void OnComponentAdded(Behaviour component)
    {
        if (component.gameObject.isTemplate || Suspended) return;
        Reconcile(component);
    }

    internal void RefreshComponent(Behaviour component)
    {
        if (Suspended) return;
        Reconcile(component);
    }

    /// <summary>Brings an object's subtree in line with its active flags: Awake, OnEnable, OnDisable, routine stops.</summary>
    internal void RefreshActivation(SceneObject go)
    {
        var active = go.RecomputeActiveInHierarchy();
        if (Suspended && active) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++) Reconcile(comps[i]);
        if (!go.activeInHierarchy)
        {
            for (int i = 0; i < comps.Count; i++) engine.Routines.StopAll(comps[i]);
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) RefreshActivation(children[i].gameObject);
    }

    private void Reconcile(Behaviour c)
    {
        if (c.destroyed) return;
        var go = c.gameObject;
        if (go.isTemplate) return;
        if (go.activeInHierarchy && !c.awoken)
        {
            c.awoken = true;
            if (c.callbacks.Awake) Call(c, static b => b.Awake());
            if (c.destroyed) return;
        }
        bool desired = go.activeInHierarchy && c.enabled && c.awoken;
        if (desired && !c.enableDelivered)
        {
            c.enableDelivered = true;
            Register(c);
            if (!c.started) pendingStarts.Add(c);
            if (c.callbacks.OnEnable) Call(c, static b => b.OnEnable());
        }
        else if (!desired && c.enableDelivered)
        {
            c.enableDelivered = false;
            Unregister(c);
            if (c.callbacks.OnDisable) Call(c, static b => b.OnDisable());
        }
    }

    /// <summary>
    /// Makes room ahead of play for a built scene or a fresh clone, inactive parts included: callback
    /// lists and presentation lists sized for every component that may join them, buffers made, so
    /// activating a part of it mid-run allocates nothing.
    /// </summary>
    internal void ReserveRoom(SceneObject go)
    {
        if (go.isTemplate || go.destroyed) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.roomReserved || c.destroyed) continue;
            c.roomReserved = true;
            var cb = c.callbacks;
            if (cb.Update) updates.Reserve();
            if (cb.FixedUpdate) fixedUpdates.Reserve();
            if (cb.LateUpdate) lateUpdates.Reserve();
            c.ReserveRoom();
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) ReserveRoom(children[i].gameObject);
    }

    private void ReleaseRoom(Behaviour c)
    {
        c.roomReserved = false;
        var cb = c.callbacks;
        if (cb.Update) updates.Release();
        if (cb.FixedUpdate) fixedUpdates.Release();
        if (cb.LateUpdate) lateUpdates.Release();
        c.ReleaseRoom();
    }

    private void Register(Behaviour c)
    {
        var cb = c.callbacks;
        if (cb.Update) updates.Add(c);
        if (cb.FixedUpdate) fixedUpdates.Add(c);
        if (cb.LateUpdate) lateUpdates.Add(c);
    }

    private void Unregister(Behaviour c)
    {
        updates.Remove(c);
        fixedUpdates.Remove(c);
        lateUpdates.Remove(c);
    }

    // ---- frame phases ----------------------------------------------------------------

    internal void RunPendingStarts()
    {
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            if (c.destroyed || c.started || !c.enableDelivered || DestroyPending(c)) continue;
            c.started = true;
            if (c.callbacks.Start) Call(c, static b => b.Start());
        }
        pendingStarts.Clear();
    }

    internal void RunUpdates() => Run(updates, static b => b.Update());

    internal void RunFixedUpdates() => Run(fixedUpdates, static b => b.FixedUpdate());

    internal void RunLateUpdates() => Run(lateUpdates, static b => b.LateUpdate());

    private void Run(CallbackList list, Action<Behaviour> callback)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.started || !c.enableDelivered) continue;
            Call(c, callback);
        }
        list.Compact();
    }

    internal void Call(Behaviour c, Action<Behaviour> callback)
    {
        try
        {
            callback(c);
        }
        catch (Exception ex) when (!engine.ThrowCallbackErrors)
        {
            Log.Failure($"{c.GetType().Name} on \"{c.gameObject.name}\": {ex}");
        }
    }

    internal void Call(Behaviour c, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex) when (!engine.ThrowCallbackErrors)
        {
            Log.Failure($"{c.GetType().Name} on \"{c.gameObject.name}\": {ex}");
        }
    }

    /// <summary>Tells every live component that the application was paused or resumed.</summary>
    public void BroadcastApplicationPause(bool paused)
    {
        foreach (var c in AllComponents())
        {
            if (c.awoken && c.callbacks.OnApplicationPause) Call(c, b => b.OnApplicationPause(paused));
        }
    }

    public void BroadcastApplicationQuit()
    {
        foreach (var c in AllComponents())
        {
            if (c.awoken && c.callbacks.OnApplicationQuit) Call(c, static b => b.OnApplicationQuit());
        }
    }

    // ---- destroying ------------------------------------------------------------------

    internal void Destroy(EngineObject obj, float delay)
    {
        if (delay > 0f)
        {
            timedDestroys.Add((obj, engine.Clock.time + delay));
            return;
        }
        if (!pendingDestroys.Contains(obj)) pendingDestroys.Add(obj);
        var marked = obj is Transform t ? t.gameObject : obj;
        marked.destroyPending = true;
    }

    /// <summary>
    /// The component or one of its objects' chain is to be destroyed at the end of this frame. Such a
    /// component gets no first frame: a duplicate that removes itself in Awake does nothing more.
    /// </summary>
    private bool DestroyPending(Behaviour c)
    {
        if (pendingDestroys.Count == 0) return false;
        if (c.destroyPending) return true;
        for (var t = c.transform; t is not null; t = t.parent)
        {
            if (t.gameObject.destroyPending) return true;
        }
        return false;
    }

    internal void ProcessTimedDestroys()
    {
        for (int i = timedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = timedDestroys[i];
            if (target.destroyed) { timedDestroys.RemoveAt(i); continue; }
            if (engine.Clock.time + 1e-9 >= due)
            {
                timedDestroys.RemoveAt(i);
                Destroy(target, 0f);
            }
        }
    }

    internal void ProcessDestroys()
    {
        // Destroy callbacks may destroy more; keep going until the list is empty.
        for (int i = 0; i < pendingDestroys.Count; i++) DestroyImmediate(pendingDestroys[i]);
        pendingDestroys.Clear();
    }

    internal void DestroyImmediate(EngineObject obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case SceneObject go:
                DestroyTree(go);
                break;
            case Behaviour c:
                DestroyComponent(c);
                c.gameObject.RemoveComponent(c);
                break;
            case Transform t:
                DestroyTree(t.gameObject);
                break;
            default:
                obj.destroyed = true;
                break;
        }
    }

    private void DestroyTree(SceneObject go)
    {
        go.destroyed = true;
        var parent = go.transform.parent;
        if (parent is null) roots.Remove(go);
        Teardown(go);
        if (parent is not null && !parent.gameObject.destroyed) parent.Children.Remove(go.transform);
    }

    private void Teardown(SceneObject go)
    {
        go.destroyed = true;
        go.RecomputeActiveInHierarchy();
        go.transform.destroyed = true;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++) DestroyComponent(comps[i]);
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Teardown(children[i].gameObject);
    }

    private void DestroyComponent(Behaviour c)
    {
        if (c.destroyed) return;
        if (c.enableDelivered)
        {
            c.enableDelivered = false;
            Unregister(c);
            if (c.callbacks.OnDisable) Call(c, static b => b.OnDisable());
        }
        if (c.awoken && c.callbacks.OnDestroy) Call(c, static b => b.OnDestroy());
        c.destroyed = true;
        if (c.roomReserved) ReleaseRoom(c);
        engine.Invokes.Cancel(c, null);
        engine.Routines.StopAll(c);
    }

    /// <summary>Marks every object of this engine destroyed, without callbacks: the engine is being replaced.</summary>
    internal void Abandon()
    {
        foreach (var go in AllObjects(includeInactive: true).ToArray())
        {
            go.destroyed = true;
            go.transform.destroyed = true;
            foreach (var c in go.Components) c.destroyed = true;
        }
        roots.Clear();
    }

    // ---- finding ---------------------------------------------------------------------

    internal SceneObject? FindByName(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            foreach (var r in roots)
            {
                if (r.activeInHierarchy && r.name == rootName)
                {
                    var t = r.transform.Find(nameOrPath[(slash + 1)..]);
                    if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                }
            }
            return null;
        }
        foreach (var r in roots)
        {
            var found = FindInTree(r, go => go.name == nameOrPath);
            if (found is not null) return found;
        }
        return null;
    }

    internal SceneObject? FindByTag(string tag)
    {
        foreach (var r in roots)
        {
            var found = FindInTree(r, go => go.tag == tag);
            if (found is not null) return found;
        }
        return null;
    }

    internal SceneObject[] FindAllByTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var go in AllObjects(includeInactive: false))
        {
            if (go.tag == tag) list.Add(go);
        }
        return [.. list];
    }

    private static SceneObject? FindInTree(SceneObject go, Func<SceneObject, bool> match)
    {
        if (!go.activeInHierarchy) return null;
        if (match(go)) return go;
        foreach (var child in go.transform.Children)
        {
            var found = FindInTree(child.gameObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every object of the loaded scenes, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects(bool includeInactive)
    {
        var stack = new Stack<SceneObject>();
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i]);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            if (go.destroyed || (!includeInactive && !go.activeInHierarchy)) continue;
            yield return go;
            var children = go.transform.Children;
            for (int i = children.Count - 1; i >= 0; i--) stack.Push(children[i].gameObject);
        }
    }

    internal IEnumerable<Behaviour> AllComponents()
    {
        foreach (var go in AllObjects(includeInactive: true).ToArray())
        {
            foreach (var c in go.Components.ToArray())
            {
                if (!c.destroyed) yield return c;
            }
        }
    }

    /// <summary>The first match depth first, in the order of <see cref="AllObjects"/>; a walk that allocates nothing, as game code looks things up mid-run.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // Shared generic code asks "is T" through the runtime's cast cache, which grows by tens of
        // kilobytes when a walk over the scene meets component types it has not paired with T yet.
        // Of a sealed T the exact type says the same, and asks nothing.
        bool exact = typeof(T).IsSealed;
        for (int i = 0; i < roots.Count; i++)
        {
            var found = FindFirst<T>(roots[i], includeInactive, exact);
            if (found is not null) return found;
        }
        return null;
    }

    private static T? FindFirst<T>(SceneObject go, bool includeInactive, bool exact) where T : class
    {
        if (go.destroyed || (!includeInactive && !go.activeInHierarchy)) return null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed || (!includeInactive && !c.enabled)) continue;
            if (exact ? c.GetType() == typeof(T) : c is T) return Unsafe.As<T>(c);
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = FindFirst<T>(children[i].gameObject, includeInactive, exact);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var go in AllObjects(includeInactive))
        {
            foreach (var c in go.Components)
            {
                if (!c.destroyed && c is T t && (includeInactive || c.enabled)) list.Add(t);
            }
        }
        return [.. list];
    }

    /// <summary>Number of live objects in the loaded scenes, for soak checks.</summary>
    public int CountObjects() => AllObjects(includeInactive: true).Count();
}
