/*
 * Drives the key rebinding card through the engine's pointer, keyboard and focus, as a player
 * would. A test opens the card from the settings popup or the pause menu, puts a cell into its
 * listening state and sends a key; it then compares three places that must agree: the card's
 * Listening value and texts, the stored KeyBindings, and the focus. Input is queued in Input.Next
 * and takes effect at the following step, so the helpers pair the two. The UI is found through
 * static instances, so a MainLevelRun has to be created first.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Controls;
using Tamberlin.Game.Hud;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Controls;

/// <summary>The Controls card on the real scene: reached from the settings popup and the pause menu, rebinding the run's keys.</summary>
public sealed class ControlsCardTests
{
    private static UI_Manager Ui => UI_Manager.instance;

    private static ControlsScreen Card => Ui._Controls!;

    private static SceneObject Popup => Ui._MainMenu.GetComponent<MainMenu>()!.SettingsPopup!;

    private static KeyBindings Bindings(MainLevelRun run) => run.Engine.Services.KeyBindings;

    private static Button Control(Transform root, string path) => root.Find(path)!.gameObject.GetComponent<Button>()!;

    /// <summary>
    /// The cells sit under an object named after the action, so renaming a RunAction value also
    /// changes this path.
    /// </summary>
    private static Button Cell(RunAction action) => Control(Card.transform, $"Card/{action}/{ControlsCard.KeyCellName}");

    /// <summary>
    /// The labels are indexed by the enum's number, so their order must follow RunAction.
    /// </summary>
    private static string CellText(RunAction action) => Card.keyLabels[(int)action].text;

    /// <summary>
    /// Asserts that the click landed, so a covered or disabled button fails here and not in some
    /// later check.
    /// </summary>
    private static void Click(MainLevelRun run, Button button)
    {
        Assert.True(run.Engine.Pointer.Click(button), $"{button.name} did not take the click");
        run.Engine.Step(MainLevelSteps.Dt);
    }

    // What the desktop host sends for one key press: the key, and Enter's or Tab's step of the focus.
    private static void Press(MainLevelRun run, KeyCode key)
    {
        run.Engine.Input.Next.keysDown.Add(key);
        // Enter reaches the game twice, as a key and as a focus step. Both are needed to show that
        // the Enter which starts the listening is not also taken as the new key.
        if (key == KeyCode.Return) run.Engine.Input.Next.navigation = UiNavigation.Submit;
        if (key == KeyCode.Tab) run.Engine.Input.Next.navigation = UiNavigation.Next;
        run.Engine.Step(MainLevelSteps.Dt);
    }

    /// <summary>
    /// Moves the focus without any key down, unlike Press.
    /// </summary>
    private static void Navigate(MainLevelRun run, UiNavigation step)
    {
        run.Engine.Input.Next.navigation = step;
        run.Engine.Step(MainLevelSteps.Dt);
    }

    private static void OpenFromSettings(MainLevelRun run)
    {
        Click(run, Control(Ui._MainMenu.transform, SettingsPopup.ButtonName));
        Click(run, Control(Popup.transform, $"Card/{ControlsCard.OpenName}"));
        // One more step after the click lets the opened card settle before its state and focus are
        // read.
        run.Engine.Step(MainLevelSteps.Dt);
        Assert.True(Card.gameObject.activeSelf);
    }

    [Fact]
    public void The_keys_focus_a_key_cell_and_Enter_then_J_makes_J_the_jump_key()
    {
        using var run = new MainLevelRun();
        OpenFromSettings(run);
        Assert.Same(Cell(RunAction.SteerLeft), run.Engine.Focus.Current);
        Assert.Equal("↑", CellText(RunAction.Jump));

        // Two steps down lead from the steer-left cell, which has the focus on opening, to the
        // jump cell.
        Navigate(run, UiNavigation.Down);
        Navigate(run, UiNavigation.Down);
        Assert.Same(Cell(RunAction.Jump), run.Engine.Focus.Current);
        Press(run, KeyCode.Return);

        // The Enter that asked is not the key: the cell waits.
        Assert.Equal(RunAction.Jump, Card.Listening);
        Assert.Equal("Press a key...", CellText(RunAction.Jump));
        Assert.Equal(KeyCode.UpArrow, Bindings(run).KeyOf(RunAction.Jump));
        // The arrows reach the card while it waits, not the focus.
        Navigate(run, UiNavigation.Down);
        // While a cell listens nothing holds the focus, so a Down step has nothing to move.
        Assert.Null(run.Engine.Focus.Current);

        Press(run, KeyCode.J);
        // The focus is expected back on the cell one step after the key is taken.
        run.Engine.Step(MainLevelSteps.Dt);

        Assert.Null(Card.Listening);
        Assert.Equal(KeyCode.J, Bindings(run).KeyOf(RunAction.Jump));
        Assert.Equal("J", CellText(RunAction.Jump));
        Assert.Equal("Jump is now J", Card.message.text);
        Assert.Same(Cell(RunAction.Jump), run.Engine.Focus.Current);
    }

    /// <summary>
    /// The first three keys belong to other actions by default; the rest are reserved. Either way
    /// the message names the holder.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.DownArrow, "↓ is already Slide")]
    [InlineData(KeyCode.P, "P is already Pause")]
    [InlineData(KeyCode.E, "E is already Claim the power bar")]
    [InlineData(KeyCode.M, "M is kept for Sound on/off")]
    [InlineData(KeyCode.Return, "Enter is kept for Press a button")]
    [InlineData(KeyCode.Tab, "Tab is kept for Move the focus")]
    [InlineData(KeyCode.F11, "F11 is kept for Fullscreen")]
    [InlineData(KeyCode.F12, "F12 is kept for Screenshot")]
    public void A_key_another_action_holds_or_the_menus_keep_is_refused_with_a_word_and_the_cell_keeps_waiting(KeyCode key, string word)
    {
        using var run = new MainLevelRun();
        OpenFromSettings(run);
        Click(run, Cell(RunAction.Jump));

        Press(run, key);

        Assert.Equal(word, Card.message.text);
        Assert.Equal(RunAction.Jump, Card.Listening);
        // A refusal must leave the old binding in place, not clear it.
        Assert.Equal(KeyCode.UpArrow, Bindings(run).KeyOf(RunAction.Jump));
        Assert.True(Card.gameObject.activeSelf);

        // A free key sent without another click proves that the cell was still listening.
        Press(run, KeyCode.K);
        Assert.Equal(KeyCode.K, Bindings(run).KeyOf(RunAction.Jump));
    }

    [Fact]
    public void Escape_stops_the_waiting_then_closes_the_card_back_to_the_settings_popup_without_the_exit_question()
    {
        using var run = new MainLevelRun();
        OpenFromSettings(run);
        Click(run, Cell(RunAction.Slide));

        // The first Escape ends the listening and leaves the card open with the old key shown; a
        // second one is needed to close it.
        Press(run, KeyCode.Escape);
        Assert.Null(Card.Listening);
        Assert.True(Card.gameObject.activeSelf);
        Assert.Equal("↓", CellText(RunAction.Slide));
        Assert.Equal(KeyCode.DownArrow, Bindings(run).KeyOf(RunAction.Slide));

        Press(run, KeyCode.Escape);
        // The wait gives an exit question time to appear, if the same Escape had reached the menu
        // beneath as well.
        run.StepSeconds(1.5f);

        Assert.False(Card.gameObject.activeSelf);
        Assert.True(Popup.activeSelf);
        Assert.False(Ui._ExitPanel.activeSelf);
        // The focus returns to the button that opened the card, so keyboard players keep their
        // place.
        Assert.Same(Control(Popup.transform, $"Card/{ControlsCard.OpenName}"), run.Engine.Focus.Current);
    }

    [Fact]
    public void From_the_pause_menu_the_gamepads_B_closes_the_card_back_to_the_pause_menu()
    {
        using var run = new MainLevelRun();
        run.PlayAndCountDown();
        Press(run, KeyCode.P);
        run.StepSeconds(0.6f);
        Assert.True(Ui._PauseMenu.activeSelf);

        Click(run, Control(Ui._PauseMenu.transform, $"Card/{ControlsCard.OpenName}"));
        run.Engine.Step(MainLevelSteps.Dt);
        Assert.True(Card.gameObject.activeSelf);
        // The focus must move into the card, or the keys would still work the pause menu behind
        // it.
        Assert.True(run.Engine.Focus.Current!.transform.IsChildOf(Card.transform));

        Press(run, KeyCode.JoystickButton1);
        run.StepSeconds(0.5f);

        Assert.False(Card.gameObject.activeSelf);
        Assert.True(Ui._PauseMenu.activeSelf);
        // Closing the card must not resume the run: time stays stopped while the pause menu is
        // back.
        Assert.Equal(0f, Time.timeScale);
        Assert.True(run.Engine.Focus.Current!.transform.IsChildOf(Ui._PauseMenu.transform));
    }

    [Fact]
    public void Reset_brings_every_default_key_back()
    {
        using var run = new MainLevelRun();
        OpenFromSettings(run);
        // Two actions are changed, so a reset that handled just the last edited one would fail.
        Click(run, Cell(RunAction.Jump));
        Press(run, KeyCode.J);
        Click(run, Cell(RunAction.Pause));
        Press(run, KeyCode.Alpha5);
        Assert.Equal("5", CellText(RunAction.Pause));

        Click(run, Control(Card.transform, $"Card/{ControlsCard.ResetName}"));
        run.Engine.Step(MainLevelSteps.Dt);

        // Checks the whole list of actions, so an action added to KeyBindings.Actions is covered
        // as well.
        Assert.All(KeyBindings.Actions, a => Assert.Equal(KeyBindings.DefaultKey(a), Bindings(run).KeyOf(a)));
        Assert.Equal("↑", CellText(RunAction.Jump));
        Assert.Equal("P", CellText(RunAction.Pause));
        Assert.Equal("Default keys restored", Card.message.text);
    }

    [Fact]
    public void A_run_pauses_and_claims_the_power_bar_with_the_players_own_keys_and_no_longer_with_the_old_ones()
    {
        using var run = new MainLevelRun();
        // Bind returns null when it accepts a key. The keys are set before the run starts and
        // without the card, so this tests the use of the bindings alone.
        Assert.Null(Bindings(run).Bind(RunAction.Pause, KeyCode.K));
        Assert.Null(Bindings(run).Bind(RunAction.PowerBar, KeyCode.Q));
        run.PlayAndCountDown();
        var powerBar = UI_Manager.instance._HudMenu.GetComponentInChildren<PowerBarKey>()!.powerBarButton;
        int taps = 0;
        powerBar.onClick.AddListener(() => taps++);

        // E was the default and must do nothing now; Q must count. One tap after both shows that
        // exactly one of them worked.
        Press(run, KeyCode.E);
        Press(run, KeyCode.Q);
        Assert.Equal(1, taps);

        Press(run, KeyCode.P);
        // Waits as long as for the real pause below, so a pause menu that opens with a delay would
        // still be caught.
        run.StepSeconds(0.6f);
        Assert.False(Ui._PauseMenu.activeSelf);
        Press(run, KeyCode.K);
        run.StepSeconds(0.6f);
        Assert.True(Ui._PauseMenu.activeSelf);
    }

    [Fact]
    public void The_card_speaks_the_players_language()
    {
        using var run = new MainLevelRun();
        // The language is set before the card opens, so its title and prompts are read in German
        // from the start.
        run.Engine.Services.Localization.SetCurrentLanguage("German");
        OpenFromSettings(run);
        Click(run, Cell(RunAction.Jump));
        Assert.Equal("Drücke eine Taste...", CellText(RunAction.Jump));

        // Down still belongs to Slide, so this asks for a refusal whose action name must be
        // translated too.
        Press(run, KeyCode.DownArrow);

        Assert.Equal("↓ ist schon für Rutschen belegt", Card.message.text);
        Assert.Equal("Steuerung", Card.transform.Find("Card/Title")!.gameObject.GetComponent<Text>()!.text);
    }
}
