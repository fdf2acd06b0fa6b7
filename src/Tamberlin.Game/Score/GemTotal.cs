using Tamberlin.Game.SavedData;

namespace Tamberlin.Game.Score;

/// <summary>
/// Shows the gem total that completed daily words pay into. The total only grows during a run, when
/// the menus are hidden, so the figure is read again each time its screen opens.
/// </summary>
public sealed class GemTotal : Behaviour
{
    public Text label = null!;

    protected override void OnEnable() => Show();

    protected override void Start() => Show();

    private void Show()
    {
        if (EngineObject.Exists(DataPresistance.data)) label.SetNumber(DataPresistance.data.TotalDiamondsPick);
    }
}
