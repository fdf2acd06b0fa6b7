using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.Runner;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Runner;

/// <summary>
/// What the runner's hit box can do, measured on the real runner in the real scene: its height
/// range frame by frame through a jump and a slide started by the body controller, how long each
/// keeps the next one from starting, how far the body steers and how fast.
/// </summary>
internal sealed record RunnerEnvelope(
    float HalfWidth,
    float HalfDepth,
    (float bottom, float top) Run,
    (float bottom, float top)[] Jump,
    (float bottom, float top)[] Slide,
    float JumpBusy,
    float SlideBusy,
    float Band,
    float SteerSpeed,
    float Frame)
{
    public static RunnerEnvelope Measure()
    {
        using var run = new MainLevelRun();
        run.PlayThroughCountdown();
        var player = _GameManager.Instance.activePlayer!;
        // Protected, so the opening chunk's hazards leave the measurement alone.
        player.GetComponent<_Player_PickUps>()!.shieldActive = true;
        var box = player.transform.Find(CharacterParts.Hitbox)!.gameObject.GetComponent<BoxCollider>()!;
        var movement = player.GetComponent<PlayerMovement>()!;
        var animator = player.GetComponent<Animator>()!;

        var rest = box.bounds;
        var jump = Action(run.Engine, movement.Jump, box, animator, out float jumpBusy);
        var slide = Action(run.Engine, movement.Slide, box, animator, out float slideBusy);

        // Full tilt to one side from the centre: the first frames give the steering speed, the
        // rest how far out the hit box gets (the band's clamp lets one frame's step past it).
        const int frames = 90, early = 10;
        float start = player.transform.position.X, band = 0f, steer = 0f;
        foreach (float tilt in new[] { 1f, -1f })
        {
            for (int i = 0; i < frames; i++)
            {
                run.Engine.Input.Next.acceleration = new Vector3(tilt, 0f, -0.2f);
                run.Engine.Step(GameFixture.Frame);
                if (tilt > 0f && i == early - 1) steer = (player.transform.position.X - start) / (early * GameFixture.Frame);
                band = MathF.Max(band, MathF.Abs(box.bounds.center.X));
            }
        }
        return new RunnerEnvelope(rest.extents.X, rest.extents.Z, (rest.min.Y, rest.max.Y), jump, slide, jumpBusy, slideBusy, band, steer, GameFixture.Frame);
    }

    // Frame by frame from the swipe until the body is back in its run; busy is the time until a
    // second swipe would start the move again (the animator is back in the run state).
    private static (float, float)[] Action(GameEngine engine, Action start, BoxCollider box, Animator animator, out float busy)
    {
        var heights = new List<(float, float)>();
        start();
        busy = 0f;
        for (int i = 0; i < 120; i++)
        {
            engine.Step(GameFixture.Frame);
            heights.Add((box.bounds.min.Y, box.bounds.max.Y));
            if (busy == 0f && i > 2 && animator.currentStateName == RunnerAnimations.RunState) busy = (i + 1) * GameFixture.Frame;
        }
        Assert.True(busy > 0f, "the move never ended");
        return [.. heights];
    }

    /// <summary>The hit box's height range <paramref name="t"/> seconds after the swipe (the run's before and after).</summary>
    public (float bottom, float top) At((float bottom, float top)[] profile, float t)
    {
        int i = (int)MathF.Floor(t / Frame);
        return i >= 0 && i < profile.Length ? profile[i] : Run;
    }
}
