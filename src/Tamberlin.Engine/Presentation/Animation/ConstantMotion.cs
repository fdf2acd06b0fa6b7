using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Moves and turns its object at fixed rates per second of game time, every frame while enabled:
/// a creature that swims off once a trigger switches this on, a wheel that keeps turning.
/// </summary>
public sealed class ConstantMotion : Behaviour
{
    /// <summary>Units per second.</summary>
    public Vector3 moveUnitsPerSecond;

    /// <summary>Euler degrees per second.</summary>
    public Vector3 rotateDegreesPerSecond;

    /// <summary>The axes both rates are taken along.</summary>
    public Space space = Space.Self;

    protected internal override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        if (moveUnitsPerSecond != Vector3.Zero) transform.Translate(moveUnitsPerSecond * dt, space);
        if (rotateDegreesPerSecond != Vector3.Zero) transform.Rotate(rotateDegreesPerSecond * dt, space);
    }
}
