/*
 * Drives the run's path through a small scene and checks how chunks are laid, scrolled, recycled
 * and sped up. A test builds a RunScene, starts the path through PlayGame or StartGame, then steps
 * frames and reads activePaths, speed and the static lastChunk. After PlayGame the speed stays at
 * zero until the countdown ends, so tests that need movement call PassCountdown first.
 * RecycleRearChunk forces a recycle without waiting for a chunk to scroll all the way back.
 */
using System.Numerics;
using Tamberlin.Game.Run;

namespace Tamberlin.Game.Tests.Run;

public sealed class PathManagerTests
{
    /// <summary>
    /// Speed gained per recycled chunk. It also bounds the overshoot, since the last gain may start
    /// just below 2.2.
    /// </summary>
    private const float Step = 0.035f;

    /// <summary>
    /// Mode 7 matches no set of its own and falls back to the beach, as 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, "beach", RunScene.BeachChunks)]
    [InlineData(1, "temple", RunScene.TempleChunks)]
    [InlineData(2, "new", RunScene.NewChunks)]
    [InlineData(7, "beach", RunScene.BeachChunks)]
    public void PlayGame_lays_two_chunks_of_the_chosen_set_and_pools_the_rest(int templeMode, string set, int count)
    {
        var scene = RunScene.Build(prefs: ("templeMode", templeMode));

        scene.Game.PlayGame();
        scene.Engine.Step(GameFixture.Frame);

        var paths = scene.Path.activePaths;
        // activePaths holds the whole set, shown or idle: the beach has 4 entries of which 2 are
        // active, while the "new" set has exactly 2 and so no spare.
        Assert.Equal(count, paths.Count);
        Assert.All(paths, c => Assert.StartsWith(set, c.name));
        Assert.All(paths, c => Assert.Same(scene.Path.transform, c.transform.parent));
        var active = scene.ActiveChunks();
        Assert.Equal(2, active.Count);
        Assert.Equal(new Vector3(0f, -9f, 0f), paths[0].transform.position);
        Assert.Equal(new Vector3(0f, -9f, 114.22f), paths[1].transform.position);
        Assert.True(paths[0].activeSelf && paths[1].activeSelf);
        Assert.Same(paths[1], PathManager.lastChunk);
        // The scene presets 1.1, so a zero here shows that the path is held still during the
        // countdown.
        Assert.Equal(0f, scene.Path.speed);
    }

    [Fact]
    public void A_chunk_is_recycled_only_beyond_minus_120_and_lands_one_chunk_past_the_last()
    {
        // A stopped path without a player: nothing moves and nothing speeds up, so placements stay exact.
        var scene = RunScene.Build();
        scene.Path.StartGame();
        scene.Path.StopGame();
        scene.Engine.Step(GameFixture.Frame);
        var rear = scene.Path.activePaths[0];
        var last = PathManager.lastChunk!;

        // Exactly -120 is still inside the limit, so this chunk must stay; -120.01 below is the
        // first value tried beyond it.
        rear.transform.position = new Vector3(0f, -9f, -120f);
        scene.Engine.StepFrames(3);
        Assert.True(rear.activeSelf);
        Assert.Same(last, PathManager.lastChunk);

        var lastPosition = last.transform.position;
        rear.transform.position = new Vector3(0f, -9f, -120.01f);
        scene.Engine.StepFrames(3);

        // The recycled chunk may itself be picked for the new front place, so being active again
        // is allowed, but not while still behind.
        Assert.False(rear.activeSelf && rear.transform.position.Z < 0f);
        Assert.Equal(0f, scene.Path.speed);
        var placed = PathManager.lastChunk!;
        Assert.NotSame(last, placed);
        Assert.Equal(lastPosition + new Vector3(0f, 0f, PathManager.chunkSize), placed.transform.position);
        Assert.Equal(2, scene.ActiveChunks().Count);
    }

