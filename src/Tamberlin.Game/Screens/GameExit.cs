namespace Tamberlin.Game.Screens;

/// <summary>While the exit question is shown, the screens under it take no clicks.</summary>
public sealed class GameExit : Behaviour
{
    public CanvasGroup? group;

    protected override void OnEnable()
    {
        if (group is not null) group.interactable = false;
    }

    protected override void OnDisable()
    {
        if (group is not null) group.interactable = true;
    }
}
