namespace Tamberlin.Game.Kit;

/// <summary>Floats an object up and down about where it was placed, and sways it a little.</summary>
public sealed class Hover : Behaviour
{
    public float height = 0.12f;
    public float rate = 3f;
    public float swayDegrees = 8f;

    [NonSerialized] private Vector3 rest;

    protected override void Awake() => rest = transform.localPosition;

    protected override void Update()
    {
        float t = Time.time * rate;
        transform.localPosition = rest + new Vector3(0f, height * MathF.Sin(t), 0f);
        transform.localEulerAngles = new Vector3(0f, 0f, swayDegrees * MathF.Sin(t * 0.5f));
    }
}
