using Tamberlin.Engine;

namespace Tamberlin.Desktop.Fixtures;

/// <summary>Swings a filled image between empty and full, like the game's power bar and timers.</summary>
internal sealed class FixtureMeter : Behaviour
{
    public float period = 4f;
    public float phase;

    private Image? image;

    protected override void Awake() => image = GetComponent<Image>();

    protected override void Update()
    {
        if (image is not null) image.fillAmount = 0.5f + 0.5f * MathF.Sin((Time.time + phase) * MathF.Tau / period);
    }
}
