namespace Tamberlin.Engine;

/// <summary>
/// A control that calls <see cref="onClick"/> when the pointer is pressed and released on it while
/// it is interactable. Code and tests press it through <see cref="PointerEvents.Click(Button)"/>.
/// </summary>
public class Button : Selectable
{
    public UiEvent onClick = new();

    internal void Press()
    {
        GameEngine.Current.Focus.NotePressed(this);
        onClick.InvokeGuarded(this);
    }
}
