namespace Tamberlin.Engine;

/// <summary>One animator's run through its controller.</summary>
public abstract class AnimatorPlayback
{
    /// <summary>Advances by <paramref name="deltaTime"/> (already multiplied by the animator's speed) and poses the parts.</summary>
    public abstract void Update(float deltaTime);

    /// <summary>Jumps to a state at a point of its clip (0 start, 1 end); false when there is no such state.</summary>
    public abstract bool Play(string stateName, float normalizedTime);

    public abstract string? CurrentStateName { get; }

    /// <summary>How far the current state's clip has played: 1 is one full length.</summary>
    public abstract float NormalizedTime { get; }

    /// <summary>True while blending from one state into another.</summary>
    public abstract bool InTransition { get; }

    /// <summary>Looks up ahead of play what the first frames would otherwise look up.</summary>
    public virtual void Prepare() { }

    /// <summary>Puts the animated parts back as they were before the first frame.</summary>
    public abstract void Reset();

    /// <summary>
    /// Starts over as a new playback would: the first state from its beginning, the parts' present
    /// pose taken as their rest pose. An animator re-enabled reuses its playback this way.
    /// </summary>
    public abstract void Restart();
}
