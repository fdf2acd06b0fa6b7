namespace Tamberlin.Engine;

/// <summary>
/// Clip animation played by clip name, in game time. <see cref="Play(string)"/> cuts to a clip from
/// its start; <see cref="CrossFade"/> blends into it while the others fade out. A clip that plays
/// once stops on its last pose; the pose is left as it is when the component stops or is disabled.
/// </summary>
public sealed class Animation : Behaviour
{
    [NonSerialized] private readonly List<ClipPlay> plays = new(4);
    [NonSerialized] private AnimationRig? rig;

    /// <summary>The clip <see cref="Play()"/> plays and, with <see cref="playAutomatically"/>, each activation starts.</summary>
    public AnimationClipData? clip;

    /// <summary>The clips that can be played by name.</summary>
    public AnimationClipData[] clips = [];

    public bool playAutomatically = true;

    /// <summary>Some clip is playing (a clip held by ClampForever counts).</summary>
    public bool isPlaying => plays.Count > 0;

    /// <summary>The clip is playing or still fading out.</summary>
    public bool IsPlaying(string clipName)
    {
        foreach (var p in plays)
        {
            if (p.clip.name == clipName) return true;
        }
        return false;
    }

    public AnimationClipData? GetClip(string clipName)
    {
        foreach (var c in clips)
        {
            if (c.name == clipName) return c;
        }
        return clip is not null && clip.name == clipName ? clip : null;
    }

    /// <summary>Adds a clip to those playable by name (a clip of the same name is replaced).</summary>
    public void AddClip(AnimationClipData newClip)
    {
        for (int i = 0; i < clips.Length; i++)
        {
            if (clips[i].name == newClip.name)
            {
                clips[i] = newClip;
                return;
            }
        }
        clips = [.. clips, newClip];
    }

    public bool Play() => clip is not null && Play(clip.name);

    /// <summary>Stops every clip and plays this one from its start.</summary>
    public bool Play(string clipName)
    {
        var c = Resolve(clipName);
        if (c is null) return false;
        plays.Clear();
        plays.Add(new ClipPlay(c, 0f, 1f, 1f, 0f));
        Pose();
        return true;
    }

    /// <summary>
    /// Fades this clip in over <paramref name="fadeLength"/> seconds and the others out. A clip that
    /// is already playing keeps its time; one that is not starts from its beginning.
    /// </summary>
    public void CrossFade(string clipName, float fadeLength = 0.3f)
    {
        var c = Resolve(clipName);
        if (c is null) return;
        if (fadeLength <= 0f)
        {
            Play(clipName);
            return;
        }
        float rate = 1f / fadeLength;
        bool found = false;
        for (int i = 0; i < plays.Count; i++)
        {
            var p = plays[i];
            bool isTarget = p.clip == c;
            found |= isTarget;
            plays[i] = p with { target = isTarget ? 1f : 0f, fadeRate = rate };
        }
        if (!found) plays.Add(new ClipPlay(c, 0f, 0f, 1f, rate));
    }

    public void Stop() => plays.Clear();

    public void Stop(string clipName)
    {
        for (int i = plays.Count - 1; i >= 0; i--)
        {
            if (plays[i].clip.name == clipName) plays.RemoveAt(i);
        }
    }

    internal void Tick(float deltaTime)
    {
        if (plays.Count == 0) return;
        for (int i = 0; i < plays.Count; i++)
        {
            var p = plays[i];
            float weight = p.fadeRate > 0f ? MoveTowards(p.weight, p.target, p.fadeRate * deltaTime) : p.target;
            plays[i] = p with { time = p.time + deltaTime, weight = weight };
        }
        Pose();
        for (int i = plays.Count - 1; i >= 0; i--)
        {
            var p = plays[i];
            bool fadedOut = p.target <= 0f && p.weight <= 0f;
            bool ended = p.clip.wrapMode == WrapMode.Once && p.time >= p.clip.length;
            if (fadedOut || ended) plays.RemoveAt(i);
        }
    }

    // Clones are shown mid-run; their rig is made with them.
    internal override void ReserveRoom()
    {
        GameEngine.Current.Animation.ReserveAnimation();
        rig ??= new AnimationRig(transform);
        if (clip is not null) rig.Prepare(clip);
        foreach (var c in clips) rig.Prepare(c);
    }

    internal override void ReleaseRoom() => GameEngine.Current.Animation.ReleaseAnimation();

    protected internal override void OnEnable()
    {
        GameEngine.Current.Animation.Add(this);
        if (playAutomatically && clip is not null) Play(clip.name);
    }

    protected internal override void OnDisable()
    {
        GameEngine.Current.Animation.Remove(this);
        plays.Clear();
    }

    private AnimationClipData? Resolve(string clipName)
    {
        var c = GetClip(clipName);
        if (c is null) Log.Warning($"Animation on \"{name}\" has no clip \"{clipName}\"");
        return c;
    }

    private void Pose()
    {
        if (gameObject.IsTemplate) return;
        rig ??= new AnimationRig(transform);
        float total = 0f;
        foreach (var p in plays) total += p.weight;
        float norm = total > 1f ? 1f / total : 1f;
        rig.BeginMix();
        foreach (var p in plays) rig.Sample(p.clip, p.clip.WrapTime(p.time), p.weight * norm);
        rig.ApplyMix();
    }

    // The tolerance lets a fade of n frames end on its n-th frame despite float drift.
    private static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step + 1e-5f ? target : value + MathF.CopySign(step, target - value);

    private readonly record struct ClipPlay(AnimationClipData clip, float time, float weight, float target, float fadeRate);
}
