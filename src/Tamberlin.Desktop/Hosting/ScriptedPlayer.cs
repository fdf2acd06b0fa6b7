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
/// (moving the focus, a jump's stroke); other keys go straight into the engine's frame. A held key is
/// down on the keyboard's state every frame of its hold, so the steering ramps as under a player's finger,
/// and goes up once its time is over; holds run alongside the later steps. Each step
/// counts as the device it stands for: a keyboard key the keyboard, a joystick button the gamepad, a
/// click the mouse.
/// </summary>
internal sealed class ScriptedPlayer(InputScript script)
{
    private readonly record struct Hold(KeyCode Key, double Until);

    private readonly List<Hold> holds = new(KeyMap.Count);
    private int next;
    private double late;
    private bool pressedThisFrame;

    /// <summary>
    /// Keeps the held keys down (letting go of those whose time is over) and presses the next key or hold,
    /// when it is due and the keyboard has it, on <paramref name="raw"/>; call before the input mapper.
    /// </summary>
    public void PressKey(RawInput raw, double elapsed)
    {
        KeepHolds(raw, elapsed);
        if (!Due(elapsed, out var step) || step.What is not (InputScript.Kind.Key or InputScript.Kind.Hold) || KeyMap.IndexOf(step.Key) < 0) return;
        raw.SetKey(step.Key, held: true, pressed: true);
        if (step.What == InputScript.Kind.Hold) StartHold(step.Key, elapsed + step.For);
        pressedThisFrame = true;
        next++;
    }

    private void KeepHolds(RawInput raw, double elapsed)
    {
        for (int i = holds.Count - 1; i >= 0; i--)
        {
            if (elapsed < holds[i].Until)
            {
                raw.SetKey(holds[i].Key, held: true);
                continue;
            }
            raw.SetKey(holds[i].Key, held: false, released: true);
            holds.RemoveAt(i);
        }
    }

    // A key held again while still down stays down until the later of the two ends.
    private void StartHold(KeyCode key, double until)
    {
        for (int i = 0; i < holds.Count; i++)
        {
            if (holds[i].Key != key) continue;
            holds[i] = new Hold(key, Math.Max(until, holds[i].Until));
            return;
        }
        holds.Add(new Hold(key, until));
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
        if (!Due(elapsed, out var step) || step.What is InputScript.Kind.Shot or InputScript.Kind.Hold) return;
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
