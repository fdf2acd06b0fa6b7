using System.Collections;

namespace Tamberlin.Engine;

/// <summary>
/// Runs timed routines (iterators). Waits count scaled game time unless real time is asked for.
/// A routine ends when its object is deactivated or destroyed. Routines whose handle nobody holds
/// (timed calls, routines started by name through a delayed call) are kept for reuse once done.
/// </summary>
public sealed class CoroutineScheduler
{
    // What a timed call waits on: its scaled-time wait is read from the record, not from this.
    private static readonly WaitForSeconds TimedCallWait = new(0f);

    // Room for the routines of a busy moment, so the first ones of a run make no records or room.
    private const int ExpectedRoutines = 32;

    private readonly GameEngine engine;
    private readonly List<Coroutine> running = new(ExpectedRoutines);
    private readonly Stack<Coroutine> spare = new(ExpectedRoutines);

    internal CoroutineScheduler(GameEngine engine)
    {
        this.engine = engine;
        for (int i = 0; i < ExpectedRoutines; i++) spare.Push(new Coroutine { recycled = true });
    }

    public int RunningCount => running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine) => Start(new Coroutine { owner = owner }, routine);

    /// <summary>Starts a routine nobody will hold a handle to, on a record that is reused once it is done.</summary>
    internal void StartUnheld(Behaviour owner, IEnumerator routine) => Start(Rent(owner), routine);

    /// <summary>A routine that waits <paramref name="seconds"/> of scaled time and then calls <paramref name="call"/>.</summary>
    internal void StartTimedCall(Behaviour owner, float seconds, Action call)
    {
        var co = Rent(owner);
        if (!Admit(co)) return;
        co.call = call;
        co.lastStepFrame = engine.Clock.frameCount;
        co.resumeAt = engine.Clock.time + seconds;
        co.waitingOn = TimedCallWait;
    }

    private Coroutine Start(Coroutine co, IEnumerator routine)
    {
        if (!Admit(co)) return co;
        co.top = routine;
        Step(co);
        return co;
    }

    private Coroutine Rent(Behaviour owner)
    {
        var co = spare.Count > 0 ? spare.Pop() : new Coroutine { recycled = true };
        co.owner = owner;
        co.IsDone = false;
        return co;
    }

    private bool Admit(Coroutine co)
    {
        var owner = co.owner;
        if (owner.destroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Routine on \"{owner.gameObject.name}\" not started: the object is inactive");
            co.IsDone = true;
            if (co.recycled) Recycle(co);
            return false;
        }
        owner.liveRoutines++;
        running.Add(co);
        return true;
    }

    private void Recycle(Coroutine co)
    {
        co.owner = null!;
        spare.Push(co);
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
        co.Clear();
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
        int write = 0;
        for (int read = 0; read < running.Count; read++)
        {
            var co = running[read];
            if (!co.IsDone) running[write++] = co;
            else if (co.recycled) Recycle(co);
        }
        running.RemoveRange(write, running.Count - write);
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
        if (co.call is { } call)
        {
            Call(co, call);
            return;
        }
        while (!co.IsDone && co.top is { } top)
        {
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex) when (!engine.ThrowCallbackErrors)
            {
                Report(co, ex);
                break;
            }
            if (co.IsDone) return;
            if (!more)
            {
                co.Pop();
                continue;
            }
            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    co.Push(nested);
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

    private void Call(Coroutine co, Action call)
    {
        try
        {
            call();
        }
        catch (Exception ex) when (!engine.ThrowCallbackErrors)
        {
            Report(co, ex);
        }
        if (!co.IsDone) Finish(co);
    }

    private static void Report(Coroutine co, Exception ex) =>
        Log.Failure($"Routine of {co.owner.GetType().Name} on \"{co.owner.gameObject.name}\": {ex}");
}
