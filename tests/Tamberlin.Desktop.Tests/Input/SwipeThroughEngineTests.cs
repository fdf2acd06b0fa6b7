using Tamberlin.Desktop.Input;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Input;

/// <summary>The synthetic stroke, fed through the engine's input snapshot, is a swipe by the game's rule.</summary>
public sealed class SwipeThroughEngineTests
{
    /// <summary>The phone game's swipe rule: one finger, judged on every moved frame against the touch's start.</summary>
    private sealed class SwipeJudge : Behaviour
    {
        public const float MaxTime = 0.25f;
        public const float MinDistance = 100f;

        public int jumps, slides;
        private float startTime;
        private System.Numerics.Vector2 startPos;

        protected override void Update()
        {
            if (Engine.Input.touchCount != 1) return;
            var touch = Engine.Input.GetTouch(0);
            if (touch.phase == TouchPhase.Began)
            {
                startTime = Time.time;
                startPos = touch.position;
                return;
            }
            if (touch.phase != TouchPhase.Moved) return;
            var d = touch.position - startPos;
            if (Time.time - startTime >= MaxTime || d.Length() <= MinDistance || MathF.Abs(d.X) >= MathF.Abs(d.Y)) return;
            if (d.Y > 0f) jumps++;
            else slides++;
        }
    }

    [Theory]
    [InlineData(KeyCode.UpArrow, 1, 0)]
    [InlineData(KeyCode.DownArrow, 0, 1)]
    public void A_key_press_is_recognised_as_one_stroke(KeyCode key, int jumps, int slides)
    {
        var engine = new GameEngine(new EngineOptions { ThrowCallbackErrors = true, ScreenWidth = 540, ScreenHeight = 960 });
        var judge = new SceneObject("Player").AddComponent<SwipeJudge>();
        var raw = new RawInput();
        var mapper = new InputMapper();
        for (int frame = 0; frame < 10; frame++)
        {
            if (frame == 1) raw.SetKey(key, held: true, pressed: true);
            else raw.SetKey(key, held: frame < 4);
            mapper.Fill(raw, 1f / 60f, engine.Input.Next);
            engine.Step(1f / 60f);
            raw.ClearEdges();
        }
        // The stroke passes the distance on its last moved frame only: one call, as a quick flick gives.
        Assert.Equal(jumps, judge.jumps);
        Assert.Equal(slides, judge.slides);
    }
}
