namespace Tamberlin.Game.Runner;

/// <summary>A body part's geometry: what the outfit material draws and what the looks material draws (either may be missing).</summary>
internal sealed record PartMeshes(Mesh? Clothes, Mesh? Body);

/// <summary>
/// The runner's body parts, built from primitives with their pivots where the joints are, in each
/// dress, and the paths the animations find them by; and the head details that tell the characters
/// apart. The runner faces +z, away from the camera. Shapes are painted with swatch cells, so the
/// colours come from the materials' textures.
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

    /// <summary>Children of the parts that carry their two renderers.</summary>
    public const string Clothes = "Clothes", Body = "Body";

    public const float HipHeight = 0.78f;
    public const float ShoulderHeight = 0.56f;
    public const float NeckHeight = 0.66f;

    private static readonly Color Lit = Color.white;
    private static readonly Color Shade = new(0.8f, 0.8f, 0.8f);
    private static readonly Vector3 HeadCentre = new(0f, 0.28f, 0f);

    private static readonly Lazy<PartMeshes>[] torso = PerDress(BuildTorso);
    private static readonly Lazy<PartMeshes>[] head = PerDress(BuildHead);
    private static readonly Lazy<PartMeshes>[] arm = PerDress(BuildArm);
    private static readonly Lazy<PartMeshes>[] leg = PerDress(BuildLeg);
    private static readonly Lazy<Mesh?>[][] details = [.. Enumerable.Range(0, CharacterLooks.All.Count).Select(look => PerDress(dress => BuildDetails(look, dress)))];

    public static PartMeshes Torso(RunnerDress dress) => torso[(int)dress].Value;

    public static PartMeshes HeadMeshes(RunnerDress dress) => head[(int)dress].Value;

    public static PartMeshes Arm(RunnerDress dress) => arm[(int)dress].Value;

    public static PartMeshes Leg(RunnerDress dress) => leg[(int)dress].Value;

    /// <summary>What character <paramref name="look"/> adds to the head in <paramref name="dress"/> (drawn with the looks material), or null.</summary>
    public static Mesh? Details(int look, RunnerDress dress) => details[look][(int)dress].Value;

    /// <summary>The head's child that holds the details of character <paramref name="look"/>.</summary>
    public static string DetailsName(int look) => $"Look {look}";

    private static Lazy<T>[] PerDress<T>(Func<RunnerDress, T> build) =>
        [.. Enum.GetValues<RunnerDress>().Select(dress => new Lazy<T>(() => build(dress)))];

    private static PartMeshes Meshes(string name, SwatchMesh clothes, SwatchMesh body) =>
        new(clothes.Build(name + " Clothes"), body.Build(name + " Body"));

    // From the hips (y 0) up to the neck: shirt over the waistband, collar, backpack (the booster's jets come out of it).
    private static PartMeshes BuildTorso(RunnerDress dress)
    {
        var c = new SwatchMesh();
        c.Paint(OutfitSwatch.Bottoms).Column(new Vector3(0f, -0.02f, 0f), new Vector3(0f, 0.14f, 0f), 0.2f, 0.21f, 8, Lit);
        c.Paint(OutfitSwatch.Shirt).Column(new Vector3(0f, 0.12f, 0f), new Vector3(0f, 0.62f, 0f), 0.2f, 0.25f, 8, Lit);
        c.Paint(OutfitSwatch.Shirt).Column(new Vector3(0f, 0.6f, 0f), new Vector3(0f, 0.68f, 0f), 0.2f, 0.09f, 8, Lit);
        c.Paint(OutfitSwatch.Trim).Column(new Vector3(0f, 0.64f, 0f), new Vector3(0f, 0.69f, 0f), 0.13f, 0.1f, 8, Lit);
        c.Paint(OutfitSwatch.Pack).Box(new Vector3(0f, 0.36f, -0.25f), new Vector3(0.34f, 0.36f, 0.14f), Lit);
        c.Paint(OutfitSwatch.PackFlap).Box(new Vector3(0f, 0.3f, -0.33f), new Vector3(0.24f, 0.16f, 0.05f), Lit);
        switch (dress)
        {
            case RunnerDress.Snow:
                // Scarf round the neck, its ends over the chest; a zip down the front.
                c.Paint(OutfitSwatch.Accent).Column(new Vector3(0f, 0.57f, 0f), new Vector3(0f, 0.71f, 0f), 0.2f, 0.15f, 8, Lit);
                c.Paint(OutfitSwatch.Accent).Box(new Vector3(0.07f, 0.46f, 0.23f), new Vector3(0.09f, 0.24f, 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.15f), Shade);
                c.Paint(OutfitSwatch.Accent).Box(new Vector3(0.14f, 0.49f, 0.21f), new Vector3(0.08f, 0.18f, 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f), Lit);
                c.Paint(OutfitSwatch.Trim).Box(new Vector3(-0.04f, 0.34f, 0.232f), new Vector3(0.025f, 0.42f, 0.02f), Lit);
                break;
            case RunnerDress.Pirate:
                // Stripes round the shirt, and a sash knotted at the left hip.
                foreach (float y in (ReadOnlySpan<float>)[0.26f, 0.38f, 0.5f])
                {
                    float r = 0.2f + 0.05f * (y - 0.12f) / 0.5f + 0.006f;
                    c.Paint(OutfitSwatch.Trim).Column(new Vector3(0f, y, 0f), new Vector3(0f, y + 0.05f, 0f), r, r + 0.003f, 8, Lit);
                }
                c.Paint(OutfitSwatch.Accent).Column(new Vector3(0f, 0.08f, 0f), new Vector3(0f, 0.2f, 0f), 0.218f, 0.226f, 8, Lit);
                c.Paint(OutfitSwatch.Accent).Box(new Vector3(-0.2f, 0.02f, 0.08f), new Vector3(0.07f, 0.22f, 0.05f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.25f), Shade);
                break;
        }
        return Meshes("Torso", c, new SwatchMesh());
    }

    // From the neck (y 0) up: a round head with eyes, nose, smile, cheeks, ears and hair; the woolly hat in the snow.
    private static PartMeshes BuildHead(RunnerDress dress)
    {
        var b = new SwatchMesh();
        var c = HeadCentre;
        b.Paint(LooksSwatch.Skin).Column(new Vector3(0f, -0.02f, 0f), new Vector3(0f, 0.1f, 0f), 0.08f, 0.08f, 6, Lit);
        b.Paint(LooksSwatch.Skin).Ball(c, new Vector3(0.25f, 0.26f, 0.24f), 8, 5, Lit);
        // Face on the +z side.
        for (int s = -1; s <= 1; s += 2)
        {
            b.Paint(LooksSwatch.EyeWhite).Ball(c + new Vector3(s * 0.09f, 0.04f, 0.2f), new Vector3(0.06f, 0.07f, 0.04f), 6, 4, Lit);
            b.Paint(LooksSwatch.Pupil).Ball(c + new Vector3(s * 0.09f, 0.035f, 0.235f), new Vector3(0.032f, 0.04f, 0.02f), 5, 3, Lit);
            b.Paint(LooksSwatch.Cheek).Ball(c + new Vector3(s * 0.16f, -0.06f, 0.17f), new Vector3(0.04f, 0.025f, 0.02f), 5, 3, Lit);
            b.Paint(LooksSwatch.Skin).Ball(c + new Vector3(s * 0.25f, 0f, 0f), new Vector3(0.04f, 0.07f, 0.05f), 5, 3, Lit);
            b.Paint(LooksSwatch.Hair).Box(c + new Vector3(s * 0.09f, 0.13f, 0.2f), new Vector3(0.09f, 0.02f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -s * 0.2f), Lit);
        }
        b.Paint(LooksSwatch.Skin).Column(c + new Vector3(0f, -0.02f, 0.22f), c + new Vector3(0f, -0.04f, 0.3f), 0.035f, 0.01f, 5, Lit);
        b.Paint(LooksSwatch.Mouth).Box(c + new Vector3(0f, -0.12f, 0.215f), new Vector3(0.11f, 0.03f, 0.03f), Lit);
        b.Paint(LooksSwatch.Hair).Ball(c + new Vector3(0f, 0.04f, -0.04f), new Vector3(0.265f, 0.25f, 0.245f), 8, 5, Lit, roughness: 0.08f, seed: 4);

        var clothes = new SwatchMesh();
        if (dress == RunnerDress.Snow)
        {
            // Turned-up cuff, a dome over the hair, a pompom on top.
            clothes.Paint(OutfitSwatch.Accent).Column(c + new Vector3(0f, 0.13f, 0f), c + new Vector3(0f, 0.21f, 0f), 0.275f, 0.275f, 10, Shade);
            clothes.Paint(OutfitSwatch.Accent).Column(c + new Vector3(0f, 0.2f, 0f), c + new Vector3(0f, 0.36f, 0f), 0.265f, 0.14f, 10, Lit);
            clothes.Paint(OutfitSwatch.Accent).Ball(c + new Vector3(0f, 0.355f, 0f), new Vector3(0.15f, 0.05f, 0.15f), 10, 3, Lit);
            clothes.Paint(OutfitSwatch.Trim).Ball(c + new Vector3(0f, 0.44f, 0f), new Vector3(0.09f), 6, 4, Lit, roughness: 0.12f, seed: 7);
        }
        return Meshes("Head", clothes, b);
    }

    // From the shoulder (y 0) down: sleeve, arm, hand; long sleeves and a mitten in the snow.
    private static PartMeshes BuildArm(RunnerDress dress)
    {
        var c = new SwatchMesh();
        var b = new SwatchMesh();
        c.Paint(OutfitSwatch.Shirt).Ball(new Vector3(0f, -0.04f, 0f), new Vector3(0.09f), 6, 4, Lit);
        switch (dress)
        {
            case RunnerDress.Beach:
                c.Paint(OutfitSwatch.Shirt).Column(new Vector3(0f, -0.02f, 0f), new Vector3(0f, -0.2f, 0f), 0.085f, 0.08f, 6, Lit);
                c.Paint(OutfitSwatch.Trim).Column(new Vector3(0f, -0.17f, 0f), new Vector3(0f, -0.21f, 0f), 0.086f, 0.086f, 6, Lit);
                b.Paint(LooksSwatch.Skin).Column(new Vector3(0f, -0.2f, 0f), new Vector3(0f, -0.46f, 0f), 0.06f, 0.055f, 6, Lit);
                b.Paint(LooksSwatch.Skin).Ball(new Vector3(0f, -0.5f, 0.01f), new Vector3(0.075f), 6, 4, Lit);
                break;
            case RunnerDress.Snow:
                c.Paint(OutfitSwatch.Shirt).Column(new Vector3(0f, -0.02f, 0f), new Vector3(0f, -0.42f, 0f), 0.085f, 0.07f, 6, Lit);
                c.Paint(OutfitSwatch.Accent).Column(new Vector3(0f, -0.39f, 0f), new Vector3(0f, -0.45f, 0f), 0.078f, 0.078f, 6, Shade);
                c.Paint(OutfitSwatch.Accent).Ball(new Vector3(0f, -0.51f, 0.01f), new Vector3(0.085f, 0.09f, 0.085f), 6, 4, Lit);
                c.Paint(OutfitSwatch.Accent).Ball(new Vector3(0f, -0.47f, 0.07f), new Vector3(0.035f, 0.05f, 0.035f), 5, 3, Lit);
                break;
            case RunnerDress.Pirate:
                c.Paint(OutfitSwatch.Shirt).Column(new Vector3(0f, -0.02f, 0f), new Vector3(0f, -0.38f, 0f), 0.095f, 0.075f, 6, Lit);
                foreach (float y in (ReadOnlySpan<float>)[-0.1f, -0.2f, -0.3f])
                {
                    float r = 0.095f - 0.02f * -y / 0.36f + 0.004f;
                    c.Paint(OutfitSwatch.Trim).Column(new Vector3(0f, y, 0f), new Vector3(0f, y - 0.04f, 0f), r, r - 0.002f, 6, Lit);
                }
                b.Paint(LooksSwatch.Skin).Column(new Vector3(0f, -0.37f, 0f), new Vector3(0f, -0.46f, 0f), 0.055f, 0.055f, 6, Lit);
                b.Paint(LooksSwatch.Skin).Ball(new Vector3(0f, -0.5f, 0.01f), new Vector3(0.075f), 6, 4, Lit);
                break;
        }
        return Meshes("Arm", c, b);
    }

    // From the hip joint (y 0) down to the sole: shorts and sneakers, trousers and boots, or breeches and tall boots.
    private static PartMeshes BuildLeg(RunnerDress dress)
    {
        var c = new SwatchMesh();
        var b = new SwatchMesh();
        switch (dress)
        {
            case RunnerDress.Beach:
                c.Paint(OutfitSwatch.Bottoms).Column(new Vector3(0f, 0.02f, 0f), new Vector3(0f, -0.3f, 0f), 0.11f, 0.1f, 6, Lit);
                b.Paint(LooksSwatch.Skin).Column(new Vector3(0f, -0.3f, 0f), new Vector3(0f, -0.66f, 0f), 0.07f, 0.065f, 6, Lit);
                c.Paint(OutfitSwatch.Shoes).Column(new Vector3(0f, -0.62f, 0f), new Vector3(0f, -0.7f, 0f), 0.07f, 0.07f, 6, Lit);
                break;
            case RunnerDress.Snow:
                c.Paint(OutfitSwatch.Bottoms).Column(new Vector3(0f, 0.02f, 0f), new Vector3(0f, -0.58f, 0f), 0.11f, 0.085f, 6, Lit);
                c.Paint(OutfitSwatch.Shoes).Column(new Vector3(0f, -0.52f, 0f), new Vector3(0f, -0.72f, 0f), 0.092f, 0.085f, 6, Lit);
                c.Paint(OutfitSwatch.Trim).Column(new Vector3(0f, -0.49f, 0f), new Vector3(0f, -0.56f, 0f), 0.102f, 0.1f, 6, Lit);
                break;
            case RunnerDress.Pirate:
                c.Paint(OutfitSwatch.Bottoms).Column(new Vector3(0f, 0.02f, 0f), new Vector3(0f, -0.36f, 0f), 0.118f, 0.095f, 6, Lit);
                c.Paint(OutfitSwatch.Shoes).Column(new Vector3(0f, -0.34f, 0f), new Vector3(0f, -0.72f, 0f), 0.082f, 0.078f, 6, Lit);
                c.Paint(OutfitSwatch.Shoes).Column(new Vector3(0f, -0.31f, 0f), new Vector3(0f, -0.41f, 0f), 0.105f, 0.095f, 6, Shade);
                break;
        }
        c.Paint(OutfitSwatch.Shoes).Box(new Vector3(0f, -0.72f, 0.05f), new Vector3(0.15f, 0.1f, 0.28f), Lit);
        c.Paint(OutfitSwatch.Soles).Box(new Vector3(0f, -0.77f, 0.05f), new Vector3(0.16f, 0.03f, 0.29f), Lit);
        if (dress == RunnerDress.Pirate) c.Paint(OutfitSwatch.PackFlap).Box(new Vector3(0f, -0.69f, 0.185f), new Vector3(0.08f, 0.05f, 0.03f), Lit);
        else c.Paint(OutfitSwatch.Trim).Box(new Vector3(0f, -0.69f, 0.12f), new Vector3(0.155f, 0.04f, 0.08f), Lit);
        return Meshes("Leg", c, b);
    }

    private static Mesh? BuildDetails(int look, RunnerDress dress)
    {
        var b = new SwatchMesh();
        bool hatted = dress == RunnerDress.Snow;
        switch (look)
        {
            case CharacterLooks.Kai:
                if (!hatted) Cap(b);
                break;
            case CharacterLooks.Nalu:
                Ponytail(b);
                if (!hatted) Headband(b);
                break;
            case CharacterLooks.Barnaby:
                EyePatch(b);
                if (!hatted) Tricorn(b);
                break;
        }
        return b.Build(DetailsName(look));
    }

    // A cap on top with the brim to the front, and its strap at the back where the camera sees it.
    private static void Cap(SwatchMesh b)
    {
        var c = HeadCentre;
        b.Paint(LooksSwatch.Headwear).Ball(c + new Vector3(0f, 0.12f, 0f), new Vector3(0.27f, 0.17f, 0.26f), 8, 3, Lit);
        b.Paint(LooksSwatch.Headwear).Ball(c + new Vector3(0f, 0.2f, -0.03f), new Vector3(0.27f, 0.13f, 0.27f), 8, 3, Lit);
        b.Paint(LooksSwatch.HeadwearTrim).Box(c + new Vector3(0f, 0.15f, -0.27f), new Vector3(0.12f, 0.05f, 0.04f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.35f), Lit);
        b.Paint(LooksSwatch.Headwear).Box(c + new Vector3(0f, 0.13f, 0.27f), new Vector3(0.34f, 0.03f, 0.2f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.12f), Shade);
        b.Paint(LooksSwatch.HeadwearTrim).Ball(c + new Vector3(0f, 0.3f, 0f), new Vector3(0.04f), 5, 3, Lit);
    }

    // Tied high at the back, swinging down behind: what the camera sees of her in a run.
    private static void Ponytail(SwatchMesh b)
    {
        var c = HeadCentre;
        b.Paint(LooksSwatch.Headwear).Ball(c + new Vector3(0f, 0.12f, -0.26f), new Vector3(0.08f, 0.08f, 0.065f), 6, 4, Lit);
        b.Paint(LooksSwatch.Hair).Ball(c + new Vector3(0f, -0.02f, -0.36f), new Vector3(0.11f, 0.17f, 0.1f), 6, 4, Lit, roughness: 0.06f, seed: 9);
        b.Paint(LooksSwatch.Hair).Column(c + new Vector3(0f, 0.1f, -0.3f), c + new Vector3(0f, -0.46f, -0.5f), 0.095f, 0.025f, 6, Lit);
    }

    // A band round the hair and a flower over the left ear.
    private static void Headband(SwatchMesh b)
    {
        var c = HeadCentre;
        b.Paint(LooksSwatch.Headwear).Column(c + new Vector3(0f, 0.09f, -0.03f), c + new Vector3(0f, 0.15f, -0.03f), 0.268f, 0.256f, 10, Lit);
        var flower = c + new Vector3(-0.2f, 0.16f, 0.1f);
        for (int i = 0; i < 5; i++)
        {
            float a = MathF.Tau * i / 5f;
            b.Paint(LooksSwatch.HeadwearTrim).Ball(flower + new Vector3(-0.02f, MathF.Cos(a) * 0.045f, MathF.Sin(a) * 0.045f), new Vector3(0.025f, 0.035f, 0.035f), 5, 3, Lit);
        }
        b.Paint(LooksSwatch.Headwear).Ball(flower + new Vector3(-0.035f, 0f, 0f), new Vector3(0.025f), 5, 3, Shade);
    }

    // A patch over the right eye on a band slanting up over the left ear, and a gold earring.
    private static void EyePatch(SwatchMesh b)
    {
        var c = HeadCentre;
        b.Paint(LooksSwatch.Pupil).Ball(c + new Vector3(0.09f, 0.045f, 0.225f), new Vector3(0.075f, 0.08f, 0.035f), 6, 4, Lit);
        var axis = Vector3.Normalize(new Vector3(0.42f, 0.91f, 0f));
        var middle = c + new Vector3(0f, 0.06f, 0f);
        b.Paint(LooksSwatch.Pupil).Column(middle - axis * 0.012f, middle + axis * 0.012f, 0.262f, 0.262f, 12, Lit, caps: false);
        b.Paint(LooksSwatch.HeadwearTrim).Ball(c + new Vector3(-0.265f, -0.08f, 0.01f), new Vector3(0.03f), 5, 3, Lit);
    }

    // A three-cornered hat, a point to the front, gold along the brim's edge.
    private static void Tricorn(SwatchMesh b)
    {
        var c = HeadCentre;
        var brim = c + new Vector3(0f, 0.16f, -0.06f);
        b.Paint(LooksSwatch.Headwear).Ball(c + new Vector3(0f, 0.17f, -0.01f), new Vector3(0.25f, 0.15f, 0.245f), 8, 4, Lit);
        b.Paint(LooksSwatch.HeadwearTrim).Column(brim, brim + new Vector3(0f, 0.02f, 0f), 0.5f, 0.5f, 3, Lit);
        b.Paint(LooksSwatch.Headwear).Column(brim + new Vector3(0f, 0.015f, 0f), brim + new Vector3(0f, 0.1f, 0f), 0.47f, 0.41f, 3, Shade);
    }
}
