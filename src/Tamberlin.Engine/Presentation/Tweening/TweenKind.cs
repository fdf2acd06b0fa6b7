namespace Tamberlin.Engine;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    Move,
    LocalMove,
    Scale,
    PunchScale,
}