    [Fact]
    public void Chunks_scroll_ten_times_the_speed_and_stand_still_at_zero()
    {
        var scene = RunScene.Build();
        scene.Game.PlayGame();
        scene.StepSeconds(1f);
        Assert.Equal(0f, scene.Path.activePaths[0].transform.position.Z);

        scene.PassCountdown();
        var z0 = scene.Path.activePaths[0].transform.position.Z;
        scene.StepSeconds(1f);
        // Speed 1.1 times ten gives 11 units a second towards negative Z. The chunk has travelled
        // only about 23 units by now, far from the recycling line, so no jump disturbs the
        // difference.
        Assert.Equal(-11f, scene.Path.activePaths[0].transform.position.Z - z0, 0.05f);
    }

    [Fact]
    public void Every_recycled_chunk_adds_0_035_until_the_speed_passes_2_2()
    {
        var scene = RunScene.Build();
        scene.Game.PlayGame();
        scene.PassCountdown();
        Assert.Equal(1.1f, scene.Path.speed);

        var speeds = new List<float> { scene.Path.speed };
        // Forty recycles go well past the top: 31 give 1.1 + 31 * 0.035 = 2.185, still under 2.2,
        // and the 32nd gives 2.22. The remaining ones must add nothing.
        for (int i = 0; i < 40; i++)
        {
            RecycleRearChunk(scene);
            speeds.Add(scene.Path.speed);
        }

        // rises[i] is the gain from speeds[i] to speeds[i + 1], so the first `top` gains lead up
        // to the top speed and the rest follow it.
        var rises = speeds.Zip(speeds.Skip(1), (a, b) => b - a).ToList();
        int top = speeds.FindIndex(s => s > 2.2f);
        Assert.InRange(top, 30, 34);
        Assert.All(rises.Take(top), r => Assert.Equal(Step, r, 1e-4f));
        Assert.All(rises.Skip(top), r => Assert.Equal(0f, r));
        Assert.InRange(speeds[^1], 2.2f, 2.2f + Step);
        Assert.Equal(2, scene.ActiveChunks().Count);
    }

    [Fact]
    public void The_speed_does_not_rise_while_no_player_lives()
    {
        var scene = RunScene.Build();
        scene.Game.PlayGame();
        scene.PassCountdown();
        scene.Game.ShowSaveMePanel();
        scene.Engine.Step(GameFixture.Frame);
        var before = scene.Path.speed;

        // The helper itself asserts that a recycle took place, so an unchanged speed cannot come
        // from nothing having happened.
        RecycleRearChunk(scene);

        Assert.Equal(before, scene.Path.speed);
    }

    /// <summary>
    /// One speed lies below 1.75 and one above, which shows that the booster's end sets a fixed
    /// speed and does not bring back the earlier one.
    /// </summary>
    [Theory]
    [InlineData(1.2f)]
    [InlineData(2.5f)]
    public void StopGame_then_ResumeGame_restores_the_speed_and_the_booster_ends_at_1_75(float speed)
    {
        var scene = RunScene.Build();
        var path = scene.Path;
        path.speed = speed;

        path.StopGame();
        Assert.Equal(0f, path.speed);
        path.ResumeGame();
        Assert.Equal(speed, path.speed);

        path.Booster();
        Assert.Equal(3.0f, path.speed);
        path.BoosterReset();
        Assert.Equal(1.75f, path.speed);
        path.Reset();
        Assert.Equal(1.1f, path.speed);
    }

    // Puts the rear chunk just behind the line and steps until its physics step has recycled it.
    private static void RecycleRearChunk(RunScene scene)
    {
        var rear = scene.RearChunk();
        var last = PathManager.lastChunk;
        var p = rear.transform.position;
        rear.transform.position = new Vector3(p.X, p.Y, -120.5f);
        // A physics step need not fall in every frame, hence up to 20 tries. Stopping as soon as
        // lastChunk changes keeps one call to one recycle, which the speed test counts on.
        for (int i = 0; i < 20 && PathManager.lastChunk == last; i++) scene.Engine.Step(GameFixture.Frame);
        Assert.NotSame(last, PathManager.lastChunk);
    }
}
