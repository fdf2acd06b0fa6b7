/*
 * Checks where the daily word strip sits beside or above the play control as the window changes
 * shape. One run is resized from tall to wide to 4:3 and back, and the rectangles are compared in
 * window pixels.
 */
using Tamberlin.Engine;
using Tamberlin.Game.DailyWord;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Screens;

public sealed class MainMenuShapeTests
{
    [Fact]
    public void A_wide_window_moves_the_daily_word_to_the_left_of_the_column_and_a_tall_one_brings_it_back()
    {
        using var run = new MainLevelRun();
        var strip = UI_Manager.instance._MainMenu.transform.Find(DailyWordPanel.Name)!;
        var play = run.PlayButton.transform;

        Resize(run, 540, 960);
        var tall = ScreenRect(strip);
        // Centred over the play control, as on a phone.
        Assert.Equal(ScreenRect(play).center.X, tall.center.X, 1f);

        Resize(run, 1920, 1080);
        var wide = ScreenRect(strip);
        Assert.InRange(wide.x, 1f, 100f);
        Assert.True(wide.xMax < ScreenRect(play).x, $"the strip {wide} reaches the play control {ScreenRect(play)}");

        // A 4:3 window keeps the column: its sides are too narrow.
        Resize(run, 1024, 768);
        Assert.Equal(ScreenRect(play).center.X, ScreenRect(strip).center.X, 1f);

        Resize(run, 540, 960);
        // Compared with the first rectangle without a tolerance, so a trip through other shapes
        // may leave no drift.
        Assert.Equal(tall, ScreenRect(strip));
    }

    private static void Resize(MainLevelRun run, int width, int height)
    {
        run.Engine.ScreenWidth = width;
        run.Engine.ScreenHeight = height;
        // The layout follows the window only as frames are stepped, so rectangles are read after
        // this.
        run.Engine.StepFrames(2);
    }

    /// <summary>
    /// Canvas units change with the window; pixels let both widgets be compared with each other and
    /// with the window's edge.
    /// </summary>
    private static Rect ScreenRect(Transform widget)
    {
        var canvas = widget.gameObject.GetComponentInParent<Canvas>()!;
        return canvas.CanvasToScreenRect(((RectTransform)widget).GetCanvasRect());
    }
}
