using System.Collections;

namespace Tamberlin.Engine;

/// <summary>Handle of a running timed routine; yield it from another routine to wait for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    // The innermost running iterator; the ones it was yielded from wait below it. Most routines never
    // nest, so the stack is made only when one does.
    internal IEnumerator? top;
    internal Stack<IEnumerator>? outer;

    // A routine that only waits once and then calls this, with no iterator at all.
    internal Action? call;

    // No handle was given out, so the scheduler takes the record back once it is done.
    internal bool recycled;

    internal Behaviour owner = null!;
    internal double resumeAt;
    internal object? waitingOn;
    internal int lastStepFrame;

    public bool IsDone { get; internal set; }

    internal void Push(IEnumerator nested)
    {
        (outer ??= new Stack<IEnumerator>()).Push(top!);
        top = nested;
    }

    internal void Pop() => top = outer is { Count: > 0 } ? outer.Pop() : null;

    internal void Clear()
    {
        top = null;
        outer?.Clear();
        call = null;
        waitingOn = null;
    }
}
