namespace Tamberlin.Game.Hazards;

/// <summary>Removes objects of the listed tags that enter this trigger.</summary>
public sealed class DestroyOnCollision : Behaviour
{
    public List<string> tags = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (tags.Contains(other.tag)) EngineObject.Destroy(other.gameObject);
    }
}
