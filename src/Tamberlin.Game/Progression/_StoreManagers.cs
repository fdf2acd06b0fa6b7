namespace Tamberlin.Game.Progression;

/// <summary>
/// The upgrade store. For now it only holds the four power-up durations, which the power-up
/// timers read when a power-up starts; buying levels and storing them come with the store.
/// </summary>
public sealed class _StoreManagers : Behaviour
{
    public static _StoreManagers instance = null!;

    public float _BoosterTime = 10f;
    public float _MagnetsTime = 10f;
    public float _ShieldTime = 10f;

    /// <summary>How long double coins last, in seconds.</summary>
    public float _DoubleCoinsDistance = 10f;

    protected override void Awake() => instance = this;
}
