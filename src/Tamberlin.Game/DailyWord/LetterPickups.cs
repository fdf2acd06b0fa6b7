using Tamberlin.Game.Hazards;
using Tamberlin.Game.Kit;
using Tamberlin.Game.Pickups;

namespace Tamberlin.Game.DailyWord;

/// <summary>
/// The letter pickup templates of one scene, one per letter A to Z, each built the first time a
/// word asks for it: the letter tile floating and slowly spinning about the vertical, with a
/// trigger round it that the running player's hit box reaches at the height the chunk lifts it to,
/// and the component that hands the letter to the daily word.
/// </summary>
internal sealed class LetterPickups
{
    private const float FloatHeight = 0.55f;

    private readonly SceneObject?[] templates = new SceneObject?[26];

    public SceneObject Template(char letter) => templates[LetterGlyphs.IndexOf(letter)] ??= Build(letter);

    private static SceneObject Build(char letter)
    {
        var root = SceneObject.CreateTemplate($"Letter {letter}");
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = PickupTemplates.PickupRadius;
        root.AddComponent<OnCollisionWithPlayer>();

        // The tile floats above its trigger, clear of the coin rows it often shares a lane with,
        // while the runner's head still reaches the trigger.
        var floating = new SceneObject("Float", root.transform);
        floating.transform.localPosition = new Vector3(0f, FloatHeight, 0f);
        floating.AddComponent<Hover>();
        var spin = HazardTemplates.Spinner(floating.transform);
        var model = HazardTemplates.Renderer(spin.transform, "Model", LetterModels.Token(letter), FxMaterials.Pickup, Vector3.Zero);
        // Undo the spinner's tilt, so the tile stands upright and turns about the vertical.
        model.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        return root;
    }
}
