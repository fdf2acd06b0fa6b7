namespace Tamberlin.Engine;

/// <summary>Handlers that receive a value, such as a slider's new value. [Serializable] for the same reason as <see cref="UiEvent"/>.</summary>
[Serializable]
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = [];

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        for (int i = 0; i < listeners.Count; i++) listeners[i](value);
    }
}
