/*
 * Opens the real HUD in windows of several shapes and checks that its parts stay inside the window
 * and clear of one another. The parts are gathered as named rects in canvas space, compared pair
 * by pair there, and converted to screen pixels just for the window check. Pop-ups that slide in
 * are measured at their resting marker instead of being played, so parts that show at different
 * times are still compared.
 */
using Tamberlin.Engine;
using Tamberlin.Game.DailyWord;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Missions;
using Tamberlin.Game.Score;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;
using Timer = Tamberlin.Game.Player.Timer;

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

        // Both rects are in canvas space and can be compared directly. The two boxes may share an
        // edge.
        Assert.True(coins.rectTransform.GetCanvasRect().xMax <= score.rectTransform.GetCanvasRect().xMin);
        Assert.True(coins.bestFit && score.bestFit);
    }

    // The countdown shows only while the path stands still, when no distance is run and no letter picked.
    private static readonly HashSet<(string, string)> NeverTogether = [("Countdown", "Distance PopUp"), ("Countdown", "Letter Banner")];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(540, 1200)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_hud_parts_that_can_meet_keep_places_of_their_own_in_any_window(int width, int height)
    {
        using var run = new MainLevelRun();
        // The size is set before the run is played, so frames have passed with the new window
        // before a rect is read.
        run.Engine.ScreenWidth = width;
        run.Engine.ScreenHeight = height;
        run.PlayAndCountDown();
        var hud = UI_Manager.instance._HudMenu.transform;
        var score = _ScoreManager.Instance;
        // The keys double as the names in NeverTogether. If one is renamed here alone, its exempt
        // pair no longer matches and is compared again.
        var parts = new Dictionary<string, Rect>
        {
            ["Coins"] = Place(score.CoinsTextHud!.transform),
            ["Score"] = Place(score.ScoreTextHud!.transform),
            ["Score Caption"] = Place(hud.Find("Score Caption")!),
            ["Pause"] = Place(hud.Find("Pause")!),
            ["Power Bar"] = Place(hud.Find(HudScreen.PowerBarName)!),
            ["Full Bar Sign"] = Place(HUD_Menu.instance.BarCompleted.transform),
            ["Magnet Bar"] = Place(hud.Find("Magnet Bar")!),
            ["Distance Caption"] = Place(hud.Find("Distance Caption")!),
            ["Distance"] = Place(score.DistanceTextHud!.transform),
            ["Best"] = Place(hud.Find("Best")!),
            ["Power-Up Caption"] = Place(HUD_Menu.instance.powerUpText.transform),
            ["New Best"] = Place(score.BestScoreText!.transform),
            ["Countdown"] = Place(Timer.time.timerText.transform),
            // The sliding ones where they come to rest.
            ["Distance PopUp"] = Shown(score.DistancePopUp!.transform, score._InPanel!),
            ["Mission Banner"] = Shown(_ObjectiveManager.Instance.targetObject!.transform, _ObjectiveManager.Instance.finalPos!),
            ["Letter Banner"] = Shown(ShowPopUp.instance.targetObject!, ShowPopUp.instance.finalPos!),
        };

        var window = new Rect(0f, 0f, width, height);
        var canvas = hud.gameObject.GetComponentInParent<Canvas>()!;
        foreach (var (name, place) in parts)
        {
            // The window rect is in pixels and the parts are in canvas units, so the part is
            // converted before the two are compared.
            var onScreen = canvas.CanvasToScreenRect(place);
            Assert.True(Inside(onScreen, window), $"{name} {onScreen} leaves the {width} × {height} window");
            foreach (var (other, otherPlace) in parts)
            {
                // The ordinal comparison takes each pair once and drops a part against itself:
                // Best is checked against Coins, but Coins against Best is skipped. NeverTogether
                // holds a pair in one order, so both orders are looked up.
                if (string.CompareOrdinal(name, other) >= 0 || NeverTogether.Contains((name, other)) || NeverTogether.Contains((other, name))) continue;
                Assert.False(Overlap(place, otherPlace), $"{name} {place} meets {other} {otherPlace} at {width} × {height}");
            }
        }
    }

    private static Rect Place(Transform part) => ((RectTransform)part).GetCanvasRect();

    // Canvas space is world space here (the canvas stands at the origin), so a move to the marker is a shift by the difference.
    private static Rect Shown(Transform popup, Transform marker)
    {
        // The rect keeps its size and moves with the popup. With a popup at x 800, its marker at x
        // 0 and a left edge at 750, the shift is -800 and the left edge lands at -50.
        var at = Place(popup);
        var shift = marker.position - popup.position;
        return new Rect(at.x + shift.X, at.y + shift.Y, at.width, at.height);
    }

    // Touching edges are not a meeting.
    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax - 0.5f && b.x < a.xMax - 0.5f && a.y < b.yMax - 0.5f && b.y < a.yMax - 0.5f;

    /// <summary>
    /// Half a unit of slack keeps rounding in the conversion from failing a part that lies on the
    /// edge: in a window 540 wide, a right edge of 540.5 still passes.
    /// </summary>
    private static bool Inside(Rect r, Rect window) =>
        r.x >= window.x - 0.5f && r.y >= window.y - 0.5f && r.xMax <= window.xMax + 0.5f && r.yMax <= window.yMax + 0.5f;
}
