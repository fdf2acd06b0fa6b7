using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Fixtures;

/// <summary>
/// Flat-shaded low-poly shapes for the renderer fixture. Every triangle gets its own vertices and
/// face normal and is wound clockwise seen from outside, as the engine's meshes are.
/// </summary>
internal sealed class FixtureMeshes
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Engine.Color> colors = [];

    /// <summary>A triangle facing <paramref name="outward"/>: its corners are reordered if they face the other way.</summary>
    private void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Engine.Color color, Vector2 ua = default, Vector2 ub = default, Vector2 uc = default)
    {
        var n = Mesh.FaceNormal(a, b, c);
        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, c) = (c, b);
            (ub, uc) = (uc, ub);
            n = -n;
        }
        n = Vector3.Normalize(n);
        vertices.AddRange([a, b, c]);
        normals.AddRange([n, n, n]);
        uvs.AddRange([ua, ub, uc]);
        colors.AddRange([color, color, color]);
    }

    private Mesh Finish(string name)
    {
        var mesh = new Mesh(name) { vertices = [.. vertices] };
        mesh.normals = [.. normals];
        mesh.uv = [.. uvs];
        mesh.colors = [.. colors];
        mesh.triangles = [.. Enumerable.Range(0, vertices.Count)];
        return mesh;
    }

    public static Mesh Box(Vector3 size, Engine.Color color)
    {
        var b = new FixtureMeshes();
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int i = 0; i < 3; i++)
        {
            var n = axes[i];
            var u = axes[(i + 1) % 3];
            var v = axes[(i + 2) % 3];
            for (int sign = -1; sign <= 1; sign += 2)
            {
                var normal = n * sign;
                var c = normal * h;
                var du = u * h;
                var dv = v * h;
                b.Triangle(c - du - dv, c - du + dv, c + du + dv, normal, color);
                b.Triangle(c - du - dv, c + du + dv, c + du - dv, normal, color);
            }
        }
        return b.Finish("FixtureBox");
    }

    /// <summary>A ball of <paramref name="rings"/> bands and <paramref name="segments"/> slices, slightly shaded towards the poles.</summary>
    public static Mesh Sphere(float radius, int rings, int segments, Engine.Color color)
    {
        var b = new FixtureMeshes();
        Vector3 Point(int ring, int segment)
        {
            float polar = MathF.PI * ring / rings;
            float azimuth = MathF.Tau * segment / segments;
            return new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth)) * radius;
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                var p00 = Point(r, s);
                var p01 = Point(r, s + 1);
                var p10 = Point(r + 1, s);
                var p11 = Point(r + 1, s + 1);
                var outward = (p00 + p01 + p10 + p11) * 0.25f;
                if (r > 0) b.Triangle(p00, p01, p11, outward, color);
                if (r < rings - 1) b.Triangle(p00, p11, p10, outward, color);
            }
        }
        return b.Finish("FixtureSphere");
    }

    /// <summary>A coin: a short cylinder around z (its faces look along ±z).</summary>
    public static Mesh Disc(float radius, float thickness, int segments, Engine.Color face, Engine.Color rim)
    {
        var b = new FixtureMeshes();
        float hz = thickness * 0.5f;
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments, a1 = MathF.Tau * (s + 1) / segments;
            var p0 = new Vector3(MathF.Cos(a0) * radius, MathF.Sin(a0) * radius, 0f);
            var p1 = new Vector3(MathF.Cos(a1) * radius, MathF.Sin(a1) * radius, 0f);
            var front = new Vector3(0f, 0f, -hz);
            var back = new Vector3(0f, 0f, hz);
            b.Triangle(front, p0 + front, p1 + front, -Vector3.UnitZ, face);
            b.Triangle(back, p0 + back, p1 + back, Vector3.UnitZ, face);
            var outward = (p0 + p1) * 0.5f;
            b.Triangle(p0 + front, p1 + front, p1 + back, outward, rim);
            b.Triangle(p0 + front, p1 + back, p0 + back, outward, rim);
        }
        return b.Finish("FixtureDisc");
    }

    /// <summary>
    /// A flat ground strip along +z, cut into short rows so the world bend can curve it: a darker
    /// verge on each side of a light path, tiled texture coordinates (u across, v along).
    /// </summary>
    public static Mesh Strip(float width, float length, float rowLength, float startZ, Engine.Color path, Engine.Color verge)
    {
        var b = new FixtureMeshes();
        float half = width * 0.5f;
        float[] xs = [-half, -half * 0.7f, half * 0.7f, half];
        int rows = (int)MathF.Ceiling(length / rowLength);
        for (int r = 0; r < rows; r++)
        {
            float z0 = startZ + r * rowLength, z1 = z0 + rowLength;
            for (int c = 0; c < 3; c++)
            {
                float x0 = xs[c], x1 = xs[c + 1];
                var color = c == 1 ? path : verge;
                Vector2 Uv(float x, float z) => new((x + half) / width, z / 4f);
                b.Triangle(new(x0, 0f, z0), new(x0, 0f, z1), new(x1, 0f, z1), Vector3.UnitY, color, Uv(x0, z0), Uv(x0, z1), Uv(x1, z1));
                b.Triangle(new(x0, 0f, z0), new(x1, 0f, z1), new(x1, 0f, z0), Vector3.UnitY, color, Uv(x0, z0), Uv(x1, z1), Uv(x1, z0));
            }
        }
        return b.Finish("FixtureStrip");
    }
}
