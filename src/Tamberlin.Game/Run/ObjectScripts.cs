using Tamberlin.Game.Hazards;

namespace Tamberlin.Game.Run;

/// <summary>
/// Scrolls a loose object of the obstacle pool with the path, a little slower than the road, and
/// hands it back to the pool when it reaches a boundary behind the player.
/// </summary>
public sealed class ObjectScripts : Behaviour
{
    private float speed = 8f;

    /// <summary>This object's place in the pool's list.</summary>
    public int index;

    protected override void FixedUpdate()
    {
        transform.position += PathManager.moveVector * PathManager.get.speed * Time.deltaTime * speed;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Boundary")) ObjectHandler.instance.DestroyObject(index);
    }
}
