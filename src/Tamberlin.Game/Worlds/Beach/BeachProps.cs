using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Worlds.Beach;

/// <summary>
/// Low-poly beach props, each with its origin at its foot on the ground, built once per process and
/// shared by every chunk template: palms (trunk and crown apart, they use different materials),
/// fence runs, rocks, beach umbrellas with towels, dune grass. Palms, rocks and umbrellas also come
/// in a distant version, the same shapes with fewer faces, for the scenery far down the road.
/// </summary>
internal static class BeachProps
{
    public const int PalmVariants = 3;
    public const int RockVariants = 3;

    /// <summary>Length of one fence piece along z.</summary>
    public const float FenceLength = 6f;

    private static readonly Lazy<(Mesh trunk, Mesh crown)[]>[] palms =
        PerDetail(detail => new[] { BuildPalm(5.2f, 0.9f, 1, detail), BuildPalm(6.6f, -1.3f, 2, detail), BuildPalm(7.8f, 1.8f, 3, detail) });
    private static readonly Lazy<Mesh[]>[] rocks = PerDetail(detail => new[] { BuildRock(1, detail), BuildRock(2, detail), BuildRock(3, detail) });
    private static readonly Lazy<Mesh>[] umbrellas = PerDetail(BuildUmbrella);
    private static readonly Lazy<Mesh> fence = new(BuildFence);
    private static readonly Lazy<Mesh> grassTuft = new(BuildGrassTuft);

    /// <summary>How many faces a prop is given: all of them near, about a third far away.</summary>
    public enum Detail { Near, Distant }

    public static (Mesh trunk, Mesh crown) Palm(int variant, Detail detail = Detail.Near) => palms[(int)detail].Value[variant % PalmVariants];

    public static Mesh Rock(int variant, Detail detail = Detail.Near) => rocks[(int)detail].Value[variant % RockVariants];

    public static Mesh FencePiece => fence.Value;

    public static Mesh UmbrellaAndTowel(Detail detail = Detail.Near) => umbrellas[(int)detail].Value;

    public static Mesh GrassTuft => grassTuft.Value;

    private static Lazy<T>[] PerDetail<T>(Func<Detail, T> build) => [new(() => build(Detail.Near)), new(() => build(Detail.Distant))];

