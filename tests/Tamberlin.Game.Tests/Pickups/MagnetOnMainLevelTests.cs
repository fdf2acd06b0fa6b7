/*
 * Gives the runner a magnet by contact, pauses with the P key, resumes with a click on the pause
 * menu and waits out the countdown. The pickup's flag, the game manager's flag, the model and the
 * HUD bar must then all be off.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Pickups;

/// <summary>The magnet of the real runner through a pause and its resume countdown.</summary>
public sealed class MagnetOnMainLevelTests
{
    private static _Player_PickUps Pickups => _GameManager.Instance.activePlayer!.GetComponent<_Player_PickUps>()!;

    [Fact]
    public void The_countdown_after_a_pause_switches_the_magnet_off_with_its_model_and_bar()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        var magnet = new SceneObject("Touched Magnet") { tag = "Magnet" };
        magnet.transform.position = _GameManager.Instance.activePlayer!.transform.Find("Hitbox")!.position;
        magnet.AddComponent<BoxCollider>().isTrigger = true;
        // Two frames let the trigger, placed right on the hitbox, be noticed.
        run.Engine.StepFrames(2);
        // Kept in a local so that the checks after the countdown examine the very component that
        // took the magnet.
        var pickups = Pickups;
        Assert.True(pickups.Magnetpick && pickups.magnetGameObject.activeSelf, "the magnet did not switch on");

        run.Engine.Input.Next.keysDown.Add(KeyCode.P);
        run.StepSeconds(1f);
        var resume = UI_Manager.instance._PauseMenu.transform.Find("Card/" + PauseMenuControls.ResumeName)!.gameObject.GetComponent<Button>()!;
        Assert.True(run.Engine.Pointer.Click(resume));
        // Long enough for the countdown to finish, which the check that the runner is active again
        // confirms.
        run.StepSeconds(4.2f);

        Assert.True(_GameManager.Instance.activePlayer!.activeSelf, "the runner is not back after the countdown");
        Assert.False(pickups.Magnetpick || _GameManager.Instance.isMagnetPick, "the magnet still pulls");
        Assert.False(pickups.magnetGameObject.activeSelf, "the magnet model stayed over the runner's head");
        Assert.False(pickups.magnetBar.activeSelf);
    }
}
