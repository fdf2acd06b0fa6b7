namespace Tamberlin.Game.Hud;

/// <summary>
/// How long a power-up has left, as a bar beside its HUD badge: full when the power-up starts, empty
/// when it ends, counted in game time as the power-up is. The badge hides with the power-up, and the
/// bar with it.
/// </summary>
public sealed class PowerUpTimeLeft : Behaviour
{
    public Image fill = null!;

    private float endsAt;
    private float duration;

    public void Begin(float seconds)
    {
        duration = seconds;
        endsAt = Time.time + seconds;
        Show();
    }

    protected override void Update() => Show();

    private void Show() => fill.fillAmount = duration > 0f ? (endsAt - Time.time) / duration : 0f;
}
