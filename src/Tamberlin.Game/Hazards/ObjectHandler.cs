namespace Tamberlin.Game.Hazards;

/// <summary>The pool of loose obstacles and coins that scroll with the path.</summary>
public sealed class ObjectHandler : Behaviour
{
    public static ObjectHandler instance = null!;

    private readonly List<SceneObject> objectList = [];

    protected override void Start() => instance = this;

    /// <summary>Puts a pool object that reached a boundary back to wait.</summary>
    public void DestroyObject(int index) => objectList[index].SetActive(false);
}
