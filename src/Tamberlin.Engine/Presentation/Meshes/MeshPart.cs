using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>A mesh placed by a matrix (row vectors, as <see cref="Transform.localToWorldMatrix"/>) and tinted, for merging.</summary>
public readonly record struct MeshPart(Mesh mesh, Matrix4x4 transform, Color tint)
{
    public MeshPart(Mesh mesh, Matrix4x4 transform) : this(mesh, transform, Color.white)
    {
    }
}
