namespace Tamberlin.Engine;

/// <summary>
/// The keyboard key of each run action. A host reads them to turn keys into steering and swipes, the
/// game to name the player's own keys in its prompts; <see cref="Version"/> changes with every change,
/// so a label can tell cheaply that it must be rewritten.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The actions in the order a controls list shows them.</summary>
    public static readonly RunAction[] Actions = Enum.GetValues<RunAction>();

    private readonly KeyCode[] keys = new KeyCode[Actions.Length];

    public KeyBindings() => ResetToDefaults();

    /// <summary>Bumped whenever a key changes.</summary>
    public int Version { get; private set; }

    /// <summary>The key a fresh game binds to the action.</summary>
    public static KeyCode DefaultKey(RunAction action) => action switch
    {
        RunAction.SteerLeft => KeyCode.LeftArrow,
        RunAction.SteerRight => KeyCode.RightArrow,
        RunAction.Jump => KeyCode.UpArrow,
        RunAction.Slide => KeyCode.DownArrow,
        RunAction.Pause => KeyCode.P,
        RunAction.PowerBar => KeyCode.E,
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, null),
    };

    public KeyCode KeyOf(RunAction action) => keys[(int)action];

    /// <summary>The action the key is bound to, or null.</summary>
    public RunAction? ActionOf(KeyCode key)
    {
        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i] == key) return (RunAction)i;
        }
        return null;
    }

    /// <summary>Binds the key to the action unless another action has it; returns the action that has it, or null when bound.</summary>
    public RunAction? Bind(RunAction action, KeyCode key)
    {
        if (ActionOf(key) is { } holder && holder != action) return holder;
        if (keys[(int)action] != key)
        {
            keys[(int)action] = key;
            Version++;
        }
        return null;
    }

    /// <summary>
    /// Takes a whole set at once, one key per action in <see cref="Actions"/> order (a saved set, where
    /// binding one by one could meet a key another action is about to give up); refused, changing
    /// nothing, unless the keys are distinct and none is <see cref="KeyCode.None"/>.
    /// </summary>
    public bool SetAll(ReadOnlySpan<KeyCode> all)
    {
        if (all.Length != keys.Length) return false;
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i] == KeyCode.None || all[..i].Contains(all[i])) return false;
        }
        all.CopyTo(keys);
        Version++;
        return true;
    }

    public void ResetToDefaults()
    {
        foreach (var action in Actions) keys[(int)action] = DefaultKey(action);
        Version++;
    }
}
