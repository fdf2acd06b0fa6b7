using Tamberlin.Engine;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Screens;

public sealed class BannerSpaceTests
{
    // A phone banner across a phone's width; a leaderboard where one fits; in a landscape window, an
    // eighth of the height, which is 1280 canvas units there.
    [Theory]
    [InlineData(540, 960, 112.5f)]
    [InlineData(1080, 1920, 89.0f)]
    [InlineData(1280, 720, 160f)]
    public void The_menu_and_the_hud_make_room_for_the_top_banner_while_it_is_up(int width, int height, float room)
    {
        using var run = new MainLevelRun();
        run.Engine.ScreenWidth = width;
        run.Engine.ScreenHeight = height;
        var menu = (RectTransform)UI_Manager.instance._MainMenu.transform;
        var hud = (RectTransform)UI_Manager.instance._HudMenu.transform;

        AdsManagerWrapper.Instance.BannerisShowing = true;
        UI_Manager.instance._HudMenu.SetActive(true);
        run.Engine.StepFrames(1);
        Assert.Equal(-room, menu.offsetMax.Y, 0.1f);
        Assert.Equal(-room, hud.offsetMax.Y, 0.1f);

        AdsManagerWrapper.Instance.BannerisShowing = false;
        run.Engine.StepFrames(1);
        Assert.Equal(0f, menu.offsetMax.Y, 0.01f);
    }

    // Where the canvas starts below the strip (a window taller than the canvas), nothing need be kept.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(540, 1200)]
    [InlineData(1024, 768)]
    public void The_panel_starts_where_the_strip_the_host_draws_ends(int width, int height)
    {
        using var run = new MainLevelRun();
        run.Engine.ScreenWidth = width;
        run.Engine.ScreenHeight = height;
        AdsManagerWrapper.Instance.BannerisShowing = true;
        run.Engine.StepFrames(1);

        var menu = (RectTransform)UI_Manager.instance._MainMenu.transform;
        var canvas = menu.gameObject.GetComponentInParent<Canvas>()!;
        float strip = BannerLayout.Place(AdSize.SmartBanner, AdPosition.Top, width, height).yMax;
        float canvasTop = canvas.CanvasToScreenRect(canvas.rectTransform.GetCanvasRect()).y;
        Assert.Equal(MathF.Max(strip, canvasTop), canvas.CanvasToScreenRect(menu.GetCanvasRect()).y, 0.5f);
    }

    // Every text and picture of the screens shown while the banner is up stays between the strip and
    // the window's bottom edge.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(2560, 1080)]
    public void The_screens_shown_under_the_banner_keep_their_content_below_it(int width, int height)
    {
        using var run = new MainLevelRun();
        run.Engine.ScreenWidth = width;
        run.Engine.ScreenHeight = height;
        AdsManagerWrapper.Instance.BannerisShowing = true;
        var root = UI_Manager.instance._MainMenu.transform.parent!;
        var canvas = root.gameObject.GetComponent<Canvas>()!;
        float strip = BannerLayout.Place(AdSize.SmartBanner, AdPosition.Top, width, height).yMax;
        string[] screens = ["GameOver", "Consent", "UpgradeStore", "Store", "DailyBonusPanel", "Languages", "Revive Panel", "StatsPanel", "MissionsPanel", "ModeSelectionPanel", "CharacterSelectionPanel"];

        var faults = new List<string>();
        foreach (var name in screens)
        {
            var panel = root.Find(name)?.gameObject;
            Assert.True(panel is not null, $"no screen \"{name}\"");
            panel.SetActive(true);
            run.Engine.StepFrames(1);
            foreach (var graphic in panel.GetComponentsInChildren<Graphic>())
            {
                if (graphic.gameObject == panel || HasShownChild(graphic)) continue;
                var box = canvas.CanvasToScreenRect(((RectTransform)graphic.transform).GetCanvasRect());
                if (box.y < strip - 0.5f || box.yMax > height + 0.5f)
                    faults.Add($"{name}: \"{graphic.name}\" spans {box.y:0} to {box.yMax:0} px, the strip ends at {strip:0}");
            }
            panel.SetActive(false);
        }
        Assert.Empty(faults);
    }

    // A card or a button: what is drawn on it is what counts.
    private static bool HasShownChild(Graphic graphic) =>
        graphic.GetComponentsInChildren<Graphic>().Any(g => g.gameObject != graphic.gameObject);
}
