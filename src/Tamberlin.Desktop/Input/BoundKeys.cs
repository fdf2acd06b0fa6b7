using Tamberlin.Engine;

namespace Tamberlin.Desktop.Input;

/// <summary>
/// The keys that make each run action on this machine: the player's own key from <see cref="KeyBindings"/>
/// and the action's fixed alternate (A, D, W, Space, S), which yields when the player gave it to another
/// action. Looked up again only when the bindings change, so a frame reads flags and indices.
/// </summary>
internal sealed class BoundKeys(KeyBindings bindings)
{
    private const int NoKey = -1;

    // Up to two alternates per action, in KeyBindings.Actions order.
    private static readonly KeyCode[][] Alternates =
    [
        [KeyCode.A],
        [KeyCode.D],
        [KeyCode.W, KeyCode.Space],
        [KeyCode.S],
        [],
        [],
    ];

    private readonly int[] own = new int[KeyBindings.Actions.Length];
    private readonly int[] first = new int[KeyBindings.Actions.Length];
    private readonly int[] second = new int[KeyBindings.Actions.Length];
    private int version = int.MinValue;

    /// <summary>Takes the bindings in again if they changed since the last look.</summary>
    public void Refresh()
    {
        if (bindings.Version == version) return;
        version = bindings.Version;
        foreach (var action in KeyBindings.Actions)
        {
            int i = (int)action;
            own[i] = KeyMap.IndexOf(bindings.KeyOf(action));
            var alternates = Alternates[i];
            first[i] = alternates.Length > 0 ? Alternate(action, alternates[0]) : NoKey;
            second[i] = alternates.Length > 1 ? Alternate(action, alternates[1]) : NoKey;
        }
    }

    public bool Held(RawInput raw, RunAction action) => Any(raw.keyHeld, (int)action);

    public bool Pressed(RawInput raw, RunAction action) => Any(raw.keyPressed, (int)action);

    private bool Any(bool[] keys, int action) => Is(keys, own[action]) || Is(keys, first[action]) || Is(keys, second[action]);

    private static bool Is(bool[] keys, int index) => index != NoKey && keys[index];

    private int Alternate(RunAction action, KeyCode key) =>
        bindings.ActionOf(key) is { } holder && holder != action ? NoKey : KeyMap.IndexOf(key);
}
