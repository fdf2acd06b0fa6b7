/*
 * Builds the emitter's fixed look and lifetimes, and leaves box size, speed and rate to Snowfall,
 * which derives them once the object is enabled.
 */
using Tamberlin.Game.Kit;

namespace Tamberlin.Game.Worlds.Snow;

/// <summary>The snow scenery's snowfall: soft white flakes around the camera, off until the snow scenery is chosen.</summary>
internal static class SnowfallEffect
{
    public const string Name = "Snowfall";

    public static SceneObject Build()
    {
        var snowfall = new SceneObject(Name);
        var flakes = snowfall.AddComponent<ParticleSystem>();
        flakes.shape = ParticleShape.Box;
        // Flakes already in the air don't shift when Snowfall moves the emitter with the camera.
        flakes.simulationSpace = ParticleSimulationSpace.World;
        flakes.startLifetime = new MinMax(2.4f, 3.4f);
        flakes.startSize = new MinMax(0.08f, 0.17f);
        flakes.startColor = new Color(1f, 1f, 1f, 0.95f);
        flakes.endColor = new Color(0.92f, 0.96f, 1f, 0f);
        // Snowfall's default density and view size keep about 672 flakes alive at rest, 0.025 × 30
        // × 64 × 14, and at most about 2282, when run equals fallSpeed.
        flakes.maxParticles = 2400;
        flakes.material = FxMaterials.Spark;
        snowfall.AddComponent<Snowfall>().flakes = flakes;
        snowfall.SetActive(false);
        return snowfall;
    }
}
