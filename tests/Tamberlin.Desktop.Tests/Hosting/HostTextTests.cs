/*
 * Checks how HostText puts the host's English messages into the player's language. Two tests
 * provoke the message itself, from a damaged preference store and a broken configuration file, so
 * a wording changed there without its phrase fails here; the others feed in fixed texts. The
 * language arrives through a delegate, which each test replaces with a lambda.
 */
using Tamberlin.Desktop.Hosting;
using Tamberlin.Desktop.Tests.EndToEnd;
using Tamberlin.Engine;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Desktop.Tests.Hosting;

/// <summary>The host's news, as the store and the configuration really write it, shown in the player's language.</summary>
public sealed class HostTextTests
{
    /// <summary>
    /// Single throws unless exactly one book bears the name, so a missing or doubled book fails the
    /// test at once.
    /// </summary>
    private static string Phrase(string english, string language) =>
        GamePhrases.Books.Single(b => b.Name == HostText.BookName).Phrases[english][language];

    [Fact]
    public void A_damaged_save_file_is_told_in_German_with_its_paths_and_count_as_they_are()
    {
        using var data = new TempDataFolder();
        var path = data.File("prefs.db");
        File.WriteAllText(path, "not a database at all, just words");
        string message;
        // Opening words that are no database does not throw: the store opens and tells of the
        // damage in its report. The message is a string, so it outlives the store closed here.
        using (var store = SqlitePreferenceStore.Open(path)) message = store.OpenReport.Message!;

        var german = new HostText(() => "German").Of(message);

        // The checks stop at the bracket and at ".damaged-", leaving open what follows each; the
        // two English fragments below must be gone, which shows that no half of the message was
        // left untranslated.
        Assert.Contains($"Die Spielstände in '{path}' konnten nicht gelesen werden (", german);
        Assert.Contains($"sie wurden nach '{path}.damaged-", german);
        Assert.DoesNotContain("Saved data", german);
        Assert.DoesNotContain("the game starts afresh", german);
    }

    [Fact]
    public void A_broken_configuration_is_told_in_French_sentence_by_sentence()
    {
        using var data = new TempDataFolder();
        var path = data.File("config.json");
        // The JSON breaks off after the colon on its first line, hence "ligne 1" below; the
        // position is left open.
        File.WriteAllText(path, "{ \"store\": ");
        var message = GameConfigurationFile.Load(path).Error!;

        var french = new HostText(() => "French").Of(message);

        Assert.StartsWith($"Le fichier de configuration {path} est invalide à la ligne 1, position ", french);
        Assert.EndsWith(Phrase("The game uses its built-in configuration; the file was left as it is.", "French"), french);
        Assert.DoesNotContain("The configuration file", french);
    }

    /// <summary>
    /// No language and an unknown one both give the English as written. In the Spanish row the path
    /// and the bracketed reason stay as they came.
    /// </summary>
    [Theory]
    [InlineData(null, "Saved data can no longer be written to '/x/prefs.db' (disk full); changes are kept only until the game closes.")]
    [InlineData("English", "Saved data can no longer be written to '/x/prefs.db' (disk full); changes are kept only until the game closes.")]
    [InlineData("Spanish", "Ya no se pueden escribir los datos guardados en '/x/prefs.db' (disk full); los cambios solo se conservan hasta que se cierre el juego.")]
    [InlineData("Klingon", "Saved data can no longer be written to '/x/prefs.db' (disk full); changes are kept only until the game closes.")]
    public void A_message_is_shown_in_the_stored_language_and_as_written_without_one(string? language, string shown)
    {
        var words = new HostText(() => language);
        Assert.Equal(shown, words.Of("Saved data can no longer be written to '/x/prefs.db' (disk full); changes are kept only until the game closes."));
    }

    [Fact]
    public void A_text_the_game_has_put_in_the_language_already_passes_unchanged()
    {
        // An Italian text from another book matches no English message of the host, so Of has to
        // hand it back as it is.
        var toast = GamePhrases.Books.Single(b => b.Name == "ads").Phrases["No Video is Availble, Please Try Later."]["Italian"];
        Assert.Equal(toast, new HostText(() => "Italian").Of(toast));
    }
}
