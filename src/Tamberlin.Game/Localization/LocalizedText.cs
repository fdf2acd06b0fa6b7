namespace Tamberlin.Game.Localization;

/// <summary>
/// Keeps a label in the player's language: writes its phrase's text at start and again whenever the
/// language changes, so a screen built once follows the languages screen.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public Text? label;

    public string phrase = "";

    [NonSerialized] private string? shownLanguage;

    /// <summary>Writes the phrase into the label now and keeps it in the language in force.</summary>
    public static LocalizedText Attach(Text label, string phrase)
    {
        var component = label.gameObject.AddComponent<LocalizedText>();
        component.label = label;
        component.phrase = phrase;
        component.Refresh();
        return component;
    }

    /// <summary>Switches to another phrase, written at once.</summary>
    public void Show(string other)
    {
        phrase = other;
        Refresh();
    }

    protected override void LateUpdate()
    {
        if (!ReferenceEquals(shownLanguage, GameText.Language)) Refresh();
    }

    private void Refresh()
    {
        if (label is null) return;
        shownLanguage = GameText.Language;
        label.text = GameText.Of(phrase);
    }
}
