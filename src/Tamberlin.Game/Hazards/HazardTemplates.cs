using Tamberlin.Game.Kit;
using Tamberlin.Game.Run;
using Tamberlin.Game.Worlds.Beach;
using Tamberlin.Game.Worlds;

namespace Tamberlin.Game.Hazards;

/// <summary>
/// Builds the hazards and the creatures around them, on a chunk or as templates of the obstacle
/// pool. Every deadly thing carries its tag ("Fire", "LFire", "RFire", "Devil") or a fall trigger on
/// a trigger box that matches what one sees: low fires to jump over or steer round, the devil at
/// head height to slide under, gaps to jump.
/// </summary>
internal static class HazardTemplates
{
    public const string FireTag = "Fire";
    public const string LeftFireTag = "LFire";
    public const string RightFireTag = "RFire";
    public const string DevilTag = "Devil";

    /// <summary>The fire's trigger: low enough to clear in a jump, narrow enough to pass beside.</summary>
    public static readonly Vector3 FireBox = new(0.9f, 0.7f, 0.8f);

    /// <summary>The devil's trigger about its centre, from 1 unit above the road up: a slide passes under it.</summary>
    public static readonly Vector3 DevilBox = new(0.8f, 1.4f, 0.6f);
    public const float DevilBoxDrop = 0.3f;

    /// <summary>Height of the devil's centre above the road on a chunk (the pool uses its own).</summary>
    public const float DevilHeight = 2f;

    /// <summary>Tag a fire by the side of the road it stands on.</summary>
    public static string FireTagAt(float x) => x < -0.3f ? LeftFireTag : x > 0.3f ? RightFireTag : FireTag;

    /// <summary>A camp fire with its foot at <paramref name="local"/>: logs, two flickering flame layers, rising embers.</summary>
    public static SceneObject Fire(Transform parent, Vector3 local, string tag, int seed)
    {
        var fire = new SceneObject("Fire", parent) { tag = tag };
        fire.transform.localPosition = local;
        DressFire(fire, seed);
        return fire;
    }

    private static void DressFire(SceneObject fire, int seed)
    {
        var box = fire.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = FireBox;
        box.center = new Vector3(0f, FireBox.Y * 0.5f, 0f);
        var model = new SceneObject("Model", fire.transform);
        fire.AddComponent<HideOncePassed>().model = model;
        Renderer(model.transform, "Logs", HazardModels.Logs, FxMaterials.Flame, Vector3.Zero);
        Flame(model.transform, HazardModels.OuterFlame, seed * 1.7f, 0.28f);
        Flame(model.transform, HazardModels.InnerFlame, seed * 1.7f + 2.1f, 0.35f);

        var embers = new SceneObject("Embers", model.transform);
        embers.transform.localPosition = new Vector3(0f, 0.4f, 0f);
        embers.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        var particles = embers.AddComponent<ParticleSystem>();
        particles.startColor = Palette.FlameYellow;
        particles.endColor = new Color(1f, 0.2f, 0.02f, 0f);
        particles.startLifetime = new MinMax(0.5f, 0.9f);
        particles.startSpeed = new MinMax(1f, 2f);
        particles.startSize = new MinMax(0.14f, 0.26f);
        particles.endSizeScale = 0.4f;
        particles.emissionRate = 10f;
        particles.shapeRadius = 0.25f;
        particles.shapeAngle = 18f;
        particles.maxParticles = 10;
        particles.simulationSpace = ParticleSimulationSpace.World;
        particles.material = FxMaterials.Spark;
    }

    /// <summary>The devil floating with its centre at <paramref name="local"/>.</summary>
    public static SceneObject Devil(Transform parent, Vector3 local)
    {
        var devil = new SceneObject("Devil", parent) { tag = DevilTag };
        devil.transform.localPosition = local;
        DressDevil(devil);
        return devil;
    }

    private static void DressDevil(SceneObject devil)
    {
        var box = devil.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = DevilBox;
        box.center = new Vector3(0f, -DevilBoxDrop, 0f);
        var body = Renderer(devil.transform, "Body", HazardModels.Devil, FxMaterials.Hazard, Vector3.Zero);
        body.AddComponent<Hover>();
        devil.AddComponent<HideOncePassed>().model = body;
    }

    // Pool objects carry their trigger on the root: the boundary that hands them back must reach
    // the root's scroller, and the pool reads the root's tag.

    /// <summary>A pool template of a fire, scrolling with the path once placed.</summary>
    public static SceneObject PoolFire(string tag)
    {
        var root = SceneObject.CreateTemplate($"Pool {tag}");
        root.tag = tag;
        DressFire(root, tag.Length);
        root.AddComponent<ObjectScripts>();
        return root;
    }

