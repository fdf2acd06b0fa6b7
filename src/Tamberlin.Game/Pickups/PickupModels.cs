/*
 * Builds the pickup meshes in code and keeps one shared copy of each. A property read runs the
 * matching build method the first time and hands back the same mesh after that. Each build method
 * fills a LowPolyMesh of its own with coloured columns, balls and boxes, then turns it into a
 * named mesh, so the builders share no state and can be changed one at a time. PickupTemplates
 * scales the results, so the sizes here are not the final ones.
 */
using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Pickups;

/// <summary>
/// The meshes of the collectibles and power-ups, each upright about its own centre and facing the
/// camera (−z). Power-ups are large and each has its own shape and colour, so they read at speed:
/// a red horseshoe magnet, a blue shield, an orange rocket, pink sunglasses, a red balloon.
/// </summary>
internal static class PickupModels
{
    /// <summary>
    /// The factory runs once, even with several threads asking; if it throws, later reads throw the
    /// same exception instead of trying again.
    /// </summary>
    private static readonly Lazy<Mesh> diamond = new(BuildDiamond);
    private static readonly Lazy<Mesh> coconut = new(BuildCoconut);
    private static readonly Lazy<Mesh> magnet = new(BuildMagnet);
    private static readonly Lazy<Mesh> shield = new(BuildShield);
    private static readonly Lazy<Mesh> booster = new(BuildBooster);
    private static readonly Lazy<Mesh> sunglasses = new(BuildSunglasses);
    private static readonly Lazy<Mesh> balloon = new(BuildBalloon);

    public static Mesh Diamond => diamond.Value;

    public static Mesh Coconut => coconut.Value;

    public static Mesh Magnet => magnet.Value;

    public static Mesh Shield => shield.Value;

    public static Mesh Booster => booster.Value;

    public static Mesh Sunglasses => sunglasses.Value;

    public static Mesh Balloon => balloon.Value;

    /// <summary>
    /// Both columns start from the same ring, radius 0.5 at y 0.1, and run opposite ways: up to a
    /// flat top of 0.3, down to a point. Change that ring in both or a step shows at the waist.
    /// </summary>
    private static Mesh BuildDiamond()
    {
        var b = new LowPolyMesh();
        b.Column(new Vector3(0f, 0.1f, 0f), new Vector3(0f, 0.36f, 0f), 0.5f, 0.3f, 8, Palette.DiamondLight);
        b.Column(new Vector3(0f, 0.1f, 0f), new Vector3(0f, -0.5f, 0f), 0.5f, 0f, 8, Palette.DiamondRed);
        return b.Build("Big Diamond");
    }

    private static Mesh BuildCoconut()
    {
        var b = new LowPolyMesh();
        b.Ball(Vector3.Zero, new Vector3(0.3f, 0.32f, 0.3f), 7, 5, Palette.Coconut, roughness: 0.06f, seed: 3);
        for (int i = 0; i < 3; i++)
        {
            // Spaces the three dark spots a third of a turn apart, the first at 0.5 rad.
            float a = MathF.Tau * i / 3f + 0.5f;
            b.Ball(new Vector3(MathF.Cos(a) * 0.08f, 0.24f, -0.16f + MathF.Sin(a) * 0.05f), new Vector3(0.04f), 4, 3, Palette.Charcoal);
        }
        return b.Build("Coconut");
    }

