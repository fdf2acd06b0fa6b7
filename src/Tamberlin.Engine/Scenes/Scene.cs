namespace Tamberlin.Engine;

/// <summary>A loaded scene: a name and the root objects built for it.</summary>
public sealed class Scene
{
    internal Scene(string name) => this.name = name;

    public string name { get; }

    public bool isLoaded { get; internal set; }

    public override string ToString() => name;
}
