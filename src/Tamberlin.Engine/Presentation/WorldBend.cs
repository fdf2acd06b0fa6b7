using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// The world-bending controller. The path is straight in the scene; bent scenery is drawn pushed
/// sideways by <c>sidewaysBend × curvature × d²</c>, d being how far a point lies ahead of the camera
/// beyond <see cref="bendStartDistance"/>. A positive bend curves the road ahead to the left.
/// </summary>
public sealed class WorldBend : Behaviour
{
    /// <summary>The game's bend value; its turn cycle keeps it within about ±8.</summary>
    public float sidewaysBend;

    /// <summary>Sideways units per unit of bend and per squared unit of distance.</summary>
    public float curvature = 0.0006f;

    /// <summary>Distance ahead of the camera before which nothing bends.</summary>
    public float bendStartDistance = 5f;

    /// <summary>
    /// Where a world point is drawn: moved along the camera's horizontal right axis, by how far it
    /// lies ahead along the camera's horizontal forward axis.
    /// </summary>
    public Vector3 Apply(Vector3 world, Vector3 cameraPosition, Vector3 cameraForward)
    {
        var forward = new Vector3(cameraForward.X, 0f, cameraForward.Z);
        var len = forward.Length();
        if (len < 1e-6f) return world;
        forward /= len;
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float ahead = MathF.Max(0f, Vector3.Dot(world - cameraPosition, forward) - bendStartDistance);
        return world - right * (sidewaysBend * curvature * ahead * ahead);
    }

    protected internal override void OnEnable() => GameEngine.Current.Presentation.WorldBends.Add(this);

    protected internal override void OnDisable() => GameEngine.Current.Presentation.WorldBends.Remove(this);
}
