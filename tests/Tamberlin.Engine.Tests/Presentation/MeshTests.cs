/*
 * Checks the mesh primitives, the faceting and merging helpers, and the rules Mesh enforces on its
 * arrays. Most tests build a mesh and pass it to ForEachFace, which computes each triangle's face
 * vector from its winding and hands it to a check along with the corner indices. Comparing that
 * vector with the stored normals, or with a direction out of the solid, reveals reversed
 * triangles. The last tests cover combining renderers in a template and the handling of invalid or
 * replaced arrays.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Presentation;

public sealed class MeshTests
{
    /// <summary>
    /// Only closed shapes belong here, because the outward test needs an inside; the flat shapes
    /// are added separately where they apply.
    /// </summary>
    public static TheoryData<string> Solids => ["box", "sphere", "cylinder", "cone", "torus"];

    private static Mesh Make(string shape) => shape switch
    {
        "box" => MeshPrimitives.Box(new Vector3(1f, 2f, 3f)),
        "sphere" => MeshPrimitives.Sphere(1.5f),
        "cylinder" => MeshPrimitives.Cylinder(0.5f, 2f),
        "cone" => MeshPrimitives.Cone(1f, 2f),
        "torus" => MeshPrimitives.Torus(2f, 0.5f),
        "plane" => MeshPrimitives.Plane(4f, 6f, 3, 2),
        "quad" => MeshPrimitives.Quad(1f, 2f),
        "disc" => MeshPrimitives.Disc(1f),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    [InlineData("plane")]
    [InlineData("quad")]
    [InlineData("disc")]
    public void Primitives_have_valid_indices_unit_normals_and_faces_that_agree_with_them(string shape)
    {
        var engine = EngineFixture.NewEngine();
        var m = Make(shape);
        Assert.True(m.triangleCount > 0);
        Assert.Equal(0, m.triangles.Length % 3);
        Assert.All(m.triangles, i => Assert.InRange(i, 0, m.vertexCount - 1));
        Assert.Equal(m.vertexCount, m.normals.Length);
        Assert.Equal(m.vertexCount, m.uv.Length);
        Assert.All(m.normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.All(m.uv, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f));
        ForEachFace(m, (face, a, b, c) =>
        {
            // On a curved surface a single corner normal can lean away from the face, so the sum
            // of the three is compared and only its sign matters.
            var smooth = m.normals[a] + m.normals[b] + m.normals[c];
            Assert.True(Vector3.Dot(face, smooth) > 0f, $"{shape}: a triangle's winding disagrees with its normals");
        });
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Closed_primitives_face_outwards(string shape)
    {
        var engine = EngineFixture.NewEngine();
        var m = Make(shape);
        ForEachFace(m, (face, a, b, c) =>
        {
            var centroid = (m.vertices[a] + m.vertices[b] + m.vertices[c]) / 3f;
            // For the torus "outwards" is away from the tube's centre line.
            var from = shape == "torus" ? Vector3.Normalize(centroid with { Y = 0f }) * 2f : Vector3.Zero;
            Assert.True(Vector3.Dot(face, centroid - from) > 0f, $"{shape}: a triangle faces inwards at {centroid}");
        });
    }

    [Theory]
    [InlineData("plane", 0f, 1f, 0f)]
    [InlineData("disc", 0f, 1f, 0f)]
    [InlineData("quad", 0f, 0f, -1f)]
    public void Flat_primitives_face_their_documented_side(string shape, float x, float y, float z)
    {
        var engine = EngineFixture.NewEngine();
        var m = Make(shape);
        // A dot product above 0.999 allows about 2.6° between the face and the expected direction.
        ForEachFace(m, (face, _, _, _) => Assert.True(Vector3.Dot(Vector3.Normalize(face), new Vector3(x, y, z)) > 0.999f));
    }

    [Fact]
    public void Faceted_meshes_keep_the_triangles_and_take_face_normals()
    {
        var engine = EngineFixture.NewEngine();
        var smooth = MeshPrimitives.Sphere(1f, 8, 6, Color.red);
        var flat = MeshPrimitives.Faceted(smooth);
        Assert.Equal(smooth.triangleCount, flat.triangleCount);
        // Flat shading needs a separate normal per triangle, so corners are no longer shared and
        // there is one vertex per index.
        Assert.Equal(flat.triangles.Length, flat.vertexCount);
        Assert.All(flat.colors, c => Assert.Equal(Color.red, c));
        ForEachFace(flat, (face, a, b, c) =>
        {
            var n = Vector3.Normalize(face);
            Assert.True(Vector3.Distance(n, flat.normals[a]) < 1e-4f && Vector3.Distance(n, flat.normals[c]) < 1e-4f);
            // The sphere is centred on the origin, so an outward face normal has a positive dot
            // product with its own corners.
            Assert.True(Vector3.Dot(n, flat.vertices[b]) > 0f);
        });
    }

    [Fact]
    public void Merging_keeps_every_vertex_places_each_part_and_turns_normals_with_it()
    {
        var engine = EngineFixture.NewEngine();
        var box = MeshPrimitives.Box(Vector3.One);
        var cone = MeshPrimitives.Cone(1f, 1f, 6, Color.green);
        // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale, then
        // turn, then move. Another order would also scale or turn the offset of 10.
        var moved = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        // The box is given a colour that must fill its vertices; the cone is given none and must
        // keep its own green.
        var merged = MeshCombiner.Combine("merged", [new MeshPart(box, Matrix4x4.Identity, Color.red), new MeshPart(cone, moved)]);

        Assert.Equal(box.vertexCount + cone.vertexCount, merged.vertexCount);
        Assert.Equal(box.triangleCount + cone.triangleCount, merged.triangleCount);
        Assert.All(merged.triangles, i => Assert.InRange(i, 0, merged.vertexCount - 1));
        Assert.All(merged.colors[..box.vertexCount], c => Assert.Equal(Color.red, c));
        Assert.All(merged.colors[box.vertexCount..], c => Assert.Equal(Color.green, c));
        for (int i = 0; i < cone.vertexCount; i++)
        {
            // Parts are laid out in list order, so the cone's vertex i sits just after the box's
            // vertices at the same relative index.
            Assert.True(Vector3.Distance(Vector3.Transform(cone.vertices[i], moved), merged.vertices[box.vertexCount + i]) < 1e-4f);
        }
        // The hexagonal cone, doubled and turned a quarter, reaches 2·sin 60° beyond x = 10.
        Assert.Equal(new Vector3(10f + 2f * MathF.Sin(MathF.PI / 3f), 1f, 2f), merged.bounds.max, new ToleranceComparer(1e-4f));
        // Faces of the moved cone still point away from its new centre.
        ForEachFace(merged, (face, a, b, c) =>
        {
            // Indices below the box's vertex count belong to the box, which is not centred at x =
            // 10, so its faces are skipped.
            if (a < box.vertexCount) return;
            var centroid = (merged.vertices[a] + merged.vertices[b] + merged.vertices[c]) / 3f;
            Assert.True(Vector3.Dot(face, centroid - new Vector3(10f, 0f, 0f)) > 0f);
            Assert.True(Vector3.Dot(face, merged.normals[a] + merged.normals[b] + merged.normals[c]) > 0f);
        });
    }

    /// <summary>
    /// A scale of −1 on one axis reverses the winding of each triangle, so the merge has to swap
    /// the corner order back for faces to point outwards.
    /// </summary>
    [Fact]
    public void Merging_a_mirrored_part_keeps_its_faces_outwards()
    {
        var engine = EngineFixture.NewEngine();
        var merged = MeshCombiner.Combine("mirror", [new MeshPart(MeshPrimitives.Box(Vector3.One), Matrix4x4.CreateScale(-1f, 1f, 1f))]);
        ForEachFace(merged, (face, a, b, c) =>
        {
            var centroid = (merged.vertices[a] + merged.vertices[b] + merged.vertices[c]) / 3f;
            Assert.True(Vector3.Dot(face, centroid) > 0f);
            // One corner is enough, since the corners of a flat box face share its normal.
            Assert.True(Vector3.Dot(face, merged.normals[a]) > 0f);
        });
    }

    [Fact]
    public void Combining_renderers_of_a_template_leaves_one_renderer_per_material_in_every_clone()
    {
        var engine = EngineFixture.NewEngine();
        var sand = new Material("sand");
        var wood = new Material("wood");
        var chunk = SceneObject.CreateTemplate("chunk");
        chunk.transform.position = new Vector3(0f, 0f, 100f);
        for (int i = 0; i < 4; i++)
        {
            var part = new SceneObject($"part{i}", chunk.transform);
            part.transform.localPosition = new Vector3(i, 0f, 0f);
            var r = part.AddComponent<MeshRenderer>();
            r.mesh = MeshPrimitives.Box(Vector3.One);
            // Materials alternate, so parts 0 and 2 are sand and parts 1 and 3 are wood, which
            // makes two groups.
            r.sharedMaterial = i % 2 == 0 ? sand : wood;
        }
        var coin = new SceneObject("coin", chunk.transform).AddComponent<MeshRenderer>();
        coin.mesh = MeshPrimitives.Disc(0.5f);
        coin.sharedMaterial = sand;

        // The coin uses sand as well, so only the name filter can keep it out of the merged mesh.
        int groups = MeshCombiner.CombineRenderers(chunk.transform, r => r.gameObject.name != "coin");
        var clone = EngineObject.Instantiate(chunk);
        engine.Step(EngineFixture.Frame);

        Assert.Equal(2, groups);
        // Only the clone's enabled renderers are counted; the template adds none.
        Assert.Equal(3, engine.Presentation.Renderers.Count); // two merged meshes and the coin left alone
        var cloned = clone.GetComponentsInChildren<MeshRenderer>();
        // The four source renderers remain in the clone but are switched off, so their boxes are
        // not drawn twice.
        Assert.Equal(4, cloned.Count(r => !r.enabled));
        var combinedSand = cloned.Single(r => r.enabled && r.sharedMaterial == sand && r.gameObject.name != "coin");
        Assert.Equal(2 * MeshPrimitives.Box(Vector3.One).vertexCount, combinedSand.mesh!.vertexCount);
        // Merged in the chunk's own space: part2 sits 2 units along x from the chunk root.
        Assert.Equal(2.5f, combinedSand.mesh.bounds.max.X, 4);
    }

    [Fact]
    public void A_mesh_rejects_triangles_outside_its_vertices_and_counts_its_changes()
    {
        var engine = EngineFixture.NewEngine();
        var m = new Mesh("bad") { vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        // Three vertices allow indices 0 to 2. The assignments below break two further rules:
        // indices come in threes, and there is one normal per vertex.
        var error = Assert.Throws<ArgumentException>(() => m.triangles = [0, 1, 3]);
        Assert.Contains("bad", error.Message);
        Assert.Throws<ArgumentException>(() => m.triangles = [0, 1]);
        Assert.Throws<ArgumentException>(() => m.normals = [Vector3.UnitZ]);

        m.triangles = [0, 1, 2];
        int before = m.version;
        // Writing into the array does not announce itself, so MarkModified must follow for the
        // version to rise and the bounds to be computed from the new height.
        m.vertices[2] = new Vector3(0f, 5f, 0f);
        m.MarkModified();
        Assert.True(m.version > before);
        Assert.Equal(5f, m.bounds.max.Y);

        m.normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ];
        // A different vertex count would leave index 2 and the third normal without a vertex, so
        // both arrays are emptied and must be assigned again.
        m.vertices = [Vector3.Zero, Vector3.UnitX];
        Assert.Empty(m.triangles);
        Assert.Empty(m.normals);
    }

    /// <summary>
    /// Walks the index array three at a time and fails on a triangle without area, whose direction
    /// would be meaningless. The face vector may have any length, so callers that need a unit
    /// vector normalize it themselves.
    /// </summary>
    private static void ForEachFace(Mesh m, Action<Vector3, int, int, int> check)
    {
        var t = m.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Mesh.FaceNormal(m.vertices[t[i]], m.vertices[t[i + 1]], m.vertices[t[i + 2]]);
            Assert.True(face.LengthSquared() > 0f, "degenerate triangle");
            check(face, t[i], t[i + 1], t[i + 2]);
        }
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal values must share a hash code,
        /// which a constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
