/*
 * Holds one tint per selection state and picks between them through For; a graphic multiplies its
 * tint into its own colour when drawn.
 */
namespace Tamberlin.Engine;

/// <summary>The tints a button or slider gives its target graphic in each state.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color disabledColor;

    /// <summary>
    /// Built anew on each read, so editing the returned value leaves later defaults unchanged.
    /// </summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.96f, 0.96f, 0.96f),
        pressedColor = new Color(0.78f, 0.78f, 0.78f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
    };

    /// <summary>
    /// Any state without its own arm falls back to normalColor.
    /// </summary>
    public readonly Color For(Selectable.SelectionState state) => state switch
    {
        Selectable.SelectionState.Highlighted => highlightedColor,
        Selectable.SelectionState.Pressed => pressedColor,
        Selectable.SelectionState.Disabled => disabledColor,
        _ => normalColor,
    };
}
