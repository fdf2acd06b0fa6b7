namespace Tamberlin.Engine;

/// <summary>
/// The handlers of a control, called in the order they were added. Bind a component's method
/// (<c>onClick.AddListener(menu.OnPlay)</c>, or with an argument
/// <c>onClick.AddListener(menu.OnButtonClick, panel)</c>) rather than a lambda: a clone of a
/// template then calls its own copy of the component, while a lambda keeps calling the original.
/// </summary>
[Serializable]
public sealed class UiEvent
{
    private readonly List<UiCall> calls = [];

    public void AddListener(Action listener) => calls.Add(new ActionCall(listener));

    /// <summary>Calls <paramref name="listener"/> with <paramref name="argument"/>, as a scene binding that passes an object or a name.</summary>
    public void AddListener<T>(Action<T> listener, T argument) => calls.Add(new ArgumentCall<T>(listener, argument));

    /// <summary>Removes the first binding of <paramref name="listener"/>.</summary>
    public void RemoveListener(Action listener) => Remove(listener);

    /// <summary>Removes the first binding of <paramref name="listener"/>, whatever its argument.</summary>
    public void RemoveListener<T>(Action<T> listener) => Remove(listener);

    private void Remove(Delegate listener)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            if (!calls[i].Calls(listener)) continue;
            calls.RemoveAt(i);
            return;
        }
    }

    public void RemoveAllListeners() => calls.Clear();

    public void Invoke()
    {
        for (int i = 0; i < calls.Count; i++) calls[i].Invoke();
    }

    /// <summary>Each handler on its own: one that throws is logged and the rest still run.</summary>
    internal void InvokeGuarded(Behaviour owner)
    {
        var lifecycle = GameEngine.Current.Lifecycle;
        for (int i = 0; i < calls.Count; i++) lifecycle.Call(owner, calls[i].Invoke);
    }
}
