namespace Tamberlin.Game.Selection;

/// <summary>
/// Brings the stored character back when the game scene starts. The character-selection screen is
/// closed at start, so its own component cannot do it; this one sits on an object that is always active.
/// </summary>
public sealed class CharacterSelectionAtStart : Behaviour
{
    public Character_Selection selection = null!;

    protected override void Start() => selection.ApplyStoredCharacter();
}
