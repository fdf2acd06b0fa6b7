using Tamberlin.Game.Audio;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Game.Screens;

/// <summary>The back control of the sub-screens reached from the main menu; the panel itself is closed by the control's own binding.</summary>
public sealed class OnBackButtonClick : Behaviour
{
    private const string ModeSelectionKey = "ModeSelection";
    private const string CharacterSelectionKey = "CharacterSelection";

    public void OnBackButtonPress()
    {
        _SoundManager.Instance.Play_ButtonClick_Sound();
        UI_Manager.instance._MainMenu.SetActive(true);
        if (DataManager.data.RemoveAdds == 0)
        {
            AdsUtility.showAd(1);
            Log.Info("Store Button Click");
        }
        if (PlayerPrefs.GetInt(ModeSelectionKey, 0) == 1 || PlayerPrefs.GetInt(CharacterSelectionKey, 0) == 1)
        {
            PlayerPrefs.SetInt(ModeSelectionKey, 0);
            PlayerPrefs.SetInt(CharacterSelectionKey, 0);
        }
    }
}
