using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Everything the player did in one frame, written by the host (or a test) and read by the game.
/// Lists are reused from frame to frame.
/// </summary>
public sealed class InputFrame
{
    // Room for every finger a screen reports, so a first multi-touch does not grow it mid-run.
    public readonly List<Touch> touches = new(10);
    public readonly HashSet<KeyCode> keysDown = [];
    public readonly HashSet<KeyCode> keysHeld = [];
    public readonly HashSet<KeyCode> keysUp = [];

    /// <summary>Device acceleration in g; held level it is (0, 0, −1), tilted right x grows.</summary>
    public Vector3 acceleration = new(0f, 0f, -1f);

    /// <summary>Mouse position in pixels, y up from the bottom edge.</summary>
    public Vector2 mousePosition;

    /// <summary>The pointer is off the window, or the window has not reported it yet: where it enters is where it already was, not a move.</summary>
    public bool pointerOutside;

    /// <summary>Bit i set: mouse button i went down (pressed) / is held / went up this frame.</summary>
    public int mouseDown, mouseHeld, mouseUp;

    public float scrollDelta;

    /// <summary>The device the player last used; it stays until another is used, so it is not cleared.</summary>
    public InputDevice device;

    /// <summary>The frame's navigation step (arrows, Tab, Enter or the gamepad), already repeated by the host.</summary>
    public UiNavigation navigation;

    public void Clear()
    {
        touches.Clear();
        keysDown.Clear();
        keysUp.Clear();
        mouseDown = 0;
        mouseUp = 0;
        scrollDelta = 0f;
        navigation = UiNavigation.None;
    }

    internal void CopyTo(InputFrame other)
    {
        other.touches.Clear();
        other.touches.AddRange(touches);
        other.keysDown.Clear();
        other.keysDown.UnionWith(keysDown);
        other.keysHeld.Clear();
        other.keysHeld.UnionWith(keysHeld);
        other.keysUp.Clear();
        other.keysUp.UnionWith(keysUp);
        other.acceleration = acceleration;
        other.mousePosition = mousePosition;
        other.pointerOutside = pointerOutside;
        other.mouseDown = mouseDown;
        other.mouseHeld = mouseHeld;
        other.mouseUp = mouseUp;
        other.scrollDelta = scrollDelta;
        other.navigation = navigation;
        other.device = device;
    }
}
