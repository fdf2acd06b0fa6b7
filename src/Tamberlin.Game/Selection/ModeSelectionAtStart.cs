namespace Tamberlin.Game.Selection;

/// <summary>
/// Brings the stored scenery back when the game scene starts. The mode-selection screen is closed
/// at start, so its own component cannot do it; this one sits on an object that is always active.
/// </summary>
public sealed class ModeSelectionAtStart : Behaviour
{
    public ModeSelection modeSelection = null!;

    protected override void Start() => modeSelection.ApplyStoredMode();
}
