using Tamberlin.Engine;
using Tamberlin.Game.Hazards;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Run;
using Tamberlin.Game.Tests.Runner;
using Tamberlin.Game.Tests.Support;
using Tamberlin.Game.Worlds.Beach;

namespace Tamberlin.Game.Tests.Worlds;

/// <summary>
/// Every chunk template of every set (beach and snow, temple, the further temple set) leaves a way
/// through, whatever the obstacle pool puts beside it. The hazards are read from the templates' own colliders (the tags the pickup handler dies on,
/// and the fall triggers), the pool's from its templates and its placement rules, and the runner's
/// reach from the runner itself (<see cref="RunnerEnvelope"/>).
/// </summary>
public sealed class FairnessTests
{
    // Path speed factors from the start to the top of the speed-up (the booster's speed protects).
    private static readonly float[] Speeds = [1.1f, 1.75f, 2.25f];
    private const float Step = 0.01f;

    private readonly record struct Hazard(string name, float xMin, float xMax, float yMin, float yMax, float zMin, float zMax);

    private readonly record struct PoolHazard(string name, float[] xs, Hazard shape);

    [Fact]
    public void Every_hazard_of_every_chunk_can_be_passed_by_steering_jumping_or_sliding_with_any_pool_object_beside_it()
    {
        var envelope = RunnerEnvelope.Measure();
        using var run = new MainLevelRun();
        var (chunkFactor, poolFactor) = ScrollFactors(run);
        var deadly = DeadlyTags(_GameManager.Instance.activePlayer!.GetComponent<_Player_PickUps>()!);
        var path = PathManager.get;
        SceneObject[][] sets = [path.chunks, path.templePath, path.newPath];
        var templates = sets.SelectMany(set => set).Distinct().ToArray();
        Assert.Contains(path.templePath, t => !path.chunks.Contains(t));
        var pool = PoolHazards(deadly);
        Assert.NotEmpty(pool);

        // Two pool objects never meet the same hazard: placements come far enough apart.
        var handler = ObjectHandler.instance;
        float poolGap = handler.spwningTime * poolFactor * Speeds[0] - (handler.maxRange - handler.minRange);

        var failures = new List<string>();
        var groupsOf = new Dictionary<SceneObject, List<Hazard[]>>();
        foreach (var template in templates)
        {
            var hazards = ChunkHazards(template, deadly);
            Assert.True(hazards.Count > 0, $"{template.name} has no hazard");
            var groups = Group(hazards, envelope);
            groupsOf[template] = groups;
            foreach (var group in groups)
            {
                float span = group.Max(h => h.zMax) - group.Min(h => h.zMin) + 2f * envelope.HalfDepth;
                Assert.True(poolGap > span + 2f * envelope.HalfDepth, $"pool objects {poolGap:0.0} apart could meet both ends of {Describe(group)}");
                foreach (float v in Speeds)
                {
                    if (Passable(envelope, group, chunkFactor * v, null, 0f, 0f, firstOnly: false) is null)
                        failures.Add($"{template.name}: {Describe(group)} at speed {v}");
                    foreach (var p in pool)
                    {
                        foreach (float x in p.xs) CheckWithPool(envelope, template, group, p, x, chunkFactor * v, poolFactor * v, v, failures);
                    }
                }
            }
        }

        // From one hazard to the next, on a chunk and across the seam to any chunk of its set that may follow.
        foreach (var template in templates)
        {
            var groups = groupsOf[template];
            for (int i = 0; i + 1 < groups.Count; i++) CheckSequence(envelope, template.name, groups[i], groups[i + 1], 0f, chunkFactor, failures);
        }
        foreach (var set in sets)
        {
            foreach (var template in set)
            {
                foreach (var next in set) CheckSequence(envelope, $"{template.name} → {next.name}", groupsOf[template][^1], groupsOf[next][0], PathManager.chunkSize, chunkFactor, failures);
            }
        }
        Assert.True(failures.Count == 0, "no way through:\n" + string.Join("\n", failures.Distinct().Take(20)));
    }

    [Fact]
    public void A_wall_across_the_road_with_a_devil_over_it_is_found_unfair()
    {
        // The check itself must reject what cannot be passed: a full-width low fire under a devil.
        var envelope = RunnerEnvelope.Measure();
        var wall = new Hazard("wall", -3f, 3f, 0f, 0.7f, 10f, 10.8f);
        var devil = new Hazard("devil", -3f, 3f, 1.0f, 2.4f, 10f, 10.6f);
        Assert.NotNull(Passable(envelope, [wall], 10f * 1.1f, null, 0f, 0f, firstOnly: true));
        Assert.NotNull(Passable(envelope, [devil], 10f * 1.1f, null, 0f, 0f, firstOnly: true));
        Assert.Null(Passable(envelope, [wall, devil], 10f * 1.1f, null, 0f, 0f, firstOnly: true));
        // A gap longer than a jump carries the runner is unfair too.
        var longGap = new Hazard("gap", -3f, 3f, -1f, 0.15f, 10f, 25f);
        Assert.Null(Passable(envelope, [longGap], 10f * 1.1f, null, 0f, 0f, firstOnly: true));
    }