    private static (Mesh trunk, Mesh crown) BuildPalm(float height, float lean, int seed, Detail detail)
    {
        bool near = detail == Detail.Near;
        int segments = near ? 5 : 3;
        var trunk = new LowPolyMesh();
        Vector3 Spine(float t) => new(lean * t * t, height * t, 0.25f * lean * t * t);
        for (int i = 0; i < segments; i++)
        {
            float t0 = i / (float)segments, t1 = (i + 1) / (float)segments;
            float r0 = 0.3f - 0.13f * t0, r1 = 0.3f - 0.13f * t1;
            // Each ring flares a little at its top, the palm trunk's stacked look.
            trunk.Column(Spine(t0), Spine(t1), r0 * 0.92f, r1 * 1.1f, near ? 5 : 3, i % 2 == 0 ? Palette.Trunk : Palette.TrunkRing, caps: i == segments - 1, twist: i * 0.4f);
        }
        var top = Spine(1f);
        // Far away the coconuts are a pixel or two under the crown.
        for (int i = 0; i < (near ? 3 : 0); i++)
        {
            float a = MathF.Tau * i / 3f + seed;
            trunk.Ball(top + new Vector3(MathF.Cos(a) * 0.22f, -0.25f, MathF.Sin(a) * 0.22f), new Vector3(0.19f), 4, 3, Palette.Coconut);
        }

        var crown = new LowPolyMesh();
        const int fronds = 7;
        for (int f = 0; f < fronds; f++)
        {
            float angle = MathF.Tau * f / fronds + seed * 0.7f;
            float length = 2.6f + 0.6f * LowPolyMesh.Hash(seed, f);
            Frond(crown, top, new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)), length, 0.25f + 0.15f * LowPolyMesh.Hash(seed + 9, f), near ? 4 : 2);
        }
        return (trunk.Build("Palm Trunk"), crown.Build("Palm Crown"));
    }

    // A leaf strip that rises a little and then droops, folded into a shallow V along its midrib.
    private static void Frond(LowPolyMesh b, Vector3 root, Vector3 direction, float length, float lift, int steps)
    {
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        Vector3 Rib(float t) => root + direction * (length * t) + Vector3.UnitY * (lift * 4f * t - 1.6f * t * t * length * 0.45f);
        for (int i = 0; i < steps; i++)
        {
            float t0 = i / (float)steps, t1 = (i + 1) / (float)steps;
            float w0 = Width(t0), w1 = Width(t1);
            var m0 = Rib(t0);
            var m1 = Rib(t1);
            var fold = Vector3.UnitY * 0.12f;
            var l0 = m0 + side * w0 - fold * w0;
            var l1 = m1 + side * w1 - fold * w1;
            var r0 = m0 - side * w0 - fold * w0;
            var r1 = m1 - side * w1 - fold * w1;
            var up = Vector3.UnitY;
            var c = Color.Lerp(Color.white, new Color(0.8f, 0.9f, 0.7f), t0);
            b.Triangle(m0, l0, m1, new Vector2(0.5f, t0), new Vector2(0f, t0), new Vector2(0.5f, t1), c, up);
            b.Triangle(l0, l1, m1, new Vector2(0f, t0), new Vector2(0f, t1), new Vector2(0.5f, t1), c, up);
            b.Triangle(m0, r0, m1, new Vector2(0.5f, t0), new Vector2(1f, t0), new Vector2(0.5f, t1), c, up);
            b.Triangle(r0, r1, m1, new Vector2(1f, t0), new Vector2(1f, t1), new Vector2(0.5f, t1), c, up);
        }

        static float Width(float t) => 0.5f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.15f + 0.08f));
    }

    private static Mesh BuildRock(int seed, Detail detail)
    {
        var b = new LowPolyMesh();
        bool near = detail == Detail.Near;
        b.Ball(new Vector3(0f, 0.35f, 0f), new Vector3(1.1f, 0.8f, 0.95f), near ? 6 : 4, near ? 3 : 2, Palette.Rock, roughness: 0.28f, seed: seed);
        b.Ball(new Vector3(0.75f, 0.15f, 0.4f), new Vector3(0.55f, 0.4f, 0.5f), near ? 5 : 3, near ? 3 : 2, Palette.RockDark, roughness: 0.3f, seed: seed + 5);
        return b.Build("Rock");
    }

    private static Mesh BuildFence()
    {
        var b = new LowPolyMesh { uvTile = 2f };
        const int posts = 3;
        float spacing = FenceLength / posts;
        for (int i = 0; i < posts; i++)
        {
            float z = -FenceLength * 0.5f + (i + 0.5f) * spacing;
            b.Box(new Vector3(0f, 0.6f, z), new Vector3(0.16f, 1.2f, 0.16f), new Color(0.86f, 0.86f, 0.86f), bottom: false);
        }
        // Near-white: the fence material's texture gives the wood, so a scenery can re-texture it.
        // The camera is always above the fences, so no box needs the face underneath.
        var rail = Color.white;
        b.Box(new Vector3(0f, 0.85f, 0f), new Vector3(0.08f, 0.14f, FenceLength + 0.2f), rail, bottom: false);
        b.Box(new Vector3(0f, 0.45f, 0f), new Vector3(0.08f, 0.14f, FenceLength + 0.2f), rail, bottom: false);
        return b.Build("Fence");
    }

    private static Mesh BuildUmbrella(Detail detail)
    {
        var b = new LowPolyMesh();
        bool near = detail == Detail.Near;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.18f);
        var top = Vector3.Transform(new Vector3(0f, 2.4f, 0f), tilt);
        b.Column(Vector3.Zero, top, 0.05f, 0.05f, near ? 5 : 3, Palette.UmbrellaWhite);
        const int panels = 8;
        var axis = Vector3.Normalize(top);
        for (int i = 0; i < panels; i++)
        {
            float a0 = MathF.Tau * i / panels, a1 = MathF.Tau * (i + 1) / panels;
            var p0 = Vector3.Transform(new Vector3(MathF.Cos(a0) * 1.5f, 1.95f, MathF.Sin(a0) * 1.5f), tilt);
            var p1 = Vector3.Transform(new Vector3(MathF.Cos(a1) * 1.5f, 1.95f, MathF.Sin(a1) * 1.5f), tilt);
            var apex = top + axis * 0.2f;
            var colour = i % 2 == 0 ? Palette.UmbrellaRed : Palette.UmbrellaWhite;
            b.Triangle(apex, p0, p1, colour, axis + (p0 + p1) * 0.1f);
            b.Triangle(apex, p0, p1, colour * 0.8f, -axis);
        }
        b.Box(new Vector3(1.3f, 0.03f, 0.4f), new Vector3(1f, 0.05f, 2f), Palette.TowelBlue);
        b.Box(new Vector3(1.3f, 0.06f, 0.4f), new Vector3(1f, 0.02f, 0.3f), Palette.UmbrellaWhite);
        b.Box(new Vector3(-1.2f, 0.03f, -0.3f), new Vector3(0.9f, 0.05f, 1.8f), Palette.TowelYellow);
        if (near) b.Ball(new Vector3(-0.3f, 0.25f, 1.2f), new Vector3(0.25f), 5, 3, Palette.UmbrellaRed);
        return b.Build("Umbrella");
    }

    private static Mesh BuildGrassTuft()
    {
        var b = new LowPolyMesh { uvTile = 1f };
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5f;
            var foot = new Vector3(MathF.Cos(a) * 0.25f, 0f, MathF.Sin(a) * 0.25f);
            var tip = foot * 2.2f + new Vector3(0f, 0.7f + 0.4f * LowPolyMesh.Hash(4, i), 0f);
            b.Column(foot, tip, 0.09f, 0f, 3, Color.white, caps: false, twist: a);
        }
        return b.Build("Grass");
    }
}
