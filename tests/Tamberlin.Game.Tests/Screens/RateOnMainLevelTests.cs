/*
 * Clicks the rating button in a full run of the main scene and compares what was asked of the
 * system with what the player was told. The recording opener's flag decides whether the store page
 * opens: a refusal has to give exactly one toast in the current language, a success none.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Screens;

/// <summary>The main menu's rating control on the real scene, with a system that takes the store page or not.</summary>
public sealed class RateOnMainLevelTests
{
    [Theory]
    [InlineData("English", "The store page could not be opened.")]
    [InlineData("German", "Die Shop-Seite ließ sich nicht öffnen.")]
    public void A_store_page_the_system_cannot_open_is_told_in_the_players_language(string language, string told)
    {
        var opener = new RecordingUrlOpener(takes: false);
        var toasts = new RecordingToasts();
        using var run = new MainLevelRun(services: new PlatformServices { UrlOpener = opener, Toast = toasts });
        run.Engine.Services.Localization.SetCurrentLanguage(language);
        run.Engine.StepFrames(1);

        Assert.True(run.Engine.Pointer.Click(RateButton()), "the rating control did not take the click");

        // Compared with the manager's own address, so the test holds whatever listing is
        // configured.
        Assert.Equal([_GameManager.Instance.storeListingUrl], opener.Asked);
        Assert.Equal([told], toasts.Shown);
    }

    [Fact]
    public void A_store_page_the_system_takes_says_nothing_more()
    {
        var opener = new RecordingUrlOpener(takes: true);
        var toasts = new RecordingToasts();
        using var run = new MainLevelRun(services: new PlatformServices { UrlOpener = opener, Toast = toasts });

        Assert.True(run.Engine.Pointer.Click(RateButton()));

        // Proves the click got as far as the opener, without which an empty toast list would mean
        // nothing.
        Assert.Single(opener.Asked);
        Assert.Empty(toasts.Shown);
    }

    /// <summary>
    /// Single throws unless exactly one button under the menu bears the name. The menu comes from a
    /// static, so a run has to exist before this is called.
    /// </summary>
    private static Button RateButton() =>
        UI_Manager.instance._MainMenu.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == MainMenuScreen.RateName);
}
