using Tamberlin.Engine;
using Tamberlin.Desktop.Platform;

namespace Tamberlin.Desktop.Hosting;

/// <summary>Plays an <see cref="InputScript"/> against the running game: keys and clicks before a step, screenshots after drawing.</summary>
internal sealed class ScriptedPlayer(InputScript script)
{
    private int nextInput;
    private int nextShot;

    /// <summary>Writes the keys and clicks that are due at <paramref name="elapsed"/> seconds into the engine's next frame.</summary>
    public void Apply(GameEngine engine, double elapsed)
    {
        var steps = script.Steps;
        for (; nextInput < steps.Count && steps[nextInput].At <= elapsed; nextInput++)
        {
            var step = steps[nextInput];
            if (step.What == InputScript.Kind.Key) engine.Input.Next.keysDown.Add(step.Key);
            else if (step.What == InputScript.Kind.Click) Click(engine, step);
        }
    }

    /// <summary>Saves the screenshots that are due; call between drawing the frame and showing it.</summary>
    public void TakeShots(double elapsed)
    {
        var steps = script.Steps;
        for (; nextShot < steps.Count && steps[nextShot].At <= elapsed; nextShot++)
        {
            var step = steps[nextShot];
            if (step.What != InputScript.Kind.Shot) continue;
            if (WindowCapture.SaveBackBuffer(step.Argument)) Log.Info($"Screenshot saved to {step.Argument}");
            else Log.Notice($"Could not save the screenshot to {step.Argument}");
        }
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
