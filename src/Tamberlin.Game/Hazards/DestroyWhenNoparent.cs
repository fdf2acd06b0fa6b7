namespace Tamberlin.Game.Hazards;

/// <summary>A piece that only makes sense under its parent goes when it is left on its own.</summary>
public sealed class DestroyWhenNoparent : Behaviour
{
    protected override void Update()
    {
        if (transform.parent is null) EngineObject.Destroy(gameObject);
    }
}
