namespace Tamberlin.Engine;

/// <summary>
/// A control the pointer can press (a button or a slider). It reacts only while
/// <see cref="IsInteractable"/>; its state tints <see cref="targetGraphic"/> (the graphic on its own
/// object when not set).
/// </summary>
public abstract class Selectable : Behaviour
{
    public enum SelectionState
    {
        Normal,
        Highlighted,
        Pressed,
        Disabled,
    }

    public bool interactable = true;

    public ColorBlock colors = ColorBlock.defaultColorBlock;

    public Graphic? targetGraphic;

    [NonSerialized] private SelectionState state;
    [NonSerialized] private Graphic? tinted;
    [NonSerialized] internal Canvas? drawnOn;

    public RectTransform rectTransform => UiObject.RectOf(this);

    /// <summary>The canvas it was laid out on at the last UI refresh; null before that.</summary>
    public Canvas? canvas => drawnOn;

    /// <summary>The visual state as of the last UI refresh (every frame before drawing).</summary>
    public SelectionState currentSelectionState => state;

    /// <summary>Its own flag, enabled on an active object, and no enclosing canvas group that forbids interaction.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowInteraction(transform);

    internal void RefreshState(PointerEvents pointer)
    {
        state = !IsInteractable() ? SelectionState.Disabled
            : pointer.IsPressedInside(this) ? SelectionState.Pressed
            : pointer.CurrentHovered == this ? SelectionState.Highlighted
            : SelectionState.Normal;
        var target = targetGraphic ?? GetComponent<Graphic>();
        if (tinted != target) ClearTint();
        tinted = target;
        if (target is not null) target.tintColor = colors.For(state);
    }

    protected internal override void OnDisable()
    {
        state = SelectionState.Normal;
        ClearTint();
    }

    private void ClearTint()
    {
        if (tinted is not null) tinted.tintColor = Color.white;
        tinted = null;
    }
}
