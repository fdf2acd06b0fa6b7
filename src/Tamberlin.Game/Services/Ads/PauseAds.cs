namespace Tamberlin.Game.Services.Ads;

/// <summary>Handlers the pause screen's scene binds by name; the pause interstitial is the HUD's, so they do nothing.</summary>
public sealed class PauseAds : Behaviour
{
    public void PauseBtn()
    {
    }

    public void ShowAds()
    {
    }
}
