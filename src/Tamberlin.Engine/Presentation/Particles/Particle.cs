using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>One live particle, as the renderer draws it: a camera-facing square.</summary>
public struct Particle
{
    /// <summary>World position, refreshed every frame whatever the simulation space.</summary>
    public Vector3 position;

    /// <summary>Velocity in the simulation space.</summary>
    public Vector3 velocity;

    public Color color;

    /// <summary>Edge length in world units.</summary>
    public float size;

    public float age;

    public float lifetime;

    internal Vector3 simulatedPosition;
    internal float startSize;
}
