namespace Tamberlin.Game.Controls;

/// <summary>
/// What the Controls card lists: every action with its keyboard key, mouse gesture and gamepad
/// button. Words are phrases of the controls book or, for keycaps and button letters, shown as they stand.
/// </summary>
public static class ControlsTable
{
    public const string Sound = "Controls: Sound", Press = "Controls: Press", Focus = "Controls: Focus", Back = "Controls: Back",
        Screenshot = "Controls: Screenshot", Fullscreen = "Controls: Fullscreen";

    /// <summary>A cell's words: a phrase to translate, or text shown as it stands.</summary>
    public readonly record struct Words(string Text, bool Translated);

    /// <summary>One row: its object name, the action's phrase, the run action whose key the player chooses (else the fixed keys), the mouse and the gamepad.</summary>
    public sealed record Row(string Name, string Action, RunAction? Rebinds, Words Keyboard, Words Mouse, Words Gamepad);

    private static readonly Words None = Plain("-");

    public static readonly Row[] Rows =
    [
        Run(RunAction.SteerLeft, None, Phrase("Pad Stick left")),
        Run(RunAction.SteerRight, None, Phrase("Pad Stick right")),
        Run(RunAction.Jump, Phrase("Mouse Drag up"), Phrase("Pad Jump")),
        Run(RunAction.Slide, Phrase("Mouse Drag down"), Phrase("Pad Slide")),
        Run(RunAction.Pause, Phrase("Mouse Pause button"), Plain("Start")),
        Run(RunAction.PowerBar, Phrase("Mouse Click the bar"), Plain("X")),
        new("Sound", Sound, null, Plain("M"), Phrase("Mouse Sound button"), None),
        new("Press", Press, null, Phrase("Key Enter or Space"), Phrase("Mouse Click"), Plain("A")),
        new("Focus", Focus, null, Phrase("Key Arrows"), Phrase("Mouse Hover"), Phrase("Pad Focus")),
        new("Back", Back, null, Plain("Esc"), None, Plain("B")),
        new("Screenshot", Screenshot, null, Plain("F12"), Phrase("Mouse Right button"), None),
        new("Fullscreen", Fullscreen, null, Plain("F11"), None, None),
    ];

    public static string ActionPhrase(RunAction action) => action switch
    {
        RunAction.SteerLeft => "Controls: Steer left",
        RunAction.SteerRight => "Controls: Steer right",
        RunAction.Jump => "Controls: Jump",
        RunAction.Slide => "Controls: Slide",
        RunAction.Pause => "Controls: Pause",
        RunAction.PowerBar => "Controls: Power bar",
        _ => throw new ArgumentOutOfRangeException(nameof(action), action, null),
    };

    private static Row Run(RunAction action, Words mouse, Words gamepad) => new(action.ToString(), ActionPhrase(action), action, default, mouse, gamepad);

    private static Words Phrase(string phrase) => new(phrase, true);

    private static Words Plain(string text) => new(text, false);
}
