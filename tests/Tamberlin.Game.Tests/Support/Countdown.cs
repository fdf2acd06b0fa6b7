using Tamberlin.Engine;
using Timer = Tamberlin.Game.Player.Timer;

namespace Tamberlin.Game.Tests.Support;

/// <summary>The start countdown as the test scenes build it.</summary>
internal static class Countdown
{
    /// <summary>A timer that locks <paramref name="hud"/> while it counts, its label on <paramref name="canvas"/> hidden until then.</summary>
    public static Timer Build(Transform canvas, CanvasGroup hud)
    {
        var timer = new SceneObject("Timer").AddComponent<Timer>();
        var label = UiObject.Create("TimerText", canvas);
        label.SetActive(false);
        timer.timerText = label.AddComponent<Text>();
        timer.hud = hud;
        return timer;
    }
}
