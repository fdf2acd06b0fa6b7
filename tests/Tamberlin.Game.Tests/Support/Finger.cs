using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Support;

/// <summary>Touches fed to the engine's input as a phone would report them, one frame at a time.</summary>
internal static class Finger
{
    public static readonly Vector2 Centre = new(270f, 480f);
    private static readonly Vector2 RestingFinger = new(100f, 100f);

    /// <summary>The stroke a jump or slide key makes on the desktop: it begins, is 200 px up or down one frame later, and ends.</summary>
    public const float KeyStroke = 200f;

    public static void Put(TouchPhase phase, Vector2 offset, int fingers = 1)
    {
        var touches = GameEngine.Current.Input.Next.touches;
        touches.Add(new Touch { fingerId = 0, phase = phase, position = Centre + offset, tapCount = 1 });
        if (fingers > 1) touches.Add(new Touch { fingerId = 1, phase = TouchPhase.Stationary, position = RestingFinger, tapCount = 1 });
    }

    /// <summary>
    /// Touch-down, then <paramref name="movedFrames"/> moves in equal steps reaching <paramref name="delta"/>
    /// <paramref name="seconds"/> later, then the lift; <paramref name="afterFrame"/> sees every frame.
    /// </summary>
    public static void Stroke(GameEngine engine, Vector2 delta, float seconds, int movedFrames, int fingers = 1, Action? afterFrame = null)
    {
        float dt = seconds / movedFrames;
        Put(TouchPhase.Began, Vector2.Zero, fingers);
        engine.Step(dt);
        afterFrame?.Invoke();
        for (int i = 1; i <= movedFrames; i++)
        {
            Put(TouchPhase.Moved, delta * i / movedFrames, fingers);
            engine.Step(dt);
            afterFrame?.Invoke();
        }
        Put(TouchPhase.Ended, delta, fingers);
        engine.Step(dt);
        afterFrame?.Invoke();
    }
}
