namespace Tamberlin.Engine;

/// <summary>Steps rigid bodies and raises contact callbacks.</summary>
public sealed class PhysicsWorld
{
    private readonly GameEngine engine;

    internal PhysicsWorld(GameEngine engine) => this.engine = engine;

    internal GameEngine Engine => engine;

    internal void Simulate(float step)
    {
    }

    internal void DispatchContacts()
    {
    }
}
