namespace Tamberlin.Engine;

/// <summary>Two colliders found touching at a physics step; a trigger pair when either side is a trigger.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B, bool Trigger);
