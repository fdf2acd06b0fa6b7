/*
 * Checks the life of particles: emission, ageing, capacity, gravity, simulation space and the
 * effect of stopping or deactivating the emitter. Emitter builds a system with simple defaults,
 * lets the test adjust them, and only then activates it. Tests step the engine in fixed 0.05 s
 * steps and count particles. At the default rate of 20 per second each step emits exactly one, so
 * the expected counts follow from the number of steps.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.Presentation;

public sealed class ParticleSystemTests
{
    private const float Step = 0.05f;

    private static ParticleSystem Emitter(Action<ParticleSystem> setup, bool active = true)
    {
        var go = new SceneObject("effect");
        // Kept inactive during set-up so that play on awake starts with the test's settings and
        // not with half of them.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.emissionRate = 20f;
        // Long enough to outlast the tests that keep this value, so no particle dies by age unless
        // the test shortens it.
        ps.startLifetime = 10f;
        ps.startSpeed = 0f;
        setup(ps);
        go.SetActive(active);
        return ps;
    }

    [Fact]
    public void It_emits_at_its_rate_and_particles_die_at_their_lifetime()
    {
        var engine = EngineFixture.NewEngine();
        var ps = Emitter(p => p.startLifetime = 0.5f);
        engine.StepFrames(4, Step);
        Assert.Equal(4, ps.particleCount);
        engine.StepFrames(36, Step);
        // 20 per second, each living 0.5 s: a steady ten.
        Assert.Equal(10, ps.particleCount);
        Assert.All(ps.Particles.ToArray(), p => Assert.True(p.age < p.lifetime));
    }

    [Fact]
    public void Stop_ends_the_emission_and_the_live_particles_fly_out_their_lives()
    {
        var engine = EngineFixture.NewEngine();
        var ps = Emitter(p => p.startLifetime = 0.5f);
        engine.StepFrames(20, Step);
        ps.Stop();
        Assert.False(ps.isPlaying);
        Assert.Equal(10, ps.particleCount);
        engine.StepFrames(4, Step);
        // Ages are 0.05 s apart, so four steps retire about four of the ten. The range allows one
        // step of rounding either way.
        Assert.InRange(ps.particleCount, 5, 7);
        // Twelve steps since Stop make 0.6 s, longer than the 0.5 s lifetime, so even the youngest
        // particle is gone.
        engine.StepFrames(8, Step);
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);

        ps.Stop(clear: false);
        ps.Play();
        engine.StepFrames(2, Step);
        Assert.Equal(2, ps.particleCount);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void A_finite_cycle_emits_its_burst_and_its_duration_worth_then_stops_playing()
    {
        var engine = EngineFixture.NewEngine();
        var ps = Emitter(p =>
        {
            p.looping = false;
            p.duration = 0.5f;
            p.burstCount = 7;
            p.startLifetime = 1f;
        });
        engine.StepFrames(10, Step);
        // 0.5 s at 20 per second gives 10, plus the burst of 7. Emission is over, but the system
        // counts as playing while particles live.
        Assert.Equal(17, ps.particleCount);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        engine.StepFrames(20, Step);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void The_capacity_caps_the_particles_and_Emit_works_while_stopped()
    {
        var engine = EngineFixture.NewEngine();
        var ps = Emitter(p =>
        {
            p.playOnAwake = false;
            p.maxParticles = 5;
        });
        engine.StepFrames(10, Step);
        Assert.Equal(0, ps.particleCount);
        ps.Emit(3);
        Assert.Equal(3, ps.particleCount);
        ps.Emit(10);
        // Only two places are left after the first three, so a request for ten is cut to fit the
        // capacity of five.
        Assert.Equal(5, ps.particleCount);
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_world_space_particles_stay_behind_a_moving_emitter()
    {
        var engine = EngineFixture.NewEngine();
        var falling = Emitter(p =>
        {
            p.playOnAwake = false;
            p.gravityModifier = 1f;
            p.shapeRadius = 0f;
            p.simulationSpace = ParticleSimulationSpace.World;
        });
        var carried = Emitter(p => p.playOnAwake = false);
        falling.Emit(1);
        carried.Emit(1);
        engine.StepFrames(10, Step);
        // Ten steps make 0.5 s of fall from rest, so the speed is gravity times one half.
        Assert.Equal(-ParticleSystem.Gravity * 0.5f, falling.Particles[0].velocity.Y, 3);
        Assert.True(falling.Particles[0].position.Y < -1f);

        falling.transform.position = new Vector3(100f, 0f, 0f);
        carried.transform.position = new Vector3(100f, 0f, 0f);
        engine.StepFrames(1, Step);
        Assert.True(falling.Particles[0].position.X < 1f);
        // The second emitter keeps the default simulation space, so its particle travels along
        // with the jump to x = 100.
        Assert.True(carried.Particles[0].position.X > 99f);
    }

    [Fact]
    public void Deactivation_clears_the_effect_and_activation_plays_it_again()
    {
        var engine = EngineFixture.NewEngine();
        var ps = Emitter(p => p.burstCount = 4);
        engine.StepFrames(2, Step);
        Assert.Contains(ps, Registered(engine));
        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        Assert.DoesNotContain(ps, Registered(engine));
        // The effect's own pattern: show it, then restart it from the beginning; it puffs once.
        ps.gameObject.SetActive(true);
        // Stop leaves live particles in place, so a burst fired on activation would still be
        // there. The final count of 4 + 1 therefore shows that activation and restart within one
        // frame produce one burst, not two.
        ps.Stop();
        ps.Play();
        Assert.True(ps.isPlaying);
        engine.Step(Step);
        Assert.Equal(4 + 1, ps.particleCount);
    }

    /// <summary>
    /// Copies the engine's registered systems into a list, which the collection assertions can
    /// search.
    /// </summary>
    private static List<ParticleSystem> Registered(GameEngine engine)
    {
        var list = new List<ParticleSystem>();
        foreach (var p in engine.Presentation.ParticleSystems) list.Add(p);
        return list;
    }
}
