using Tamberlin.Engine;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Run;

/// <summary>The display is kept awake while a run is under way and given back everywhere else, on the real scene.</summary>
public sealed class RunKeepsScreenAwakeTests
{
    private sealed class ScreenSleepStandIn : IScreenSleep
    {
        public List<bool> Asked { get; } = [];

        /// <summary>
        /// The last request wins; before the first one the display counts as free to sleep, so the
        /// main menu row passes even if nothing has been asked yet.
        /// </summary>
        public bool NeverSleep => Asked.Count > 0 && Asked[^1];

        public void SetNeverSleep(bool neverSleep) => Asked.Add(neverSleep);
    }

    private static void Press(MainLevelRun run, SceneObject screen, string control)
    {
        // Single throws when the screen has no button of that name or has two, so a renamed
        // control fails here and not at a later check.
        var button = screen.GetComponentsInChildren<Button>().Single(b => b.name == control);
        Assert.True(run.Engine.Pointer.Click(button), $"{control} did not take the click");
    }

    private static void PressPause(MainLevelRun run) => Press(run, UI_Manager.instance._HudMenu, HudScreen.PauseButtonName);

    private static void PressInPauseMenu(MainLevelRun run, string control)
    {
        // In the row that goes home, the pause press comes directly before this call; the short
        // step gives the menu some frames before its button is clicked.
        run.StepSeconds(0.1f);
        Press(run, UI_Manager.instance._PauseMenu, control);
    }

    /// <summary>
    /// Rows with an empty action only let time pass. The offer's 1 s and the next row's 4.5 s make
    /// 5.5 s, well past the 4 s after which the offer runs out.
    /// </summary>
    private static readonly (string Phase, Action<MainLevelRun> Enter, float Seconds, bool Awake)[] Phases =
    [
        ("main menu", _ => { }, 0.5f, false),
        ("countdown after Play", r => Assert.True(r.Engine.Pointer.Click(r.PlayButton)), 2f, true),
        ("running", _ => { }, 3f, true),
        ("pause menu", PressPause, 1f, false),
        ("resumed", r => PressInPauseMenu(r, PauseMenuControls.ResumeName), 5f, true),
        ("revive offer", _ => _GameManager.Instance.ShowSaveMePanel(), 1f, false),
        ("game over: the offer ran out", _ => { }, 4.5f, false),
        ("restarted", _ => _GameManager.Instance.Restart(), 5f, true),
        ("paused, then home", r => { PressPause(r); PressInPauseMenu(r, PauseMenuControls.HomeName); }, 1f, false),
    ];

    [Fact]
    public void The_display_is_kept_awake_from_a_runs_start_and_given_back_at_pause_revive_offer_game_over_and_menu()
    {
        var sleep = new ScreenSleepStandIn();
        using var run = new MainLevelRun(services: new PlatformServices { ScreenSleep = sleep });
        foreach (var (phase, enter, seconds, awake) in Phases)
        {
            enter(run);
            run.StepSeconds(seconds);
            Assert.True(awake == sleep.NeverSleep, $"{phase}: never-sleep is {sleep.NeverSleep}");
        }
        // Asked on changes only, not every frame.
        Assert.InRange(sleep.Asked.Count, 9, 12);
    }
}