    // A U standing on its head: the arc on top, two legs down, steel tips at the poles.
    private static Mesh BuildMagnet()
    {
        var b = new LowPolyMesh();
        const int segments = 8;
        const float radius = 0.36f, thick = 0.24f;
        var centre = new Vector3(0f, 0.05f, 0f);
        for (int i = 0; i < segments; i++)
        {
            // The half step centres each box in its slice of the half circle, from 11.25° to
            // 168.75°, leaving both ends to the legs.
            float a = MathF.PI * (i + 0.5f) / segments;
            var at = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
            // Turning by the same angle points the box's x side outwards. Its 0.16 along the arc
            // exceeds the slice's 0.14 at this radius, so neighbours overlap.
            b.Box(at, new Vector3(thick, 0.16f, thick), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a), Palette.MagnetRed);
        }
        for (int s = -1; s <= 1; s += 2)
        {
            b.Box(centre + new Vector3(s * radius, -0.2f, 0f), new Vector3(thick, 0.42f, thick), Palette.MagnetRed);
            // The tip reaches 0.01 up into the leg and is 0.02 wider, so no faces coincide.
            b.Box(centre + new Vector3(s * radius, -0.5f, 0f), new Vector3(thick + 0.02f, 0.2f, thick + 0.02f), Palette.Steel);
        }
        return b.Build("Magnet");
    }

    // A crest: a square top tapering to a point, a lighter field and a white cross.
    private static Mesh BuildShield()
    {
        var b = new LowPolyMesh();
        b.Box(new Vector3(0f, 0.12f, 0f), new Vector3(0.8f, 0.5f, 0.16f), Palette.ShieldBlue);
        // Turned 45°, the square's half diagonal is 0.40, matching the block's half width, and its
        // lower corner makes the point.
        b.Box(new Vector3(0f, -0.16f, 0f), new Vector3(0.57f, 0.57f, 0.16f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f), Palette.ShieldBlue);
        // Front faces step towards the camera, blue at z -0.08, light at -0.10, cross at -0.15, so
        // each layer shows over the last.
        b.Box(new Vector3(0f, 0.1f, -0.06f), new Vector3(0.6f, 0.38f, 0.08f), Palette.ShieldLight);
        b.Box(new Vector3(0f, -0.12f, -0.06f), new Vector3(0.42f, 0.42f, 0.08f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f), Palette.ShieldLight);
        b.Box(new Vector3(0f, 0.02f, -0.12f), new Vector3(0.12f, 0.56f, 0.06f), Color.white);
        b.Box(new Vector3(0f, 0.12f, -0.12f), new Vector3(0.46f, 0.12f, 0.06f), Color.white);
        return b.Build("Shield");
    }

    // An orange rocket with a white nose, a window, three fins and a yellow exhaust.
    private static Mesh BuildBooster()
    {
        var b = new LowPolyMesh();
        b.Column(new Vector3(0f, -0.35f, 0f), new Vector3(0f, 0.3f, 0f), 0.2f, 0.22f, 8, Palette.BoosterOrange);
        b.Column(new Vector3(0f, 0.3f, 0f), new Vector3(0f, 0.65f, 0f), 0.22f, 0f, 8, Color.white);
        b.Ball(new Vector3(0f, 0.12f, -0.19f), new Vector3(0.1f, 0.1f, 0.05f), 6, 4, Palette.ShieldLight);
        for (int i = 0; i < 3; i++)
        {
            // Fins at 90°, 210° and 330°: the first points away from the camera, keeping the
            // window side clear.
            float a = MathF.Tau * i / 3f + MathF.PI / 2f;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            // A positive turn about y swings x towards -z, hence the minus to line the fin up with
            // dir. It spans 0.16 to 0.36 from the axis, rooted inside the hull.
            b.Box(dir * 0.26f + new Vector3(0f, -0.28f, 0f), new Vector3(0.2f, 0.28f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a), Palette.FlameRed);
        }
        b.Column(new Vector3(0f, -0.35f, 0f), new Vector3(0f, -0.6f, 0f), 0.16f, 0f, 6, Palette.FlameYellow);
        return b.Build("Booster");
    }

    private static Mesh BuildSunglasses()
    {
        var b = new LowPolyMesh();
        for (int s = -1; s <= 1; s += 2)
        {
            b.Box(new Vector3(s * 0.26f, 0f, 0f), new Vector3(0.42f, 0.3f, 0.07f), Palette.FramePink);
            b.Box(new Vector3(s * 0.26f, -0.01f, -0.04f), new Vector3(0.34f, 0.22f, 0.04f), Palette.LensDark);
            // The arms run back from the camera to z 0.45, so the glasses turn about their front,
            // not their middle.
            b.Box(new Vector3(s * 0.5f, 0.06f, 0.22f), new Vector3(0.05f, 0.06f, 0.46f), Palette.FramePink);
        }
        b.Box(new Vector3(0f, 0.06f, 0f), new Vector3(0.14f, 0.06f, 0.06f), Palette.FramePink);
        return b.Build("Sunglasses");
    }

    private static Mesh BuildBalloon()
    {
        var b = new LowPolyMesh();
        b.Ball(new Vector3(0f, 0.2f, 0f), new Vector3(0.42f, 0.5f, 0.42f), 8, 6, Palette.BalloonRed);
        b.Ball(new Vector3(-0.14f, 0.38f, -0.3f), new Vector3(0.08f, 0.12f, 0.06f), 5, 3, Color.white);
        // The knot starts at the ball's lowest point, 0.2 - 0.5 = -0.3, and flares downwards; move
        // it and the string with the ball.
        b.Column(new Vector3(0f, -0.3f, 0f), new Vector3(0f, -0.38f, 0f), 0.02f, 0.08f, 5, Palette.BalloonRed);
        b.Column(new Vector3(0f, -0.38f, 0f), new Vector3(0.05f, -0.85f, 0f), 0.015f, 0.015f, 4, Color.white);
        return b.Build("Balloon");
    }
}
