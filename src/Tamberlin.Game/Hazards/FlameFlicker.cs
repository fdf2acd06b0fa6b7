namespace Tamberlin.Game.Hazards;

/// <summary>Makes a flame lick: its height and width swing on two unrelated rates, so no two frames repeat.</summary>
public sealed class FlameFlicker : Behaviour
{
    /// <summary>Offset into the swing, so neighbouring flames do not move in step.</summary>
    public float phase;

    /// <summary>How far the height swings, as a share of the rest height.</summary>
    public float strength = 0.25f;

    public float rate = 9f;

    [NonSerialized] private Vector3 rest;

    protected override void Awake() => rest = transform.localScale;

    protected override void Update()
    {
        float t = Time.time * rate + phase;
        float tall = 1f + strength * (0.6f * MathF.Sin(t) + 0.4f * MathF.Sin(t * 2.7f + 1.3f));
        float wide = 1f - 0.4f * (tall - 1f);
        transform.localScale = new Vector3(rest.X * wide, rest.Y * tall, rest.Z * wide);
        transform.localEulerAngles = new Vector3(0f, 40f * MathF.Sin(t * 0.37f), 0f);
    }
}
