namespace Tamberlin.Game.Controls;

/// <summary>
/// Keeps a centred card as wide as its panel allows, between a least and a most width: a wide window
/// gives the table's columns room that a narrow one has not, so their words need not shrink there.
/// </summary>
public sealed class CardWidth : Behaviour
{
    public RectTransform card = null!;
    public float least, most, margin;

    protected override void LateUpdate()
    {
        if (card.parent is not RectTransform panel) return;
        float width = Math.Clamp(panel.rect.width - margin, least, most);
        if (width != card.sizeDelta.X) card.sizeDelta = new Vector2(width, card.sizeDelta.Y);
    }
}
