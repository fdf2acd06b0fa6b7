namespace Tamberlin.Engine;

/// <summary>
/// Plays a controller on its object, driven by bool parameters, every frame in game time times
/// <see cref="speed"/>. Disabling it or deactivating its object starts it over: the parts return to
/// their rest pose and the parameters to their defaults.
/// </summary>
public sealed class Animator : Behaviour
{
    [NonSerialized] private Dictionary<string, bool>? bools;
    [NonSerialized] private bool boolsStale;
    [NonSerialized] private AnimatorPlayback? playback;
    [NonSerialized] private bool playbackStartsOver;
    [NonSerialized] private AnimatorController? playbackController;
    [NonSerialized] private HashSet<string>? reportedUnknown;

    public AnimatorController? controller;

    /// <summary>Playback speed: 1 normal, 0 frozen.</summary>
    public float speed = 1f;

    public string? currentStateName => Playback?.CurrentStateName;

    public bool IsInState(string stateName) => currentStateName == stateName;

    /// <summary>How far the current state has played: 1 is one length of its clip.</summary>
    public float normalizedTime => Playback?.NormalizedTime ?? 0f;

    public bool isInTransition => Playback?.InTransition ?? false;

    public void SetBool(string parameter, bool value)
    {
        var table = Bools();
        if (!table.ContainsKey(parameter)) ReportUnknown(parameter);
        table[parameter] = value;
    }

    public bool GetBool(string parameter)
    {
        if (Bools().TryGetValue(parameter, out var value)) return value;
        ReportUnknown(parameter);
        return false;
    }

    /// <summary>Jumps straight to a state, without blending.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        var p = Playback;
        if (p is null || !p.Play(stateName, normalizedTime))
            Log.Warning($"Animator on \"{name}\" has no state \"{stateName}\" to play");
    }

    internal void Tick(float deltaTime) => Playback?.Update(deltaTime * speed);

    // Clones are shown mid-run; their playback and parameter table are made with them.
    internal override void ReserveRoom()
    {
        GameEngine.Current.Animation.ReserveAnimator();
        Playback?.Prepare();
        Bools();
    }

    internal override void ReleaseRoom() => GameEngine.Current.Animation.ReleaseAnimator();

    protected internal override void OnEnable() => GameEngine.Current.Animation.Add(this);

    protected internal override void OnDisable()
    {
        GameEngine.Current.Animation.Remove(this);
        // The playback and the parameter table are kept and started over on the next use, so an
        // object switched off and on again (pooled, recycled) allocates nothing.
        playback?.Reset();
        playbackStartsOver = playback is not null;
        boolsStale = true;
    }

    private AnimatorPlayback? Playback
    {
        get
        {
            if (controller is null || gameObject.IsTemplate) return null;
            if (playback is null || playbackController != controller)
            {
                playback?.Reset();
                playbackController = controller;
                playback = controller.CreatePlayback(this);
                playbackStartsOver = false;
            }
            else if (playbackStartsOver)
            {
                playback.Restart();
                playbackStartsOver = false;
            }
            return playback;
        }
    }

    private Dictionary<string, bool> Bools()
    {
        if (bools is null || boolsStale)
        {
            bools ??= new Dictionary<string, bool>(StringComparer.Ordinal);
            bools.Clear();
            boolsStale = false;
            // The state machine's own table is walked without boxing its enumerator.
            if (controller?.BoolDefaults is Dictionary<string, bool> defaults)
            {
                foreach (var (key, value) in defaults) bools[key] = value;
            }
            else if (controller is not null)
            {
                foreach (var (key, value) in controller.BoolDefaults) bools[key] = value;
            }
        }
        return bools;
    }

    private void ReportUnknown(string parameter)
    {
        if (controller is null || controller.BoolDefaults.ContainsKey(parameter)) return;
        reportedUnknown ??= new HashSet<string>(StringComparer.Ordinal);
        if (reportedUnknown.Add(parameter))
            Log.Warning($"Animator on \"{name}\": controller \"{controller.name}\" has no bool \"{parameter}\"");
    }
}
