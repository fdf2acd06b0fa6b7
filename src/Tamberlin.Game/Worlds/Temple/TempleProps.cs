using Tamberlin.Game.Kit;
using Tamberlin.Game.Worlds.Beach;

namespace Tamberlin.Game.Worlds.Temple;

/// <summary>
/// Low-poly temple props, each with its origin at its foot (the gate's at road height, the lava
/// ball's at its centre), built once per process and shared by every chunk template: pillars whole
/// and broken, a fallen drum, the gate over the road, the parts of a brazier (stone plinth, bronze
/// stand and bowl, glowing coals; its flames and light are added by the chunk because they move),
/// and the lava ball.
/// </summary>
internal static class TempleProps
{
    public const int PillarVariants = 3;

    /// <summary>Height of the brazier's coals above its foot: where the flames and the light go.</summary>
    public const float BrazierTop = 1.6f;

    private static readonly Color Bronze = new(0.75f, 0.48f, 0.22f);
    private static readonly Color BronzeDark = new(0.42f, 0.28f, 0.15f);
    private static readonly Color Coals = new(1f, 0.4f, 0.1f);

    private static readonly Lazy<Mesh[]> pillars = new(() => [BuildPillar(5.6f, 0), BuildPillar(6.4f, 1), BuildPillar(4.9f, 2)]);
    private static readonly Lazy<Mesh> broken = new(BuildBrokenPillar);
    private static readonly Lazy<Mesh> drum = new(BuildFallenDrum);
    private static readonly Lazy<Mesh> gate = new(BuildGate);
    private static readonly Lazy<(Mesh plinth, Mesh bronze, Mesh coals)> brazier = new(BuildBrazier);
    private static readonly Lazy<Mesh> lavaBall = new(BuildLavaBall);

    public static Mesh Pillar(int variant) => pillars.Value[variant % PillarVariants];

    public static Mesh BrokenPillar => broken.Value;

    public static Mesh FallenDrum => drum.Value;

    /// <summary>Two piers standing in the moats and a lintel high over the road.</summary>
    public static Mesh Gate => gate.Value;

    public static (Mesh plinth, Mesh bronze, Mesh coals) Brazier => brazier.Value;

    public static Mesh LavaBall => lavaBall.Value;

