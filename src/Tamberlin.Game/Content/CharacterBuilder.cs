using Tamberlin.Game.Pickups;
using Tamberlin.Game.Player;

namespace Tamberlin.Game.Content;

/// <summary>
/// The runner template: a root at the running height (y −9.0004) carrying the body controller, the
/// swipe reader, a rigid body without gravity and the animator; under it the coin magnet's centre
/// (its first child), the model standing on the road (local y 9) and the trigger hit box that the
/// jump and slide move with the model; beside them the hidden effect objects of the power-ups.
/// </summary>
internal static class CharacterBuilder
{
    public const string PlayerTag = "Player";
    public const float RoadHeight = 9f;
    public const float ModelScale = 0.85f;
    public const float HitboxHalfWidth = 0.35f;
    public const float HitboxHalfDepth = 0.3f;
    public static readonly Vector3 HitboxSize = new(2f * HitboxHalfWidth, 1.6f, 2f * HitboxHalfDepth);

    /// <summary>The runner; <paramref name="magnetBar"/> is the HUD's magnet bar, shown while the magnet is on.</summary>
    public static SceneObject Build(SceneObject magnetBar)
    {
        var root = SceneObject.CreateTemplate("Player");
        root.tag = PlayerTag;

        var magnet = new SceneObject("CoinsPicker", root.transform);
        magnet.transform.localPosition = new Vector3(0f, RoadHeight + 0.9f, 0f);

        var model = new SceneObject("Model", root.transform);
        model.transform.localPosition = new Vector3(0f, RoadHeight, 0f);
        model.transform.localScale = new Vector3(ModelScale);
        var hips = Part("Hips", model.transform, new Vector3(0f, CharacterParts.HipHeight, 0f), CharacterParts.Torso);
        Part("Head", hips, new Vector3(0f, CharacterParts.NeckHeight, 0f), CharacterParts.HeadMesh);
        Part("ArmL", hips, new Vector3(-0.3f, CharacterParts.ShoulderHeight, 0f), CharacterParts.Arm);
        Part("ArmR", hips, new Vector3(0.3f, CharacterParts.ShoulderHeight, 0f), CharacterParts.Arm);
        Part("LegL", model.transform, new Vector3(-0.12f, CharacterParts.HipHeight, 0f), CharacterParts.Leg);
        Part("LegR", model.transform, new Vector3(0.12f, CharacterParts.HipHeight, 0f), CharacterParts.Leg);

        // The hazards and pickups look at the tag of the collider they touch.
        var hitbox = new SceneObject("Hitbox", root.transform) { tag = PlayerTag };
        hitbox.transform.localPosition = new Vector3(0f, RoadHeight, 0f);
        var box = hitbox.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = HitboxSize;
        box.center = new Vector3(0f, HitboxSize.Y * 0.5f, 0f);

        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        var animator = root.AddComponent<Animator>();
        animator.controller = RunnerAnimations.Controller;
        root.AddComponent<PlayerMovement>();
        var swipe = root.AddComponent<SwipeInput>();
        swipe._MaxTime = PlayerTuning.MaxSwipeTime;
        swipe._MinSwipeDist = PlayerTuning.MinSwipeDistance;

        var effects = new SceneObject("Effects", root.transform);
        effects.transform.localPosition = new Vector3(0f, RoadHeight, 0f);
        var pickups = root.AddComponent<_Player_PickUps>();
        pickups.player = model;
        pickups.shieldPrefab = PlayerEffects.ShieldBubble(effects.transform);
        pickups._BoosterPrefab = PlayerEffects.BoosterFlames(effects.transform);
        pickups.magnetGameObject = PlayerEffects.MagnetEffect(effects.transform);
        pickups._BallonObject = PlayerEffects.Balloon(effects.transform);
        pickups.effects = PlayerEffects.Puff(effects.transform);
        pickups.magnetBar = magnetBar;
        return root;
    }

    private static Transform Part(string name, Transform parent, Vector3 local, Mesh mesh)
    {
        var part = new SceneObject(name, parent);
        part.transform.localPosition = local;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = BeachMaterials.Character;
        return part.transform;
    }
}
