using Tamberlin.Game.Hazards;
using Tamberlin.Game.Kit;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Run;
using Tamberlin.Game.Worlds.Beach;

namespace Tamberlin.Game.Worlds.Temple;

/// <summary>
/// The temple chunk templates: a flagstone road between lava moats, terraces of pillars and
/// flickering braziers, a gate over the road, lava balls rolling in the moats and a lava lake out to
/// the dusk. The static scenery is merged into one mesh per material and section when the template
/// is built; the braziers' flames and lights, the lava balls and the lake's crust lines (the chunk's
/// wave) stay apart because they move. Hazards, coins and power-up places follow each variant's
/// <see cref="TempleChunkLayouts"/> entry; every chunk brings the temple's dusk with it.
/// </summary>
internal static class TempleChunks
{
    /// <summary>The two temple sets of the path generator, built from one set of templates.</summary>
    public sealed record Sets(SceneObject[] TemplePath, SceneObject[] NewPath);

    private static readonly Lazy<Mesh[][]> roads = new(() =>
        [.. TempleChunkLayouts.All.Select(layout => PerSection(s => TempleGround.Road(BeachLayout.SectionRow(s), BeachLayout.SectionRow(s + 1), layout.IsGapRow)))]);
    private static readonly Lazy<Mesh[]> kerbs = new(() => PerSection(s => TempleGround.Kerbs(BeachLayout.SectionRow(s), BeachLayout.SectionRow(s + 1))));
    private static readonly Lazy<Mesh[][]> moats = new(() => BothSides(sign => PerSection(s => TempleGround.Moat(sign, BeachLayout.SectionRow(s), BeachLayout.SectionRow(s + 1)))));
    private static readonly Lazy<(Mesh top, Mesh walls)[][]> terraces = new(() => BothSides<(Mesh, Mesh)>(sign => [.. Enumerable.Range(0, BeachLayout.Sections).Select(s => TempleGround.Terrace(sign, BeachLayout.SectionRow(s), BeachLayout.SectionRow(s + 1)))]));
    private static readonly Lazy<Mesh[][]> lakes = new(() => BothSides(sign => PerSection(s => TempleGround.Lake(sign, BeachLayout.SectionRow(s), BeachLayout.SectionRow(s + 1)))));
    private static readonly Lazy<Mesh[]> crusts = new(() => [TempleGround.CrustLines(-1), TempleGround.CrustLines(1)]);

    /// <summary>Every chunk but the opening ones lays out one of <paramref name="pickups"/> per appearance.</summary>
    public static Sets Build(SceneObject[] pickups)
    {
        var dusk = new TempleSky();
        var templates = TempleChunkLayouts.All.Select((layout, v) => Chunk(v, layout, pickups, dusk)).ToArray();
        SceneObject[] Pick(ChunkLayout[] set) => [.. set.Select(layout => templates[Array.IndexOf(TempleChunkLayouts.All, layout)])];
        return new Sets(Pick(TempleChunkLayouts.TemplePath), Pick(TempleChunkLayouts.NewPath));
    }

    private static SceneObject Chunk(int variant, ChunkLayout layout, SceneObject[] pickups, TempleSky dusk)
    {
        bool opening = layout == TempleChunkLayouts.Opening;
        var root = SceneObject.CreateTemplate($"Temple Chunk {variant}");
        if (opening) root.tag = BeachChunks.OpeningTag;

        var rng = new Random(2000 + variant * 91);
        var scenery = new SceneObject("Scenery", root.transform);
        var parts = new SectionParts();
        Ground(variant, layout, parts);
        Props(layout, parts, rng, out float gateZ);
        parts.Merge(scenery.transform);
        Braziers(root, variant);
        LavaBalls(root, gateZ, rng);
        TempleHazards.Place(root, layout, tutorial: opening);

        var chunk = root.AddComponent<Path_Chunk>();
        chunk.coins = CoinPatterns.ForLayout(layout, $"Temple {variant}");
        chunk.Coinspawner = Place(root, "Coinspawner", new Vector3(0f, BeachLayout.RoadY, 0f));
        chunk.wordSpawner = Place(root, "wordSpawner", new Vector3(0f, BeachLayout.RoadY, layout.WordZ));
        chunk.PowerUpSpawnPos = [.. layout.PowerUpSpots.Select((p, i) => Place(root, $"PowerUpSpawnPos {i}", new Vector3(p.x, BeachLayout.RoadY, p.z)).gameObject)];
        // Chunks without power-up places carry the daily word's letters instead.
        chunk.powerUps = chunk.PowerUpSpawnPos.Length > 0 ? pickups : [];
        chunk.wave = Crust(root);
        root.AddComponent<TempleDusk>().dusk = dusk;
        return root;
    }

