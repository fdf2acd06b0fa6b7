using Tamberlin.Game.Hud;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Player;

namespace Tamberlin.Game.Runner;

/// <summary>
/// The runner templates: a root at the running height (y −9.0004) carrying the body controller, the
/// swipe reader, a rigid body without gravity and the animator; under it the coin magnet's centre
/// (its first child), the model standing on the road (local y 9) and the trigger hit box that the
/// jump and slide move with the model; beside them the hidden effect objects of the power-ups.
/// Every template has the same body, hit box and animations; only the dress and the colours differ.
/// </summary>
internal static class CharacterBuilder
{
    public const string PlayerTag = "Player";
    public const float RoadHeight = 9f;
    public const float ModelScale = 0.85f;
    public const float HitboxHalfWidth = 0.35f;
    public const float HitboxHalfDepth = 0.3f;
    public static readonly Vector3 HitboxSize = new(2f * HitboxHalfWidth, 1.6f, 2f * HitboxHalfDepth);

    /// <summary>Names of the templates by slot, which their clones keep.</summary>
    public static readonly string[] TemplateNames = ["Player", "Player Snow", "Player Pirate"];

    /// <summary>
    /// Slot 0 the beach runner, slot 1 the same runner dressed for the snow, both in the shared
    /// materials and so in whichever character the selection screen last previewed; slot 2 the
    /// pirate in his own dress and materials. <paramref name="badges"/> are the HUD's power-up
    /// badges, each shown while its power-up is on.
    /// </summary>
    public static CharacterTemplates Templates(PowerUpBadges badges)
    {
        var shared = CharacterMaterials.For(CharacterLooks.All[CharacterLooks.Kai], "Runner");
        var own = CharacterLooks.All[CharacterLooks.OwnTemplate];
        return new CharacterTemplates(
        [
            Runner(TemplateNames[0], RunnerDress.Beach, shared, badges, look: null),
            Runner(TemplateNames[1], RunnerDress.Snow, shared, badges, look: null),
            Runner(TemplateNames[2], own.Dress, CharacterMaterials.For(own, own.Name), badges, look: own.Number),
        ], shared);
    }

    /// <summary>
    /// The selection screen's figure: each character in its own dress (the runner's body without
    /// its run components), in <paramref name="materials"/> and turning on the spot; only the one
    /// the materials show is out. Built hidden.
    /// </summary>
    public static SceneObject Figure(string name, CharacterMaterials materials)
    {
        var root = new SceneObject(name);
        root.SetActive(false);
        var wardrobe = root.AddComponent<RunnerWardrobe>();
        wardrobe.outfit = materials.Outfit;
        wardrobe.outfitTextures = [.. CharacterLooks.OutfitTextures()];
        wardrobe.looks = [.. CharacterLooks.All.Select(look =>
        {
            var figure = new SceneObject(CharacterParts.DetailsName(look.Number), root.transform);
            Model(figure.transform, look.Dress, materials, look.Number);
            figure.AddComponent<Animation>().clip = RunnerAnimations.Showcase;
            return figure;
        })];
        return root;
    }

    // look: the one character whose details the template always wears, or null to wear whichever
    // character the materials show.
    private static SceneObject Runner(string name, RunnerDress dress, CharacterMaterials materials, PowerUpBadges badges, int? look)
    {
        var root = SceneObject.CreateTemplate(name);
        root.tag = PlayerTag;

        var magnet = new SceneObject("CoinsPicker", root.transform);
        magnet.transform.localPosition = new Vector3(0f, RoadHeight + 0.9f, 0f);

        var model = Model(root.transform, dress, materials, look);
        model.transform.localPosition = new Vector3(0f, RoadHeight, 0f);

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
        pickups.magnetBar = badges.Magnet;
        pickups.shieldBadge = badges.Shield;
        pickups.boosterBadge = badges.Booster;
        pickups.doubleCoinsBadge = badges.DoubleCoins;
        return root;
    }

    // The model: hips with the torso, head and arms, and the legs beside them. With no fixed look,
    // the head carries every character's details and a wardrobe on the parent picks one.
    private static SceneObject Model(Transform parent, RunnerDress dress, CharacterMaterials materials, int? look)
    {
        var model = new SceneObject(CharacterParts.Model, parent);
        model.transform.localScale = new Vector3(ModelScale);
        var hips = Part("Hips", model.transform, new Vector3(0f, CharacterParts.HipHeight, 0f), CharacterParts.Torso(dress), materials);
        var head = Part("Head", hips, new Vector3(0f, CharacterParts.NeckHeight, 0f), CharacterParts.HeadMeshes(dress), materials);
        Part("ArmL", hips, new Vector3(-0.3f, CharacterParts.ShoulderHeight, 0f), CharacterParts.Arm(dress), materials);
        Part("ArmR", hips, new Vector3(0.3f, CharacterParts.ShoulderHeight, 0f), CharacterParts.Arm(dress), materials);
        Part("LegL", model.transform, new Vector3(-0.12f, CharacterParts.HipHeight, 0f), CharacterParts.Leg(dress), materials);
        Part("LegR", model.transform, new Vector3(0.12f, CharacterParts.HipHeight, 0f), CharacterParts.Leg(dress), materials);

        if (look is { } worn)
        {
            Details(head, worn, dress, materials.Looks);
            return model;
        }
        var wardrobe = parent.gameObject.AddComponent<RunnerWardrobe>();
        wardrobe.outfit = materials.Outfit;
        wardrobe.outfitTextures = [.. CharacterLooks.OutfitTextures()];
        wardrobe.looks = [.. CharacterLooks.All.Select(c => Details(head, c.Number, dress, materials.Looks))];
        return model;
    }

    private static Transform Part(string name, Transform parent, Vector3 local, PartMeshes meshes, CharacterMaterials materials)
    {
        var part = new SceneObject(name, parent);
        part.transform.localPosition = local;
        if (meshes.Clothes is { } clothes) Renderer(CharacterParts.Clothes, part.transform, clothes, materials.Outfit);
        if (meshes.Body is { } body) Renderer(CharacterParts.Body, part.transform, body, materials.Looks);
        return part.transform;
    }

    private static SceneObject Details(Transform head, int look, RunnerDress dress, Material looks)
    {
        var details = new SceneObject(CharacterParts.DetailsName(look), head);
        if (CharacterParts.Details(look, dress) is { } mesh) Renderer(CharacterParts.Body, details.transform, mesh, looks);
        return details;
    }

    private static void Renderer(string name, Transform parent, Mesh mesh, Material material)
    {
        var renderer = new SceneObject(name, parent).AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }
}