    private static void CheckWithPool(RunnerEnvelope e, SceneObject template, Hazard[] group, PoolHazard p, float x, float chunkSpeed, float poolSpeed, float v, List<string> failures)
    {
        var shape = p.shape with { xMin = p.shape.xMin + x, xMax = p.shape.xMax + x };
        float t0 = (group.Min(h => h.zMin) - e.HalfDepth) / chunkSpeed;
        float t1 = (group.Max(h => h.zMax) + e.HalfDepth) / chunkSpeed;
        float length = (shape.zMax - shape.zMin + 2f * e.HalfDepth) / poolSpeed;
        for (float entry = t0 - length - 0.3f; entry <= t1 + 0.3f; entry += 0.05f)
        {
            if (Passable(e, group, chunkSpeed, shape, entry, length, firstOnly: true) is null)
                failures.Add($"{template.name}: {Describe(group)} with pool {p.name} at x {x:0.00} entering at {entry - t0:0.00} s, speed {v}");
        }
    }

    // Consecutive hazards: the way through the second must be reachable from the first by steering,
    // and two that both need a move lie further apart than a move keeps the runner busy.
    private static void CheckSequence(RunnerEnvelope e, string name, Hazard[] first, Hazard[] second, float offset, float chunkFactor, List<string> failures)
    {
        foreach (float v in Speeds)
        {
            float speed = chunkFactor * v;
            var a = Passable(e, first, speed, null, 0f, 0f, firstOnly: false);
            var b = Passable(e, second, speed, null, 0f, 0f, firstOnly: false);
            if (a is null || b is null) return;
            float between = (second.Min(h => h.zMin) + offset - first.Max(h => h.zMax)) / speed;
            float reach = e.SteerSpeed * MathF.Max(0f, between);
            bool reachable = a.Value.xs.Any(xa => b.Value.xs.Any(xb => MathF.Abs(xa - xb) <= reach));
            if (!reachable) failures.Add($"{name}: cannot steer from {Describe(first)} to {Describe(second)} at speed {v}");
            if (a.Value.needsMove && b.Value.needsMove)
            {
                float starts = (second.Min(h => h.zMin) + offset - first.Min(h => h.zMin)) / speed;
                if (starts < MathF.Max(e.JumpBusy, e.SlideBusy)) failures.Add($"{name}: {Describe(first)} and {Describe(second)} both need a move {starts:0.00} s apart at speed {v}");
            }
        }
    }

    /// <summary>
    /// The x places (on a grid over the band) from which the group, with an optional pool hazard
    /// entering at <paramref name="poolEntry"/> s for <paramref name="poolLength"/> s, is passed
    /// running, or else by some jump or slide; null when there is none.
    /// </summary>
    private static (float[] xs, bool needsMove)? Passable(RunnerEnvelope e, Hazard[] group, float speed, Hazard? pool, float poolEntry, float poolLength, bool firstOnly)
    {
        float t0 = (group.Min(h => h.zMin) - e.HalfDepth) / speed;
        var windows = group.Select(h => (h, from: (h.zMin - e.HalfDepth) / speed, to: (h.zMax + e.HalfDepth) / speed)).ToList();
        if (pool is { } p) windows.Add((p, poolEntry, poolEntry + poolLength));
        var xs = Xs(e, windows, t => e.Run);
        if (xs.Length > 0) return (xs, false);
        var found = new List<float>();
        foreach (var (profile, busy) in new[] { (e.Jump, e.JumpBusy), (e.Slide, e.SlideBusy) })
        {
            for (float start = t0 - busy; start <= t0; start += 0.02f)
            {
                found.AddRange(Xs(e, windows, t => e.At(profile, t - start)));
                if (firstOnly && found.Count > 0) return ([.. found], true);
            }
        }
        return found.Count > 0 ? ([.. found.Distinct()], true) : null;
    }

