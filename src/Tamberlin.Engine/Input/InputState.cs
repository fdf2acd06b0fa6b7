namespace Tamberlin.Engine;

/// <summary>
/// The input model: the host fills <see cref="Next"/> during a frame; the engine takes a snapshot of it
/// at the start of the next step, and that snapshot is what components read.
/// </summary>
public sealed class InputState
{
    public InputFrame Next { get; } = new();

    public InputFrame Current { get; } = new();

    internal void TakeSnapshot()
    {
        Next.CopyTo(Current);
        Next.Clear();
    }
}

/// <summary>The live engine's input snapshot, for component code.</summary>
public static class Input
{
    private static InputFrame Frame => GameEngine.Current.Input.Current;

    public static int touchCount => Frame.touches.Count;

    public static Touch GetTouch(int index) => Frame.touches[index];

    public static System.Numerics.Vector3 acceleration => Frame.acceleration;

    public static System.Numerics.Vector2 mousePosition => Frame.mousePosition;

    /// <summary>The device the player last used.</summary>
    public static InputDevice device => Frame.device;

    public static bool GetKeyDown(KeyCode key) => Frame.keysDown.Contains(key);

    public static bool GetKey(KeyCode key) => Frame.keysHeld.Contains(key);

    public static bool GetKeyUp(KeyCode key) => Frame.keysUp.Contains(key);

    public static bool GetMouseButtonDown(int button) => (Frame.mouseDown & (1 << button)) != 0;

    public static bool GetMouseButton(int button) => (Frame.mouseHeld & (1 << button)) != 0;

    public static bool GetMouseButtonUp(int button) => (Frame.mouseUp & (1 << button)) != 0;
}
