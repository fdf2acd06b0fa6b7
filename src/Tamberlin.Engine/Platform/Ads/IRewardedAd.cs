namespace Tamberlin.Engine;

/// <summary>A rewarded video: a full-screen ad that says when the player has watched enough to be rewarded.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event Action? UserEarnedReward;
}
