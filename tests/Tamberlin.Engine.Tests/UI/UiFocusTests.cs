/*
 * Checks which control holds the focus as navigation steps, the mouse, panels and disabled
 * controls change the scene. Most tests build a 3 × 3 grid or a few buttons, run a frame so the
 * focus settles, then feed one input at a time and read engine.Focus. Navigate and HoverOn each
 * write to the next input and run one frame, so the result can be read at once. Showing or hiding
 * an object feeds no input, so the tests run a frame themselves before they look.
 */
using System.Numerics;

namespace Tamberlin.Engine.Tests.UI;

public sealed class UiFocusTests
{
    // Three rows of three, row 0 at the top: "r0c0" top left, "r2c2" bottom right.
    private static Dictionary<string, Button> Grid(Transform parent)
    {
        var buttons = new Dictionary<string, Button>();
        // Made bottom row first, so reading order is not the order they were made in.
        for (int row = 2; row >= 0; row--)
        {
            for (int col = 2; col >= 0; col--)
            {
                var name = $"r{row}c{col}";
                // Positions are button centres with y up, which is why the row is subtracted: r0c0
                // is at (-250, 250) and r2c2 at (250, -250).
                buttons[name] = UiKit.Button(name, parent, new Vector2((col - 1) * 250f, (1 - row) * 250f), new Vector2(150f, 100f));
            }
        }
        return buttons;
    }

    // A panel over the whole canvas whose image takes every press, as a popup's backing does.
    private static SceneObject Modal(Transform canvas)
    {
        // Both tests that use this create it after the grid, so it comes later among the canvas's
        // children and lies over the grid.
        var modal = UiObject.Create("modal", canvas);
        var rect = (RectTransform)modal.transform;
        rect.anchorMin = Vector2.Zero;
        rect.anchorMax = Vector2.One;
        rect.sizeDelta = Vector2.Zero;
        modal.AddComponent<Image>();
        return modal;
    }

    private static void Navigate(GameEngine engine, UiNavigation step)
    {
        engine.Input.Next.navigation = step;
        engine.Step(EngineFixture.Frame);
    }

    /// <summary>
    /// No button is pressed here: MouseDrag just sets the pointer position and runs a frame, so
    /// this is a plain hover at the button's centre.
    /// </summary>
    private static void HoverOn(GameEngine engine, Button button) =>
        engine.MouseDrag(button.canvas!.CanvasToScreen(button.rectTransform.GetCanvasRect().center));

    /// <summary>
    /// The last four rows are the edges: with nothing further that way, the focus stays where it is
    /// and does not wrap round, unlike Next and Previous.
    /// </summary>
    [Theory]
    [InlineData("r1c1", UiNavigation.Up, "r0c1")]
    [InlineData("r1c1", UiNavigation.Down, "r2c1")]
    [InlineData("r1c1", UiNavigation.Left, "r1c0")]
    [InlineData("r1c1", UiNavigation.Right, "r1c2")]
    [InlineData("r0c0", UiNavigation.Right, "r0c1")]
    [InlineData("r0c0", UiNavigation.Down, "r1c0")]
    [InlineData("r2c0", UiNavigation.Up, "r1c0")]
    [InlineData("r2c2", UiNavigation.Left, "r2c1")]
    [InlineData("r0c0", UiNavigation.Up, "r0c0")]
    [InlineData("r0c0", UiNavigation.Left, "r0c0")]
    [InlineData("r2c2", UiNavigation.Right, "r2c2")]
    [InlineData("r2c2", UiNavigation.Down, "r2c2")]
    public void A_direction_moves_the_focus_to_the_nearest_control_that_way(string from, UiNavigation step, string expected)
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var grid = Grid(canvas.transform);
        engine.StepFrames(1);
        HoverOn(engine, grid[from]);
        // Confirms the starting point, so a failure below is about the step and not the hover.
        Assert.Same(grid[from], engine.Focus.Current);

        Navigate(engine, step);

