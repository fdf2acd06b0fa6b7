/*
 * Checks how coins fill the power bar, what a full bar pays, and how long its caption shows, on
 * the hand-wired HudScene. Tests fill the bar with Coin and claim it by a pointer click or by
 * calling TapToGetPower. The distance covered decides between coins and a random power-up, and the
 * engine's seed varies that draw.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Score;

namespace Tamberlin.Game.Tests.Hud;

public sealed class PowerBarTests : IDisposable
{
    /// <summary>
    /// The limit itself already belongs to the power-ups: 1998 pays coins and 2000 does not.
    /// </summary>
    private const int PowerUpDistance = 2000;

    // The ad manager switches the engine log off on creation; other tests expect it on.
    public void Dispose() => Log.Enabled = true;

    [Fact]
    public void Steps_of_a_hundredth_in_32_bit_floats_fill_the_bar_with_the_101st_coin_and_show_it_full_with_the_102nd()
    {
        var scene = HudScene.Build();

        scene.Coin(100);
        // The R format prints enough digits to tell a value just below 1 from 1 itself.
        Assert.True(scene.Bar.fillAmount < 1f, $"100 coins filled the bar to {scene.Bar.fillAmount:R}");
        // The click reaches the button, but a bar short of 1 pays nothing and keeps its fill.
        Assert.True(scene.Engine.Pointer.Click(scene.TapButton));
        Assert.Equal(0, scene.Coins);
        Assert.True(scene.Bar.fillAmount > 0.99f);

        // The fill is now exactly 1, but the sign and the full sprite wait for a further coin.
        scene.Coin();
        Assert.Equal(1f, scene.Bar.fillAmount);
        Assert.False(scene.IndicatorShown);
        Assert.Same(scene.Empty, scene.Bar.sprite);

        scene.Coin();
        Assert.True(scene.IndicatorShown);
        Assert.Same(scene.Full, scene.Bar.sprite);
        // Coins beyond a full bar are absorbed, and the fill stays at 1.
        scene.Coin();
        Assert.Equal(1f, scene.Bar.fillAmount);

        Assert.True(scene.Engine.Pointer.Click(scene.TapButton));
        Assert.Equal(0f, scene.Bar.fillAmount);
        Assert.False(scene.IndicatorShown);
        Assert.Same(scene.Empty, scene.Bar.sprite);
    }

    [Theory]
    [InlineData(1998, 1)]
    [InlineData(1998, 2)]
    [InlineData(PowerUpDistance, 1)]
    [InlineData(PowerUpDistance, 2)]
    [InlineData(PowerUpDistance, 3)]
    [InlineData(PowerUpDistance, 4)]
    public void A_full_bar_pays_100_coins_before_2000_m_and_one_power_up_from_then_on(int distance, int seed)
    {
        var scene = HudScene.Build(seed: seed);
        var objectSound = scene.ObjectSound;
        // At 101 coins the bar can be claimed, although its full sign would need the 102nd.
        scene.Coin(101);
        _ScoreManager.Instance._DistanceCovered = distance;

        scene.Hud.TapToGetPower();

        var p = scene.Pickups;
        // Double coins is recognised by its sound, as the handler's three flags do not cover it.
        // The sum of 1 below also requires that the other power-ups do not play that clip.
        int doubleCoinsStarted = scene.Plays(objectSound);
        int powerUps = (p.shieldActive ? 1 : 0) + (p.boostUp ? 1 : 0) + (p.Magnetpick ? 1 : 0) + doubleCoinsStarted;
        if (distance < PowerUpDistance)
        {
            Assert.Equal(100, scene.Coins);
            Assert.Equal("100 Coins", scene.Hud.powerUpText.text);
            Assert.True(scene.CaptionShown);
            Assert.Equal(0, powerUps);
        }
        else
        {
            Assert.Equal(0, scene.Coins);
            Assert.Equal(1, powerUps);
            Assert.Equal(p.shieldActive, p.shieldPrefab.activeSelf);
            Assert.Equal(p.boostUp, p._BoosterPrefab.activeSelf);
            // A boost raises the path speed to 3, and the other draws leave it at the scene's 1.7.
            Assert.Equal(p.boostUp ? 3f : 1.7f, scene.Path.speed);
            Assert.Equal(p.Magnetpick, p.magnetBar.activeSelf && p.magnetGameObject.activeSelf);
        }
        Assert.Equal(0f, scene.Bar.fillAmount);
    }

    [Fact]
    public void Once_every_power_up_is_on_a_full_bar_is_spent_on_a_draw_that_changes_nothing()
    {
        var scene = HudScene.Build();
        _ScoreManager.Instance._DistanceCovered = PowerUpDistance;
        var p = scene.Pickups;
        var objectSound = scene.ObjectSound;
        // Draws are random and may repeat, so the loop runs until all four are on. A second double
        // coins sound would keep the condition from being met, and the limit of fifty then ends
        // the test.
        for (int taps = 0; !(p.shieldActive && p.boostUp && p.Magnetpick && scene.Plays(objectSound) == 1); taps++)
        {
            Assert.True(taps < 50, "fifty draws did not switch every power-up on");
            scene.Coin(101);
            scene.Hud.TapToGetPower();
        }
        // The caption is closed here, so finding it closed at the end shows that no later draw
        // opened it.
        scene.Hud.PowerUpTextClose();
        // This differs from both the normal 1.7 and the boosted 3, so a repeated draw that wrote
        // either speed would be noticed.
        scene.Path.speed = 1.4f;

        for (int i = 0; i < 20; i++)
        {
            scene.Coin(101);
            scene.Hud.TapToGetPower();
            Assert.Equal(0f, scene.Bar.fillAmount);
        }

        Assert.Equal(1, scene.Plays(objectSound));
        Assert.False(scene.CaptionShown);
        Assert.Equal(1.4f, scene.Path.speed);
        Assert.Equal(0, scene.Coins);
        Assert.True(p.shieldPrefab.activeSelf && p._BoosterPrefab.activeSelf && p.magnetBar.activeSelf);
    }

    [Fact]
    public void Each_caption_closes_1_s_after_its_own_show_so_a_second_one_0_6_s_later_stays_only_0_4_s()
    {
        var scene = HudScene.Build();
        scene.Hud.PowerUpTextShow("Shield");
        scene.StepSeconds(0.6f);
        scene.Hud.PowerUpTextShow("Speed Booster");

        // This reaches 0.95 s, just before the first caption's timer closes the shared text at 1
        // s. The next step reaches 1.05 s, well before the second caption's own timer at 1.6 s.
        scene.StepSeconds(0.35f);
        Assert.True(scene.CaptionShown);
        Assert.Equal("Speed Booster", scene.Hud.powerUpText.text);
        scene.StepSeconds(0.1f);
        Assert.False(scene.CaptionShown);
    }
}
