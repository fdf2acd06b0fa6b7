using System.Numerics;

namespace Tamberlin.Engine;

/// <summary>
/// Places its active children left to right, in sibling order, inside its rect less
/// <see cref="padding"/>, <see cref="spacing"/> apart. It lays them out before each pointer pass
/// and each frame's drawing, so changes to margins or to which children are active show at once.
/// <para>
/// Sizes: with a control flag and its force-expand flag on, the children are sized to fill the
/// space (equal widths; full inner height); otherwise they keep their own size. With force-expand
/// width on and control width off, the spare width is shared out as equal slots and each child is
/// placed in its slot by <see cref="childAlignment"/>. The group and the remaining space are
/// aligned by <see cref="childAlignment"/>.
/// </para>
/// </summary>
public sealed class HorizontalLayoutGroup : Behaviour
{
    public RectOffset padding = new();

    public float spacing;

    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    public bool childControlWidth;

    public bool childControlHeight;

    public bool childForceExpandWidth = true;

    public bool childForceExpandHeight = true;

    internal void Apply()
    {
        if (transform is not RectTransform rt) return;
        var children = rt.Children;
        int count = 0;
        float ownWidths = 0f;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform c || !Participates(c)) continue;
            count++;
            ownWidths += c.rect.width;
        }
        if (count == 0) return;

        var r = rt.rect;
        float innerX = r.x + padding.left, innerW = r.width - padding.horizontal;
        float innerY = r.y + padding.bottom, innerH = r.height - padding.vertical;
        float gaps = spacing * (count - 1);
        bool fillWidth = childControlWidth && childForceExpandWidth;
        bool fillHeight = childControlHeight && childForceExpandHeight;
        float share = (innerW - gaps) / count;
        float spare = fillWidth || !childForceExpandWidth ? 0f : MathF.Max(0f, innerW - gaps - ownWidths) / count;
        float total = fillWidth ? innerW : ownWidths + spare * count + gaps;
        float h = childAlignment.Horizontal(), v = childAlignment.Vertical();

        float x = innerX + (innerW - total) * h;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform c || !Participates(c)) continue;
            var size = c.rect.size;
            if (fillWidth) size.X = share;
            if (fillHeight) size.Y = innerH;
            float slot = fillWidth ? share : size.X + spare;
            var lowerLeft = new Vector2(x + (slot - size.X) * h, innerY + (innerH - size.Y) * v);
            c.SetRectInParent(lowerLeft, size, fillWidth, fillHeight);
            x += slot + spacing;
        }
    }

    private static bool Participates(RectTransform child) => child.gameObject.activeSelf && !child.gameObject.destroyed;
}
