using Tamberlin.Game.Hazards;
using Tamberlin.Game.Kit;
using Tamberlin.Game.Pickups;

namespace Tamberlin.Game.Runner;

/// <summary>
/// The effect objects every runner template carries, all hidden until a power-up shows them: the
/// shield bubble, the booster's flames, the magnet over the head, the balloon of a flight and the
/// puff of smoke that hides the change into and out of the balloon. Placed at the runner's feet
/// (local y of the road) so they follow the body's steering and flight.
/// </summary>
internal static class PlayerEffects
{
    private static readonly Lazy<Mesh> bubble = new(() =>
    {
        var b = new LowPolyMesh();
        b.Ball(new Vector3(0f, 0.85f, 0f), new Vector3(0.8f, 1.05f, 0.8f), 12, 8, Color.white);
        return b.Build("Shield Bubble");
    });

    private static readonly Lazy<Mesh> hotAirBalloon = new(BuildHotAirBalloon);

    public static SceneObject ShieldBubble(Transform feet)
    {
        var shield = HazardTemplates.Renderer(feet, "Shield Bubble", bubble.Value, FxMaterials.Bubble, Vector3.Zero);
        var sparkle = Particles(shield.transform, "Sparkles", new Vector3(0f, 0.85f, 0f), Palette.ShieldLight, new Color(0.6f, 0.85f, 1f, 0f), 14);
        sparkle.shape = ParticleShape.Sphere;
        sparkle.shapeRadius = 0.85f;
        sparkle.startSpeed = new MinMax(0.1f, 0.3f);
        shield.SetActive(false);
        return shield;
    }

    public static SceneObject BoosterFlames(Transform feet)
    {
        var booster = new SceneObject("Booster Flames", feet);
        // Two jets out of the backpack, blowing back towards the camera.
        for (int s = -1; s <= 1; s += 2)
        {
            var jet = Particles(booster.transform, s < 0 ? "Jet Left" : "Jet Right", new Vector3(s * 0.12f, 1.0f, -0.35f), Palette.FlameYellow, new Color(1f, 0.25f, 0.05f, 0f), 28);
            jet.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
            jet.startSpeed = new MinMax(4f, 6f);
            jet.startSize = new MinMax(0.25f, 0.4f);
            jet.startLifetime = new MinMax(0.2f, 0.35f);
            jet.emissionRate = 80f;
            jet.shapeRadius = 0.06f;
            jet.shapeAngle = 10f;
            var flame = HazardTemplates.Renderer(booster.transform, "Flame", HazardModels.InnerFlame, FxMaterials.Flame, new Vector3(s * 0.12f, 1.0f, -0.3f));
            flame.transform.localEulerAngles = new Vector3(-100f, 0f, 0f);
            flame.transform.localScale = new Vector3(0.4f);
            flame.AddComponent<FlameFlicker>().phase = s;
        }
        booster.SetActive(false);
        return booster;
    }

    public static SceneObject MagnetEffect(Transform feet)
    {
        var magnet = new SceneObject("Magnet Effect", feet);
        magnet.transform.localPosition = new Vector3(0f, 2.35f, 0f);
        var spin = HazardTemplates.Spinner(magnet.transform);
        var model = HazardTemplates.Renderer(spin.transform, "Model", PickupModels.Magnet, FxMaterials.Pickup, Vector3.Zero);
        model.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        model.transform.localScale = new Vector3(0.8f);
        var pull = Particles(magnet.transform, "Pull", new Vector3(0f, -1.2f, 0f), new Color(1f, 0.5f, 0.5f, 0.9f), new Color(1f, 0.9f, 0.9f, 0f), 20);
        pull.shape = ParticleShape.Sphere;
        pull.shapeRadius = 1.6f;
        pull.startSpeed = new MinMax(-1.5f, -1f);
        pull.startLifetime = new MinMax(0.6f, 0.9f);
        magnet.SetActive(false);
        return magnet;
    }

    /// <summary>
    /// The basket hangs this far below the flying runner's feet, so the envelope's top comes no higher
    /// than the runner's head: the chase camera sees the road ahead over it, as over the runner.
    /// </summary>
    public const float BalloonDrop = -1.3f;

    public static SceneObject Balloon(Transform feet)
    {
        var balloon = HazardTemplates.Renderer(feet, "Balloon", hotAirBalloon.Value, FxMaterials.Pickup, new Vector3(0f, BalloonDrop, 0f));
        balloon.AddComponent<Hover>().height = 0.08f;
        balloon.SetActive(false);
        return balloon;
    }

    public static ParticleSystem Puff(Transform feet)
    {
        var puff = Particles(feet, "Puff", new Vector3(0f, 1f, 0f), Color.white, new Color(0.9f, 0.9f, 1f, 0f), 30);
        puff.looping = false;
        puff.duration = 0.5f;
        puff.emissionRate = 0f;
        puff.burstCount = 30;
        puff.shape = ParticleShape.Sphere;
        puff.shapeRadius = 0.6f;
        puff.startSpeed = new MinMax(1.5f, 3f);
        puff.startSize = new MinMax(0.5f, 0.9f);
        puff.startLifetime = new MinMax(0.6f, 1f);
        puff.endSizeScale = 1.8f;
        puff.gameObject.SetActive(false);
        return puff;
    }

    private static ParticleSystem Particles(Transform parent, string name, Vector3 local, Color start, Color end, int max)
    {
        var go = new SceneObject(name, parent);
        go.transform.localPosition = local;
        var p = go.AddComponent<ParticleSystem>();
        p.startColor = start;
        p.endColor = end;
        p.startLifetime = new MinMax(0.4f, 0.8f);
        p.startSpeed = new MinMax(0.5f, 1f);
        p.startSize = new MinMax(0.12f, 0.22f);
        p.emissionRate = max * 1.5f;
        p.maxParticles = max;
        p.material = FxMaterials.Spark;
        return p;
    }

    // Striped envelope over a wicker basket on four ropes; the basket is where the runner stood.
    private static Mesh BuildHotAirBalloon()
    {
        var b = new LowPolyMesh();
        const float centre = 1.75f, tall = 0.85f, wide = 0.78f, neck = 0.18f;
        const int bands = 6;
        for (int i = 0; i < bands; i++)
        {
            float a0 = MathF.PI * i / bands, a1 = MathF.PI * (i + 1) / bands;
            float r0 = wide * MathF.Sin(a0) + neck * (1f - a0 / MathF.PI), r1 = wide * MathF.Sin(a1) + neck * (1f - a1 / MathF.PI);
            b.Column(new Vector3(0f, centre - tall * MathF.Cos(a0), 0f), new Vector3(0f, centre - tall * MathF.Cos(a1), 0f), r0, r1, 10,
                i % 2 == 0 ? Palette.BalloonRed : Palette.BalloonYellow, caps: i == 0);
        }
        b.Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.6f, 0.4f, 0.6f), Palette.Basket);
        b.Box(new Vector3(0f, 0.42f, 0f), new Vector3(0.66f, 0.06f, 0.66f), Palette.TrunkRing);
        for (int sx = -1; sx <= 1; sx += 2)
        {
            for (int sz = -1; sz <= 1; sz += 2)
            {
                b.Column(new Vector3(sx * 0.28f, 0.45f, sz * 0.28f), new Vector3(sx * 0.2f, centre - tall + 0.05f, sz * 0.2f), 0.02f, 0.02f, 4, Palette.Trunk);
            }
        }
        return b.Build("Hot-Air Balloon");
    }
}
