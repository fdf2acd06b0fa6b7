namespace Tamberlin.Engine;

/// <summary>Base of the box and sphere colliders.</summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger;
}
