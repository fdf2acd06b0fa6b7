using Tamberlin.Game.Score;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Hud;

public sealed class HudLayoutTests
{
    [Fact]
    public void The_coin_count_and_the_score_have_room_side_by_side_and_shrink_to_fit()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        var coins = _ScoreManager.Instance.CoinsTextHud!;
        var score = _ScoreManager.Instance.ScoreTextHud!;

        Assert.True(coins.rectTransform.GetCanvasRect().xMax <= score.rectTransform.GetCanvasRect().xMin);
        Assert.True(coins.bestFit && score.bestFit);
    }
}
