using Tamberlin.Engine;
using Tamberlin.Game.Audio;
using Tamberlin.Game.DailyBonus;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Configuration;
using Tamberlin.Game.Services.Consent;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Screens;

/// <summary>The real main menu's settings popup and its feedback row, and the popups' opening sound.</summary>
public sealed class SettingsPopupOnMainLevelTests : IDisposable
{
    /// <summary>
    /// The log switch is static and running the scene can turn it off, so it is put back on for the
    /// tests that follow.
    /// </summary>
    public void Dispose() => Log.Enabled = true;

    private static SceneObject Popup => EngineObject.FindObjectOfType<MainMenu>()!.SettingsPopup!;

    private static Button MenuControl(string name) =>
        UI_Manager.instance._MainMenu.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name);

    private static Button PopupControl(string name) => Popup.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == name);

    [Theory]
    [InlineData(true, "English", null)]
    [InlineData(false, "English", "No mail program could be opened.")]
    [InlineData(false, "German", "Es ließ sich kein Mailprogramm öffnen.")]
    public void The_feedback_row_is_reached_by_the_keys_and_opens_the_feedback_mail_to_the_support_address(bool mailOpens, string language, string? told)
    {
        var opener = new RecordingUrlOpener(mailOpens);
        var toasts = new RecordingToasts();
        using var run = new MainLevelRun(services: new PlatformServices { UrlOpener = opener, Toast = toasts });
        run.Engine.Services.Localization.SetCurrentLanguage(language);
        Assert.True(run.Engine.Pointer.Click(MenuControl(SettingsPopup.ButtonName)));
        run.Engine.StepFrames(1);
        Assert.True(Popup.activeSelf);

        var feedback = PopupControl(SettingsPopup.FeedbackName);
        // Each step moves the focus on by one request. The limit of 10 ends the search if the row
        // is unreachable, and the assertion after the loop then reports it.
        for (int i = 0; i < 10 && run.Engine.Focus.Current != feedback; i++)
        {
            run.Engine.Input.Next.navigation = UiNavigation.Next;
            run.Engine.Step(MainLevelSteps.Dt);
        }
        Assert.Same(feedback, run.Engine.Focus.Current);
        run.Engine.Input.Next.navigation = UiNavigation.Submit;
        run.Engine.Step(MainLevelSteps.Dt);

        string url = Assert.Single(opener.Asked);
        // The address comes from the configuration in force, and the subject has to be the first
        // query field with the body after it.
        Assert.StartsWith("mailto:" + GameConfiguration.Current.Support.FeedbackEmail + "?subject=", url);
        Assert.Contains("&body=", url);
        Assert.True(UrlPolicy.IsMailLink(url), $"{url} is no plain mail link");
        // The popup has to close whether or not a mail program opened, as the rows cover both
        // outcomes.
        Assert.False(Popup.activeSelf);
        // A null text stands for no toast; otherwise exactly one toast with that text is expected.
        Assert.Equal(told is null ? [] : [told], toasts.Shown);
    }

    public enum Opened { Settings, Exit, MoreGames, Privacy, DailyBonus }

    [Theory]
    [InlineData(Opened.Settings)]
    [InlineData(Opened.Exit)]
    [InlineData(Opened.MoreGames)]
    [InlineData(Opened.Privacy)]
    [InlineData(Opened.DailyBonus)]
    public void A_popup_plays_the_popup_sound_once_as_it_opens(Opened popup)
    {
        var audio = new RecordingAudioBackend();
        using var run = new MainLevelRun(audio: audio);
        var clip = _SoundManager.Instance._popupSound!;
        // The clip may already have been started while the scene loaded, so the test compares
        // against this count and not against zero.
        int before = audio.Starts(clip);

        SceneObject shown;
        switch (popup)
        {
            case Opened.Settings:
                Assert.True(run.Engine.Pointer.Click(MenuControl(SettingsPopup.ButtonName)));
                shown = Popup;
                break;
            case Opened.Exit:
                Assert.True(run.Engine.Pointer.Click(MenuControl(MainMenuScreen.ExitName)));
                shown = UI_Manager.instance._ExitPanel;
                break;
            case Opened.MoreGames:
                Assert.True(run.Engine.Pointer.Click(MenuControl(MainMenuScreen.MoreGamesName)));
                shown = UI_Manager.instance._MainMenu.transform.parent!.Find("MoreGames")!.gameObject;
                break;
            case Opened.Privacy:
                Assert.True(run.Engine.Pointer.Click(MenuControl(SettingsPopup.ButtonName)));
                run.Engine.StepFrames(1);
                // The privacy popup is reached through the settings popup, which plays the same
                // clip. The count is taken again after that opening has had its frame, so that
                // just the second popup is measured.
                before = audio.Starts(clip);
                Assert.True(run.Engine.Pointer.Click(PopupControl(SettingsPopup.YesName)));
                shown = EngineObject.FindObjectOfType<GDRPPopupCallbacks>(includeInactive: true)!.gameObject;
                break;
            default:
                // No menu control is clicked for this one: the panel is found while inactive and
                // switched on directly.
                shown = EngineObject.FindObjectOfType<BonusPanel_ViewPresenter>(includeInactive: true)!.gameObject;
                shown.SetActive(true);
                break;
        }
        run.Engine.StepFrames(1);

        // activeInHierarchy also requires the parents to be active, so a popup switched on under a
        // hidden parent fails here.
        Assert.True(shown.activeInHierarchy, $"the {popup} popup did not open");
        Assert.Equal(before + 1, audio.Starts(clip));
    }
}
