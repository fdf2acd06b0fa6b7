/*
 * Checks when the tutorial hints appear and disappear, and that the stored "Tutorial" flag
 * switches them off for good. Build prepares the preferences, three hidden hints and a manager
 * that has had its first frame; the tests then ask for hints and count frames, 60 to the second.
 * Preferences are stored before the manager is added, so that it finds them when it starts.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Player;

namespace Tamberlin.Game.Tests.Player;

public sealed class TutorialManagerTests
{
    private sealed class Hints
    {
        public SceneObject Up = null!, Down = null!, Tilt = null!;

        /// <summary>
        /// True while at least one hint is visible, so asserting it false proves that all three are
        /// hidden.
        /// </summary>
        public bool AnyShown => Up.activeSelf || Down.activeSelf || Tilt.activeSelf;
    }

    private static (GameEngine engine, TutorialManager tutorial, Hints hints) Build(int? storedTutorial = null, int storedCount = 0)
    {
        var engine = GameFixture.NewEngine();
        // With null the key is left unset, which is the case of a player who never saw the
        // tutorial.
        if (storedTutorial is int stored) PlayerPrefs.SetInt("Tutorial", stored);
        PlayerPrefs.SetInt("SETCOUNT", storedCount);
        var canvas = UiObject.CreateCanvas("Hud");
        var hints = new Hints { Up = Hint("Up"), Down = Hint("Down"), Tilt = UiObject.Create("Tilt", canvas.transform) };
        hints.Tilt.SetActive(false);
        var tutorial = new SceneObject("Tutorial").AddComponent<TutorialManager>();
        tutorial.upArrow = hints.Up.GetComponent<Image>();
        tutorial.DownArrow = hints.Down.GetComponent<Image>();
        tutorial.LeftRight = hints.Tilt;
        // Stepped only after the hint fields are set, so the manager's first frame already sees
        // them.
        engine.Step(GameFixture.Frame);
        return (engine, tutorial, hints);

        SceneObject Hint(string name)
        {
            var hint = UiObject.Create(name, canvas.transform);
            hint.AddComponent<Image>();
            hint.SetActive(false);
            return hint;
        }
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Hints_show_until_the_stored_flag_says_the_tutorial_is_over(int? stored, bool shows)
    {
        var (_, tutorial, hints) = Build(stored, storedCount: 4);

        // The fallback of -1 tells a missing key from a stored 0: with nothing stored, the manager
        // must have written the 0 itself.
        Assert.Equal(stored ?? 0, PlayerPrefs.GetInt("Tutorial", -1));
        Assert.Equal(4, TutorialManager.Setvalue);
        tutorial.JumpText();
        Assert.Equal(shows, hints.Up.activeSelf);
    }

    /// <summary>
    /// The tilt request at frame 0 is due to hide at frame 120. The slide hint, asked for at frame
    /// 60, goes with it after only one second, because hiding is not tracked per hint.
    /// </summary>
    [Fact]
    public void Every_hint_request_hides_all_hints_2_s_later_so_two_requests_1_s_apart_end_together()
    {
        var (engine, tutorial, hints) = Build();
        tutorial.TiltLeftRight();
        engine.StepFrames(60);
        tutorial.SlideText();
        Assert.True(hints.Tilt.activeSelf && hints.Down.activeSelf);

        engine.StepFrames(59);
        Assert.True(hints.AnyShown);
        engine.StepFrames(1);
        Assert.False(hints.AnyShown);
    }

    [Fact]
    public void A_game_over_hides_a_hint_at_once()
    {
        var (_, tutorial, hints) = Build();
        tutorial.JumpText();
        // No frame is stepped in between, so the hint has to go within the call and not through
        // the delayed hiding.
        tutorial.GameOver();
        Assert.False(hints.AnyShown);
    }

    [Fact]
    public void Switched_off_it_lets_the_last_hint_run_its_2_s_and_shows_none_again_here_or_in_a_new_manager()
    {
        var (engine, tutorial, hints) = Build();
        tutorial.SlideText();
        tutorial.TutorailOff();
        Assert.Equal(1, PlayerPrefs.GetInt("Tutorial"));

        // One second into the slide hint's two: switching the tutorial off must not cut it short,
        // but the new jump request must already be refused.
        engine.StepFrames(60);
        Assert.True(hints.Down.activeSelf);
        tutorial.JumpText();
        Assert.False(hints.Up.activeSelf);
        engine.StepFrames(60);
        Assert.False(hints.AnyShown);

        // A new manager has only the stored flag to go by, and it is asked before any frame has
        // run.
        var next = new SceneObject("Tutorial2").AddComponent<TutorialManager>();
        next.upArrow = hints.Up.GetComponent<Image>();
        next.JumpText();
        Assert.False(hints.Up.activeSelf);
    }

    [Fact]
    public void Hints_the_scene_does_not_have_are_left_alone()
    {
        // Build is not used here because it would assign the hints. A request schedules the hiding
        // even with no hint to show, and GameOver leaves that schedule in place; 150 frames (2.5
        // s) then run past it.
        var engine = GameFixture.NewEngine();
        var tutorial = new SceneObject("Tutorial").AddComponent<TutorialManager>();
        tutorial.JumpText();
        tutorial.SlideText();
        tutorial.TiltLeftRight();
        tutorial.GameOver();
        Assert.True(tutorial.IsInvoking(nameof(TutorialManager.DisAbleText)));
        // The hiding runs with nothing to hide; a fault in it would fail the step.
        engine.StepFrames(150);

        Assert.False(tutorial.IsInvoking(nameof(TutorialManager.DisAbleText)));
    }
}
