using Tamberlin.Game.Audio;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Game.Screens;

/// <summary>
/// The main menu's controls: each sub-screen control opens its panel through <see cref="OnButtonClick"/>;
/// the settings popup can reopen the consent popup in its first state; two controls lead to the
/// publisher's other games.
/// </summary>
public sealed class MainMenu : Behaviour
{
    public SceneObject? SettingsPopup;
    public SceneObject? GDPRPopup;
    public SceneObject? AccetptButton;
    public SceneObject? AfterAccetpt;
    public SceneObject? OkButton;
    public SceneObject? AfterOk;

    protected override void OnEnable() => Time.timeScale = 1f;

    public void OnWithdrawButtonClicked() => SettingsPopup?.SetActive(true);

    public void OnSettingsYesClicked()
    {
        SettingsPopup?.SetActive(false);
        GDPRPopup?.SetActive(true);
        AccetptButton?.SetActive(true);
        AfterAccetpt?.SetActive(false);
        OkButton?.SetActive(true);
        AfterOk?.SetActive(false);
    }

    public void OnSettingsNoClicked() => SettingsPopup?.SetActive(false);

    /// <summary>Said when no mail program took the feedback mail, so a press is never met with nothing.</summary>
    public const string MailUnavailable = "No mail program could be opened.";

    /// <summary>The settings' feedback control: a mail to the support address, the popup closed behind it.</summary>
    public void OnFeedbackClicked()
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        SettingsPopup?.SetActive(false);
        if (!AdsUtility.sendFeedbackEmail(GameConfiguration.Current.Support.FeedbackEmail))
            GameEngine.Current.Services.Toast.Show(GameText.Of(MailUnavailable));
    }

    /// <summary>Opens the sub-screen <paramref name="next"/> in place of the menu.</summary>
    public void OnButtonClick(SceneObject next)
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        next.SetActive(true);
        UI_Manager.instance._MainMenu.SetActive(false);
        Invoke(nameof(wait1), 0.5f);
    }

    public void wait1() => Time.timeScale = 1f;

    public void AdsCall() => Invoke(nameof(wait), 0.8f);

    public void wait() => AdsUtility.showAd(1);

    public void Brindlewick() => Application.OpenURL(GameConfiguration.Current.Store.BrindlewickUrl);

    public void Quillonmarsh() => Application.OpenURL(GameConfiguration.Current.Store.QuillonmarshUrl);
}
