namespace Tamberlin.Engine;

/// <summary>
/// A way out of a state (or out of any state): taken when every condition holds and, with an exit
/// time, once the state has played that far (1 = its clip's end); the two states blend over
/// <paramref name="blendTime"/> seconds.
/// </summary>
public sealed record AnimatorTransition(string? from, string to, AnimatorCondition[] conditions, float blendTime, float? exitTime);
