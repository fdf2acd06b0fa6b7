using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Hazards;

/// <summary>
/// The meshes of what ends a run and of the creatures around it: a camp fire of crossed logs with
/// tongues of flame in two layers (the flicker moves them apart), the purple horned devil, and the
/// crocodile and dolphin of the water. Origins: the fire at its foot on the road, the devil at its
/// centre, the creatures at their waterline.
/// </summary>
internal static class HazardModels
{
    private static readonly Lazy<Mesh> logs = new(BuildLogs);
    private static readonly Lazy<Mesh> outerFlame = new(() => BuildFlame(0.5f, 1.05f, Palette.FlameRed, Palette.FlameOrange, 1));
    private static readonly Lazy<Mesh> innerFlame = new(() => BuildFlame(0.3f, 0.7f, Palette.FlameOrange, Palette.FlameYellow, 2));
    private static readonly Lazy<Mesh> devil = new(BuildDevil);
    private static readonly Lazy<Mesh> crocBody = new(BuildCrocBody);
    private static readonly Lazy<Mesh> crocJaw = new(BuildCrocJaw);
    private static readonly Lazy<Mesh> dolphin = new(BuildDolphin);

    public static Mesh Logs => logs.Value;

    public static Mesh OuterFlame => outerFlame.Value;

    public static Mesh InnerFlame => innerFlame.Value;

    public static Mesh Devil => devil.Value;

    public static Mesh CrocodileBody => crocBody.Value;

    /// <summary>The upper jaw, pivoting at the back of the head so the bite can open it.</summary>
    public static Mesh CrocodileJaw => crocJaw.Value;

    public static Mesh Dolphin => dolphin.Value;

