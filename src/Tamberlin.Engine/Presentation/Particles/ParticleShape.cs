namespace Tamberlin.Engine;

/// <summary>Where particles are born, in the emitter's local space.</summary>
public enum ParticleShape
{
    /// <summary>On a disc of the shape radius in the x-y plane, flying along +z spread out by the cone angle.</summary>
    Cone,

    /// <summary>Anywhere in a box of the shape box size, flying along +z.</summary>
    Box,

    /// <summary>Anywhere in a ball of the shape radius, flying outwards.</summary>
    Sphere,
}
