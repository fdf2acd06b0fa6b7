/*
 * Checks who gets the input while a house ad may be covering the game: a person's raw input
 * through Take, scripted frames through TakeScripted, and the autoplayer through Autoplay. Two
 * times are moved by hand and independently: the scheduler clock delivers loads and events, while
 * the stage's own Advance ages the ad on screen and decides when it may be closed.
 */
using System.Numerics;
using Tamberlin.Desktop.Input;
using Tamberlin.Desktop.Platform.Ads;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Platform;

public sealed class HouseAdInputTests
{
    private const int Width = 540, Height = 960;

    private readonly ManualAdScheduler clock = new();
    private readonly HouseAdNetwork network;

    /// <summary>
    /// A failure chance of 0 and no gap between interstitials mean that a valid request fills.
    /// </summary>
    public HouseAdInputTests() => network = new HouseAdNetwork(clock, new Random(1), 0, TimeSpan.Zero);

    /// <summary>
    /// Leaves an interstitial on the stage that has been up for upFor seconds. The clock moves
    /// first because Show does nothing until the load has been delivered.
    /// </summary>
    private void ShowInterstitial(float upFor)
    {
        var ad = network.CreateInterstitial("unit/1");
        ad.Load(new AdRequest().AddExtra("npa", "0"));
        clock.Advance(1);
        ad.Show();
        network.Stage.Advance(upFor);
    }

    /// <summary>
    /// Builds one frame of raw input in which a given key, pad button or click is both newly
    /// pressed and held.
    /// </summary>
    private static RawInput Frame(bool escape = false, Vector2? click = null, bool padB = false)
    {
        var raw = new RawInput { windowWidth = Width, windowHeight = Height };
        raw.SetKey(KeyCode.Escape, escape, pressed: escape);
        if (padB)
        {
            raw.padAvailable = true;
            raw.padHeld = raw.padPressed = PadButton.B;
        }
        if (click is { } at)
        {
            raw.mouse = at;
            raw.mousePressed = raw.mouseHeld = RawInput.LeftButton;
        }
        return raw;
    }

    [Fact]
    public void Without_a_full_screen_ad_the_input_is_the_games()
    {
        Assert.False(HouseAdInput.Take(network.Stage, Frame(escape: true)));
        var next = new InputFrame();
        next.keysDown.Add(KeyCode.Escape);
        HouseAdInput.TakeScripted(network.Stage, next);
        Assert.Contains(KeyCode.Escape, next.keysDown);
    }

    [Theory]
    [InlineData(true, false, false, 3f, false)]
    [InlineData(false, true, false, 3f, false)]
    [InlineData(false, false, true, 3f, false)]
    [InlineData(true, false, false, 1f, true)]
    [InlineData(false, false, true, 1f, true)]
    [InlineData(false, false, false, 3f, true)]
    public void Escape_a_gamepads_B_or_a_click_on_the_close_control_closes_the_ad_once_the_control_is_there(bool escape, bool clickClose, bool padB, float upFor, bool stillUp)
    {
        ShowInterstitial(upFor);
        var closeAt = HouseAdScreenLayout.For(Width, Height).CloseCentre;
        // A click is sent in each case. Where clickClose is false it lands mid-window, so the last
        // case proves that a click off the control leaves the ad up even after 3 seconds.
        var click = clickClose ? closeAt : new Vector2(Width * 0.5f, Height * 0.5f);

        // Take returns true even when this very press closes the ad, so the press does not also
        // reach the game.
        Assert.True(HouseAdInput.Take(network.Stage, Frame(escape, click, padB)));
        Assert.Equal(stillUp, network.Stage.CoversGame);
    }

    [Fact]
    public void A_scripted_key_under_an_ad_goes_to_the_ad_and_the_game_gets_nothing()
    {
        ShowInterstitial(3f);
        var next = new InputFrame();
        next.keysDown.Add(KeyCode.Escape);
        next.keysHeld.Add(KeyCode.Space);
        next.mouseDown = 1;

        // The frame is emptied in place: Escape closes the ad, and the unrelated Space and mouse
        // press are dropped too.
        HouseAdInput.TakeScripted(network.Stage, next);

        Assert.False(network.Stage.CoversGame);
        Assert.Empty(next.keysDown);
        Assert.Empty(next.keysHeld);
        Assert.Equal(0, next.mouseDown);
    }

    [Fact]
    public void The_autoplayer_closes_an_interstitial_once_it_can_and_watches_a_video_to_its_end()
    {
        ShowInterstitial(1f);
        HouseAdInput.Autoplay(network.Stage);
        Assert.True(network.Stage.CoversGame);
        // One second was too early; the second one brings the total to 2, which is enough to
        // close.
        network.Stage.Advance(1f);
        HouseAdInput.Autoplay(network.Stage);
        Assert.False(network.Stage.CoversGame);

        var video = network.CreateRewardedAd("unit/3");
        bool rewarded = false;
        video.UserEarnedReward += () => rewarded = true;
        video.Load(new AdRequest().AddExtra("npa", "0"));
        clock.Advance(1);
        video.Show();
        network.Stage.Advance(1f);
        // A video can already be closed after one second, at the cost of its reward, so the
        // autoplayer has to hold back here.
        HouseAdInput.Autoplay(network.Stage);
        Assert.True(network.Stage.CoversGame);
        network.Stage.Advance(HouseRewardedVideo.LengthSeconds);
        // Advancing by zero delivers events that are already due, here the reward.
        clock.Advance(0);
        Assert.True(rewarded);
    }
}
