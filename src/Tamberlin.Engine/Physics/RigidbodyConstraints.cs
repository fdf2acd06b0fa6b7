namespace Tamberlin.Engine;

/// <summary>World axes along which a rigid body does not move. Bodies never rotate, so only positions are frozen.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
}
