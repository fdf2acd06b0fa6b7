/*
 * Helpers that build small UI trees and play the mouse for the UI tests. The mouse methods change
 * the engine's next input and then run one frame, so a press, drag and release take three calls in
 * that order. ClickCounter is the listener target whose fields show what a click reached.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.UI;

/// <summary>Builds small UI trees and feeds pointer input frame by frame.</summary>
internal static class UiKit
{
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)UiObject.Create(name, parent).transform;
        rt.anchoredPosition = position;
        // This is the real size while the anchors share a point; a caller that stretches them
        // afterwards turns it into a margin.
        rt.sizeDelta = size;
        return rt;
    }

    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var rt = Rect(name, parent, position, size);
        // The image is what takes the press.
        rt.gameObject.AddComponent<Image>();
        var button = rt.gameObject.AddComponent<Button>();
        if (onClick is not null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>Screen pixels (y up) of a canvas point.</summary>
    public static Vector2 At(Canvas canvas, float x, float y) => canvas.CanvasToScreen(new Vector2(x, y));

    public static void MouseDown(this GameEngine engine, Vector2 screenPoint)
    {
        var next = engine.Input.Next;
        next.mousePosition = screenPoint;
        next.mouseDown |= 1;
        // Held stays set for later frames until MouseUp clears it, which is why MouseDrag sets
        // just the position.
        next.mouseHeld |= 1;
        engine.Step(EngineFixture.Frame);
    }

    public static void MouseDrag(this GameEngine engine, Vector2 screenPoint)
    {
        engine.Input.Next.mousePosition = screenPoint;
        engine.Step(EngineFixture.Frame);
    }

    public static void MouseUp(this GameEngine engine, Vector2 screenPoint)
    {
        var next = engine.Input.Next;
        next.mousePosition = screenPoint;
        next.mouseHeld &= ~1;
        next.mouseUp |= 1;
        engine.Step(EngineFixture.Frame);
    }
}

/// <summary>A handler target: counts clicks and remembers what a binding passed.</summary>
internal sealed class ClickCounter : Behaviour
{
    public int clicks;
    /// <summary>
    /// Null until HitWith runs; Hit leaves it alone.
    /// </summary>
    public SceneObject? passed;

    public void Hit() => clicks++;

    public void HitWith(SceneObject target)
    {
        clicks++;
        passed = target;
    }
}
