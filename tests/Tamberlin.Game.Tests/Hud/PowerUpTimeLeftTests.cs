/*
 * Touches off each timed power-up in a full level run and compares its HUD badge with the time
 * gone by. SetDurations gives all the power-ups the same length, Touch lays a tagged trigger on
 * the runner, and Badge and Fill find the parts to read. A second test checks that updating the
 * bars allocates no memory.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Store;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Hud;

/// <summary>The badges of the timed power-ups on the real HUD show the time each has left.</summary>
public sealed class PowerUpTimeLeftTests
{
    private const float Seconds = 12f;

    private static SceneObject Badge(string name) => UI_Manager.instance._HudMenu.transform.Find(name)!.gameObject;

    private static Image Fill(SceneObject badge) => badge.transform.Find(HudScreen.TimeLeftName)!.Find("Fill")!.gameObject.GetComponent<Image>()!;

    private static void SetDurations(float seconds)
    {
        var store = _StoreManagers.instance;
        // Double coins is given the same number, despite the name of its field, and its bar is
        // checked as a time like the rest.
        store._MagnetsTime = store._ShieldTime = store._BoosterTime = store._DoubleCoinsDistance = seconds;
    }

    /// <summary>
    /// The trigger is laid half a unit above the centre of the runner's hitbox so that they
    /// overlap, and two frames are run for the contact to be handled. The tag decides which
    /// power-up starts.
    /// </summary>
    private static void Touch(MainLevelRun run, string tag)
    {
        var magnet = new SceneObject($"Touched {tag}") { tag = tag };
        magnet.transform.position = _GameManager.Instance.activePlayer!.transform.Find("Hitbox")!.position + new Vector3(0f, 0.5f, 0f);
        magnet.AddComponent<BoxCollider>().isTrigger = true;
        run.Engine.StepFrames(2);
    }

    [Theory]
    [InlineData("Magnet", "Magnet Bar")]
    [InlineData("Shield", "Shield Badge")]
    [InlineData("Booster", "Booster Badge")]
    [InlineData("Sunglasses", "Double Coins Badge")]
    public void The_bar_beside_a_power_ups_icon_empties_over_its_duration_and_goes_with_it(string tag, string badgeName)
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        // The durations must be in place before the touch that starts the power-up.
        SetDurations(Seconds);
        var badge = Badge(badgeName);
        var fill = Fill(badge);
        float start = Time.time;
        Touch(run, tag);
        Assert.True(badge.activeInHierarchy, $"the badge of the {tag} did not show");
        Assert.True(fill.gameObject.activeInHierarchy);

        // Starting just above full lets the first reading pass the "went down" check even at
        // exactly 1.
        float last = 1.01f;
        for (int check = 0; check < 5; check++)
        {
            float left = fill.fillAmount, expected = 1f - (Time.time - start) / Seconds;
            Assert.True(Math.Abs(left - expected) < 0.02f, $"at {Time.time - start:0.00} s the bar shows {left:0.000}, not {expected:0.000}");
            Assert.True(left < last, $"the bar did not go down: {left} after {last}");
            last = left;
            // Four steps of 12 / 4 - 0.1 = 2.9 s come to 11.6 s, so the last reading is about 1 -
            // 11.6 / 12 = 0.03 and the badge is still up.
            if (check < 4) run.StepProtected(Seconds / 4 - 0.1f);
        }
        Assert.InRange(last, 0f, 0.05f);

        // This passes the 12 s mark, so the power-up has ended and its badge must be gone.
        run.StepProtected(0.5f);
        Assert.False(badge.activeInHierarchy, $"the badge outlived the {tag}");
        Assert.False(fill.gameObject.activeInHierarchy);

        // A second one starts from full again (the steps' own protection would hold off a second shield).
        _GameManager.Instance.activePlayer!.GetComponent<_Player_PickUps>()!.shieldActive = false;
        Touch(run, tag);
        Assert.InRange(fill.fillAmount, 0.98f, 1f);
    }

    [Fact]
    public void A_run_with_the_time_left_showing_allocates_nothing_per_frame()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        // At 60 s neither power-up can end, and so switch objects, within the measured frames.
        SetDurations(60f);
        Touch(run, "Magnet");
        Touch(run, "Shield");
        // Frames run before the count starts keep first-use allocations out of it.
        run.Engine.StepFrames(30);
        var fill = Fill(Badge("Magnet Bar"));
        float shown = fill.fillAmount;

        // The counter covers this thread alone, so tests running on other threads do not add to
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        run.Engine.StepFrames(60);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The bar must have moved, or a count of zero would prove nothing about updating it.
        Assert.True(fill.fillAmount < shown, "the bar stood still");
        Assert.Equal(0, allocated);
    }
}
