namespace Tamberlin.Engine;

/// <summary>Frame of reference of a translation or rotation.</summary>
public enum Space
{
    World,
    Self,
}
