/*
 * Plays seven minutes of game time in a tight loop to count the interstitials that the house
 * network lets through. ShownAt builds network, engine and manager around a ManualAdScheduler, and
 * the two tests call it with a gap of 90 seconds and of none. Nothing waits on real time.
 */
using Tamberlin.Desktop.Platform.Ads;
using Tamberlin.Engine;
using Tamberlin.Game.Services.Ads;

namespace Tamberlin.Desktop.Tests.Platform;

/// <summary>The game asks for an interstitial at every occasion; the house network's cap decides how many come.</summary>
public sealed class InterstitialCapWithTheGameTests : IDisposable
{
    private const float Frame = 1f / 30f;
    private readonly ManualAdScheduler clock = new();
    private GameEngine? engine;

    public void Dispose()
    {
        engine?.Shutdown();
        Log.Enabled = true;
    }

    // Asks every five seconds for seven minutes, closing each ad once it can be closed; the times ads came up.
    private List<double> ShownAt(double gapSeconds)
    {
        var network = new HouseAdNetwork(clock, new Random(3), 0, TimeSpan.FromSeconds(gapSeconds));
        AdsManagerWrapper.Instance = null!;
        engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, Services = new PlatformServices { Ads = network } });
        new SceneObject("Ads").AddComponent<AdsManagerWrapper>();
        var shown = new List<double>();
        int frames = (int)(7 * 60 / Frame);
        for (int frame = 0; frame < frames; frame++)
        {
            // Network work that is due runs first and a closable ad is closed, so the engine's
            // frame already sees both.
            clock.Advance(Frame);
            network.Stage.Advance(Frame);
            if (network.Stage.CanClose) network.Stage.Close();
            engine.Step(Frame);
            if (frame % (int)(5 / Frame) != 0) continue;
            // Noted before asking, so an ad that was still up is not counted again.
            bool wasUp = network.Stage.CoversGame;
            AdsUtility.showAd(0);
            if (!wasUp && network.Stage.CoversGame) shown.Add(clock.Now.TotalSeconds);
        }
        return shown;
    }

    [Fact]
    public void Under_the_cap_an_interstitial_comes_at_most_once_per_minimum_gap_and_the_game_plays_on()
    {
        var shown = ShownAt(90);

        // 420 seconds hold at most five ads 90 seconds apart, at 0, 90, 180, 270 and 360.
        Assert.InRange(shown.Count, 3, 5);
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i] - shown[i - 1] >= 90, $"ads at {shown[i - 1]} s and {shown[i]} s");
    }

    [Fact]
    public void Without_a_cap_every_occasion_brings_an_interstitial()
    {
        Assert.InRange(ShownAt(0).Count, 7 * 60 / 5 - 2, 7 * 60 / 5);
    }
}
