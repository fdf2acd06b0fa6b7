namespace Tamberlin.Engine;

/// <summary>Whether live particles follow the emitter when it moves.</summary>
public enum ParticleSimulationSpace
{
    Local,
    World,
}
