namespace Tamberlin.Engine;

/// <summary>
/// One listener of a <see cref="UiEvent"/>. These are [Serializable] so that a cloned template's
/// controls call the clone's components: the cloner remaps the delegate's target and an argument
/// that points inside the template.
/// </summary>
[Serializable]
internal abstract class UiCall
{
    public abstract void Invoke();

    public abstract bool Calls(Delegate listener);
}

[Serializable]
internal sealed class ActionCall(Action method) : UiCall
{
    private readonly Action method = method;

    public override void Invoke() => method();

    public override bool Calls(Delegate listener) => method.Equals(listener);
}

[Serializable]
internal sealed class ArgumentCall<T>(Action<T> method, T argument) : UiCall
{
    private readonly Action<T> method = method;
    private readonly T argument = argument;

    public override void Invoke() => method(argument);

    public override bool Calls(Delegate listener) => method.Equals(listener);
}
