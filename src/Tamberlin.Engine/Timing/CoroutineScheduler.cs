using System.Collections;

namespace Tamberlin.Engine;

/// <summary>
/// Runs timed routines (iterators). Waits count scaled game time unless real time is asked for.
/// A routine ends when its object is deactivated or destroyed.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly GameEngine engine;
    private readonly List<Coroutine> running = [];

    internal CoroutineScheduler(GameEngine engine) => this.engine = engine;

    public int RunningCount => running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var co = new Coroutine { owner = owner };
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine on \"{owner.gameObject.name}\" not started: the object is inactive");
            co.IsDone = true;
            return co;
        }
        co.stack.Push(routine);
        owner.liveRoutines++;
        running.Add(co);
        Step(co);
        return co;
    }

    internal void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        Finish(co);
    }

    internal void StopAll(Behaviour owner)
    {
        if (owner.liveRoutines == 0) return;
        foreach (var co in running)
        {
            if (co.owner == owner && !co.IsDone) Finish(co);
        }
    }

    private static void Finish(Coroutine co)
    {
        co.IsDone = true;
        co.stack.Clear();
        co.owner.liveRoutines--;
    }

    internal void Tick()
    {
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = running[i];
            if (co.IsDone || co.lastStepFrame == engine.Clock.frameCount || !Ready(co)) continue;
            Step(co);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    private bool Ready(Coroutine co)
    {
        switch (co.waitingOn)
        {
            case null:
                return true;
            case WaitForSeconds:
                return engine.Clock.time + 1e-9 >= co.resumeAt;
            case WaitForSecondsRealtime:
                return engine.Clock.realtimeSinceStartup + 1e-9 >= co.resumeAt;
            case WaitUntil w:
                return w.Condition();
            case WaitWhile w:
                return !w.Condition();
            case Coroutine other:
                return other.IsDone;
            default:
                return true;
        }
    }

    private void Step(Coroutine co)
    {
        co.lastStepFrame = engine.Clock.frameCount;
        co.waitingOn = null;
        while (!co.IsDone && co.stack.Count > 0)
        {
            var top = co.stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex) when (!engine.ThrowCallbackErrors)
            {
                Log.Error($"Routine of {co.owner.GetType().Name} on \"{co.owner.gameObject.name}\": {ex}");
                more = false;
                co.stack.Clear();
            }
            if (co.IsDone) return;
            if (!more)
            {
                co.stack.Pop();
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    co.stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    co.resumeAt = engine.Clock.time + w.seconds;
                    break;
                case WaitForSecondsRealtime w:
                    co.resumeAt = engine.Clock.realtimeSinceStartup + w.seconds;
                    break;
            }
            co.waitingOn = yielded;
            return;
        }
        if (!co.IsDone) Finish(co);
    }
}
