using Tamberlin.Game.Hazards;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Worlds.Beach;

/// <summary>
/// The beach chunk templates. Each is a boardwalk through dunes between two seas, dressed with its
/// own mix of palms, fences, rocks, umbrellas and grass, all merged into one mesh per material
/// when the template is built, and carries the hazards, coin patterns and power-up places of its
/// <see cref="ChunkLayout"/>. The first is the opening chunk (tag "1"): it starts a run without
/// coins and teaches the controls.
/// </summary>
internal static class BeachChunks
{
    public const string OpeningTag = "1";
    public static int VariantCount => ChunkLayout.All.Length;

    private static readonly Lazy<Mesh[][]> boardwalks = new(() =>
        [.. ChunkLayout.All.Select(layout => PerSection(s => BeachGround.Boardwalk(BeachLayout.SectionRow(s), BeachLayout.SectionRow(s + 1), layout.IsGapRow)))]);
    private static readonly Lazy<Mesh[]> seas = new(() => [BeachGround.Sea(-1, 0, BeachLayout.Rows), BeachGround.Sea(1, 0, BeachLayout.Rows)]);
    private static readonly Lazy<Mesh[]> waves = new(() => [BeachGround.WaveSide(-1), BeachGround.WaveSide(1)]);
    private static readonly Lazy<Mesh[][]> sands = new(() =>
        [.. Enumerable.Range(0, VariantCount).Select(v => PerSection(s => BeachGround.Sand(v, BeachLayout.SectionRow(s), BeachLayout.SectionRow(s + 1))))]);

    /// <summary>All variants, the opening one first; every chunk but the opening one lays out one of <paramref name="pickups"/> per appearance.</summary>
    public static SceneObject[] Build(SceneObject[] pickups) =>
        [.. Enumerable.Range(0, VariantCount).Select(v => Chunk(v, pickups))];

    private static SceneObject Chunk(int variant, SceneObject[] pickups)
    {
        var layout = ChunkLayout.All[variant];
        var root = SceneObject.CreateTemplate($"Beach Chunk {variant}");
        if (variant == 0) root.tag = OpeningTag;

        var scenery = new SceneObject("Scenery", root.transform);
        Dress(variant, layout, scenery.transform);
        ChunkHazards.Place(root, layout, tutorial: variant == 0);

        var wave = new SceneObject("wave", root.transform);
        for (int i = 0; i < 2; i++)
        {
            var side = new SceneObject(i == 0 ? "Wave Left" : "Wave Right", wave.transform);
            var r = side.AddComponent<MeshRenderer>();
            r.mesh = waves.Value[i];
            r.sharedMaterial = BeachMaterials.Sea;
            side.AddComponent<WaveSwell>().side = i == 0 ? -1f : 1f;
        }

        var chunk = root.AddComponent<Path_Chunk>();
        chunk.coins = CoinPatterns.ForLayout(layout, $"Beach {variant}");
        chunk.Coinspawner = Place(root, "Coinspawner", new Vector3(0f, BeachLayout.RoadY, 0f));
        chunk.wordSpawner = Place(root, "wordSpawner", new Vector3(0f, BeachLayout.RoadY, layout.WordZ));
        chunk.PowerUpSpawnPos = [.. layout.PowerUpSpots.Select((p, i) => Place(root, $"PowerUpSpawnPos {i}", new Vector3(p.x, BeachLayout.RoadY, p.z)).gameObject)];
        // Chunks without power-up places carry the daily word's letters instead.
        chunk.powerUps = chunk.PowerUpSpawnPos.Length > 0 ? pickups : [];
        chunk.wave = wave;
        return root;
    }

    private static Transform Place(SceneObject root, string name, Vector3 local)
    {
        var t = new SceneObject(name, root.transform).transform;
        t.localPosition = local;
        return t;
    }

    /// <summary>Distance ahead of the camera from which the props are drawn in their distant version.</summary>
    public const float DistantFrom = 45f;

