namespace Tamberlin.Game.Worlds.Beach;

/// <summary>Rolls one side's foam lines up the shore and back, with a slight rise and fall.</summary>
public sealed class WaveSwell : Behaviour
{
    /// <summary>−1 for the left shore, +1 for the right: the wave comes in towards the road.</summary>
    public float side = 1f;

    /// <summary>How far the foam travels in and out, in units.</summary>
    public float reach = 0.9f;

    /// <summary>Full swells per second.</summary>
    public float frequency = 0.22f;

    [NonSerialized] private Vector3 rest;

    protected override void Awake() => rest = transform.localPosition;

    protected override void Update()
    {
        float phase = MathF.Tau * frequency * Time.time + (side > 0f ? 0f : 1.7f);
        float s = MathF.Sin(phase);
        transform.localPosition = rest + new Vector3(-side * reach * s, 0.04f * MathF.Cos(phase), 0f);
    }
}