    private static Mesh BuildLogs()
    {
        var b = new LowPolyMesh();
        for (int i = 0; i < 3; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * i / 3f);
            b.Box(new Vector3(0f, 0.08f + 0.04f * i, 0f), new Vector3(0.95f, 0.14f, 0.14f), turn, i % 2 == 0 ? Palette.Trunk : Palette.TrunkRing);
        }
        b.Ball(new Vector3(0f, 0.06f, 0f), new Vector3(0.32f, 0.08f, 0.32f), 6, 3, Palette.FlameRed);
        return b.Build("Fire Logs");
    }

    // A crown of pointed tongues around the centre, red at the foot and bright at the tips.
    private static Mesh BuildFlame(float radius, float height, Color foot, Color tip, int seed)
    {
        var b = new LowPolyMesh();
        const int tongues = 5;
        for (int i = 0; i < tongues; i++)
        {
            float a = MathF.Tau * i / tongues + seed;
            float h = height * (0.7f + 0.3f * LowPolyMesh.Hash(seed, i));
            var at = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * radius * 0.45f;
            b.Column(at, at * 0.4f + new Vector3(0f, h * 0.55f, 0f), radius * 0.5f, radius * 0.38f, 5, foot, caps: false, twist: a);
            b.Column(at * 0.4f + new Vector3(0f, h * 0.55f, 0f), at * 0.2f + new Vector3(0f, h, 0f), radius * 0.38f, 0f, 5, tip, caps: false, twist: a);
        }
        return b.Build("Flame");
    }

    // A round purple imp with pale horns, yellow eyes, a wide grin, little bat wings and a tail.
    private static Mesh BuildDevil()
    {
        var b = new LowPolyMesh();
        b.Ball(Vector3.Zero, new Vector3(0.42f, 0.4f, 0.36f), 8, 5, Palette.DevilPurple);
        b.Ball(new Vector3(0f, -0.42f, 0.04f), new Vector3(0.26f, 0.22f, 0.22f), 7, 4, Palette.DevilDark);
        for (int s = -1; s <= 1; s += 2)
        {
            b.Column(new Vector3(s * 0.22f, 0.28f, 0f), new Vector3(s * 0.4f, 0.66f, -0.04f), 0.1f, 0f, 5, Palette.Horn);
            b.Ball(new Vector3(s * 0.14f, 0.06f, -0.31f), new Vector3(0.1f, 0.08f, 0.05f), 6, 3, Palette.DevilEye);
            b.Ball(new Vector3(s * 0.14f, 0.05f, -0.35f), new Vector3(0.045f, 0.06f, 0.02f), 5, 3, Palette.Pupil);
            b.Box(new Vector3(s * 0.15f, 0.17f, -0.31f), new Vector3(0.16f, 0.035f, 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, s * 0.35f), Palette.DevilDark);
            // Wings: two flat triangles spreading to the side and up.
            var root = new Vector3(s * 0.3f, 0.02f, 0.12f);
            b.Triangle(root, root + new Vector3(s * 0.55f, 0.35f, 0.05f), root + new Vector3(s * 0.45f, -0.22f, 0.05f), Palette.DevilDark, new Vector3(0f, 0f, -1f));
            b.Triangle(root, root + new Vector3(s * 0.55f, 0.35f, 0.05f), root + new Vector3(s * 0.45f, -0.22f, 0.05f), Palette.DevilDark, new Vector3(0f, 0f, 1f));
        }
        b.Box(new Vector3(0f, -0.14f, -0.32f), new Vector3(0.3f, 0.06f, 0.04f), Palette.Pupil);
        for (int s = -1; s <= 1; s += 2)
        {
            b.Column(new Vector3(s * 0.08f, -0.12f, -0.33f), new Vector3(s * 0.08f, -0.2f, -0.33f), 0.03f, 0f, 4, Color.white);
        }
        b.Column(new Vector3(0f, -0.5f, 0.2f), new Vector3(0.25f, -0.75f, 0.35f), 0.04f, 0.03f, 4, Palette.DevilDark);
        b.Column(new Vector3(0.25f, -0.75f, 0.35f), new Vector3(0.35f, -0.65f, 0.4f), 0.09f, 0f, 4, Palette.FlameRed);
        return b.Build("Devil");
    }

    // Lying along +z with the head towards +z, mostly under the waterline: back ridge, eyes, tail.
    private static Mesh BuildCrocBody()
    {
        var b = new LowPolyMesh();
        b.Ball(new Vector3(0f, 0f, 0f), new Vector3(0.45f, 0.25f, 1.1f), 7, 4, Palette.Croc, roughness: 0.05f, seed: 2);
        b.Box(new Vector3(0f, -0.02f, 1.15f), new Vector3(0.42f, 0.16f, 0.7f), Palette.Croc);
        b.Column(new Vector3(0f, 0f, -1f), new Vector3(0f, 0.05f, -2.1f), 0.28f, 0.02f, 5, Palette.Croc);
        for (int i = 0; i < 6; i++) b.Column(new Vector3(0f, 0.2f, -1.2f + i * 0.4f), new Vector3(0f, 0.34f, -1.2f + i * 0.4f), 0.07f, 0f, 4, Palette.CrocBelly);
        for (int s = -1; s <= 1; s += 2)
        {
            b.Ball(new Vector3(s * 0.15f, 0.16f, 0.8f), new Vector3(0.09f), 5, 3, Palette.DevilEye);
            b.Ball(new Vector3(s * 0.15f, 0.18f, 0.86f), new Vector3(0.04f), 4, 3, Palette.Pupil);
        }
        return b.Build("Crocodile");
    }

    private static Mesh BuildCrocJaw()
    {
        var b = new LowPolyMesh();
        b.Box(new Vector3(0f, 0.05f, 0.45f), new Vector3(0.4f, 0.12f, 0.9f), Palette.Croc);
        b.Box(new Vector3(0f, -0.02f, 0.45f), new Vector3(0.36f, 0.04f, 0.86f), Palette.Mouth);
        for (int i = 0; i < 5; i++)
        {
            for (int s = -1; s <= 1; s += 2)
            {
                b.Column(new Vector3(s * 0.16f, 0f, 0.12f + i * 0.17f), new Vector3(s * 0.16f, -0.1f, 0.12f + i * 0.17f), 0.035f, 0f, 3, Color.white);
            }
        }
        return b.Build("Crocodile Jaw");
    }

    // Nose towards +z, belly down; the origin sits mid-body so a leap turns it about its middle.
    private static Mesh BuildDolphin()
    {
        var b = new LowPolyMesh();
        b.Ball(Vector3.Zero, new Vector3(0.32f, 0.34f, 1f), 8, 5, Palette.Dolphin);
        b.Ball(new Vector3(0f, -0.1f, 0.05f), new Vector3(0.26f, 0.22f, 0.8f), 7, 4, Palette.DolphinBelly);
        b.Column(new Vector3(0f, -0.02f, 0.9f), new Vector3(0f, -0.05f, 1.3f), 0.12f, 0.05f, 5, Palette.Dolphin);
        b.Column(new Vector3(0f, 0.25f, 0f), new Vector3(0f, 0.6f, -0.3f), 0.16f, 0f, 4, Palette.Dolphin);
        b.Box(new Vector3(0f, 0f, -1.05f), new Vector3(0.8f, 0.06f, 0.25f), Palette.Dolphin);
        for (int s = -1; s <= 1; s += 2) b.Ball(new Vector3(s * 0.2f, 0.08f, 0.7f), new Vector3(0.04f), 4, 3, Palette.Pupil);
        return b.Build("Dolphin");
    }
}
