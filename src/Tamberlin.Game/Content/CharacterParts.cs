namespace Tamberlin.Game.Content;

/// <summary>
/// The runner's body parts, built from primitives with their pivots where the joints are, and the
/// paths the animations find them by. The runner faces +z, away from the camera.
/// </summary>
internal static class CharacterParts
{
    public const string Model = "Model";
    public const string Hips = "Model/Hips";
    public const string Head = "Model/Hips/Head";
    public const string ArmL = "Model/Hips/ArmL";
    public const string ArmR = "Model/Hips/ArmR";
    public const string LegL = "Model/LegL";
    public const string LegR = "Model/LegR";
    public const string Hitbox = "Hitbox";

    public const float HipHeight = 0.78f;
    public const float ShoulderHeight = 0.56f;
    public const float NeckHeight = 0.66f;

    private static readonly Lazy<Mesh> torso = new(BuildTorso);
    private static readonly Lazy<Mesh> head = new(BuildHead);
    private static readonly Lazy<Mesh> arm = new(BuildArm);
    private static readonly Lazy<Mesh> leg = new(BuildLeg);

    public static Mesh Torso => torso.Value;

    public static Mesh HeadMesh => head.Value;

    public static Mesh Arm => arm.Value;

    public static Mesh Leg => leg.Value;

    // From the hips (y 0) up to the neck: shirt, belt, a small backpack the camera sees.
    private static Mesh BuildTorso()
    {
        var b = new LowPolyMesh();
        b.Column(new Vector3(0f, -0.02f, 0f), new Vector3(0f, 0.14f, 0f), 0.2f, 0.21f, 8, Palette.Shorts);
        b.Column(new Vector3(0f, 0.12f, 0f), new Vector3(0f, 0.62f, 0f), 0.2f, 0.25f, 8, Palette.Shirt);
        b.Column(new Vector3(0f, 0.6f, 0f), new Vector3(0f, 0.68f, 0f), 0.2f, 0.09f, 8, Palette.Shirt);
        b.Box(new Vector3(0f, 0.36f, -0.25f), new Vector3(0.34f, 0.36f, 0.14f), Palette.Cap);
        b.Box(new Vector3(0f, 0.3f, -0.33f), new Vector3(0.24f, 0.16f, 0.05f), new Color(0.95f, 0.6f, 0.05f));
        return b.Build("Torso");
    }

    // From the neck (y 0) up: a round head with eyes, nose, smile, cheeks, ears, hair and a cap.
    private static Mesh BuildHead()
    {
        var b = new LowPolyMesh();
        var c = new Vector3(0f, 0.28f, 0f);
        b.Column(new Vector3(0f, -0.02f, 0f), new Vector3(0f, 0.1f, 0f), 0.08f, 0.08f, 6, Palette.Skin);
        b.Ball(c, new Vector3(0.25f, 0.26f, 0.24f), 8, 5, Palette.Skin);
        // Face on the +z side.
        for (int s = -1; s <= 1; s += 2)
        {
            b.Ball(c + new Vector3(s * 0.09f, 0.04f, 0.2f), new Vector3(0.06f, 0.07f, 0.04f), 6, 4, Palette.EyeWhite);
            b.Ball(c + new Vector3(s * 0.09f, 0.035f, 0.235f), new Vector3(0.032f, 0.04f, 0.02f), 5, 3, Palette.Pupil);
            b.Ball(c + new Vector3(s * 0.16f, -0.06f, 0.17f), new Vector3(0.04f, 0.025f, 0.02f), 5, 3, Palette.Cheek);
            b.Ball(c + new Vector3(s * 0.25f, 0f, 0f), new Vector3(0.04f, 0.07f, 0.05f), 5, 3, Palette.Skin);
            b.Box(c + new Vector3(s * 0.09f, 0.13f, 0.2f), new Vector3(0.09f, 0.02f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -s * 0.2f), Palette.Hair);
        }
        b.Column(c + new Vector3(0f, -0.02f, 0.22f), c + new Vector3(0f, -0.04f, 0.3f), 0.035f, 0.01f, 5, Palette.Skin);
        b.Box(c + new Vector3(0f, -0.12f, 0.215f), new Vector3(0.11f, 0.03f, 0.03f), Palette.Mouth);
        // Hair round the back and sides, cap on top with the brim to the front.
        b.Ball(c + new Vector3(0f, 0.04f, -0.04f), new Vector3(0.265f, 0.25f, 0.245f), 8, 5, Palette.Hair, roughness: 0.08f, seed: 4);
        b.Ball(c + new Vector3(0f, 0.12f, 0f), new Vector3(0.27f, 0.17f, 0.26f), 8, 3, Palette.Cap);
        b.Box(c + new Vector3(0f, 0.13f, 0.27f), new Vector3(0.34f, 0.03f, 0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f), Palette.Cap);
        b.Ball(c + new Vector3(0f, 0.3f, 0f), new Vector3(0.04f), 5, 3, Palette.Shirt);
        return b.Build("Head");
    }

    // From the shoulder (y 0) down: sleeve, arm, hand.
    private static Mesh BuildArm()
    {
        var b = new LowPolyMesh();
        b.Ball(new Vector3(0f, -0.04f, 0f), new Vector3(0.09f), 6, 4, Palette.Shirt);
        b.Column(new Vector3(0f, -0.02f, 0f), new Vector3(0f, -0.2f, 0f), 0.085f, 0.08f, 6, Palette.Shirt);
        b.Column(new Vector3(0f, -0.2f, 0f), new Vector3(0f, -0.46f, 0f), 0.06f, 0.055f, 6, Palette.Skin);
        b.Ball(new Vector3(0f, -0.5f, 0.01f), new Vector3(0.075f), 6, 4, Palette.Skin);
        return b.Build("Arm");
    }

    // From the hip joint (y 0) down: shorts, leg, sock and sneaker.
    private static Mesh BuildLeg()
    {
        var b = new LowPolyMesh();
        b.Column(new Vector3(0f, 0.02f, 0f), new Vector3(0f, -0.3f, 0f), 0.11f, 0.1f, 6, Palette.Shorts);
        b.Column(new Vector3(0f, -0.3f, 0f), new Vector3(0f, -0.66f, 0f), 0.07f, 0.065f, 6, Palette.Skin);
        b.Column(new Vector3(0f, -0.62f, 0f), new Vector3(0f, -0.7f, 0f), 0.07f, 0.07f, 6, Palette.Shoe);
        b.Box(new Vector3(0f, -0.72f, 0.05f), new Vector3(0.15f, 0.1f, 0.28f), Palette.Shoe);
        b.Box(new Vector3(0f, -0.77f, 0.05f), new Vector3(0.16f, 0.03f, 0.29f), Palette.Sole);
        b.Box(new Vector3(0f, -0.69f, 0.12f), new Vector3(0.155f, 0.04f, 0.08f), Palette.Shirt);
        return b.Build("Leg");
    }
}
