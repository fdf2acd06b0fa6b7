/*
 * Checks where a HorizontalLayoutGroup puts its children. Each test makes an engine, builds a 600
 * × 100 row of 50 × 40 slots with Row, sets the group's properties and steps a frame, since the
 * layout is read only after one. Positions are canvas rects, with zero at the centre and y
 * pointing up.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.UI;

public sealed class HorizontalLayoutGroupTests
{
    private static (HorizontalLayoutGroup row, RectTransform[] slots) Row(int slots)
    {
        var canvas = UiObject.CreateCanvas("canvas");
        var row = UiKit.Rect("letters", canvas.transform, Vector2.Zero, new Vector2(600, 100)).gameObject.AddComponent<HorizontalLayoutGroup>();
        var children = new RectTransform[slots];
        // All start at the same place, so any difference between their positions comes from the
        // layout.
        for (int i = 0; i < slots; i++) children[i] = UiKit.Rect($"slot{i}", row.transform, Vector2.Zero, new Vector2(50, 40));
        return (row, children);
    }

    private static float[] Lefts(RectTransform[] slots) => [.. slots.Select(s => s.GetCanvasRect().x)];

    [Fact]
    public void Children_are_placed_from_the_left_margin_with_spacing_and_the_vertical_alignment()
    {
        var engine = EngineFixture.NewEngine();
        var (row, slots) = Row(3);
        row.childForceExpandWidth = false;
        row.padding = new RectOffset(120, 120, 10, 20);
        // Left edges lie a width and a spacing apart, 50 + 15 = 65: −180, −115, −50.
        row.spacing = 15;
        row.childAlignment = TextAnchor.LowerLeft;

        engine.StepFrames(1);

        // Row: x −300..300, y −50..50; inner from x −180, bottom −30.
        Assert.Equal([-180f, -115f, -50f], Lefts(slots));
        Assert.All(slots, s => Assert.Equal(-30f, s.GetCanvasRect().y));
    }

    [Fact]
    public void Inactive_children_take_no_room_and_margin_changes_show_on_the_next_frame()
    {
        var engine = EngineFixture.NewEngine();
        var (row, slots) = Row(3);
        row.childForceExpandWidth = false;
        row.childAlignment = TextAnchor.MiddleCenter;
        slots[1].gameObject.SetActive(false);

        engine.StepFrames(1);
        // The two active slots are 100 wide together and centred, so they start at −50 and 0; a
        // height of 40 puts the bottom at −20.
        Assert.Equal(-50f, slots[0].GetCanvasRect().x);
        Assert.Equal(0f, slots[2].GetCanvasRect().x);
        Assert.Equal(-20f, slots[0].GetCanvasRect().y);

        row.childAlignment = TextAnchor.MiddleLeft;
        // Changes the offset object in place, without assigning the row's padding, and must still
        // be noticed: −300 + 60 = −240.
        row.padding.left = 60;
        engine.StepFrames(1);
        Assert.Equal(-240f, slots[0].GetCanvasRect().x);
    }

    [Theory]
    // Force-expand width shares the spare room: as equal slots (child aligned in its slot), or as equal widths when it controls the size.
    [InlineData(false, -300f, 50f, -100f)]
    [InlineData(true, -300f, 200f, -100f)]
    public void Force_expand_spreads_the_children_over_the_row(bool controlWidth, float firstLeft, float width, float secondLeft)
    {
        var engine = EngineFixture.NewEngine();
        var (row, slots) = Row(3);
        row.childControlWidth = controlWidth;
        row.childControlHeight = true;

        // Three shares of 600 are 200 each, starting at −300 and −100; a child keeps its 50 unless
        // the row controls widths.
        engine.StepFrames(1);

        Assert.Equal(firstLeft, slots[0].GetCanvasRect().x);
        Assert.Equal(width, slots[0].GetCanvasRect().width);
        Assert.Equal(secondLeft, slots[1].GetCanvasRect().x);
        Assert.Equal(100f, slots[2].GetCanvasRect().height);
    }
}
