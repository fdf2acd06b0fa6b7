/*
 * Presses the claim keys on a full level run and checks the bar, its full sign and the coin count.
 * The bar is filled by direct calls, so the number of steps is exact.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Score;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Hud;

public sealed class PowerBarKeyTests
{
    [Theory]
    [InlineData(KeyCode.E)]
    [InlineData(KeyCode.JoystickButton2)]
    public void The_key_claims_a_full_bar_and_leaves_one_that_is_not_full(KeyCode key)
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        var hud = HUD_Menu.instance;
        // A hundred steps add up to just under 1 in 32-bit floats, so the bar looks full but
        // cannot be claimed yet.
        for (int i = 0; i < 100; i++) hud.UpdateFillingBar();
        int coins = _ScoreManager.Instance._Coins;

        run.Engine.Input.Next.keysDown.Add(key);
        run.StepSeconds(0.1f);
        Assert.True(hud.fillBarImage.fillAmount > 0.99f);
        Assert.Equal(coins, _ScoreManager.Instance._Coins);

        // The first of these calls brings the bar to 1 and the second shows the full sign.
        hud.UpdateFillingBar();
        hud.UpdateFillingBar();
        Assert.True(hud.BarCompleted.gameObject.activeSelf);
        run.Engine.Input.Next.keysDown.Add(key);
        run.StepSeconds(0.1f);

        // Before 2000 m a full bar pays 100 coins.
        Assert.Equal(0f, hud.fillBarImage.fillAmount);
        Assert.False(hud.BarCompleted.gameObject.activeSelf);
        Assert.Equal(coins + 100, _ScoreManager.Instance._Coins);
    }

    [Fact]
    public void The_key_does_nothing_while_the_countdown_holds_the_HUD()
    {
        using var run = new MainLevelRun();
        Assert.True(run.Engine.Pointer.Click(run.PlayButton));
        run.StepSeconds(1f);
        var hud = HUD_Menu.instance;
        // With 102 steps the bar would be claimable, so its staying full is down to the countdown
        // and not to a missing step.
        for (int i = 0; i < 102; i++) hud.UpdateFillingBar();

        run.Engine.Input.Next.keysDown.Add(KeyCode.E);
        run.StepSeconds(0.1f);

        Assert.Equal(1f, hud.fillBarImage.fillAmount);
    }
}
