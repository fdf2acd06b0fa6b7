namespace Tamberlin.Game.Worlds;

/// <summary>Spins its object about its own z axis, for wheels, fans and spinning signs.</summary>
public sealed class AutoRotate : Behaviour
{
    public const float DegreesPerSecond = 150f;

    protected override void Update() => transform.Rotate(0f, 0f, DegreesPerSecond * Time.deltaTime);
}
