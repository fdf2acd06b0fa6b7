namespace Tamberlin.Engine;

/// <summary>How the renderer shades a material.</summary>
public enum MaterialKind
{
    /// <summary>Scenery: lit by the scene's lights, fogged, and moved by the world bend.</summary>
    LitBent,

    /// <summary>Flat colour and texture: no light, no fog, no bend.</summary>
    Unlit,

    /// <summary>The scene's sky: a vertical gradient from <see cref="Material.horizonColor"/> up to <see cref="Material.color"/>, or its texture.</summary>
    Sky,

    /// <summary>Blended by alpha, unlit, drawn after the opaque scenery; bent like scenery.</summary>
    Transparent,
}
