using Tamberlin.Engine;
using Tamberlin.Desktop.Platform;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// Plays an <see cref="InputScript"/> against the running game: keys and clicks before a step,
/// screenshots after drawing. At most one step is taken per frame, in the script's order, so after a
/// long frame (a scene being built) the steps that fell due still see each other's results.
/// </summary>
internal sealed class ScriptedPlayer(InputScript script)
{
    private int next;

    /// <summary>Writes the next key or click, when it is due at <paramref name="elapsed"/> seconds, into the engine's next frame.</summary>
    public void Apply(GameEngine engine, double elapsed)
    {
        if (!Due(elapsed, out var step) || step.What == InputScript.Kind.Shot) return;
        if (step.What == InputScript.Kind.Key) engine.Input.Next.keysDown.Add(step.Key);
        else Click(engine, step);
        next++;
    }

    /// <summary>Saves the next screenshot when it is due; call between drawing the frame and showing it.</summary>
    public void TakeShots(double elapsed)
    {
        if (!Due(elapsed, out var step) || step.What != InputScript.Kind.Shot) return;
        if (WindowCapture.SaveBackBuffer(step.Argument)) Log.Info($"Screenshot saved to {step.Argument}");
        else Log.Notice($"Could not save the screenshot to {step.Argument}");
        next++;
    }

    private bool Due(double elapsed, out InputScript.Step step)
    {
        step = next < script.Steps.Count ? script.Steps[next] : default;
        return next < script.Steps.Count && step.At <= elapsed;
    }

    private static void Click(GameEngine engine, InputScript.Step step)
    {
        foreach (var button in EngineObject.FindObjectsOfType<Button>())
        {
            if (!button.gameObject.activeInHierarchy || !PathEndsWith(button.transform, step.Argument)) continue;
            if (engine.Pointer.Click(button)) return;
        }
        Log.Notice($"Input script line {step.Line}: no shown control \"{step.Argument}\" took the click");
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