        Assert.Equal(expected, engine.Focus.Current!.gameObject.name);
    }

    [Fact]
    public void A_control_straight_ahead_wins_over_a_nearer_one_far_off_the_direction()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var from = UiKit.Button("from", canvas.transform, new Vector2(-300f, 0f), new Vector2(100f, 100f));
        // Measured between centres this button is about 297 units away, 200 across and 220 up,
        // against 500 for the one straight ahead. Picking by distance alone would choose it.
        UiKit.Button("off", canvas.transform, new Vector2(-100f, 220f), new Vector2(100f, 100f));
        var ahead = UiKit.Button("ahead", canvas.transform, new Vector2(200f, 0f), new Vector2(100f, 100f));
        engine.StepFrames(1);
        HoverOn(engine, from);

        Navigate(engine, UiNavigation.Right);

        Assert.Same(ahead, engine.Focus.Current);
    }

    [Fact]
    public void Tab_steps_through_the_controls_in_reading_order_and_Shift_Tab_back()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        Grid(canvas.transform);
        engine.StepFrames(1);
        // The focus starts on the first control in reading order with no input given, although
        // r0c0 was made last.
        Assert.Equal("r0c0", engine.Focus.Current!.gameObject.name);

        var seen = new List<string>();
        for (int i = 0; i < 9; i++)
        {
            Navigate(engine, UiNavigation.Next);
            seen.Add(engine.Focus.Current!.gameObject.name);
        }
        // Nine steps over nine controls return to the start, so the order wraps after r2c2;
        // Previous then wraps the other way.
        Assert.Equal(["r0c1", "r0c2", "r1c0", "r1c1", "r1c2", "r2c0", "r2c1", "r2c2", "r0c0"], seen);

        Navigate(engine, UiNavigation.Previous);
        Assert.Equal("r2c2", engine.Focus.Current!.gameObject.name);
        Navigate(engine, UiNavigation.Previous);
        Assert.Equal("r2c1", engine.Focus.Current!.gameObject.name);
    }

    [Fact]
    public void A_modal_panel_opens_on_the_control_it_names_and_keeps_the_focus_inside_it()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var grid = Grid(canvas.transform);
        var modal = Modal(canvas.transform);
        var yes = UiKit.Button("yes", modal.transform, new Vector2(-150f, 0f), new Vector2(200f, 100f));
        var no = UiKit.Button("no", modal.transform, new Vector2(150f, 0f), new Vector2(200f, 100f));
        // The scope names the second button, so opening on it cannot be confused with taking the
        // first in reading order.
        modal.AddComponent<FocusScope>().first = no;
        // Hidden for now, so the grid can take the focus before the panel covers it.
        modal.SetActive(false);
        engine.StepFrames(1);
        HoverOn(engine, grid["r2c2"]);

        modal.SetActive(true);
        engine.StepFrames(1);
        Assert.Same(no, engine.Focus.Current);

        var seen = new HashSet<Selectable>();
        // From no, the steps give no, yes, yes, no, yes, no, no: Up, Down and the final Right find
        // nothing inside the panel, and Next and Previous wrap within its two buttons. The set
        // shows that the focus visited both and never reached the grid below.
        foreach (var step in new[] { UiNavigation.Up, UiNavigation.Left, UiNavigation.Down, UiNavigation.Next, UiNavigation.Next, UiNavigation.Previous, UiNavigation.Right })
        {
            Navigate(engine, step);
            seen.Add(engine.Focus.Current!);
        }
        Assert.Equal(new HashSet<Selectable> { yes, no }, seen);

        modal.SetActive(false);
        engine.StepFrames(1);
        // The grid has no FocusScope here, and the focus goes to its first control, not back to
        // r2c2. The next test shows a scoped panel getting its place back.
        Assert.Same(grid["r0c0"], engine.Focus.Current);
    }

    [Fact]
    public void A_panel_that_was_covered_gets_its_focus_back_on_the_control_that_opened_the_cover_but_opens_afresh_on_its_first()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var menu = UiObject.Create("menu", canvas.transform);
        var grid = Grid(menu.transform);
        menu.AddComponent<FocusScope>().first = grid["r0c0"];
        var modal = Modal(canvas.transform);
        var close = UiKit.Button("close", modal.transform, Vector2.Zero, new Vector2(200f, 100f));
        modal.AddComponent<FocusScope>().first = close;
        modal.SetActive(false);
        // Closures do the opening and closing, so both happen through Submit on the focused
        // button.
        grid["r1c1"].onClick.AddListener(() => modal.SetActive(true));
        close.onClick.AddListener(() => modal.SetActive(false));
        engine.StepFrames(1);
        Assert.Same(grid["r0c0"], engine.Focus.Current);

        // Down and Right lead from r0c0 through r1c0 to r1c1, away from the scope's first control,
        // so that a restored focus can be told from a fresh one.
        Navigate(engine, UiNavigation.Down);
        Navigate(engine, UiNavigation.Right);
        Navigate(engine, UiNavigation.Submit);
        engine.StepFrames(1);
        Assert.Same(close, engine.Focus.Current);

        Navigate(engine, UiNavigation.Submit);
        engine.StepFrames(1);
        // Being covered does not reset the menu: its focus returns to the button that opened the
        // panel.
        Assert.Same(grid["r1c1"], engine.Focus.Current);

        menu.SetActive(false);
        // A frame runs while the menu is hidden, so its absence is noticed; shown again, it starts
        // from its first control and r1c1 is forgotten.
        engine.StepFrames(1);
        menu.SetActive(true);
        engine.StepFrames(1);
        Assert.Same(grid["r0c0"], engine.Focus.Current);
    }

    [Fact]
    public void The_focus_moves_to_the_first_control_when_its_own_hides_or_stops_taking_presses()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var grid = Grid(canvas.transform);
        engine.StepFrames(1);
        HoverOn(engine, grid["r1c1"]);
        Assert.Same(grid["r1c1"], engine.Focus.Current);

        grid["r1c1"].gameObject.SetActive(false);
        engine.StepFrames(1);
        // The replacement is the first control in reading order, not a neighbour of the hidden
        // one, and the resting pointer plays no part.
        Assert.Same(grid["r0c0"], engine.Focus.Current);

        grid["r0c0"].interactable = false;
        engine.StepFrames(1);
        // r0c0 is still visible but can no longer be pressed, so the next in reading order takes
        // over.
        Assert.Same(grid["r0c1"], engine.Focus.Current);
    }

    [Fact]
    public void Submit_presses_the_focused_button_once_through_the_click_path()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        int first = 0, second = 0;
        UiKit.Button("first", canvas.transform, new Vector2(0f, 200f), new Vector2(200f, 100f), () => first++);
        UiKit.Button("second", canvas.transform, new Vector2(0f, -200f), new Vector2(200f, 100f), () => second++);
        engine.StepFrames(1);

        Navigate(engine, UiNavigation.Down);
        Navigate(engine, UiNavigation.Submit);
        // The flag is true after the frame that took the Submit and false after the next one.
        Assert.True(engine.Focus.Submitted);
        engine.StepFrames(1);

        // The extra frame above would expose a repeated press; the count must still be one, and on
        // the second button alone.
        Assert.Equal((0, 1), (first, second));
        Assert.False(engine.Focus.Submitted);
    }

    [Fact]
    public void Nothing_is_focused_while_a_control_of_a_scope_that_is_not_navigable_can_be_pressed()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var hud = UiObject.Create("hud", canvas.transform);
        // One pressable control in such a scope is enough to switch the focus off, even though an
        // ordinary button is present elsewhere.
        hud.AddComponent<FocusScope>().navigable = false;
        int pauses = 0;
        UiKit.Button("pause", hud.transform, new Vector2(300f, 500f), new Vector2(100f, 100f), () => pauses++);
        UiKit.Button("elsewhere", canvas.transform, new Vector2(0f, 0f), new Vector2(100f, 100f));
        engine.StepFrames(1);
        Assert.Null(engine.Focus.Current);

        Navigate(engine, UiNavigation.Down);
        Navigate(engine, UiNavigation.Submit);
        Assert.Null(engine.Focus.Current);
        Assert.Equal(0, pauses);

        // With the scope's button gone, the ordinary button gets the focus without any input.
        hud.SetActive(false);
        engine.StepFrames(1);
        Assert.Equal("elsewhere", engine.Focus.Current!.gameObject.name);
    }

    [Fact]
    public void The_mouse_takes_the_focus_with_it_and_hides_the_ring_until_the_next_navigation()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var grid = Grid(canvas.transform);
        engine.StepFrames(1);
        Assert.True(engine.Focus.ShowsRing);

        HoverOn(engine, grid["r2c1"]);
        Assert.Same(grid["r2c1"], engine.Focus.Current);
        Assert.False(engine.Focus.ShowsRing);
        // Time alone must not bring the ring back; it takes a navigation step.
        engine.StepFrames(3);
        Assert.False(engine.Focus.ShowsRing);

        Navigate(engine, UiNavigation.Up);
        // The pointer still rests on r2c1, but as it has not moved it does not pull the focus
        // back.
        Assert.Same(grid["r1c1"], engine.Focus.Current);
        Assert.True(engine.Focus.ShowsRing);
    }

    [Fact]
    public void A_pointer_that_comes_onto_the_window_over_a_control_leaves_the_focus_and_the_ring_until_it_moves()
    {
        var engine = EngineFixture.NewEngine();
        var canvas = UiObject.CreateCanvas("canvas");
        var grid = Grid(canvas.transform);
        canvas.gameObject.AddComponent<FocusScope>().first = grid["r0c0"];
        // As a window reports it when it opens under the pointer: nowhere at first, then over the middle control.
        engine.Input.Next.pointerOutside = true;
        engine.StepFrames(1);
        engine.Input.Next.pointerOutside = false;
        HoverOn(engine, grid["r1c1"]);
        // Two more frames with the pointer at rest: lying over a control is not a move, however
        // long it lasts.
        engine.StepFrames(2);

        Assert.Same(grid["r0c0"], engine.Focus.Current);
        Assert.True(engine.Focus.ShowsRing);

        // The first real move after arriving takes the focus and hides the ring.
        HoverOn(engine, grid["r2c1"]);
        Assert.Same(grid["r2c1"], engine.Focus.Current);
        Assert.False(engine.Focus.ShowsRing);
    }
}
