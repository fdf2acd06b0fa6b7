namespace Tamberlin.Engine;

/// <summary>A state of an <see cref="AnimatorStateMachine"/>: a clip played at a speed.</summary>
public sealed record AnimatorState(string name, AnimationClipData clip, float speed = 1f);
