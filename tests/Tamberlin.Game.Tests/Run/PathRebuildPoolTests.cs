using System.Runtime.CompilerServices;
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Run;

/// <summary>
/// Every revive, restart and trip home destroys the path and builds it afresh. What its chunks carried
/// from the pattern pool must go back to the pool or be let go, never be kept after it is destroyed.
/// </summary>
public sealed class PathRebuildPoolTests
{
    private const int Rebuilds = 12;

    [Fact]
    public void Rebuilt_paths_leave_no_destroyed_object_held_in_memory()
    {
        using var run = new MainLevelRun();
        try
        {
            run.PlayAndCountDown();
            var before = WatchPath();
            Assert.NotEmpty(before);
            for (int i = 0; i < Rebuilds; i++)
            {
                _GameManager.Instance.SavePlayer();
                run.Engine.StepFrames(30);
            }
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            // Each object of the first path is either still in the game (a pooled pattern, reused) or gone from memory.
            var heldDestroyed = before.Count(w => w.TryGetTarget(out var go) && !EngineObject.Exists(go));
            Assert.True(heldDestroyed == 0, $"{heldDestroyed} of {before.Length} objects of the first path were destroyed but are still held");
            Assert.Contains(before, w => w.TryGetTarget(out var go) && EngineObject.Exists(go));
        }
        finally
        {
            Log.Enabled = true;
        }
    }

    [Fact]
    public void A_clone_destroyed_while_rented_is_let_go_when_it_is_returned()
    {
        var engine = GameFixture.NewEngine();
        var pool = new PatternPool();
        var template = SceneObject.CreateTemplate("Power-up");
        var gone = RentAndDestroy(pool, template, engine);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.TryGetTarget(out _), "the pool still holds a clone that was destroyed while rented");
        Assert.True(EngineObject.Exists(pool.Rent(template)));
    }

    // Apart, so no local of the test keeps the clone alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> RentAndDestroy(PatternPool pool, SceneObject template, GameEngine engine)
    {
        var clone = pool.Rent(template);
        EngineObject.Destroy(clone);
        engine.Step(GameFixture.Frame);
        pool.Return(clone);
        return new WeakReference<SceneObject>(clone);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject>[] WatchPath()
    {
        var watched = new List<WeakReference<SceneObject>>();
        foreach (var chunk in PathManager.get.activePaths) Watch(chunk.transform, watched);
        return [.. watched];
    }

    private static void Watch(Transform part, List<WeakReference<SceneObject>> watched)
    {
        watched.Add(new WeakReference<SceneObject>(part.gameObject));
        for (int i = 0; i < part.childCount; i++) Watch(part.GetChild(i), watched);
    }
}
