using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Store;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Hud;

/// <summary>The magnet's badge on the real HUD shows the time the magnet has left.</summary>
public sealed class PowerUpTimeLeftTests
{
    private const float MagnetSeconds = 12f;

    private static SceneObject MagnetBadge => UI_Manager.instance._HudMenu.transform.Find("Magnet Bar")!.gameObject;

    private static Image Fill => MagnetBadge.transform.Find(HudScreen.TimeLeftName)!.Find("Fill")!.gameObject.GetComponent<Image>()!;

    private static void TouchMagnet(MainLevelRun run)
    {
        var magnet = new SceneObject("Touched Magnet") { tag = "Magnet" };
        magnet.transform.position = _GameManager.Instance.activePlayer!.transform.Find("Hitbox")!.position + new Vector3(0f, 0.5f, 0f);
        magnet.AddComponent<BoxCollider>().isTrigger = true;
        run.Engine.StepFrames(2);
    }

    [Fact]
    public void The_bar_beside_the_magnet_empties_over_its_duration_and_goes_with_it()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        _StoreManagers.instance._MagnetsTime = MagnetSeconds;
        float start = Time.time;
        TouchMagnet(run);
        Assert.True(MagnetBadge.activeInHierarchy, "the magnet's badge did not show");
        Assert.True(Fill.gameObject.activeInHierarchy);

        float last = 1.01f;
        for (int check = 0; check < 5; check++)
        {
            float left = Fill.fillAmount, expected = 1f - (Time.time - start) / MagnetSeconds;
            Assert.True(Math.Abs(left - expected) < 0.02f, $"at {Time.time - start:0.00} s the bar shows {left:0.000}, not {expected:0.000}");
            Assert.True(left < last, $"the bar did not go down: {left} after {last}");
            last = left;
            if (check < 4) run.StepProtected(MagnetSeconds / 4 - 0.1f);
        }
        Assert.InRange(last, 0f, 0.05f);

        run.StepProtected(0.5f);
        Assert.False(MagnetBadge.activeInHierarchy, "the badge outlived the magnet");
        Assert.False(Fill.gameObject.activeInHierarchy);

        // A second magnet starts from full again.
        TouchMagnet(run);
        Assert.InRange(Fill.fillAmount, 0.98f, 1f);
    }

    [Fact]
    public void A_run_with_the_time_left_showing_allocates_nothing_per_frame()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        _StoreManagers.instance._MagnetsTime = 60f;
        TouchMagnet(run);
        run.Engine.StepFrames(30);
        float shown = Fill.fillAmount;

        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Engine.StepFrames(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(Fill.fillAmount < shown, "the bar stood still");
        Assert.Equal(0, allocated);
    }
}
