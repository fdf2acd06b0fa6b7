using System.Collections;

namespace Tamberlin.Engine;

/// <summary>Handle of a running timed routine; yield it from another routine to wait for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Behaviour owner = null!;
    internal double resumeAt;
    internal object? waitingOn;
    internal int lastStepFrame;

    public bool IsDone { get; internal set; }
}
