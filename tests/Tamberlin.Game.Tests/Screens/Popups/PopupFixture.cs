using System.Numerics;
using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.Screens.Popups;

/// <summary>A fresh engine with one canvas, stepped in eighths of a second so delays land on exact frames.</summary>
internal static class PopupFixture
{
    public const float Frame = 0.125f;

    public static GameEngine NewEngine(PlatformServices? services = null, IAudioBackend? audio = null) =>
        new(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Services = services, AudioBackend = audio });

    public static Transform Canvas() => UiObject.CreateCanvas("Canvas").transform;

    public static SceneObject Widget(string name, Transform parent, Vector2 size)
    {
        var go = UiObject.Create(name, parent);
        ((RectTransform)go.transform).sizeDelta = size;
        return go;
    }

    /// <summary>Steps until the game clock has moved on by <paramref name="seconds"/> (a whole number of frames).</summary>
    public static void Advance(this GameEngine engine, float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) engine.Step(Frame);
    }
}