    /// <summary>The pool's devil: the pool places it at its overhead height, which is where its centre goes.</summary>
    public static SceneObject PoolDevil()
    {
        var root = SceneObject.CreateTemplate("Pool Devil");
        root.tag = DevilTag;
        DressDevil(root);
        root.AddComponent<ObjectScripts>();
        return root;
    }

    /// <summary>A crocodile in the water of a gap, with its bite clip and the trigger that sets it off.</summary>
    public static void Crocodile(Transform parent, Vector3 waterline, float yaw, float triggerZ)
    {
        var croc = new SceneObject("Crocodile", parent);
        croc.transform.localPosition = waterline;
        croc.transform.localEulerAngles = new Vector3(0f, yaw, 0f);
        var body = Renderer(croc.transform, "Body", HazardModels.CrocodileBody, FxMaterials.Creature, Vector3.Zero);
        var jaw = Renderer(body.transform, "Jaw", HazardModels.CrocodileJaw, FxMaterials.Creature, new Vector3(0f, 0.12f, 0.8f));
        jaw.transform.localEulerAngles = new Vector3(-8f, 0f, 0f);
        var animation = croc.AddComponent<Animation>();
        animation.playAutomatically = false;
        animation.clips = [CreatureClips.BiteHigh];

        var trigger = Trigger(parent, "Crocodile Trigger", new Vector3(0f, BeachLayout.RoadY + 0.8f, triggerZ), new Vector3(BeachLayout.RoadHalfWidth * 2f, 1.6f, 1f));
        trigger.AddComponent<DeathTriggerCrcodile>().CrocodilePrefab = croc;
    }

    /// <summary>A dolphin in the sea that starts leaping round and round once the player passes its trigger.</summary>
    public static void Dolphin(Transform parent, float x, float z, float triggerZ)
    {
        var dolphin = new SceneObject("Dolphin", parent);
        dolphin.transform.localPosition = new Vector3(x, BeachLayout.SeaY - 0.4f, z);
        dolphin.transform.localEulerAngles = new Vector3(-60f, 180f, 0f);
        Renderer(dolphin.transform, "Body", HazardModels.Dolphin, FxMaterials.Creature, Vector3.Zero);
        var motion = dolphin.AddComponent<ConstantMotion>();
        motion.moveUnitsPerSecond = new Vector3(0f, 0f, 6.5f);
        motion.rotateDegreesPerSecond = new Vector3(105f, 0f, 0f);
        motion.enabled = false;

        var trigger = Trigger(parent, "Dolphin Trigger", new Vector3(0f, BeachLayout.RoadY + 0.8f, triggerZ), new Vector3(BeachLayout.RoadHalfWidth * 2f, 1.6f, 1f));
        trigger.AddComponent<DolphinTriggerCrcodiler>().DolphinPrefab = dolphin;
    }

    /// <summary>The fall trigger over a gap in the boardwalk: from the water up to just above the planks.</summary>
    public static void Gap(Transform parent, float fromZ, float toZ, float margin)
    {
        float length = toZ - fromZ - 2f * margin;
        var fall = Trigger(parent, "Gap", new Vector3(0f, BeachLayout.RoadY - 0.4f, (fromZ + toZ) * 0.5f), new Vector3(BeachLayout.RoadHalfWidth * 2f + 1f, 1.1f, length));
        fall.AddComponent<DeathTrigger>();
    }

    /// <summary>Spins a pickup about the vertical while the model stays upright.</summary>
    public static SceneObject Spinner(Transform parent)
    {
        var spin = new SceneObject("Spin", parent);
        spin.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        spin.AddComponent<AutoRotate>();
        return spin;
    }

    public static SceneObject Trigger(Transform parent, string name, Vector3 local, Vector3 size)
    {
        var go = new SceneObject(name, parent);
        go.transform.localPosition = local;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return go;
    }

    public static SceneObject Renderer(Transform parent, string name, Mesh mesh, Material material, Vector3 local)
    {
        var go = new SceneObject(name, parent);
        go.transform.localPosition = local;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return go;
    }

    private static void Flame(Transform fire, Mesh mesh, float phase, float strength)
    {
        var flame = Renderer(fire, mesh.name, mesh, FxMaterials.Flame, new Vector3(0f, 0.1f, 0f));
        var flicker = flame.AddComponent<FlameFlicker>();
        flicker.phase = phase;
        flicker.strength = strength;
    }
}
