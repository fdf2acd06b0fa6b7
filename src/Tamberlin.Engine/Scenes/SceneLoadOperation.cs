namespace Tamberlin.Engine;

/// <summary>An asynchronous scene load; the scene replaces the current one on a later frame.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => this.sceneName = sceneName;

    public string sceneName { get; }

    /// <summary>0 to 0.9 while preparing, 1 once the scene is in place.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>When false the load waits at 0.9 until it is set.</summary>
    public bool allowSceneActivation { get; set; } = true;

    public event Action<SceneLoadOperation>? completed;

    internal int framesLeft;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
