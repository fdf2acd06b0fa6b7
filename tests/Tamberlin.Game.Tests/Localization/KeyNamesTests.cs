/*
 * Checks the names under which keys are shown to the player. KeyNames.Of takes only the key, so
 * each test first creates an engine, gives it the game's phrase table and sets the language there.
 * One test compares chosen keys with exact names; the other goes through the whole keyboard range
 * in every language.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Tests.Localization;

public sealed class KeyNamesTests
{
    [Theory]
    [InlineData(KeyCode.UpArrow, "English", "↑")]
    [InlineData(KeyCode.LeftArrow, "German", "←")]
    [InlineData(KeyCode.Q, "French", "Q")]
    [InlineData(KeyCode.Alpha7, "English", "7")]
    [InlineData(KeyCode.F12, "Italian", "F12")]
    [InlineData(KeyCode.Space, "Portuguese", "Espaço")]
    [InlineData(KeyCode.Return, "Italian", "Invio")]
    [InlineData(KeyCode.Escape, "French", "Échap")]
    [InlineData(KeyCode.LeftShift, "German", "Umschalt")]
    [InlineData(KeyCode.Delete, "Spanish", "Supr")]
    [InlineData(KeyCode.JoystickButton2, "English", "(X)")]
    public void A_key_is_named_as_its_keycap_shows_it_in_the_players_language(KeyCode key, string language, string name)
    {
        var engine = GameFixture.NewEngine();
        engine.Services.Localization = GamePhrases.Load();
        engine.Services.Localization.SetCurrentLanguage(language);

        Assert.Equal(name, KeyNames.Of(key));
    }

    [Fact]
    public void Every_keyboard_key_has_a_name_the_font_draws_in_every_language()
    {
        var engine = GameFixture.NewEngine();
        engine.Services.Localization = GamePhrases.Load();
        // Both bounds are exclusive: None is left out, and so are JoystickButton0 and all values
        // above it.
        var keys = Enum.GetValues<KeyCode>().Where(k => k is > KeyCode.None and < KeyCode.JoystickButton0);

        foreach (var language in GamePhrases.Languages)
        {
            engine.Services.Localization.SetCurrentLanguage(language.Name);
            foreach (var key in keys)
            {
                var name = KeyNames.Of(key);
                // A word key without its phrase would be shown by the phrase's name.
                Assert.False(name.StartsWith("Key ", StringComparison.Ordinal), $"{language.Name}: {key} is named '{name}'");
                // The length is tested separately because All is true for an empty string, which
                // would otherwise pass as drawable.
                Assert.True(name.Length > 0 && name.All(PhraseText.Drawable), $"{language.Name}: {key} is named '{name}'");
            }
        }
    }
}
