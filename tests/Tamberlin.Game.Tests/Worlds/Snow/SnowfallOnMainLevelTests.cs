using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Tests.Selection;
using Tamberlin.Game.Tests.Support;
using Tamberlin.Game.Worlds.Beach;
using Tamberlin.Game.Worlds.Snow;

namespace Tamberlin.Game.Tests.Worlds.Snow;

/// <summary>The snowfall of the snow scenery in the real scene, seen through the scene's camera.</summary>
public sealed class SnowfallOnMainLevelTests
{
    private const int Snow = 1;

    [Fact]
    public void The_snow_fills_the_whole_view_falling_in_the_menu_and_streaming_at_the_path_speed_during_a_run()
    {
        using var run = new MainLevelRun();
        run.Choose(Snow);
        var flakes = SceneryScreen.Snowfall.GetComponent<ParticleSystem>()!;
        float fall = SceneryScreen.Snowfall.GetComponent<Snowfall>()!.fallSpeed;

        run.StepSeconds(3f);
        AssertFillsTheView(flakes);
        Assert.Equal(new Vector3(0f, -fall, 0f), MeanVelocity(flakes), new VelocityTolerance(0.15f * fall));

        run.PlayAndCountDown();
        foreach (var collider in _GameManager.Instance.activePlayer!.GetComponentsInChildren<Collider>(true)) collider.enabled = false;
        // Long enough for the flakes of the countdown, which only fell, to have melted away.
        run.StepSeconds(4f);
        AssertFillsTheView(flakes);
        float streaming = 10f * PathManager.get.speed;
        Assert.Equal(new Vector3(0f, -fall, -streaming), MeanVelocity(flakes), new VelocityTolerance(0.12f * streaming));

        // A balloon flight lifts the camera to its upper point: the snow goes with it.
        Camera.main!.transform.position = MainLevelScene.CameraUpperPoint;
        run.StepSeconds(4f);
        AssertFillsTheView(flakes);
    }

    // Many flakes inside the camera's view in front of the fog's end, in every quarter of the picture.
    private static void AssertFillsTheView(ParticleSystem flakes)
    {
        var camera = Camera.main!;
        var quarters = new int[4];
        foreach (ref readonly var p in flakes.Particles)
        {
            var v = camera.WorldToViewportPoint(p.position);
            if (v.Z < camera.nearClipPlane || v.Z > BeachAtmosphere.FogEnd || v.X is < 0f or > 1f || v.Y is < 0f or > 1f) continue;
            quarters[(v.X < 0.5f ? 0 : 1) + (v.Y < 0.5f ? 0 : 2)]++;
        }
        Assert.True(quarters.All(n => n >= 25), $"flakes in the view's quarters: {string.Join(", ", quarters)}");
    }

    private static Vector3 MeanVelocity(ParticleSystem flakes)
    {
        var sum = Vector3.Zero;
        foreach (ref readonly var p in flakes.Particles) sum += p.velocity;
        return sum / Math.Max(1, flakes.particleCount);
    }

    private sealed class VelocityTolerance(float units) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= units;

        public int GetHashCode(Vector3 v) => 0;
    }
}