    // Builds the variant's ground and props as separate pieces on scratch templates, merges them per
    // material into meshes the length of the chunk and moves those under the chunk; the pieces are
    // dropped with the scratches. The renderer leaves out the stretches of a long mesh that are out of
    // view, so one mesh per material costs fewer draws than one per section. The props are merged
    // twice, in full and in their distant version, each drawn on its side of DistantFrom; the grass
    // is left out far away. The seas are shared by every chunk.
    private static void Dress(int variant, ChunkLayout layout, Transform scenery)
    {
        var ground = SceneObject.CreateTemplate("Scratch");
        var near = SceneObject.CreateTemplate("Scratch Near");
        var distant = SceneObject.CreateTemplate("Scratch Distant");
        for (int s = 0; s < BeachLayout.Sections; s++)
        {
            Piece(ground, boardwalks.Value[variant][s], BeachMaterials.Wood, Vector3.Zero, 0f, 1f);
            Piece(ground, sands.Value[variant][s], BeachMaterials.Sand, Vector3.Zero, 0f, 1f);
        }
        ChunkHazards.Ground(layout, (mesh, material, position, yaw) => Piece(ground, mesh, material, position, yaw, 1f));
        var props = new Props(ground, near, distant, new Random(1000 + variant * 77));
        switch (variant)
        {
            case 0:
                props.Palms(spacing: 9f, near: 4.6f, far: 7.8f);
                props.Fences(chance: 0.75f);
                props.Grass(26, 3.6f, 8.6f, 0.8f, 1.3f);
                props.Rocks(6, 8.5f, 10.5f, 0.6f, 1.1f);
                break;
            case 1:
                props.Palms(spacing: 5.5f, near: 4.2f, far: 9f);
                props.Grass(40, 3.4f, 9f, 0.8f, 1.5f);
                props.Rocks(4, 8.8f, 10.5f, 0.5f, 0.9f);
                break;
            case 2:
                props.Palms(spacing: 16f, near: 7f, far: 9f);
                props.Umbrellas();
                props.Rocks(8, 8f, 10.5f, 0.6f, 1.2f);
                props.Grass(14, 3.6f, 8f, 0.8f, 1.2f);
                break;
            default:
                props.Rocks(16, 4.5f, 10f, 1f, 2.2f);
                props.Palms(spacing: 12f, near: 5f, far: 8f);
                props.Fences(chance: 0.5f);
                props.Grass(18, 3.6f, 8.6f, 0.8f, 1.3f);
                break;
        }

        MoveMerged(ground, scenery, 0f, float.PositiveInfinity);
        MoveMerged(near, scenery, 0f, DistantFrom);
        MoveMerged(distant, scenery, DistantFrom, float.PositiveInfinity);
        Renderer(scenery.gameObject, "Sea Left", seas.Value[0], BeachMaterials.Sea);
        Renderer(scenery.gameObject, "Sea Right", seas.Value[1], BeachMaterials.Sea);
    }

    /// <summary>Merges the scratch's pieces per material and moves the merged renderers, shown between <paramref name="from"/> and <paramref name="until"/>, under <paramref name="scenery"/>.</summary>
    private static void MoveMerged(SceneObject scratch, Transform scenery, float from, float until)
    {
        MeshCombiner.CombineRenderers(scratch.transform);
        var merged = new List<Transform>();
        for (int i = 0; i < scratch.transform.childCount; i++)
        {
            if (scratch.transform.GetChild(i).name.StartsWith("Combined ", StringComparison.Ordinal)) merged.Add(scratch.transform.GetChild(i));
        }
        foreach (var m in merged)
        {
            var renderer = m.gameObject.GetComponent<MeshRenderer>()!;
            (renderer.shownFrom, renderer.shownUntil) = (from, until);
            m.SetParent(scenery, false);
        }
    }

    private static Mesh[] PerSection(Func<int, Mesh> build) => [.. Enumerable.Range(0, BeachLayout.Sections).Select(build)];

    private static void Renderer(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var r = new SceneObject(name, parent.transform).AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
    }

    private static void Piece(SceneObject scratch, Mesh mesh, Material material, Vector3 position, float yaw, float scale)
    {
        var piece = new SceneObject(mesh.name, scratch.transform);
        piece.transform.localPosition = position;
        piece.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
        piece.transform.localScale = new Vector3(scale);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }

