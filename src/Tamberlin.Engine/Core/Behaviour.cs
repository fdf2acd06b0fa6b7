using System.Collections;

namespace Tamberlin.Engine;

/// <summary>
/// Base of every component. The engine calls only the callbacks a type overrides.
/// Public fields stand for values set when a scene or template is built.
/// </summary>
public abstract class Behaviour : EngineObject
{
    [NonSerialized] private SceneObject owner = null!;
    [NonSerialized] private bool enabledFlag = true;
    [NonSerialized] internal bool awoken;
    [NonSerialized] internal bool started;
    [NonSerialized] internal bool enableDelivered;
    [NonSerialized] internal CallbackSet callbacks = null!;
    [NonSerialized] internal int liveRoutines;
    [NonSerialized] internal bool roomReserved;

    public SceneObject gameObject => owner;

    public Transform transform => owner.transform;

    public override string name { get => owner.name; set => owner.name = value; }

    public string tag { get => owner.tag; set => owner.tag = value; }

    public bool CompareTag(string t) => owner.tag == t;

    internal void AttachTo(SceneObject go)
    {
        owner = go;
        callbacks = CallbackSet.For(GetType());
    }

    /// <summary>A disabled component gets no per-frame callbacks; its object stays as it is.</summary>
    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (!owner.isTemplate) GameEngine.Current.Lifecycle.RefreshComponent(this);
        }
    }

    internal void SetEnabledSilently(bool value) => enabledFlag = value;

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => enableDelivered;

    public T? GetComponent<T>() where T : class => owner.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentsInChildren<T>(includeInactive);

    // ---- callbacks -------------------------------------------------------------------

    protected internal virtual void Awake() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collider other) { }
    protected internal virtual void OnCollisionExit(Collider other) { }

    /// <summary>Makes, before play, what the component would otherwise make the first time it is shown.</summary>
    internal virtual void ReserveRoom() { }

    /// <summary>Gives back what <see cref="ReserveRoom"/> counted on, when the component is destroyed.</summary>
    internal virtual void ReleaseRoom() { }

    // ---- delayed and repeating calls -------------------------------------------------

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this component after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) => GameEngine.Current.Invokes.Schedule(this, methodName, delay, -1f);

    public void Invoke(Action method, float delay) => Invoke(OwnMethodName(method), delay);

    /// <summary>
    /// Calls the method after <paramref name="delay"/> and then every <paramref name="repeatRate"/> game
    /// seconds, keeping to that schedule (a long frame catches up on the calls it missed). A rate shorter
    /// than the usual frame gives one call per frame instead of several, so a method that steps by
    /// <see cref="Time.deltaTime"/> keeps the same pace at any frame rate up to one frame per rate.
    /// </summary>
    public void InvokeRepeating(string methodName, float delay, float repeatRate) =>
        GameEngine.Current.Invokes.Schedule(this, methodName, delay, repeatRate);

    public void InvokeRepeating(Action method, float delay, float repeatRate) => InvokeRepeating(OwnMethodName(method), delay, repeatRate);

    // Calls go by name on this component, so a method of another object or a lambda would call the wrong thing.
    private string OwnMethodName(Action method)
    {
        if (ReferenceEquals(method.Target, this)) return method.Method.Name;
        var owner = method.Target?.ToString() ?? method.Method.DeclaringType?.Name ?? "no object";
        throw new ArgumentException(
            $"{this} can only schedule its own methods by name; \"{method.Method.Name}\" belongs to {owner}", nameof(method));
    }

    public void CancelInvoke() => GameEngine.Current.Invokes.Cancel(this, null);

    public void CancelInvoke(string methodName) => GameEngine.Current.Invokes.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => GameEngine.Current.Invokes.IsScheduled(this, methodName);

    public bool IsInvoking() => GameEngine.Current.Invokes.IsScheduled(this, null);

    // ---- timed routines --------------------------------------------------------------

    /// <summary>Runs an iterator as a timed routine; it runs up to its first yield at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameEngine.Current.Routines.Start(this, routine);

    public Coroutine StartCoroutine(string methodName)
    {
        var method = CallbackSet.FindMethod(GetType(), methodName)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        return StartCoroutine((IEnumerator)method.Invoke(this, null)!);
    }

    /// <summary>
    /// Calls <paramref name="call"/> after <paramref name="seconds"/> of scaled game time, as a routine
    /// that waits once: it is dropped unrun when the object is deactivated or destroyed first. No handle
    /// is given out, so the engine reuses its record; pass a delegate made once to allocate nothing.
    /// </summary>
    public void StartTimedCall(float seconds, Action call) => GameEngine.Current.Routines.StartTimedCall(this, seconds, call);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) GameEngine.Current.Routines.Stop(routine);
    }

    public void StopAllCoroutines() => GameEngine.Current.Routines.StopAll(this);

    public override string ToString() => $"{GetType().Name}({(owner is null ? "" : owner.name)})";
}