    private static Mesh BuildPillar(float height, int seed)
    {
        var b = new LowPolyMesh { uvTile = 3f };
        b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(1.4f, 0.4f, 1.4f), Color.white);
        // The shaft in drums, each turned a little against the last, the way stacked stones sit.
        const int drums = 4;
        float shaftTop = height - 0.55f;
        for (int i = 0; i < drums; i++)
        {
            float y0 = 0.4f + (shaftTop - 0.4f) * i / drums, y1 = 0.4f + (shaftTop - 0.4f) * (i + 1) / drums;
            float r0 = 0.5f - 0.06f * i / drums, r1 = 0.5f - 0.06f * (i + 1) / drums;
            var shade = Color.Lerp(Color.white, new Color(0.88f, 0.86f, 0.84f), LowPolyMesh.Hash(seed, i));
            b.Column(new Vector3(0f, y0, 0f), new Vector3(0f, y1, 0f), r0, r1, 10, shade, caps: false, twist: 0.1f * i + seed);
        }
        b.Box(new Vector3(0f, height - 0.4f, 0f), new Vector3(1.15f, 0.3f, 1.15f), Color.white);
        b.Box(new Vector3(0f, height - 0.12f, 0f), new Vector3(1.5f, 0.24f, 1.5f), new Color(0.92f, 0.9f, 0.88f));
        return b.Build("Pillar");
    }

    private static Mesh BuildBrokenPillar()
    {
        var b = new LowPolyMesh { uvTile = 3f };
        b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(1.4f, 0.4f, 1.4f), Color.white);
        b.Column(new Vector3(0f, 0.4f, 0f), new Vector3(0.05f, 2.3f, 0f), 0.5f, 0.48f, 10, Color.white);
        // The break: a slanted stump and the rubble at its foot.
        b.Column(new Vector3(0.05f, 2.3f, 0f), new Vector3(0.15f, 2.75f, 0.1f), 0.48f, 0.2f, 10, new Color(0.86f, 0.84f, 0.8f));
        b.Ball(new Vector3(0.9f, 0.2f, 0.5f), new Vector3(0.35f, 0.25f, 0.3f), 5, 3, new Color(0.85f, 0.82f, 0.8f), roughness: 0.3f, seed: 3);
        b.Ball(new Vector3(-0.7f, 0.15f, -0.6f), new Vector3(0.25f, 0.18f, 0.28f), 5, 3, new Color(0.8f, 0.78f, 0.76f), roughness: 0.3f, seed: 5);
        return b.Build("Broken Pillar");
    }

    private static Mesh BuildFallenDrum()
    {
        var b = new LowPolyMesh { uvTile = 3f };
        b.Column(new Vector3(-0.75f, 0.46f, 0f), new Vector3(0.75f, 0.46f, 0.1f), 0.48f, 0.46f, 10, Color.white);
        b.Ball(new Vector3(1.1f, 0.15f, -0.4f), new Vector3(0.3f, 0.2f, 0.25f), 5, 3, new Color(0.85f, 0.82f, 0.8f), roughness: 0.3f, seed: 7);
        return b.Build("Fallen Drum");
    }

    private static Mesh BuildGate()
    {
        var b = new LowPolyMesh { uvTile = 4f };
        float foot = TempleLayout.MoatY - BeachLayout.RoadY - 0.1f;
        const float pierX = TempleLayout.KerbX + 0.75f, top = 6.6f;
        for (int s = -1; s <= 1; s += 2)
        {
            b.Box(new Vector3(s * pierX, (foot + top) * 0.5f, 0f), new Vector3(1.2f, top - foot, 1.3f), Color.white);
            b.Box(new Vector3(s * pierX, top - 0.2f, 0f), new Vector3(1.5f, 0.4f, 1.6f), new Color(0.9f, 0.88f, 0.86f));
        }
        b.Box(new Vector3(0f, top + 0.45f, 0f), new Vector3(2f * pierX + 2.2f, 0.9f, 1.5f), Color.white);
        b.Box(new Vector3(0f, top + 1.05f, 0f), new Vector3(2f * pierX + 2.8f, 0.3f, 1.9f), new Color(0.88f, 0.86f, 0.84f));
        // A stepped crest in the middle of the lintel.
        b.Box(new Vector3(0f, top + 1.5f, 0f), new Vector3(2.6f, 0.6f, 1.2f), new Color(0.92f, 0.9f, 0.88f));
        return b.Build("Temple Gate");
    }

    private static (Mesh plinth, Mesh bronze, Mesh coals) BuildBrazier()
    {
        var plinth = new LowPolyMesh { uvTile = 1f };
        plinth.Box(new Vector3(0f, 0.18f, 0f), new Vector3(0.85f, 0.36f, 0.85f), Color.white);

        var bronze = new LowPolyMesh();
        bronze.Column(new Vector3(0f, 0.36f, 0f), new Vector3(0f, 1.2f, 0f), 0.16f, 0.11f, 6, BronzeDark);
        bronze.Column(new Vector3(0f, 1.2f, 0f), new Vector3(0f, BrazierTop, 0f), 0.2f, 0.58f, 8, Bronze);
        for (int i = 0; i < 3; i++)
        {
            // Three legs splayed round the stand.
            float a = MathF.Tau * i / 3f;
            var foot = new Vector3(MathF.Cos(a) * 0.36f, 0.36f, MathF.Sin(a) * 0.36f);
            bronze.Column(foot, new Vector3(0f, 0.95f, 0f), 0.05f, 0.04f, 4, BronzeDark, caps: false);
        }

        var coals = new LowPolyMesh();
        coals.Ball(new Vector3(0f, BrazierTop - 0.04f, 0f), new Vector3(0.5f, 0.12f, 0.5f), 7, 3, Coals, roughness: 0.25f, seed: 9);
        return (plinth.Build("Brazier Plinth"), bronze.Build("Brazier"), coals.Build("Brazier Coals"));
    }

    private static Mesh BuildLavaBall()
    {
        var b = new LowPolyMesh { uvTile = 1.2f };
        b.Ball(Vector3.Zero, new Vector3(0.75f), 9, 6, Color.white, roughness: 0.12f, seed: 11);
        return b.Build("Lava Ball");
    }
}