    /// <summary>
    /// Places a variant's props: fences with the ground (drawn at every distance), the rest on the
    /// near scratch and, in their distant version, at the same places on the distant one.
    /// </summary>
    private sealed class Props(SceneObject groundScratch, SceneObject nearScratch, SceneObject distantScratch, Random rng)
    {
        public void Palms(float spacing, float near, float far)
        {
            int i = 0;
            for (float z = BeachLayout.Start + 3f; z < BeachLayout.End - 3f; z += spacing * (0.7f + 0.6f * (float)rng.NextDouble()), i++)
            {
                float side = i % 2 == 0 ? -1f : 1f;
                float x = side * (near + (far - near) * (float)rng.NextDouble());
                var foot = new Vector3(x, BeachGround.GroundY(x) - 0.1f, z);
                int variant = rng.Next(BeachProps.PalmVariants);
                // Palms lean away from the road, towards the sea.
                float yaw = side < 0 ? 180f : 0f;
                yaw += (float)rng.NextDouble() * 50f - 25f;
                float scale = 0.85f + 0.3f * (float)rng.NextDouble();
                var full = BeachProps.Palm(variant);
                var simple = BeachProps.Palm(variant, BeachProps.Detail.Distant);
                Put(full.trunk, simple.trunk, BeachMaterials.Props, foot, yaw, scale);
                Put(full.crown, simple.crown, BeachMaterials.Leaves, foot, yaw, scale);
            }
        }

        public void Fences(float chance)
        {
            const float x = BeachLayout.RoadHalfWidth + 0.55f;
            for (int side = -1; side <= 1; side += 2)
            {
                for (float z = BeachLayout.Start + BeachProps.FenceLength * 0.5f; z < BeachLayout.End; z += BeachProps.FenceLength)
                {
                    if (rng.NextDouble() > chance) continue;
                    Piece(groundScratch, BeachProps.FencePiece, BeachMaterials.Fence, new Vector3(side * x, BeachLayout.SandY - 0.05f, z), 0f, 1f);
                }
            }
        }

        public void Rocks(int count, float near, float far, float small, float large)
        {
            for (int i = 0; i < count; i++)
            {
                float x = (rng.Next(2) == 0 ? -1f : 1f) * (near + (far - near) * (float)rng.NextDouble());
                float z = BeachLayout.Start + 2f + (float)rng.NextDouble() * (BeachLayout.Length - 4f);
                float scale = small + (large - small) * (float)rng.NextDouble();
                int variant = rng.Next(BeachProps.RockVariants);
                Put(BeachProps.Rock(variant), BeachProps.Rock(variant, BeachProps.Detail.Distant), BeachMaterials.Props,
                    new Vector3(x, BeachGround.GroundY(x) - 0.15f * scale, z), (float)rng.NextDouble() * 360f, scale);
            }
        }

        /// <summary>Dune grass, near only: far away a tuft is a few pixels of green on green.</summary>
        public void Grass(int count, float near, float far, float small, float large)
        {
            for (int i = 0; i < count; i++)
            {
                float x = (rng.Next(2) == 0 ? -1f : 1f) * (near + (far - near) * (float)rng.NextDouble());
                float z = BeachLayout.Start + 1f + (float)rng.NextDouble() * (BeachLayout.Length - 2f);
                Piece(nearScratch, BeachProps.GrassTuft, BeachMaterials.Grass, new Vector3(x, BeachGround.GroundY(x) - 0.05f, z), (float)rng.NextDouble() * 360f,
                    small + (large - small) * (float)rng.NextDouble());
            }
        }

        public void Umbrellas()
        {
            for (float z = 6f; z < BeachLayout.End - 6f; z += 13f + (float)rng.NextDouble() * 6f)
            {
                float x = (rng.Next(2) == 0 ? -1f : 1f) * (5.2f + (float)rng.NextDouble() * 1.5f);
                Put(BeachProps.UmbrellaAndTowel(), BeachProps.UmbrellaAndTowel(BeachProps.Detail.Distant), BeachMaterials.Props,
                    new Vector3(x, BeachGround.GroundY(x) - 0.05f, z), (float)rng.NextDouble() * 360f, 1f);
            }
        }

        private void Put(Mesh full, Mesh simple, Material material, Vector3 position, float yaw, float scale)
        {
            Piece(nearScratch, full, material, position, yaw, scale);
            Piece(distantScratch, simple, material, position, yaw, scale);
        }
    }
}
