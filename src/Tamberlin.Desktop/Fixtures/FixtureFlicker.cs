using Tamberlin.Engine;

namespace Tamberlin.Desktop.Fixtures;

/// <summary>Makes a light flicker like a brazier: two unrelated waves over a steady glow.</summary>
internal sealed class FixtureFlicker : Behaviour
{
    public float baseIntensity = 2.2f;
    public float depth = 0.8f;

    private Light? lamp;

    protected override void Awake() => lamp = GetComponent<Light>();

    protected override void Update()
    {
        if (lamp is null) return;
        float t = Time.time;
        float wave = 0.5f * MathF.Sin(t * 11.3f) + 0.3f * MathF.Sin(t * 23.7f + 1.3f) + 0.2f * MathF.Sin(t * 5.1f);
        lamp.intensity = baseIntensity * (1f + depth * 0.5f * wave);
    }
}
