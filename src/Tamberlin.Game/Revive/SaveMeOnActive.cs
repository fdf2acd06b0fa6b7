namespace Tamberlin.Game.Revive;

/// <summary>Sits on the revive panel, so the offer counts down exactly while the panel is shown.</summary>
public sealed class SaveMeOnActive : Behaviour
{
    protected override void Update() => SaveMeScript.instance.UpdateTime();
}
