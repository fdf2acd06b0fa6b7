using System.Numerics;

namespace Tamberlin.Desktop.Rendering.Scene;

/// <summary>Per-camera values every scene shader gets, in raylib's right-handed space.</summary>
internal struct FrameUniforms
{
    public Vector3 viewPosition;

    /// <summary>raylib view then projection, in one matrix.</summary>
    public Matrix4x4 viewProjection;
    public Vector4 fogParams;
    public Vector3 fogColor;
    public Vector3 ambient;
    public Vector3 bendOrigin;
    public Vector3 bendForward;
    public Vector3 bendRight;

    /// <summary>Sideways units per squared unit ahead (0: straight) and the distance before the bend starts.</summary>
    public Vector2 bend;

    public Vector3 sunDirection;
    public Vector3 sunColor;
    public LightSet lights;
}
