using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Player;

/// <summary>Strokes fed as touches through the engine's input, judged with the desktop swipe limits.</summary>
public sealed class SwipeInputTests
{
    public enum Act { None, Jump, Slide }

    private static readonly Vector2 Centre = new(270f, 480f);

    [Theory]
    // Vertical strokes, one finger.
    [InlineData(0f, 200f, 0.1f, 6, 1, Act.Jump)]
    [InlineData(0f, -200f, 0.1f, 6, 1, Act.Slide)]
    // A second finger on the screen, sideways and exactly diagonal strokes.
    [InlineData(0f, 200f, 0.1f, 6, 2, Act.None)]
    [InlineData(200f, 40f, 0.1f, 6, 1, Act.None)]
    [InlineData(150f, 150f, 0.1f, 6, 1, Act.None)]
    [InlineData(-150f, -150f, 0.1f, 6, 1, Act.None)]
    // Too short; long enough only after the time limit (70 px at 0.7 s).
    [InlineData(0f, 55f, 0.1f, 6, 1, Act.None)]
    [InlineData(0f, 100f, 1.2f, 12, 1, Act.None)]
    // Slow but past the distance in time.
    [InlineData(0f, 100f, 0.5f, 10, 1, Act.Jump)]
    // The jump and slide keys' stroke (100 px, then 200 px), at 60 frames a second and at the slowest frame.
    [InlineData(0f, 200f, 2f / 60f, 2, 1, Act.Jump)]
    [InlineData(0f, -200f, 2f / 60f, 2, 1, Act.Slide)]
    [InlineData(0f, 200f, 2f / 3f, 2, 1, Act.Jump)]
    // A natural mouse stroke: 80 px in half a second, slightly slanted.
    [InlineData(12f, 80f, 0.5f, 30, 1, Act.Jump)]
    [InlineData(-12f, -80f, 0.5f, 15, 1, Act.Slide)]
    public void Only_one_finger_vertical_strokes_long_and_quick_enough_act(float dx, float dy, float seconds, int movedFrames, int fingers, Act expected)
    {
        var scene = PlayerScene.Build();

        Stroke(scene, new Vector2(dx, dy), seconds, movedFrames, fingers);

        var acted = (scene.Starts(scene.JumpClip) > 0, scene.Starts(scene.SlideClip) > 0) switch
        {
            (true, false) => Act.Jump,
            (false, true) => Act.Slide,
            (false, false) => Act.None,
            _ => throw new InvalidOperationException("a stroke both jumped and slid"),
        };
        Assert.Equal(expected, acted);
    }

    [Fact]
    public void A_slow_upward_stroke_jumps_on_the_first_moved_frame_past_the_distance_while_the_finger_is_down()
    {
        var scene = PlayerScene.Build();
        Feed(TouchPhase.Began, Centre, 1);
        scene.Engine.Step(PlayerScene.Dt);

        int jumpedAt = 0;
        for (int frame = 1; frame <= 10 && jumpedAt == 0; frame++)
        {
            Feed(TouchPhase.Moved, Centre + new Vector2(0f, 10f * frame), 1);
            scene.Engine.Step(PlayerScene.Dt);
            if (scene.Animator.GetBool("Jump")) jumpedAt = frame;
        }

        // 70 px is the first position beyond the 60 px limit.
        Assert.Equal(7, jumpedAt);
        // The stroke's own jump sound comes on top of the jump's.
        Assert.Equal(2, scene.Starts(scene.JumpClip));
    }

    // Began at the centre, moves in equal steps reaching `delta` `seconds` later, then ends.
    private static void Stroke(PlayerScene scene, Vector2 delta, float seconds, int movedFrames, int fingers)
    {
        Feed(TouchPhase.Began, Centre, fingers);
        scene.Engine.Step(PlayerScene.Dt);
        float dt = seconds / movedFrames;
        for (int i = 1; i <= movedFrames; i++)
        {
            Feed(TouchPhase.Moved, Centre + delta * i / movedFrames, fingers);
            scene.Engine.Step(dt);
        }
        Feed(TouchPhase.Ended, Centre + delta, fingers);
        scene.Engine.Step(PlayerScene.Dt);
    }

    private static void Feed(TouchPhase phase, Vector2 position, int fingers)
    {
        var touches = GameEngine.Current.Input.Next.touches;
        touches.Add(new Touch { fingerId = 0, phase = phase, position = position, tapCount = 1 });
        if (fingers > 1)
            touches.Add(new Touch { fingerId = 1, phase = TouchPhase.Stationary, position = new Vector2(100f, 100f), tapCount = 1 });
    }
}
