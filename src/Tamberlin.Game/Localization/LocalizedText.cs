namespace Tamberlin.Game.Localization;

/// <summary>
/// Keeps a label in the player's language: writes its phrase's text, with any numbers put in its
/// placeholders, at start and again whenever the language changes, so a screen built once follows
/// the languages screen.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    public Text? label;

    public string phrase = "";

    /// <summary>What fills the phrase's placeholders ({0}, {1}); none for a plain phrase.</summary>
    public object?[] values = [];

    [NonSerialized] private string? shownLanguage;

    /// <summary>Writes the phrase into the label now and keeps it in the language in force.</summary>
    public static LocalizedText Attach(Text label, string phrase, params object?[] values)
    {
        var component = label.gameObject.AddComponent<LocalizedText>();
        component.label = label;
        component.Show(phrase, values);
        return component;
    }

    /// <summary>Shows <paramref name="phrase"/> on <paramref name="label"/>, through the one it keeps already if it has one.</summary>
    public static void Show(Text label, string phrase, params object?[] values)
    {
        if (label.gameObject.GetComponent<LocalizedText>() is { } kept) kept.Show(phrase, values);
        else Attach(label, phrase, values);
    }

    /// <summary>Switches to another phrase, written at once.</summary>
    public void Show(string other, params object?[] with)
    {
        phrase = other;
        values = with;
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
        label.text = values.Length == 0 ? GameText.Of(phrase) : GameText.Format(phrase, values);
    }
}
