using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Score;
using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Game.Store;

/// <summary>The free-coins offer: a watched rewarded video pays 200 coins and closes the offer.</summary>
public sealed class RewardedVideo : Behaviour, RewardedVideoListenrer
{
    public const int RewardCoins = 200;

    public void OnRewardedClick()
    {
        _GameManager.CURRMODE = _GameManager.FREECOINS;
        AdsManagerWrapper.Instance.ShowRewardedVideo(RewardedVideoComplete);
        AdsUtility.log("Rewarded Call");
    }

    public void OnCrossClicked() => gameObject.SetActive(false);

    /// <summary>Pays only when no other offer has taken the reward mode since the request.</summary>
    public void RewardedVideoComplete()
    {
        if (_GameManager.CURRMODE != _GameManager.FREECOINS) return;
        DataManager.data.TotalCoins += RewardCoins;
        int total = DataManager.data.TotalCoins;
        PlayerPrefs.SetInt(DataManager.totalCoins, total);
        _ScoreManager.Instance.TotalCoinsUpdate(total);
        gameObject.SetActive(false);
    }
}
