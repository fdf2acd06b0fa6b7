/*
 * Exercises the cycle of seven missions through MissionScene. A report reaches IsObjectiveComplete
 * as a value and a key; when it meets the current mission's target, that target is raised, the
 * stored index moves on and the banner slides in. The mission texts and panel lines are made at
 * start-up from the preference store, so the tests change the store and then call Restart to see
 * the effect.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Missions;

namespace Tamberlin.Game.Tests.Missions;

public sealed class ObjectiveManagerTests
{
    private const string Current = _ObjectiveManager.CurrentIndexKey;

    [Fact]
    public void A_fresh_install_lists_the_seven_missions_with_their_first_targets()
    {
        var scene = new MissionScene();

        Assert.Equal(
        [
            "Collect 100 Gems In Single Run.",
            "Run 500 Meters In Single Run.",
            "Score 5000 Points In Single Run.",
            "Pickup 2 Magnets In Single Run.",
            "Pickup 2 Speed Booster In Single Run.",
            "Pickup 2 Score Boosters In Single Run.",
            "Pickup 2 Shield In Single Run.",
        ], scene.Objectives._objectivesList);
        Assert.Equal(["1. Collect 100 Gems In Single Run.", "2. Run 500 Meters In Single Run.", "3. Score 5000 Points In Single Run."], scene.Lines);
        // Looks for the key itself, because a stored 0 would give the same panel as no stored
        // index.
        Assert.False(scene.Store.HasKey(Current), "start-up alone must not write the missions");
    }

    /// <summary>
    /// The index counts from 0 and the panel from 1, and the following missions wrap after the
    /// seventh: index 5 shows 6, 7 and 1.
    /// </summary>
    [Theory]
    [InlineData(0, "1. Collect", "2. Run", "3. Score")]
    [InlineData(5, "6. Pickup 2 Score Boosters", "7. Pickup 2 Shield", "1. Collect 100 Gems")]
    [InlineData(6, "7. Pickup 2 Shield", "1. Collect", "2. Run")]
    public void The_panel_numbers_the_current_mission_and_the_two_after_it_around_the_cycle(int index, string first, string second, string third)
    {
        var scene = new MissionScene();
        scene.Store.SetInt(Current, index);
        scene.Restart();

        Assert.StartsWith(first, scene.Lines[0]);
        Assert.StartsWith(second, scene.Lines[1]);
        Assert.StartsWith(third, scene.Lines[2]);
    }

    /// <summary>
    /// Each case meets a fresh install, where Gems with target 100 is current. The last three
    /// values lie far above that target, so only the key can turn them away.
    /// </summary>
    [Theory]
    [InlineData("Gems", 99)]            // below the target
    [InlineData("Meters", 100000)]      // another mission's report
    [InlineData("In Single Run", 100000)] // in every text, but no report key
    [InlineData("gems", 100000)]        // keys match exactly
    public void A_report_that_misses_the_current_mission_changes_nothing(string key, int value)
    {
        var scene = new MissionScene();

        scene.Objectives.IsObjectiveComplete(value, key);

        Assert.False(scene.Objectives.IsComplete);
        Assert.False(scene.Store.HasKey(Current));
    }

    /// <summary>
    /// The columns are the mission's index, its report key, the reported value, the key of its
    /// stored target and the target after the raise. The first three targets double, while a pickup
    /// target of 3 becomes 5, or 6 for Shield, so there is no common step.
    /// </summary>
    [Theory]
    [InlineData(0, "Gems", 100, _ObjectiveManager.GemsKey, 200)]
    [InlineData(1, "Meters", 500, _ObjectiveManager.MetersKey, 1000)]
    [InlineData(2, "Points", 5000, _ObjectiveManager.PointsKey, 10000)]
    [InlineData(3, "Magnets", 3, _ObjectiveManager.MagnetsKey, 5)]
    [InlineData(4, "Speed Booster", 3, _ObjectiveManager.SpeedBoosterKey, 5)]
    [InlineData(5, "Score Boosters", 3, _ObjectiveManager.ScoreBoostersKey, 5)]
    [InlineData(6, "Shield", 3, _ObjectiveManager.ShieldKey, 6)]
    public void Reaching_the_target_raises_it_for_the_next_turn_and_moves_on(int index, string key, int target, string targetKey, int raised)
    {
        var scene = new MissionScene();
        scene.Store.SetInt(Current, index);
        // Puts the four pickup targets at 3 instead of the first-launch 2, to match the values
        // reported in the rows; the other three missions keep their first targets.
        foreach (var pickup in new[] { _ObjectiveManager.MagnetsKey, _ObjectiveManager.SpeedBoosterKey, _ObjectiveManager.ScoreBoostersKey, _ObjectiveManager.ShieldKey })
            scene.Store.SetInt(pickup, 3);
        scene.Restart();

        scene.Objectives.IsObjectiveComplete(target, key);

        Assert.True(scene.Objectives.IsComplete);
        Assert.Equal(raised, scene.Stored(targetKey));
        // Completing index 6 gives 7 % 7 = 0, so the cycle returns to the first mission.
        Assert.Equal((index + 1) % 7, scene.Stored(Current));
        // The panel keeps its lines until the next start-up, which shows the raised target in its turn.
        Assert.StartsWith($"{index + 1}. ", scene.Lines[0]);
        scene.Restart();
        // The spaces around the number keep 1000 from being found inside 10000.
        Assert.Contains($" {raised} ", scene.Objectives._objectivesList[index]);
        Assert.StartsWith($"{(index + 1) % 7 + 1}. ", scene.Lines[0]);
    }

    [Fact]
    public void Only_one_mission_completes_between_two_start_ups()
    {
        var scene = new MissionScene();

        scene.Objectives.IsObjectiveComplete(100, "Gems");
        // Meters is the current mission by now and the value is far above 500, yet the report is
        // ignored because a mission was already completed since start-up.
        scene.Objectives.IsObjectiveComplete(100000, "Meters");

        Assert.Equal(1, scene.Stored(Current));
        // Stored gives -1 for an absent key, so 500 means that the target is in the store and has
        // not been raised.
        Assert.Equal(500, scene.Stored(_ObjectiveManager.MetersKey));

        scene.Restart();
        // Start-up clears the flag, which lets the next mission complete.
        Assert.False(scene.Objectives.IsComplete);
        scene.Objectives.IsObjectiveComplete(500, "Meters");
        Assert.Equal(2, scene.Stored(Current));
        Assert.Equal(1000, scene.Stored(_ObjectiveManager.MetersKey));
        Assert.Equal(200, scene.Stored(_ObjectiveManager.GemsKey));
    }

    [Fact]
    public void A_damaged_stored_index_starts_the_cycle_over_without_losing_the_targets()
    {
        var scene = new MissionScene();
        scene.Store.SetInt(Current, 42);
        scene.Store.SetInt(_ObjectiveManager.GemsKey, 400);
        scene.Restart();

        Assert.StartsWith("1. Collect 400 Gems", scene.Lines[0]);
        // The index 42 lies outside 0 to 6 and the panel starts at the first mission, but start-up
        // leaves the stored number as it is.
        Assert.Equal(42, scene.Stored(Current));
    }

    [Fact]
    public void The_banner_slides_from_its_hidden_rest_to_its_shown_place_and_back()
    {
        var scene = new MissionScene();
        var objectives = scene.Objectives;
        var banner = objectives.targetObject!.rectTransform;
        var canvasTop = ((RectTransform)banner.parent!).GetCanvasRect().yMax;
        Assert.Equal(objectives.initialPos!.position, banner.position);
        // Y grows upwards and y is the rectangle's lower edge, so at or above canvasTop no part of
        // the banner is on screen.
        Assert.True(banner.GetCanvasRect().y >= canvasTop, "the resting banner must lie above the top edge");

        objectives.IsObjectiveComplete(100, "Gems");
        Assert.Equal(_ObjectiveManager.CompleteCaption, objectives.targetObject.text);
        // At 60 frames a second this is 0.25 s into the slide. The banner must be at neither end,
        // which rules out a jump. The later steps bring the total to 60 and then 96 frames, or 1 s
        // and 1.6 s.
        scene.Engine.StepFrames(15);
        var halfway = banner.position;
        Assert.NotEqual(objectives.initialPos.position, halfway);
        Assert.NotEqual(objectives.finalPos!.position, halfway);

        scene.Engine.StepFrames(45); // 1 s: shown, about to leave
        AssertNear(objectives.finalPos.position, banner.position);
        Assert.True(banner.GetCanvasRect().yMax < canvasTop, "the shown banner must lie inside the screen");

        scene.Engine.StepFrames(36); // 1.6 s: back at rest
        AssertNear(objectives.initialPos.position, banner.position);
    }

    /// <summary>
    /// Allows 0.01 units of difference, as a moved position may not land on the exact
    /// floating-point value.
    /// </summary>
    private static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");
}
