namespace Tamberlin.Game.Localization;

/// <summary>
/// Keeps a label saying its prompt for the device the player last used, in the language in force and
/// with the keys bound now. It rewrites the label only when one of those changes, or when something
/// else wrote over it (the fixed labels' script), so a shown prompt costs a few comparisons a frame.
/// </summary>
public sealed class DevicePrompt : Behaviour
{
    public Text? label;

    public PromptPhrase? prompt;

    [NonSerialized] private InputDevice shownDevice;
    [NonSerialized] private string? shownLanguage;
    [NonSerialized] private int shownBindings = -1;
    [NonSerialized] private string? written;

    /// <summary>Writes the prompt into the label now and keeps it following the device, language and keys.</summary>
    public static DevicePrompt Attach(Text label, PromptPhrase prompt)
    {
        var component = label.gameObject.AddComponent<DevicePrompt>();
        component.label = label;
        component.prompt = prompt;
        component.Refresh();
        return component;
    }

    /// <summary>Switches to another prompt, written at once.</summary>
    public void Show(PromptPhrase other)
    {
        prompt = other;
        Refresh();
    }

    // On showing as well, so a hint shown in the middle of a frame is never drawn stale.
    protected override void OnEnable() => RefreshWhenStale();

    protected override void LateUpdate() => RefreshWhenStale();

    private void RefreshWhenStale()
    {
        if (label is null) return;
        if (Input.device == shownDevice && ReferenceEquals(GameText.Language, shownLanguage)
            && GameEngine.Current.Services.KeyBindings.Version == shownBindings && ReferenceEquals(label.text, written)) return;
        Refresh();
    }

    private void Refresh()
    {
        if (label is null || prompt is null) return;
        shownDevice = Input.device;
        shownLanguage = GameText.Language;
        shownBindings = GameEngine.Current.Services.KeyBindings.Version;
        label.text = written = prompt.TextFor(shownDevice);
    }
}
