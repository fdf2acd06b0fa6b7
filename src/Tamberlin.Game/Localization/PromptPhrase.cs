namespace Tamberlin.Game.Localization;

/// <summary>
/// A prompt that names a control, in the words of each device: the phrase a phone shows, and beside
/// it in the books the same phrase with the device after its name ("SWIPE UP TO JUMP (Keyboard)"),
/// whose placeholders take the names of the player's keys for <see cref="Keys"/>. A device without
/// a phrase of its own shows the phone's.
/// </summary>
public sealed class PromptPhrase
{
    private static readonly InputDevice[] Devices = Enum.GetValues<InputDevice>();

    private readonly string[] phrases;
    private readonly bool capitals;

    public PromptPhrase(string touch, params RunAction[] keys)
    {
        phrases = [.. Devices.Select(d => d == InputDevice.Touch || GamePhrases.Default(VariantOf(touch, d)) is null ? touch : VariantOf(touch, d))];
        Keys = keys;
        // A prompt in capitals names its keys in capitals too.
        capitals = !touch.Any(char.IsLower);
    }

    /// <summary>The actions whose keys fill the placeholders {0}, {1}, in order.</summary>
    public IReadOnlyList<RunAction> Keys { get; }

    /// <summary>The name of the phrase a device shows for <paramref name="touch"/>'s prompt.</summary>
    public static string VariantOf(string touch, InputDevice device) => $"{touch} ({device})";

    /// <summary>The name of the phrase the device shows.</summary>
    public string PhraseFor(InputDevice device) => phrases[(int)device];

    /// <summary>The prompt for the device in the language in force, naming the player's own keys.</summary>
    public string TextFor(InputDevice device)
    {
        var phrase = PhraseFor(device);
        if (Keys.Count == 0) return GameText.Of(phrase);
        var bindings = GameEngine.Current.Services.KeyBindings;
        var names = new object?[Keys.Count];
        for (int i = 0; i < names.Length; i++)
        {
            var name = KeyNames.Of(bindings.KeyOf(Keys[i]));
            names[i] = capitals ? name.ToUpperInvariant() : name;
        }
        return GameText.Format(phrase, names);
    }
}
