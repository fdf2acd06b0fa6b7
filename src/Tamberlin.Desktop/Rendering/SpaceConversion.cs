using System.Numerics;

namespace Tamberlin.Desktop.Rendering;

/// <summary>
/// The engine's left-handed space (+z forward) drawn in raylib's right-handed one by mirroring z.
/// Engine matrices are row-vector (v × M); raylib's are column-vector, which in the binding's
/// <see cref="Matrix4x4"/> is the transpose.
/// </summary>
internal static class SpaceConversion
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>
    /// Model matrix for raylib from an engine local-to-world matrix: the mesh stays in engine space
    /// and the mirror is applied after it. The camera is mirrored as well, so the picture (and the
    /// winding of a triangle on the screen) is the same as in the engine's space.
    /// </summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * MirrorZ);
}