    private static void Ground(int variant, ChunkLayout layout, SectionParts parts)
    {
        for (int s = 0; s < BeachLayout.Sections; s++)
        {
            parts.Add(s, roads.Value[variant][s], TempleMaterials.Flagstones, Matrix4x4.Identity);
            parts.Add(s, kerbs.Value[s], TempleMaterials.Masonry, Matrix4x4.Identity);
            for (int side = 0; side < 2; side++)
            {
                parts.Add(s, moats.Value[side][s], TempleMaterials.Lava, Matrix4x4.Identity);
                parts.Add(s, terraces.Value[side][s].top, TempleMaterials.Flagstones, Matrix4x4.Identity);
                parts.Add(s, terraces.Value[side][s].walls, TempleMaterials.Masonry, Matrix4x4.Identity);
                parts.Add(s, lakes.Value[side][s], TempleMaterials.Lava, Matrix4x4.Identity);
            }
        }
        foreach (int row in layout.GapRows)
        {
            var (from, to) = ChunkLayout.GapSpan(row);
            int section = BeachLayout.SectionOf(from);
            parts.Add(section, TempleGround.PitLava(from, to), TempleMaterials.Lava, Matrix4x4.Identity);
            parts.Add(section, TempleGround.PitEnds(from, to), TempleMaterials.Masonry, Matrix4x4.Identity);
        }
    }

