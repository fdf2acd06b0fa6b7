using Tamberlin.Game.Services.Configuration;

namespace Tamberlin.Game.Services.Consent;

/// <summary>
/// The privacy popup the main menu's settings reopen: Accept swaps its controls for their
/// after-acceptance state, and OK records under "GDRPEnable" that the player confirmed it.
/// </summary>
public sealed class GDRPPopupCallbacks : Behaviour
{
    public const string GDRPEnableKey = "GDRPEnable";

    public SceneObject? AccetptButton;
    public SceneObject? AfterAccetpt;
    public SceneObject? OkButton;
    public SceneObject? AfterOk;

    protected override void Start()
    {
        if (!PlayerPrefs.HasKey(GDRPEnableKey)) PlayerPrefs.SetInt(GDRPEnableKey, 0);
    }

    public void OnPrivacyButtonClicked() => Application.OpenURL(GameConfiguration.Current.Privacy.PolicyUrl);

    public void AcceptedButtonClicked()
    {
        AccetptButton?.SetActive(false);
        AfterAccetpt?.SetActive(true);
        OkButton?.SetActive(false);
        AfterOk?.SetActive(true);
    }

    public void OnOkButtonClicked() => PlayerPrefs.SetInt(GDRPEnableKey, 1);
}
