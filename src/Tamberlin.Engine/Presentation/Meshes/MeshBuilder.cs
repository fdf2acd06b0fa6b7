using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>Collects vertices and triangles for a mesh; triangles are turned to face a given side.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds the triangle wound so that its front faces <paramref name="outward"/>; degenerate ones are left out.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var face = Mesh.FaceNormal(positions[a], positions[b], positions[c]);
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d, Vector3 outward)
    {
        Triangle(a, b, c, outward);
        Triangle(a, c, d, outward);
    }

    public Vector3 Position(int i) => positions[i];

    public Mesh Build(string name, Color? color)
    {
        var mesh = new Mesh(name) { vertices = [.. positions] };
        mesh.normals = [.. normals];
        mesh.uv = [.. uvs];
        if (color is { } c) mesh.colors = Enumerable.Repeat(c, positions.Count).ToArray();
        mesh.triangles = [.. indices];
        return mesh;
    }
}
