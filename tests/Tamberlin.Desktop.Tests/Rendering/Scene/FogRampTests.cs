/*
 * Replays the shaders' fog arithmetic on the CPU with the vector FogRamp.For packs, and compares
 * it with RenderSettings.FogAmount for the same settings. ShaderAmount has to change together with
 * the shaders, or the test no longer speaks for them.
 */
using System.Numerics;
using Tamberlin.Desktop.Rendering.Scene;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Tests.Rendering.Scene;

/// <summary>The fog the shaders work out from the packed values must be the engine's own.</summary>
public sealed class FogRampTests
{
    // The vertex and pixel stages' two steps.
    private static float ShaderAmount(Vector4 ramp, float distance)
    {
        // X picks the exponential curve with Y as its density; Z and W then scale and shift the
        // value. With X at 0, Z at 1/60 and W at -1/3, a distance of 50 gives 0.5.
        float value = ramp.X > 0.5f ? 1f - MathF.Exp(-ramp.Y * distance) : distance;
        return Math.Clamp(value * ramp.Z + ramp.W, 0f, 1f);
    }

    public static TheoryData<bool, FogMode, float, float, float> Settings => new()
    {
        { false, FogMode.Linear, 20f, 80f, 0.01f },
        { true, FogMode.Linear, 20f, 80f, 0.01f },
        { true, FogMode.Linear, 0f, 150f, 0.01f },
        { true, FogMode.Exponential, 20f, 80f, 0.03f },
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void The_packed_ramp_gives_the_engines_fog_at_every_distance(bool fog, FogMode mode, float start, float end, float density)
    {
        var settings = new RenderSettings { fog = fog, fogMode = mode, fogStartDistance = start, fogEndDistance = end, fogDensity = density };
        var ramp = FogRamp.For(settings);
        // The distances fall before, on, between and beyond the limits of 20 and 80, so both
        // clamped ends are tried.
        foreach (float distance in new[] { 0f, 10f, 20f, 35f, 50f, 79f, 80f, 120f, 400f })
        {
            Assert.Equal(settings.FogAmount(distance), ShaderAmount(ramp, distance), 4);
        }
    }
}
