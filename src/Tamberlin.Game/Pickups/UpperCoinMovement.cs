using Tamberlin.Game.Run;

namespace Tamberlin.Game.Pickups;

/// <summary>Scrolls the sky coin row towards the flying player exactly as the path chunks scroll.</summary>
public sealed class UpperCoinMovement : Behaviour
{
    private const float UnitsPerSpeed = 10f;

    protected override void Update() =>
        transform.Translate(PathManager.moveVector * PathManager.get.speed * Time.deltaTime * UnitsPerSpeed);
}
