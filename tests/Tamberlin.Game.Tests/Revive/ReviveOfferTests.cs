/*
 * Brings the real level to a death, answers the revive offer by coins, video, refusal or waiting,
 * and checks what the game does next. Most tests start a run, set the coins, call Die and then
 * click a control, with AssertRevived as the shared check for success. Only the frame-rate test
 * dies by a real contact. The helpers read the live SaveMeScript singleton, so they need the level
 * that the run field loads.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Revive;
using Tamberlin.Game.Run;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Tests.Run;
using Tamberlin.Game.Tests.Support;
using Xunit.Abstractions;

namespace Tamberlin.Game.Tests.Revive;

/// <summary>The revive offer on the real MainLevel: its countdown, the coin price and the video revive.</summary>
public sealed class ReviveOfferTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case plays its own
    /// level.
    /// </summary>
    private readonly MainLevelRun run = new();

    // The ad manager switches the engine log off on creation; other tests expect it on.
    public void Dispose()
    {
        run.Dispose();
        Log.Enabled = true;
    }

    private static SaveMeScript Offer => SaveMeScript.instance;

    private static bool Open => Offer._RewardedPanel!.activeSelf;

    private static string Price => Offer.coinsText!.text;

    /// <summary>
    /// Looks only directly under the panel's card; a missing control ends the test with a null
    /// reference, not a failed assertion.
    /// </summary>
    private static Button Control(string name) =>
        Offer._RewardedPanel!.transform.Find("Card")!.Find(name)!.gameObject.GetComponent<Button>()!;

    /// <summary>
    /// Asks the game manager for the offer directly, with no collision, and steps one frame before
    /// checking it. That frame already counts against the offer's four seconds.
    /// </summary>
    private void Die()
    {
        _GameManager.Instance.ShowSaveMePanel();
        run.Engine.Step(GameFixture.Frame);
        Assert.True(Open, "the revive offer did not open");
    }

    /// <summary>
    /// Checks only that the click landed, not that anything was bought; the case with 99 coins
    /// relies on that.
    /// </summary>
    private void Pay() => Assert.True(run.Engine.Pointer.Click(Control(RevivePanel.PayName)), "the pay control did not take the click");

    private void AssertRevived()
    {
        Assert.False(Open);
        Assert.False(_GameManager.Instance.isPlayerDead);
        Assert.True(EngineObject.Exists(_GameManager.Instance.activePlayer));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_offer_counts_four_real_seconds_in_slow_motion_from_4_down_to_0_then_the_run_ends()
    {
        run.PlayAndCountDown();
        // Called directly instead of through Die, so the offer's first frame is counted too.
        _GameManager.Instance.ShowSaveMePanel();
        var shown = new List<string>();
        int frames = 0;
        // The cap of 600 frames ends the loop if the offer never closes; the range check below
        // then fails.
        while (Open && frames < 600)
        {
            run.Engine.Step(GameFixture.Frame);
            frames++;
            // The closing frame is counted but not checked, because time is back at full speed by
            // then.
            if (!Open) break;
            Assert.Equal(0.25f, Time.timeScale);
            // Adds the text only when it changes, so a skipped number or a step back would show in
            // the list.
            if (shown.Count == 0 || shown[^1] != Offer.TimerText!.text) shown.Add(Offer.TimerText!.text);
        }

        Assert.Equal(["4", "3", "2", "1", "0"], shown);
        // Counts unscaled frame time: at a quarter speed, four real seconds are only one second of
        // game time.
        Assert.InRange(frames * GameFixture.Frame, 3.98f, 4.05f);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(_GameManager.Instance.isPlayerDead);
        run.StepSeconds(1.1f);
        Assert.True(UI_Manager.instance._GameOver.activeSelf);
    }

    // Every real death comes through a contact, inside a physics step, before that frame's updates
    // and at the full-speed frame time that frame began with.
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_death_inside_a_physics_step_gets_four_real_seconds_at_any_frame_rate(int framesPerSecond)
    {
        float dt = 1f / framesPerSecond;
        run.PlayAndCountDown();
        var fire = new SceneObject("Fire") { tag = "Fire" };
        // Laid right on the runner's hitbox, so the physics finds the contact itself.
        fire.transform.position = _GameManager.Instance.activePlayer!.transform.Find("Hitbox")!.position;
        fire.AddComponent<BoxCollider>().isTrigger = true;
        for (int i = 0; i < framesPerSecond && !Open; i++) run.Engine.Step(dt);
        Assert.True(Open, "the fire did not end the run");
        Assert.False(EngineObject.Exists(_GameManager.Instance.activePlayer));

        int shownFrames = 0;
        while (Open && shownFrames < 10 * framesPerSecond)
        {
            run.Engine.Step(dt);
            if (Open) shownFrames++;
        }

        // The offer opened during the last frame of the first loop, which the second loop did not
        // count, hence the one added. At 60 frames a second, 239 counted frames make 240, or 4 s.
        float seconds = (shownFrames + 1) * dt;
        output.WriteLine($"{framesPerSecond} frames a second: the offer was shown for {shownFrames + 1} frames, {seconds:F4} s");
        // One frame of leeway either way: 3.967 to 4.033 s at 30 frames a second, 3.993 to 4.007 s
        // at 144.
        Assert.InRange(seconds, 4f - dt, 4f + dt);
        Assert.True(_GameManager.Instance.isPlayerDead);
    }

    [Theory]
    [InlineData("English", 150, "Your coins: 150", false)]
    [InlineData("German", 40, "Deine Münzen: 40", true)]
    public void The_offer_shows_the_players_coins_beside_the_price(string language, int coins, string shown, bool isShort)
    {
        run.Engine.Services.Localization.SetCurrentLanguage(language);
        run.PlayAndCountDown();
        DataManager.data.TotalCoins = coins;
        Die();

        var balance = Offer._RewardedPanel!.transform.Find("Card")!.Find(RevivePanel.BalanceName)!.gameObject.GetComponent<Text>()!;
        Assert.Same(Offer.balanceText, balance);
        Assert.Equal(shown, balance.text);
        // Only a departure from white is required when the coins fall short of the price, as 40
        // does against 100; the exact colour is left open.
        Assert.Equal(isShort, balance.color != Color.white);
    }

    /// <summary>
    /// The cases sit around the first price of 100: one coin short, exactly enough with 0 left, and
    /// enough with 50 left.
    /// </summary>
    [Theory]
    [InlineData(99, false, 99)]
    [InlineData(100, true, 0)]
    [InlineData(150, true, 50)]
    public void A_paid_revive_needs_the_price_in_coins_and_otherwise_leaves_the_offer_running(int balance, bool revived, int after)
    {
        run.PlayAndCountDown();
        DataManager.data.TotalCoins = balance;
        Die();
        run.StepSeconds(1f, GameFixture.Frame);
        string before = Offer.TimerText!.text;

        Pay();

        Assert.Equal(after, DataManager.data.TotalCoins);
        if (revived)
        {
            AssertRevived();
            return;
        }
        Assert.True(Open);
        Assert.Equal(0.25f, Time.timeScale);
        // Another second must change the number, which shows that the refused payment did not stop
        // the countdown.
        run.StepSeconds(1f, GameFixture.Frame);
        Assert.NotEqual(before, Offer.TimerText!.text);
    }

    [Fact]
    public void Paid_revives_cost_100_then_200_and_the_price_is_100_again_after_the_offer_ends_the_run()
    {
        run.PlayAndCountDown();
        // Exactly enough for the first two revives: 300 - 100 = 200, then 200 - 200 = 0.
        DataManager.data.TotalCoins = 300;
        Die();
        Assert.Equal("100", Price);
        Pay();
        AssertRevived();
        Assert.Equal(200, DataManager.data.TotalCoins);

        run.StepSeconds(4.1f);
        Die();
        Assert.Equal("200", Price);
        // The second offer starts its countdown afresh.
        Assert.Equal("4", Offer.TimerText!.text);
        Pay();
        AssertRevived();
        Assert.Equal(0, DataManager.data.TotalCoins);

        run.StepSeconds(4.1f);
        Die();
        // The price has doubled again and is shown even though no coins are left.
        Assert.Equal("400", Price);
        Assert.True(run.Engine.Pointer.Click(Control(RevivePanel.DeclineName)));
        Assert.False(Open);
        Assert.Equal(1f, Time.timeScale);
        // Gives the game over screen time to appear before its restart control is clicked.
        run.StepSeconds(1.1f);
        Assert.True(run.Engine.Pointer.Click(UI_Manager.instance._GameOver.transform.Find(GameOverControls.RestartName)!.gameObject.GetComponent<Button>()!));
        run.StepSeconds(4.1f);
        Die();
        Assert.Equal("100", Price);
    }

    [Fact]
    public void A_video_revives_only_in_its_own_reward_mode_and_leaves_the_price_as_it_was()
    {
        var ads = new FakeAdsSdk();
        // The fake goes in before the ad manager is initialized, so the manager starts up with it.
        run.Engine.Services.Ads = ads;
        AdsManagerWrapper.Instance.initialize(false);
        run.PlayAndCountDown();

        // Right after a double-coins video the mode is still that of the coins: the video plays, no revive follows.
        _GameManager.CURRMODE = _GameManager.COINS2X;
        Die();
        var video = ads.LastRewarded!;
        // Called directly because a click on the video control sets the revive mode, as checked
        // below, and would undo the mode this case needs.
        Offer.PlayRewardedVideoToRevive();
        video.EarnReward();
        run.Engine.Step(GameFixture.Frame);
        Assert.Equal(1, ads.RewardedShown);
        Assert.True(Open);

        // Fetched again, since the first video has already been played and rewarded.
        video = ads.LastRewarded!;
        Assert.True(run.Engine.Pointer.Click(Control(RevivePanel.VideoName)));
        Assert.Equal(_GameManager.CONTINIOUS, _GameManager.CURRMODE);
        video.EarnReward();
        // The reward alone does not close the offer; the revive comes with the next frame.
        Assert.True(Open);
        run.Engine.Step(GameFixture.Frame);
        AssertRevived();

        run.StepSeconds(4.1f);
        Die();
        Assert.Equal("100", Price);
    }

    [Fact]
    public void Without_a_loaded_video_the_request_shows_the_notice_at_most_and_the_offer_runs_out()
    {
        run.PlayAndCountDown();
        Die();
        Assert.True(Offer.RewardedVideoButton!.interactable);
        Assert.True(run.Engine.Pointer.Click(Control(RevivePanel.VideoName)));
        // Slightly more than the four seconds of the offer, so a request that paused or extended
        // the countdown would leave it open and fail here.
        run.StepSeconds(4.1f, GameFixture.Frame);
        Assert.False(Open);
        Assert.True(_GameManager.Instance.isPlayerDead);
    }
}
