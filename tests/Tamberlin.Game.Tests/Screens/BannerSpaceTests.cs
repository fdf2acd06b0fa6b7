using Tamberlin.Engine;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Services.Ads;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Screens;

public sealed class BannerSpaceTests
{
    [Theory]
    [InlineData(540, 960, 100f)]
    [InlineData(1080, 1920, 100f)]
    [InlineData(1280, 720, 316.05f)]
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
}
