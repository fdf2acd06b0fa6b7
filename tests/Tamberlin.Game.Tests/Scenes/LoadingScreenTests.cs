using Tamberlin.Engine;
using Tamberlin.Game.Autoplay;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Services.Analytics;

namespace Tamberlin.Game.Tests.Scenes;

/// <summary>The real loading screen the game opens on, up to the main menu of the game scene.</summary>
public sealed class LoadingScreenTests
{
    [Fact]
    public void The_bar_fills_in_four_seconds_and_three_seconds_later_the_game_scene_takes_over()
    {
        using var run = new LoadingRun();
        var ads = AdsManagerWrapper.Instance;
        var bar = run.Bar;
        // The ad manager and the analytics sink are kept across loads; everything else goes.
        var loadingObjects = run.Engine.Lifecycle.Roots.Where(r => r.GetComponent<AdsManagerWrapper>() is null && r.GetComponent<VarrowAnalytics>() is null).ToArray();
        Assert.Equal(LoadingScene.Name, run.Active);
        Assert.Equal(0f, bar.value);

        run.StepTo(1f / 60f);
        float bead = FillWidth(bar);
        run.StepTo(2.0);
        Assert.InRange(bar.value, 0.49f, 0.51f);
        float half = FillWidth(bar);
        run.StepTo(3.9);
        Assert.InRange(bar.value, 0.96f, 0.999f);
        Assert.True(run.Loader.check);
        run.StepTo(4.1);
        Assert.Equal(1f, bar.value);
        Assert.False(run.Loader.check);
        float full = FillWidth(bar);

        // What is drawn follows the value: a round bead at the start, half way at 0.5, the whole track at 1.
        var track = bar.rectTransform.GetCanvasRect();
        float fillHeight = bar.fillRect!.GetCanvasRect().height;
        Assert.InRange(bead, fillHeight, fillHeight + 3f);
        Assert.Equal(track.width - (track.height - fillHeight), full, 1f);
        Assert.InRange((half - bead) / (full - bead), 0.48f, 0.52f);

        run.StepTo(6.9);
        Assert.Equal(LoadingScene.Name, run.Active);
        run.StepTo(7.2);
        Assert.Equal(MainLevelScene.Name, run.Active);
        run.Engine.StepFrames(3);

        Assert.All(loadingObjects, o => Assert.False(EngineObject.Exists(o), $"\"{o.name}\" of the loading screen is still there"));
        Assert.Null(EngineObject.FindObjectOfType<LoadSceneAsync>(includeInactive: true));
        // The ad manager started on the loading screen is the one the game uses; the game scene's own gave way.
        Assert.Same(ads, Assert.Single(EngineObject.FindObjectsOfType<AdsManagerWrapper>(includeInactive: true)));
        Assert.Single(EngineObject.FindObjectsOfType<VarrowAnalytics>(includeInactive: true));
        Assert.True(UI_Manager.instance._MainMenu.activeInHierarchy, "the main menu is not shown after loading");
    }

    [Fact]
    public void A_rectangle_banner_left_up_is_hidden_in_the_frame_the_load_starts()
    {
        var sdk = new BannerWatchSdk();
        using var run = new LoadingRun(sdk);
        run.Engine.StepFrames(2);
        AdsManagerWrapper.Instance.ShowRectBanner(AdPosition.Center, AdSize.MediumRectangle);
        var banner = Assert.Single(sdk.Banners);
        Assert.True(banner.Shown);

        run.StepTo(6.9);
        Assert.True(banner.Shown, "the banner went before the load started");
        while (!banner.Destroyed && run.Engine.Clock.unscaledTime < 8.0) run.Engine.Step(GameFixture.Frame);
        Assert.True(banner.Destroyed, "the banner was never hidden");
        Assert.Equal(LoadingScene.Name, run.Active);
        // The load asked for in that frame replaces the scene a few frames later.
        run.Engine.StepFrames(run.Engine.Scenes.AsyncPrepareFrames + 1);
        Assert.Equal(MainLevelScene.Name, run.Active);
    }

    [Fact]
    public void The_built_in_player_waits_out_the_loading_screen_and_then_starts_a_run()
    {
        using var run = new LoadingRun();
        var player = new AutoPlayer(seed: 1);
        while (run.Active == LoadingScene.Name && run.Engine.Clock.unscaledTime < 8.0) Step(run, player);
        Assert.Equal(MainLevelScene.Name, run.Active);
        Assert.Equal(0, player.RunsStarted);

        for (int i = 0; i < 2 * 60 && player.RunsStarted == 0; i++) Step(run, player);
        Assert.Equal(1, player.RunsStarted);
        run.Engine.StepFrames(2);
        Assert.False(UI_Manager.instance._MainMenu.activeInHierarchy);
        Assert.True(UI_Manager.instance._HudMenu.activeInHierarchy);
    }

    private static void Step(LoadingRun run, AutoPlayer player)
    {
        player.Update(run.Engine, GameFixture.Frame);
        run.Engine.Step(GameFixture.Frame);
    }

    private static float FillWidth(Slider bar) => bar.fillRect!.GetCanvasRect().width;
}
