using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Run;
using Tamberlin.Game.Tests.Run;

namespace Tamberlin.Game.Tests.Hazards;

/// <summary>
/// The run scene with hazard triggers at one spot off the path, and bodies that start beside the
/// spot and are moved onto it to enter the triggers.
/// </summary>
internal sealed class HazardScene
{
    public static readonly Vector3 Spot = new(40f, 0f, 0f);
    private static readonly Vector3 Aside = new(0f, 0f, -10f);

    private HazardScene(RunScene run) => Run = run;

    public RunScene Run { get; }

    public GameEngine Engine => Run.Engine;

    public _GameManager Game => Run.Game;

    public static HazardScene Build() => new(RunScene.Build());

    /// <summary>
    /// A runner as the hazards meet it: a body with a tagged trigger hitbox under it, and a pickup
    /// handler that only carries the power-up flags (switched off, so it needs no effect objects).
    /// </summary>
    public (SceneObject root, Rigidbody body) AddPlayer(bool shield = false, bool boost = false)
    {
        var root = new SceneObject("Runner") { tag = "Player" };
        root.SetActive(false);
        root.transform.position = Spot + Aside;
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        var pickups = root.AddComponent<_Player_PickUps>();
        pickups.enabled = false;
        pickups.shieldActive = shield;
        pickups.boostUp = boost;
        Hitbox(root, "Player");
        root.SetActive(true);
        return (root, body);
    }

    /// <summary>Anything else that moves: a body with a box of the given tag.</summary>
    public SceneObject AddOther(string tag = SceneObject.Untagged)
    {
        var root = new SceneObject("Other");
        root.transform.position = Spot + Aside;
        root.AddComponent<Rigidbody>().useGravity = false;
        Hitbox(root, tag);
        return root;
    }

    /// <summary>A trigger volume at the spot carrying <typeparamref name="T"/>.</summary>
    public T AddTrigger<T>(Transform? parent = null) where T : Behaviour, new()
    {
        var trigger = new SceneObject(typeof(T).Name, parent);
        trigger.transform.position = Spot;
        var box = trigger.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(2f);
        return trigger.AddComponent<T>();
    }

    public static void Enter(SceneObject body) => body.transform.position = Spot;

    public void StepSeconds(float seconds) => Run.StepSeconds(seconds);

    private static void Hitbox(SceneObject root, string tag)
    {
        var hitbox = new SceneObject("Hitbox", root.transform) { tag = tag };
        var box = hitbox.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(0.7f, 1.6f, 0.6f);
    }
}
