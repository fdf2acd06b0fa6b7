namespace Tamberlin.Game.Hud;

/// <summary>Sits on the power bar's button; the scene binds the button's click to <see cref="Click"/>.</summary>
public sealed class TapToGetPowerUp : Behaviour
{
    public void Click() => HUD_Menu.instance.TapToGetPower();
}
