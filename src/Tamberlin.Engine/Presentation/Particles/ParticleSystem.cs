using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Emits and moves particles on the CPU in a fixed array of <see cref="maxParticles"/>, so a frame
/// allocates nothing. Live particles are <c>Particles[..particleCount]</c>; the renderer draws them
/// with <see cref="material"/>. Stopping ends the emission; live particles fly on to the end of their lives.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public const float Gravity = 9.81f;


    [NonSerialized] private Particle[] particles = [];
    [NonSerialized] private int count;
    [NonSerialized] private bool playing;
    [NonSerialized] private bool emitting;
    [NonSerialized] private bool burstDue;
    [NonSerialized] private float cycleTime;
    [NonSerialized] private float emissionDebt;
    [NonSerialized] private uint randomState;

    public bool playOnAwake = true;

    public bool looping = true;

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float duration = 5f;

    public MinMax startLifetime = 5f;

    public MinMax startSpeed = 5f;

    public MinMax startSize = 1f;

    public Color startColor = Color.white;

    /// <summary>The colour a particle has faded to when it dies (fade out with a zero alpha).</summary>
    public Color endColor = Color.white;

    /// <summary>Size at death relative to the start size.</summary>
    public float endSizeScale = 1f;

    /// <summary>1 falls like a stone, 0 floats.</summary>
    public float gravityModifier;

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate = 10f;

    /// <summary>Particles emitted at once at the start of every cycle (puffs, showers).</summary>
    public int burstCount;

    public int maxParticles = 1000;

    public ParticleShape shape = ParticleShape.Cone;

    /// <summary>Cone only: spread of the directions in degrees.</summary>
    public float shapeAngle = 25f;

    public float shapeRadius = 1f;

    public Vector3 shapeBoxSize = Vector3.One;

    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;

    public Material? material;

    /// <summary>Playing: emitting, or a finite cycle whose particles still live. False after <see cref="Stop"/>.</summary>
    public bool isPlaying => playing;

    public bool isEmitting => emitting;

    /// <summary>Nothing playing and no particle left.</summary>
    public bool isStopped => !playing && count == 0;

    public int particleCount => count;

    /// <summary>The particle store; only the first <see cref="particleCount"/> entries are live.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>
    /// Starts a cycle from its beginning (its burst comes out with the frame's particle step, so
    /// a stop and a play in the same frame give one burst); a system already emitting carries on.
    /// </summary>
    public void Play()
    {
        if (playing && emitting) return;
        playing = true;
        emitting = true;
        burstDue = true;
        cycleTime = 0f;
        emissionDebt = 0f;
    }

    /// <summary>Ends the emission; with <paramref name="clear"/> the live particles vanish too.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        emitting = false;
        burstDue = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="n"/> particles now, playing or not (beyond the capacity they are dropped).</summary>
    public void Emit(int n)
    {
        if (n <= 0) return;
        EnsureCapacity();
        var toWorld = transform.localToWorldMatrix;
        var rotation = transform.rotation;
        for (int i = 0; i < n && count < particles.Length; i++) Spawn(ref particles[count++], toWorld, rotation);
    }

    protected internal override void OnEnable()
    {
        GameEngine.Current.Presentation.ParticleSystems.Add(this);
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        GameEngine.Current.Presentation.ParticleSystems.Remove(this);
        Stop(clear: true);
    }

    // The buffer is made before play: effects start hidden, and their first showing is mid-run.
    internal override void ReserveRoom()
    {
        EnsureCapacity();
        GameEngine.Current.Presentation.ParticleSystems.Reserve();
    }

    internal override void ReleaseRoom() => GameEngine.Current.Presentation.ParticleSystems.Release();

    /// <summary>One frame of <paramref name="dt"/> game seconds: age, move, fade, emit.</summary>
    internal void Simulate(float dt)
    {
        if (!playing && count == 0) return;
        if (dt > 0f) Advance(dt);
        if (burstDue)
        {
            burstDue = false;
            Emit(burstCount);
        }
        if (emitting) EmitOverTime(dt);
        if (playing && !emitting && count == 0) playing = false;
        PublishPositions();
    }

    private void Advance(float dt)
    {
        var down = new Vector3(0f, -Gravity * gravityModifier * dt, 0f);
        if (simulationSpace == ParticleSimulationSpace.Local) down = transform.InverseTransformDirection(down);
        for (int i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.velocity += down;
            p.simulatedPosition += p.velocity * dt;
            float t = p.age / p.lifetime;
            p.color = Color.LerpUnclamped(startColor, endColor, t);
            p.size = p.startSize * (1f + (endSizeScale - 1f) * t);
        }
    }

    private void EmitOverTime(float dt)
    {
        float remaining = duration - cycleTime;
        float step = MathF.Min(dt, MathF.Max(0f, remaining));
        emissionDebt += emissionRate * step;
        // The tolerance keeps float drift in the cycle clock from losing the cycle's last particle.
        int n = (int)(emissionDebt + 1e-4f);
        emissionDebt = MathF.Max(0f, emissionDebt - n);
        Emit(n);
        cycleTime += dt;
        if (cycleTime < duration) return;
        if (looping)
        {
            cycleTime -= duration;
            emissionDebt += emissionRate * cycleTime;
            Emit(burstCount);
        }
        else
        {
            emitting = false;
        }
    }

    private void PublishPositions()
    {
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            for (int i = 0; i < count; i++) particles[i].position = particles[i].simulatedPosition;
            return;
        }
        var toWorld = transform.localToWorldMatrix;
        for (int i = 0; i < count; i++) particles[i].position = Vector3.Transform(particles[i].simulatedPosition, toWorld);
    }

    private void EnsureCapacity()
    {
        int capacity = Math.Max(0, maxParticles);
        if (particles.Length == capacity) return;
        var resized = new Particle[capacity];
        count = Math.Min(count, capacity);
        Array.Copy(particles, resized, count);
        particles = resized;
    }

    private void Spawn(ref Particle p, Matrix4x4 toWorld, Quaternion rotation)
    {
        var (point, direction) = SampleShape();
        float speed = startSpeed.Lerp(NextFloat());
        if (simulationSpace == ParticleSimulationSpace.World)
        {
            point = Vector3.Transform(point, toWorld);
            direction = Vector3.Transform(direction, rotation);
        }
        p.simulatedPosition = point;
        p.position = simulationSpace == ParticleSimulationSpace.World ? point : Vector3.Transform(point, toWorld);
        p.velocity = direction * speed;
        p.lifetime = MathF.Max(1e-3f, startLifetime.Lerp(NextFloat()));
        p.age = 0f;
        p.startSize = startSize.Lerp(NextFloat());
        p.size = p.startSize;
        p.color = startColor;
    }

    private (Vector3 point, Vector3 direction) SampleShape()
    {
        switch (shape)
        {
            case ParticleShape.Box:
                var half = shapeBoxSize * 0.5f;
                var inBox = new Vector3((NextFloat() * 2f - 1f) * half.X, (NextFloat() * 2f - 1f) * half.Y, (NextFloat() * 2f - 1f) * half.Z);
                return (inBox, Vector3.UnitZ);
            case ParticleShape.Sphere:
                var d = RandomDirection();
                return (d * (shapeRadius * MathF.Cbrt(NextFloat())), d);
            default:
                float angle = NextFloat() * MathF.Tau;
                float r = MathF.Sqrt(NextFloat());
                var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                float tilt = shapeAngle * (MathF.PI / 180f) * r;
                var dir = radial * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt);
                return (radial * (shapeRadius * r), dir);
        }
    }

    private Vector3 RandomDirection()
    {
        float z = NextFloat() * 2f - 1f;
        float a = NextFloat() * MathF.Tau;
        float s = MathF.Sqrt(1f - z * z);
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }

    // Its own generator, so effects never shift the game's seeded draws.
    private float NextFloat()
    {
        var x = randomState == 0 ? GameEngine.Current.Presentation.NextParticleSeed() : randomState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        randomState = x;
        return (x >> 8) * (1f / 16_777_216f);
    }
}
