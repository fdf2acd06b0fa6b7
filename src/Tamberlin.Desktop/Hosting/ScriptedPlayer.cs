using Tamberlin.Desktop.Input;
using Tamberlin.Desktop.Platform;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// Plays an <see cref="InputScript"/> against the running game: keys and clicks before a step,
/// screenshots after drawing. At most one step is taken per frame, in the script's order, so after a
/// long frame (a scene being built) the steps that fell due still see each other's results. A wait
/// holds the script until its object shows; the steps after it are then late by as much as the wait was.
/// A key the keyboard has is pressed on the keyboard's own state, so it does what a player's press does
/// (moving the focus, a jump's stroke); other keys go straight into the engine's frame. Each step
/// counts as the device it stands for: a keyboard key the keyboard, a joystick button the gamepad, a
/// click the mouse.
/// </summary>
internal sealed class ScriptedPlayer(InputScript script)
{
    private int next;
    private double late;
    private bool pressedThisFrame;

    /// <summary>Presses the next key, when it is due and the keyboard has it, on <paramref name="raw"/>; call before the input mapper.</summary>
    public void PressKey(RawInput raw, double elapsed)
    {
        if (!Due(elapsed, out var step) || step.What != InputScript.Kind.Key || KeyMap.IndexOf(step.Key) < 0) return;
        raw.SetKey(step.Key, held: true, pressed: true);
        pressedThisFrame = true;
        next++;
    }

    /// <summary>Writes the next key or click, when it is due at <paramref name="elapsed"/> seconds, into the engine's next frame.</summary>
    public void Apply(GameEngine engine, double elapsed)
    {
        // One step a frame: a key pressed on the keyboard this frame was it.
        if (pressedThisFrame)
        {
            pressedThisFrame = false;
            return;
        }
        if (!Due(elapsed, out var step) || step.What == InputScript.Kind.Shot) return;
        if (step.What == InputScript.Kind.Wait)
        {
            if (!Shows(step.Argument)) return;
            late = elapsed - step.At;
            Log.Info($"Input script line {step.Line}: \"{step.Argument}\" showed at {elapsed:0.00} s");
        }
        else if (step.What == InputScript.Kind.Key) PressOffKeyboard(engine.Input.Next, step.Key);
        else Click(engine, step);
        next++;
    }

    /// <summary>Saves the next screenshot when it is due; call between drawing the frame and showing it. Returns its file when one was due.</summary>
    public string? TakeShots(double elapsed)
    {
        if (!Due(elapsed, out var step) || step.What != InputScript.Kind.Shot) return null;
        if (WindowCapture.SaveBackBuffer(step.Argument) is { } failed) Log.Notice($"Could not save the screenshot to {step.Argument}: {failed}");
        else Log.Info($"Screenshot saved to {step.Argument}");
        next++;
        return step.Argument;
    }

    /// <summary>The wait the script is held on, as "line N: NAME", or null when it is not held.</summary>
    public string? HeldOn(double elapsed) =>
        Due(elapsed, out var step) && step.What == InputScript.Kind.Wait ? $"line {step.Line}: \"{step.Argument}\"" : null;

    private bool Due(double elapsed, out InputScript.Step step)
    {
        step = next < script.Steps.Count ? script.Steps[next] : default;
        return next < script.Steps.Count && step.At + late <= elapsed;
    }

    // The keys the keyboard lacks are the gamepad's buttons, so such a step stands for the gamepad.
    private static void PressOffKeyboard(InputFrame frame, KeyCode key)
    {
        frame.keysDown.Add(key);
        if (key >= KeyCode.JoystickButton0) frame.device = InputDevice.Gamepad;
    }

    private static void Click(GameEngine engine, InputScript.Step step)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            if (!button.gameObject.activeInHierarchy || !PathEndsWith(button.transform, step.Argument)) continue;
            if (!engine.Pointer.Click(button)) continue;
            // A click stands for the mouse's, so the prompts name the mouse's controls.
            engine.Input.Next.device = InputDevice.Mouse;
            return;
        }
        Log.Notice($"Input script line {step.Line}: no shown control \"{step.Argument}\" took the click");
    }

    // Shown: drawn or pressable, on an active object under an enabled canvas; a control, once it can be pressed.
    private static bool Shows(string path)
    {
        foreach (var widget in EngineObject.FindObjectsOfType<Behaviour>())
        {
            if (widget is not (Graphic or Selectable) || !widget.isActiveAndEnabled || !PathEndsWith(widget.transform, path)) continue;
            if (widget.gameObject.GetComponent<Selectable>() is { } control && !control.IsInteractable()) continue;
            if (widget.transform.root.gameObject.GetComponent<Canvas>() is { isActiveAndEnabled: true }) return true;
        }
        return false;
    }

    // "Card/Back" matches an object named Back whose parent is named Card.
    private static bool PathEndsWith(Transform transform, string path)
    {
        var names = path.Split('/');
        Transform? at = transform;
        for (int i = names.Length - 1; i >= 0; i--)
        {
            if (at is null || at.gameObject.name != names[i]) return false;
            at = at.parent;
        }
        return true;
    }
}
