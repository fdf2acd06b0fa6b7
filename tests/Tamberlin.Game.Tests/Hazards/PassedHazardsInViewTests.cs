/*
 * Runs the full main level and projects hazards through its live main camera with ViewRect.Of, to
 * check what stays visible before and after they go by the runner. One test places a pooled hazard
 * by hand at falling z values, while the other follows a chunk's own devil as the level moves it.
 * Both judge "passed" by the checkpoint's z less HideOncePassed.PassedBy, with 0.05 of slack, and
 * both read a null from ViewRect.Of as nothing in sight.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Hazards;
using Tamberlin.Game.Run;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Hazards;

/// <summary>Devils and fires seen through the real chase camera as they come at the runner and go by it.</summary>
public sealed class PassedHazardsInViewTests
{
    private static readonly Vector2 ViewCentre = new(0.5f, 0.5f);

    /// <summary>
    /// Inactive objects are searched too, since a pooled hazard may be switched off. The tag is
    /// read from the object holding the box, and an object with two boxes would be listed twice,
    /// which would make Single throw.
    /// </summary>
    private static SceneObject[] Tagged(SceneObject under, string tag) =>
        [.. under.GetComponentsInChildren<BoxCollider>(includeInactive: true).Select(c => c.gameObject).Where(o => o.CompareTag(tag))];

    /// <summary>
    /// The view runs from 0 to 1 on both axes. A partial overlap counts as in view, but a rect that
    /// just touches an edge, such as xMax at 0, does not.
    /// </summary>
    private static bool InView(Rect rect) => rect.xMax > 0f && rect.xMin < 1f && rect.yMax > 0f && rect.yMin < 1f;

    private static SceneObject[] Devils(SceneObject under) => Tagged(under, HazardTemplates.DevilTag);

    [Theory]
    [InlineData(HazardTemplates.DevilTag, ObjectHandler.OverheadHeight)]
    [InlineData(HazardTemplates.FireTag, 0f)]
    public void The_pools_hazard_stays_in_sight_ahead_and_once_passed_leaves_the_view(string tag, float height)
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        var camera = Camera.main!;
        var devil = Tagged(ObjectHandler.instance.gameObject, tag).Single();
        devil.SetActive(true);
        float runnerZ = MainLevelScene.CheckPoint.Z;

        for (float z = runnerZ + 8f; z > camera.transform.position.Z + camera.nearClipPlane; z -= 0.25f)
        {
            // The hazard is placed before the step so that the frame runs with the new z, and its
            // z is read back afterwards, so the limits are judged by where it ended the frame.
            devil.transform.position = new Vector3(0f, height, z);
            run.Engine.Step(0.01f);
            float at = devil.transform.position.Z;
            var seen = ViewRect.Of(camera, devil);
            // Between 0.5 ahead of the runner and the passed limit neither assertion applies, so
            // the hazard may vanish anywhere in that band.
            if (at > runnerZ + 0.5f) Assert.True(seen is not null, $"the {tag} ahead at z {at:0.00} is out of sight");
            // Once passed, nothing of it is left in the view, so neither its centre nor its bottom, where the runner runs, is covered.
            if (at < runnerZ - HideOncePassed.PassedBy - 0.05f)
                Assert.False(seen is { } rect && InView(rect), $"the passed {tag} at z {at:0.00} is still in the view: {seen}");
        }
    }

    [Fact]
    public void A_chunks_devil_leaves_the_view_once_passed_and_is_back_when_its_chunk_comes_round_again()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        var camera = Camera.main!;
        var devils = run.ActiveChunks.SelectMany(Devils).ToArray();
        Assert.NotEmpty(devils);
        // The devil with the largest z is the last of these to reach the runner.
        var devil = devils.MaxBy(d => d.transform.position.Z)!;

        bool passed = false, backAhead = false;
        for (int frame = 0; frame < 2400 && !backAhead; frame++)
        {
            run.StepProtected(MainLevelSteps.Dt);
            float z = devil.transform.position.Z;
            // While its chunk is switched off the devil is not judged, but passed keeps its value
            // for when the chunk returns.
            if (!devil.activeInHierarchy) continue;
            var seen = ViewRect.Of(camera, devil);
            if (z < MainLevelScene.CheckPoint.Z - HideOncePassed.PassedBy - 0.05f)
            {
                passed = true;
                Assert.False(seen is { } rect && rect.Contains(ViewCentre), $"the passed devil at z {z:0.00} covers the view's centre");
            }
            else if (passed && z > MainLevelScene.CheckPoint.Z + 20f)
            {
                // This needs passed first, because a devil that starts far ahead would otherwise
                // count as come round again at once.
                backAhead = true;
                Assert.True(seen is not null, "the devil came round again without its model");
            }
        }
        Assert.True(passed, "the runner never passed the devil");
        Assert.True(backAhead, "the devil's chunk did not come round again");
    }
}
