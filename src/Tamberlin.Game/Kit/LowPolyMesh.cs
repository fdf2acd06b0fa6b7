namespace Tamberlin.Game.Kit;

/// <summary>
/// Builds flat-shaded, vertex-coloured meshes shape by shape: every triangle has its own corners and
/// face normal, is turned to face outwards, and gets texture coordinates by projecting onto the
/// plane it faces most, <see cref="uvTile"/> units per texture repeat.
/// </summary>
internal sealed class LowPolyMesh
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];

    /// <summary>World units one texture repeat covers.</summary>
    public float uvTile = 4f;

    /// <summary>Applied to every point added, so a shape can be built about the origin and placed.</summary>
    public Matrix4x4 placement = Matrix4x4.Identity;

    public int TriangleCount => positions.Count / 3;

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 outward)
    {
        a = Vector3.Transform(a, placement);
        b = Vector3.Transform(b, placement);
        c = Vector3.Transform(c, placement);
        outward = Vector3.TransformNormal(outward, placement);
        var n = Mesh.FaceNormal(a, b, c);
        if (n.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, c) = (c, b);
            n = -n;
        }
        n = Vector3.Normalize(n);
        Add(a, n, color);
        Add(b, n, color);
        Add(c, n, color);
    }

    /// <summary>A triangle with its own texture coordinates (leaves mapped along the frond).</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Vector2 ua, Vector2 ub, Vector2 uc, Color color, Vector3 outward)
    {
        int first = positions.Count;
        Triangle(a, b, c, color, outward);
        if (positions.Count == first) return;
        // Triangle may have swapped b and c to face outwards; keep each corner's coordinate with it.
        bool swapped = Vector3.Distance(positions[first + 1], Vector3.Transform(b, placement)) > 1e-5f;
        uvs[first] = ua;
        uvs[first + 1] = swapped ? uc : ub;
        uvs[first + 2] = swapped ? ub : uc;
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 outward)
    {
        Triangle(a, b, c, color, outward);
        Triangle(a, c, d, color, outward);
    }

    /// <param name="bottom">False leaves out the face underneath, for boxes never seen from below.</param>
    public void Box(Vector3 centre, Vector3 size, Color color, bool bottom = true) => Box(centre, size, Quaternion.Identity, color, bottom);

    /// <inheritdoc cref="Box(Vector3, Vector3, Color, bool)"/>
    public void Box(Vector3 centre, Vector3 size, Quaternion rotation, Color color, bool bottom = true)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), rotation);
        Vector3 N(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), rotation);
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), color, N(0, 0, -1));
        Quad(P(-1, -1, 1), P(-1, 1, 1), P(1, 1, 1), P(1, -1, 1), color, N(0, 0, 1));
        Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), color, N(-1, 0, 0));
        Quad(P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), color, N(1, 0, 0));
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), color, N(0, 1, 0));
        if (bottom) Quad(P(-1, -1, -1), P(-1, -1, 1), P(1, -1, 1), P(1, -1, -1), color, N(0, -1, 0));
    }

    /// <summary>A frustum of <paramref name="sides"/> faces from <paramref name="bottom"/> up to <paramref name="top"/> (a cone when the top radius is 0).</summary>
    public void Column(Vector3 bottom, Vector3 top, float bottomRadius, float topRadius, int sides, Color color, bool caps = true, float twist = 0f)
    {
        var axis = Vector3.Normalize(top - bottom);
        var side = MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(side, axis));
        var v = Vector3.Cross(axis, u);
        Vector3 Ring(Vector3 centre, float radius, int i)
        {
            float a = MathF.Tau * i / sides + twist;
            return centre + (u * MathF.Cos(a) + v * MathF.Sin(a)) * radius;
        }
        var mid = (bottom + top) * 0.5f;
        for (int i = 0; i < sides; i++)
        {
            var b0 = Ring(bottom, bottomRadius, i);
            var b1 = Ring(bottom, bottomRadius, i + 1);
            var t0 = Ring(top, topRadius, i);
            var t1 = Ring(top, topRadius, i + 1);
            var outward = (b0 + b1 + t0 + t1) * 0.25f - mid;
            if (topRadius > 1e-5f) Quad(b0, t0, t1, b1, color, outward);
            else Triangle(b0, top, b1, color, outward);
            if (!caps) continue;
            Triangle(bottom, b0, b1, color, -axis);
            if (topRadius > 1e-5f) Triangle(top, t0, t1, color, axis);
        }
    }

    /// <summary>A faceted ball; <paramref name="roughness"/> pushes its corners in and out (rocks, bushes) by a seeded pattern.</summary>
    public void Ball(Vector3 centre, Vector3 radii, int segments, int rings, Color color, float roughness = 0f, int seed = 0)
    {
        var points = new Vector3[(rings + 1) * segments];
        for (int r = 0; r <= rings; r++)
        {
            float theta = MathF.PI * r / rings;
            for (int s = 0; s < segments; s++)
            {
                float phi = MathF.Tau * s / segments + (r % 2) * MathF.PI / segments;
                var dir = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                float bump = r == 0 || r == rings ? 1f : 1f + roughness * (Hash(seed, r * 131 + s) * 2f - 1f);
                points[r * segments + s] = centre + dir * radii * bump;
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int s1 = (s + 1) % segments;
                var a = points[r * segments + s];
                var b = points[r * segments + s1];
                var c = points[(r + 1) * segments + s1];
                var d = points[(r + 1) * segments + s];
                var outward = (a + b + c + d) * 0.25f - centre;
                if (r > 0) Triangle(a, b, c, color, outward);
                if (r < rings - 1) Triangle(a, c, d, color, outward);
                else Triangle(a, b, d, color, outward);
            }
        }
    }

    /// <summary>A flat round plate facing ±<paramref name="normal"/> with a rim of the given thickness (a coin).</summary>
    public void Disc(Vector3 centre, Vector3 normal, float radius, float thickness, int segments, Color face, Color rim)
    {
        normal = Vector3.Normalize(normal);
        var side = MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var u = Vector3.Normalize(Vector3.Cross(side, normal));
        var v = Vector3.Cross(normal, u);
        var front = centre + normal * (thickness * 0.5f);
        var back = centre - normal * (thickness * 0.5f);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var d0 = u * MathF.Cos(a0) + v * MathF.Sin(a0);
            var d1 = u * MathF.Cos(a1) + v * MathF.Sin(a1);
            Triangle(front, front + d0 * radius, front + d1 * radius, face, normal);
            Triangle(back, back + d0 * radius, back + d1 * radius, face, -normal);
            Quad(front + d0 * radius, back + d0 * radius, back + d1 * radius, front + d1 * radius, rim, d0 + d1);
        }
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name) { vertices = [.. positions] };
        mesh.normals = [.. normals];
        mesh.uv = [.. uvs];
        mesh.colors = [.. colors];
        mesh.triangles = [.. Enumerable.Range(0, positions.Count)];
        return mesh;
    }

    /// <summary>A repeatable pseudo-random number in [0, 1] for a seed and an index.</summary>
    public static float Hash(int seed, int index)
    {
        unchecked
        {
            uint h = (uint)(seed * 73856093) ^ (uint)(index * 19349663) ^ 0x9E3779B9u;
            h ^= h >> 15;
            h *= 0x2C1B3C6Du;
            h ^= h >> 12;
            h *= 0x297A2D39u;
            h ^= h >> 15;
            return (h & 0xFFFFFF) / 16_777_215f;
        }
    }

    private void Add(Vector3 p, Vector3 n, Color color)
    {
        positions.Add(p);
        normals.Add(n);
        colors.Add(color);
        var a = Vector3.Abs(n);
        var uv = a.Y >= a.X && a.Y >= a.Z ? new Vector2(p.X, p.Z) : a.X >= a.Z ? new Vector2(p.Z, -p.Y) : new Vector2(p.X, -p.Y);
        uvs.Add(uv / uvTile);
    }
}
