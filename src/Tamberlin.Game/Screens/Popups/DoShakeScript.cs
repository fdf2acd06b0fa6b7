namespace Tamberlin.Game.Screens.Popups;

/// <summary>Pulses its object with a punch of its scale at once and then every 1.3 seconds.</summary>
public sealed class DoShakeScript : Behaviour
{
    public const float Interval = 1.3f;
    public const float PunchDuration = 0.5f;
    public const int Vibrato = 2;
    public const float Elasticity = 1f;
    public static readonly Vector3 Punch = new(0.35f);

    protected override void Awake() => InvokeRepeating(nameof(ScaleIn), 0f, Interval);

    public void ScaleIn() => transform.DOPunchScale(Punch, PunchDuration, Vibrato, Elasticity);
}
