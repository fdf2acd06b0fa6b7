namespace Tamberlin.Engine;

public enum LightType
{
    /// <summary>Parallel light along its object's forward axis (the sun).</summary>
    Directional,

    /// <summary>Light from its object's position, fading to nothing at <see cref="Light.range"/>.</summary>
    Point,
}
