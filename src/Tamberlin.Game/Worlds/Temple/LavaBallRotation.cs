namespace Tamberlin.Game.Worlds.Temple;

/// <summary>Rolls a lava ball forward about its own x axis.</summary>
public sealed class LavaBallRotation : Behaviour
{
    public const float DegreesPerSecond = -100f;

    protected override void Update() => transform.Rotate(DegreesPerSecond * Time.deltaTime, 0f, 0f);
}
