namespace Tamberlin.Game.Run;

/// <summary>A component that offers a rewarded video and acts when it has been watched to its reward.</summary>
public interface RewardedVideoListenrer
{
    void RewardedVideoComplete();
}