    // Pillars in a row along each terrace, one in four broken with a drum fallen beside it; a gate
    // over the road at a place of the chunk's own; the braziers' plinths, stands and coals.
    private static void Props(ChunkLayout layout, SectionParts parts, Random rng, out float gateZ)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            int i = 0;
            for (float z = BeachLayout.Start + 4f + (side > 0 ? TempleLayout.PillarSpacing * 0.5f : 0f); z < BeachLayout.End - 2f; z += TempleLayout.PillarSpacing, i++)
            {
                var foot = new Vector3(side * TempleLayout.PillarX, TempleLayout.TerraceY, z);
                float yaw = rng.Next(4) * 90f + (float)rng.NextDouble() * 8f;
                if (rng.NextDouble() < 0.25)
                {
                    parts.Put(TempleProps.BrokenPillar, TempleMaterials.Masonry, foot, yaw, 1f);
                    parts.Put(TempleProps.FallenDrum, TempleMaterials.Masonry, foot + new Vector3(side * 2.4f, 0f, 1.5f), (float)rng.NextDouble() * 360f, 1f);
                }
                else
                {
                    parts.Put(TempleProps.Pillar(rng.Next(TempleProps.PillarVariants)), TempleMaterials.Masonry, foot, yaw, 0.95f + 0.1f * (float)rng.NextDouble());
                }
            }
        }

        gateZ = 8f + (float)rng.NextDouble() * 90f;
        parts.Put(TempleProps.Gate, TempleMaterials.Masonry, new Vector3(0f, BeachLayout.RoadY, gateZ), 0f, 1f);

        var (plinth, bronze, coals) = TempleProps.Brazier;
        foreach (var foot in BrazierFeet())
        {
            parts.Put(plinth, TempleMaterials.Masonry, foot, 0f, 1f);
            parts.Put(bronze, TempleMaterials.Bronze, foot, 0f, 1f);
            parts.Put(coals, FxMaterials.Flame, foot, 0f, 1f);
        }
    }

    // On the terraces' front edges, the sides taking turns.
    private static IEnumerable<Vector3> BrazierFeet()
    {
        int i = 0;
        for (float z = BeachLayout.Start + 6f; z < BeachLayout.End - 2f; z += TempleLayout.BrazierSpacing * 0.5f, i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            yield return new Vector3(side * TempleLayout.BrazierX, TempleLayout.TerraceY, z);
        }
    }

    // Each brazier's two flame layers lick on their own and its light flickers between two levels.
    private static void Braziers(SceneObject root, int variant)
    {
        var braziers = new SceneObject("Braziers", root.transform);
        int i = 0;
        foreach (var foot in BrazierFeet())
        {
            var brazier = new SceneObject($"Brazier {i}", braziers.transform);
            brazier.transform.localPosition = foot + new Vector3(0f, TempleProps.BrazierTop - 0.05f, 0f);
            var outer = HazardTemplates.Renderer(brazier.transform, "Flame", HazardModels.OuterFlame, FxMaterials.Flame, Vector3.Zero);
            outer.transform.localScale = new Vector3(1.1f);
            var outerFlicker = outer.AddComponent<FlameFlicker>();
            outerFlicker.phase = i * 1.9f + variant;
            var inner = HazardTemplates.Renderer(brazier.transform, "Inner Flame", HazardModels.InnerFlame, FxMaterials.Flame, Vector3.Zero);
            var innerFlicker = inner.AddComponent<FlameFlicker>();
            innerFlicker.phase = i * 1.9f + variant + 2.3f;
            innerFlicker.strength = 0.35f;

            var glow = new SceneObject("Light", brazier.transform);
            glow.transform.localPosition = new Vector3(0f, 0.6f, 0f);
            var light = glow.AddComponent<Light>();
            light.type = LightType.Point;
            light.color = new Color(1f, 0.58f, 0.25f);
            light.range = 10f;
            float h = LowPolyMesh.Hash(variant * 31 + 5, i);
            light.intensity = 1.1f + 0.4f * h;
            var flicker = glow.AddComponent<Lighting>();
            flicker.flashingFlg = true;
            flicker.minLight = 1.05f;
            flicker.maxLight = 1.55f;
            flicker.lighting = 2.2f + 1.6f * LowPolyMesh.Hash(variant * 37 + 3, i);
            i++;
        }
    }

    // Glowing balls half sunk in the moats, rolling where they lie; none under the gate's piers.
    private static void LavaBalls(SceneObject root, float gateZ, Random rng)
    {
        var balls = new SceneObject("Lava Balls", root.transform);
        int i = 0;
        for (float z = BeachLayout.Start + 10f + (float)rng.NextDouble() * 8f; z < BeachLayout.End - 4f; z += 22f + (float)rng.NextDouble() * 10f, i++)
        {
            if (MathF.Abs(z - gateZ) < 2.5f) continue;
            float side = i % 2 == 0 ? 1f : -1f;
            var ball = HazardTemplates.Renderer(balls.transform, $"Lava Ball {i}", TempleProps.LavaBall, TempleMaterials.Lava,
                new Vector3(side * TempleLayout.MoatBallX, TempleLayout.MoatY + 0.25f, z));
            ball.transform.localScale = new Vector3(0.8f + 0.5f * (float)rng.NextDouble());
            ball.AddComponent<LavaBallRotation>();
        }
    }

    private static SceneObject Crust(SceneObject root)
    {
        var wave = new SceneObject("wave", root.transform);
        for (int i = 0; i < 2; i++)
        {
            var side = HazardTemplates.Renderer(wave.transform, i == 0 ? "Crust Left" : "Crust Right", crusts.Value[i], TempleMaterials.Lava, Vector3.Zero);
            var swell = side.AddComponent<WaveSwell>();
            swell.side = i == 0 ? -1f : 1f;
            swell.reach = 0.6f;
            swell.frequency = 0.1f;
        }
        return wave;
    }

    private static Transform Place(SceneObject root, string name, Vector3 local)
    {
        var t = new SceneObject(name, root.transform).transform;
        t.localPosition = local;
        return t;
    }

    private static Mesh[] PerSection(Func<int, Mesh> build) => [.. Enumerable.Range(0, BeachLayout.Sections).Select(build)];

    private static T[][] BothSides<T>(Func<int, T[]> build) => [build(-1), build(1)];

    /// <summary>Static pieces gathered per section and material, merged into one renderer each.</summary>
    private sealed class SectionParts
    {
        private readonly Dictionary<Material, List<MeshPart>>[] sections =
            [.. Enumerable.Range(0, BeachLayout.Sections).Select(_ => new Dictionary<Material, List<MeshPart>>(ReferenceEqualityComparer.Instance))];

        public void Add(int section, Mesh mesh, Material material, Matrix4x4 placement)
        {
            var byMaterial = sections[section];
            if (!byMaterial.TryGetValue(material, out var list)) byMaterial[material] = list = [];
            list.Add(new MeshPart(mesh, placement));
        }

        /// <summary>A prop standing at <paramref name="foot"/>, turned about the vertical and scaled; its section is where it stands.</summary>
        public void Put(Mesh mesh, Material material, Vector3 foot, float yaw, float scale) =>
            Add(BeachLayout.SectionOf(foot.Z), mesh, material,
                Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(foot));

        public void Merge(Transform scenery)
        {
            for (int s = 0; s < sections.Length; s++)
            {
                var section = new SceneObject($"Section {s}", scenery);
                foreach (var (material, list) in sections[s])
                {
                    var r = new SceneObject($"Combined {material.name}", section.transform).AddComponent<MeshRenderer>();
                    r.mesh = MeshCombiner.Combine($"Temple Section {s} {material.name}", list.ToArray());
                    r.sharedMaterial = material;
                }
            }
        }
    }
}
