/*
 * Generates basic meshes by adding vertices to a MeshBuilder and joining them with quads and
 * triangles. Each shape passes a direction that points out of its surface, and the builder turns
 * the winding to match, so the corner order only has to go round the face. Curved shapes repeat
 * their first column of vertices at the end, because the texture's u is 0 on one side of the seam
 * and 1 on the other. Discs, cylinders and cones share AddCap for their flat ends. Segment counts
 * that are too low are raised to the smallest that still gives a shape.
 */
using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Low-poly shapes centred on the origin, with outward normals and texture coordinates; a colour
/// given fills the vertex colours. <see cref="Faceted"/> gives any of them the flat-shaded look.
/// </summary>
public static class MeshPrimitives
{
    /// <summary>
    /// Each face has four vertices of its own, 24 in all, because a corner shared by three faces
    /// could hold only one normal and the edges would shade as if rounded.
    /// </summary>
    public static Mesh Box(Vector3 size, Color? color = null)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Span<(Vector3 normal, Vector3 up)> faces =
        [
            (Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, -Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY),
        ];
        foreach (var (n, up) in faces)
        {
            // Seen from outside (looking along −n), "right" is up × forward in this left-handed space.
            var right = Vector3.Cross(up, -n);
            // Multiplying a unit axis by the half size picks out that axis's extent. For size (2,
            // 4, 6) the +x face has its centre at (1, 0, 0), u = (0, 0, 3) and v = (0, 2, 0).
            var centre = n * h;
            var u = right * h;
            var v = up * h;
            int bl = b.Vertex(centre - u - v, n, new Vector2(0f, 1f));
            int tl = b.Vertex(centre - u + v, n, new Vector2(0f, 0f));
            int tr = b.Vertex(centre + u + v, n, new Vector2(1f, 0f));
            int br = b.Vertex(centre + u - v, n, new Vector2(1f, 1f));
            b.Quad(bl, tl, tr, br, n);
        }
        return b.Build("Box", color);
    }

    /// <summary>A flat grid in the x-z plane facing up.</summary>
    public static Mesh Plane(float width, float depth, int segmentsX = 1, int segmentsZ = 1, Color? color = null)
    {
        segmentsX = Math.Max(1, segmentsX);
        segmentsZ = Math.Max(1, segmentsZ);
        var b = new MeshBuilder();
        for (int z = 0; z <= segmentsZ; z++)
        {
            for (int x = 0; x <= segmentsX; x++)
            {
                float u = (float)x / segmentsX, v = (float)z / segmentsZ;
                // Texture v runs against z, so v = 0 lies on the far (+z) edge, as it lies on the
                // top edge of an upright quad.
                b.Vertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, 1f - v));
            }
        }
        // Vertices lie row after row along x, one more per row than there are segments. With two
        // segments a row is 3, so cell (1, 1) starts at vertex 4 and uses 4, 7, 8 and 5.
        int row = segmentsX + 1;
        for (int z = 0; z < segmentsZ; z++)
        {
            for (int x = 0; x < segmentsX; x++)
            {
                int i = z * row + x;
                b.Quad(i, i + row, i + row + 1, i + 1, Vector3.UnitY);
            }
        }
        return b.Build("Plane", color);
    }

    /// <summary>A rectangle in the x-y plane facing −z (towards a camera that looks along +z).</summary>
    public static Mesh Quad(float width, float height, Color? color = null)
    {
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        float w = width * 0.5f, h = height * 0.5f;
        int bl = b.Vertex(new Vector3(-w, -h, 0f), n, new Vector2(0f, 1f));
        int tl = b.Vertex(new Vector3(-w, h, 0f), n, new Vector2(0f, 0f));
        int tr = b.Vertex(new Vector3(w, h, 0f), n, new Vector2(1f, 0f));
        int br = b.Vertex(new Vector3(w, -h, 0f), n, new Vector2(1f, 1f));
        b.Quad(bl, tl, tr, br, n);
        return b.Build("Quad", color);
    }

    /// <summary>A round plate in the x-z plane facing up.</summary>
    public static Mesh Disc(float radius, int segments = 16, Color? color = null)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        int centre = b.Vertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        // The cap's triangles refer to the centre by index, so it has to be in the builder first.
        AddCap(b, centre, radius, 0f, segments, Vector3.UnitY);
        return b.Build("Disc", color);
    }

    /// <summary>
    /// Rings run from the top pole (theta 0) to the bottom one (theta π), and the smooth normal of
    /// a vertex is its direction from the centre.
    /// </summary>
    public static Mesh Sphere(float radius, int segments = 12, int rings = 8, Color? color = null)
    {
        segments = Math.Max(3, segments);
        rings = Math.Max(2, rings);
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float theta = MathF.PI * r / rings;
            for (int s = 0; s <= segments; s++)
            {
                float phi = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
                b.Vertex(n * radius, n, new Vector2((float)s / segments, (float)r / rings));
            }
        }
        int row = segments + 1;
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int i = r * row + s;
                // The sphere is centred on the origin, so the sum of two opposite corners points
                // outwards.
                var outward = b.Position(i) + b.Position(i + row + 1);
                // In the top ring i and i + 1 are both at the pole; the builder drops that empty
                // triangle and keeps the other, which closes the cap.
                b.Quad(i, i + 1, i + row + 1, i + row, outward);
            }
        }
        return b.Build("Sphere", color);
    }

    /// <summary>An upright cylinder (along y) with both caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12, Color? color = null)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float h = height * 0.5f;
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.Tau * s / segments;
            var radial = new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
            float u = (float)s / segments;
            // Each step adds the bottom vertex and then the top one, so bottoms have even indices
            // and tops odd ones; the side loop below relies on this.
            b.Vertex(radial * radius + new Vector3(0f, -h, 0f), radial, new Vector2(u, 1f));
            b.Vertex(radial * radius + new Vector3(0f, h, 0f), radial, new Vector2(u, 0f));
        }
        for (int s = 0; s < segments; s++)
        {
            int i = s * 2;
            // Bottom corner plus the opposite top corner: the heights cancel and the radial
            // direction is left.
            var outward = b.Position(i) + b.Position(i + 3);
            b.Quad(i, i + 1, i + 3, i + 2, outward with { Y = 0f });
        }
        // The caps get their own rim vertices, since those of the side carry radial normals and
        // would blur the edge.
        AddCap(b, b.Vertex(new Vector3(0f, h, 0f), Vector3.UnitY, new Vector2(0.5f, 0.5f)), radius, h, segments, Vector3.UnitY);
        AddCap(b, b.Vertex(new Vector3(0f, -h, 0f), -Vector3.UnitY, new Vector2(0.5f, 0.5f)), radius, -h, segments, -Vector3.UnitY);
        return b.Build("Cylinder", color);
    }

    /// <summary>An upright cone (apex up) with its base.</summary>
    public static Mesh Cone(float radius, float height, int segments = 12, Color? color = null)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        float h = height * 0.5f;
        var apex = new Vector3(0f, h, 0f);
        for (int s = 0; s < segments; s++)
        {
            float phi0 = MathF.Tau * s / segments, phi1 = MathF.Tau * (s + 1) / segments, mid = (phi0 + phi1) * 0.5f;
            // The apex is added once per side, with the normal at the middle of that side; a
            // single shared apex could not suit slopes facing different ways.
            int a = b.Vertex(apex, SlopeNormal(mid, radius, height), new Vector2(((float)s + 0.5f) / segments, 0f));
            int p0 = b.Vertex(Rim(phi0, radius, -h), SlopeNormal(phi0, radius, height), new Vector2((float)s / segments, 1f));
            int p1 = b.Vertex(Rim(phi1, radius, -h), SlopeNormal(phi1, radius, height), new Vector2((float)(s + 1) / segments, 1f));
            b.Triangle(a, p0, p1, SlopeNormal(mid, radius, height));
        }
        AddCap(b, b.Vertex(new Vector3(0f, -h, 0f), -Vector3.UnitY, new Vector2(0.5f, 0.5f)), radius, -h, segments, -Vector3.UnitY);
        return b.Build("Cone", color);
    }

    /// <summary>A ring lying in the x-z plane: <paramref name="radius"/> to the tube's centre, <paramref name="tubeRadius"/> across.</summary>
    public static Mesh Torus(float radius, float tubeRadius, int segments = 16, int sides = 8, Color? color = null)
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var b = new MeshBuilder();
        for (int s = 0; s <= segments; s++)
        {
            float u = MathF.Tau * s / segments;
            var radial = new Vector3(MathF.Cos(u), 0f, MathF.Sin(u));
            for (int k = 0; k <= sides; k++)
            {
                float v = MathF.Tau * k / sides;
                // A unit vector from the tube's centre line to its surface, serving as both offset
                // and normal. The whole ring therefore measures 2 × (radius + tubeRadius) across.
                var n = radial * MathF.Cos(v) + Vector3.UnitY * MathF.Sin(v);
                b.Vertex(radial * radius + n * tubeRadius, n, new Vector2((float)s / segments, (float)k / sides));
            }
        }
        int row = sides + 1;
        for (int s = 0; s < segments; s++)
        {
            for (int k = 0; k < sides; k++)
            {
                int i = s * row + k;
                var centre = (b.Position(i) + b.Position(i + row + 1)) * 0.5f;
                // The nearest point on the tube's centre line. The direction must start there and
                // not at the origin, because the inner side faces the axis: with radius 2 and tube
                // radius 0.5, a face near x = 1.5 gets about -0.5 in x.
                var ring = Vector3.Normalize(centre with { Y = 0f }) * radius;
                b.Quad(i, i + 1, i + row + 1, i + row, centre - ring);
            }
        }
        return b.Build("Torus", color);
    }

    /// <summary>
    /// The same shape with every triangle on its own vertices and a face normal, for the faceted
    /// low-poly look.
    /// </summary>
    public static Mesh Faceted(Mesh source)
    {
        var v = source.vertices;
        var uv = source.uv;
        var colors = source.colors;
        var t = source.triangles;
        // One vertex per index, so triangles share none and each can keep its flat normal. The
        // source mesh is only read.
        var positions = new Vector3[t.Length];
        var normals = new Vector3[t.Length];
        // Missing texture coordinates or colours stay empty, which Mesh accepts as "none".
        var uvs = uv.Length > 0 ? new Vector2[t.Length] : [];
        var cols = colors.Length > 0 ? new Color[t.Length] : [];
        var indices = new int[t.Length];
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Normalize(Mesh.FaceNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]));
            for (int k = 0; k < 3; k++)
            {
                positions[i + k] = v[t[i + k]];
                normals[i + k] = face;
                if (uvs.Length > 0) uvs[i + k] = uv[t[i + k]];
                if (cols.Length > 0) cols[i + k] = colors[t[i + k]];
                indices[i + k] = i + k;
            }
        }
        // Vertices go in first, because Mesh checks the other arrays and the indices against their
        // count.
        var mesh = new Mesh(source.name) { vertices = positions };
        mesh.normals = normals;
        mesh.uv = uvs;
        mesh.colors = cols;
        mesh.triangles = indices;
        return mesh;
    }

    /// <summary>
    /// Adds a fan of triangles around a centre vertex that the caller has already placed at the
    /// same height. The normal also decides the winding, so one loop serves caps facing up and
    /// down.
    /// </summary>
    private static void AddCap(MeshBuilder b, int centre, float radius, float y, int segments, Vector3 normal)
    {
        int first = -1, previous = -1;
        for (int s = 0; s <= segments; s++)
        {
            float phi = MathF.Tau * s / segments;
            var uv = new Vector2(0.5f + 0.5f * MathF.Cos(phi), 0.5f - 0.5f * MathF.Sin(phi));
            // The last step reuses the first rim vertex to close the fan: with 4 segments, steps 0
            // to 3 add vertices and step 4 joins the fourth to the first.
            int i = s < segments ? b.Vertex(Rim(phi, radius, y), normal, uv) : first;
            if (s == 0) first = i;
            else b.Triangle(centre, previous, i, normal);
            previous = i;
        }
    }

    private static Vector3 Rim(float phi, float radius, float y) => new(MathF.Cos(phi) * radius, y, MathF.Sin(phi) * radius);

    /// <summary>
    /// Perpendicular to the slope, which falls by height while going out by radius. For radius 3
    /// and height 4 the normal is 0.8 outwards and 0.6 up.
    /// </summary>
    private static Vector3 SlopeNormal(float phi, float radius, float height) =>
        Vector3.Normalize(new Vector3(MathF.Cos(phi) * height, radius, MathF.Sin(phi) * height));
}