    private static float[] Xs(RunnerEnvelope e, List<(Hazard h, float from, float to)> windows, Func<float, (float bottom, float top)> heightAt)
    {
        var blockers = new List<Hazard>();
        foreach (var (h, from, to) in windows)
        {
            for (float t = from; t <= to; t += Step)
            {
                var (bottom, top) = heightAt(t);
                if (bottom < h.yMax && top > h.yMin)
                {
                    blockers.Add(h);
                    break;
                }
            }
        }
        var xs = new List<float>();
        for (float x = -e.Band; x <= e.Band + 1e-4f; x += 0.05f)
        {
            if (blockers.All(h => x + e.HalfWidth <= h.xMin || x - e.HalfWidth >= h.xMax)) xs.Add(x);
        }
        return [.. xs];
    }

    // Hazards whose stretches lie within a runner's depth of each other are passed in one go.
    private static List<Hazard[]> Group(List<Hazard> hazards, RunnerEnvelope e)
    {
        var groups = new List<Hazard[]>();
        var current = new List<Hazard>();
        foreach (var h in hazards.OrderBy(h => h.zMin))
        {
            if (current.Count > 0 && h.zMin - current.Max(c => c.zMax) > 4f * e.HalfDepth)
            {
                groups.Add([.. current]);
                current.Clear();
            }
            current.Add(h);
        }
        if (current.Count > 0) groups.Add([.. current]);
        return groups;
    }

    // The tags the pickup handler of a live runner ends the run on.
    private static HashSet<string> DeadlyTags(_Player_PickUps live)
    {
        Assert.NotEmpty(live.fireEmojiTag);
        return [.. live.fireEmojiTag, live.DevilEmojiTag];
    }

    // Every deadly collider of a chunk template, in road space: the chunk's root lies a road height below the road.
    private static List<Hazard> ChunkHazards(SceneObject template, HashSet<string> deadly)
    {
        var list = new List<Hazard>();
        foreach (var c in template.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (!c.isTrigger) continue;
            bool falls = c.gameObject.GetComponent<DeathTrigger>() is not null;
            if (!falls && !deadly.Contains(c.gameObject.tag)) continue;
            var b = c.bounds;
            float road = template.transform.position.Y + BeachLayout.RoadY;
            list.Add(new Hazard(c.gameObject.name, b.min.X, b.max.X, b.min.Y - road, b.max.Y - road, b.min.Z, b.max.Z));
        }
        return list;
    }

    // The pool's deadly templates with the x places its placement rules allow and the height they are put at.
    private static List<PoolHazard> PoolHazards(HashSet<string> deadly)
    {
        var list = new List<PoolHazard>();
        foreach (var template in ObjectHandler.instance.objectsToSpwn)
        {
            if (!deadly.Contains(template.tag)) continue;
            var (xs, y) = template.tag switch
            {
                ObjectHandler.FireTag => (new[] { 0f }, 0f),
                ObjectHandler.LeftFireTag => (new[] { -ObjectHandler.SideFireX }, 0f),
                ObjectHandler.RightFireTag => (new[] { ObjectHandler.SideFireX }, 0f),
                _ => (Enumerable.Range(0, 17).Select(i => -ObjectHandler.LooseHalfWidth + i * ObjectHandler.LooseHalfWidth / 8f).ToArray(), ObjectHandler.OverheadHeight),
            };
            foreach (var c in template.GetComponentsInChildren<Collider>(includeInactive: true))
            {
                if (!deadly.Contains(c.gameObject.tag)) continue;
                var b = c.bounds;
                list.Add(new PoolHazard(template.name, xs, new Hazard(template.name, b.min.X, b.max.X, b.min.Y + y, b.max.Y + y, b.min.Z, b.max.Z)));
            }
        }
        return list;
    }

    // Units a second per unit of path speed that chunks and pool objects come towards the runner.
    private static (float chunk, float pool) ScrollFactors(MainLevelRun run)
    {
        run.PlayThroughCountdown();
        _GameManager.Instance.activePlayer!.GetComponent<_Player_PickUps>()!.shieldActive = true;
        var chunk = run.ActiveChunks[0];
        var looseOne = ObjectHandler.instance.transform;
        float speed = PathManager.get.speed;
        float chunkZ = chunk.transform.position.Z;
        var moving = Enumerable.Range(0, looseOne.childCount).Select(looseOne.GetChild).First(t => t.gameObject.activeSelf);
        float poolZ = moving.position.Z;
        run.Engine.StepFrames(30);
        float chunkFactor = (chunkZ - chunk.transform.position.Z) / (30 * GameFixture.Frame) / speed;
        float poolFactor = (poolZ - moving.position.Z) / (30 * GameFixture.Frame) / speed;
        Assert.InRange(chunkFactor, 5f, 15f);
        Assert.InRange(poolFactor, 4f, 12f);
        return (chunkFactor, poolFactor);
    }

    private static string Describe(Hazard[] group) => string.Join(" + ", group.Select(h => $"{h.name} [{h.xMin:0.0},{h.xMax:0.0}]@{h.zMin:0}"));
}
