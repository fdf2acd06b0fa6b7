namespace Tamberlin.Engine;

/// <summary>
/// What an animator plays: an asset shared by every animator that uses it. It makes one playback
/// per animator, which keeps that animator's state; <see cref="AnimatorStateMachine"/> is the
/// usual kind, content may write its own.
/// </summary>
public abstract class AnimatorController : EngineObject
{
    /// <summary>The bool parameters the controller reads, with their starting values.</summary>
    public abstract IReadOnlyDictionary<string, bool> BoolDefaults { get; }

    public abstract AnimatorPlayback CreatePlayback(Animator animator);
}
