/*
 * Lays out a hidden panel whose card holds one row for each entry of ControlsTable, and connects
 * it to the ControlsScreen it returns. Build makes the heads, rows, message line and buttons;
 * BuildRow stores the rebinding cells in the screen's arrays, and the screen works with them once
 * opened. Columns are fractions of the card's width, so CardWidth can resize the card with no new
 * layout. Fixed phrases go through LocalizedText, while the message and key labels are written by
 * the screen.
 */
using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;
using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Controls;

/// <summary>
/// Builds the Controls card: a table of every action with its keyboard key, mouse gesture and gamepad
/// button, the run's keys as cells that rebind them, a line that answers the player, and reset and back
/// controls. It opens over the popup or menu whose control opened it and closes back to it.
/// </summary>
internal static class ControlsCard
{
    public const string PanelName = "Controls", KeyCellName = "Key", ResetName = "Reset Keys", BackName = "Close Controls", OpenName = "Controls Button";

    private const float Height = 1060f, LeastWidth = 700f, MostWidth = 1160f;
    /// <summary>
    /// Distances run down from the card's top edge. Row i starts at 150 + 58i, so row 2 is at 266,
    /// and rows 54 tall leave 4 units between them.
    /// </summary>
    private const float HeadTop = 112f, RowsTop = 150f, RowStep = 58f, RowHeight = 54f, NoteHeight = 46f, MessageHeight = 42f;
    private const int CellFont = 24, SmallestFont = 16;

    // Where each column starts and ends, as parts of the card's width.
    private static readonly (float from, float to) ActionColumn = (0.02f, 0.29f), KeyColumn = (0.3f, 0.5f), MouseColumn = (0.51f, 0.74f), PadColumn = (0.75f, 0.98f);

    private static readonly Vector2 Top = new(0.5f, 1f), Bottom = new(0.5f, 0f);

    public static ControlsScreen Build(Transform canvas)
    {
        var panel = UiKit.Panel(PanelName, canvas);
        // Built hidden, so the screen's first enabling finds its parts in place.
        panel.SetActive(false);
        BannerSpace.Keep(panel);
        panel.AddComponent<Image>().color = new Color(0f, 0.05f, 0.15f, 0.7f);
        var scope = panel.AddComponent<FocusScope>();

        var card = UiKit.Card(panel.transform, new Vector2(0f, 20f), new Vector2(LeastWidth, Height)).transform;
        var width = panel.AddComponent<CardWidth>();
        // CardWidth keeps the width between these bounds: a panel 900 wide gives 880, one of 600
        // is held at 700 and one of 1400 at 1160.
        width.card = (RectTransform)card;
        (width.least, width.most, width.margin) = (LeastWidth, MostWidth, 20f);

        var title = UiKit.OneLine(UiKit.Label(UiObject.CreateAnchored("Title", card, Top, new Vector2(0f, -20f), new Vector2(600f, 86f)), "", 64, Color.white, Palette.UiBlue), 40);
        LocalizedText.Attach(title, "Controls");
        Words(Span(card, "Heads Keyboard", KeyColumn, HeadTop, 36f), "Controls: Keyboard", Palette.Cap);
        Words(Span(card, "Heads Mouse", MouseColumn, HeadTop, 36f), "Controls: Mouse", Palette.Cap);
        Words(Span(card, "Heads Gamepad", PadColumn, HeadTop, 36f), "Controls: Gamepad", Palette.Cap);

        var screen = panel.AddComponent<ControlsScreen>();
        screen.scope = scope;
        // Both arrays are indexed by the action's numeric value. ControlsScreen.ShowKeys writes a
        // label for each action, so each one needs a row that rebinds it, or its slot stays null.
        screen.keyCells = new Button[KeyBindings.Actions.Length];
        screen.keyLabels = new Text[KeyBindings.Actions.Length];
        var rows = ControlsTable.Rows;
        for (int i = 0; i < rows.Length; i++) BuildRow(card, rows[i], RowsTop + i * RowStep, screen);

        // The note and message follow the last row, while the buttons hold to the bottom edge. The
        // card's height is fixed, so each added row takes 58 units from the space between.
        float noteTop = RowsTop + rows.Length * RowStep;
        var note = Words(Span(card, "Alternates", (ActionColumn.from, PadColumn.to), noteTop, NoteHeight), "Controls: Alternates", Color.white);
        note.fontSize = 22;
        // No LocalizedText here: the screen's Say puts in finished text, already translated.
        screen.message = Label(Span(card, "Message", (ActionColumn.from, PadColumn.to), noteTop + NoteHeight, MessageHeight), Palette.Cap);
        screen.message.fontSize = 26;

        var reset = UiKit.Button(ResetName, card, Bottom, new Vector2(-170f, 24f), new Vector2(320f, 96f), Palette.UiBlue, "", 44, Palette.UiDeepBlue);
        LocalizedText.Attach(UiKit.IconCaption(reset, MenuIcons.Restart), "Controls: Reset");
        reset.onClick.AddListener(screen.ResetToDefaults);
        var back = UiKit.Button(BackName, card, Bottom, new Vector2(170f, 24f), new Vector2(320f, 96f), Palette.UiGreen, "", 44, Palette.UiGreenDark);
        LocalizedText.Attach(UiKit.IconCaption(back, MenuIcons.Back), ControlsTable.Back);
        back.onClick.AddListener(screen.Close);
        return screen;
    }

    /// <summary>The control that opens the card, labelled "Controls" beside a gamepad.</summary>
    public static Button OpenButton(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, ControlsScreen screen)
    {
        var button = UiKit.Button(OpenName, parent, anchor, position, size, Palette.UiBlue, "", 52, Palette.UiDeepBlue);
        LocalizedText.Attach(UiKit.IconCaption(button, ControlsIcon.Sprite), "Controls");
        // The screen is passed in ready-made, so several menus can each have a button that opens
        // the same card.
        button.onClick.AddListener(screen.Open);
        return button;
    }

    private static void BuildRow(Transform card, ControlsTable.Row row, float top, ControlsScreen screen)
    {
        // The line spans the card's full width, so a column's fractions fall at the same place in
        // it as they do for the heads.
        var line = Span(card, row.Name, (0f, 1f), top, RowHeight).transform;
        Words(Span(line, "Action", ActionColumn, 0f, RowHeight), row.Action, Color.white).alignment = TextAnchor.MiddleLeft;
        // A row with an action gets a button that listens for its new key; a row without one shows
        // fixed text in the keyboard column.
        if (row.Rebinds is { } action)
        {
            var cell = UiKit.Button(KeyCellName, line, Vector2.Zero, Vector2.Zero, Vector2.Zero, Palette.UiBlue, "", CellFont, Palette.UiDeepBlue);
            // Replaces the zero anchor, position and size given to the button above.
            Stretch((RectTransform)cell.transform, KeyColumn, 0f, RowHeight);
            var label = Fitting(UiKit.LabelOf(cell));
            ((RectTransform)label.transform).offsetMin = new Vector2(6f, 0f);
            ((RectTransform)label.transform).offsetMax = new Vector2(-6f, 0f);
            cell.onClick.AddListener(screen.Listen, action);
            screen.keyCells[(int)action] = cell;
            screen.keyLabels[(int)action] = label;
        }
        else
        {
            Show(Span(line, "Keyboard", KeyColumn, 0f, RowHeight), row.Keyboard);
        }
        Show(Span(line, "Mouse", MouseColumn, 0f, RowHeight), row.Mouse);
        Show(Span(line, "Gamepad", PadColumn, 0f, RowHeight), row.Gamepad);
    }

    private static void Show(SceneObject cell, ControlsTable.Words words)
    {
        // Translated words hold a phrase for LocalizedText to look up; others are shown exactly as
        // written.
        if (words.Translated) Words(cell, words.Text, Color.white);
        else Label(cell, Color.white).text = words.Text;
    }

    /// <summary>
    /// Returns the label so a caller can still change what Label set, as the note does with its
    /// font size and the action names with their alignment.
    /// </summary>
    private static Text Words(SceneObject cell, string phrase, Color colour)
    {
        var label = Label(cell, colour);
        LocalizedText.Attach(label, phrase);
        return label;
    }

    private static Text Label(SceneObject cell, Color colour) => Fitting(UiKit.Label(cell, "", CellFont, colour, Palette.UiDeepBlue));

    // Up to two lines in a cell, shrinking to the smallest size legible in the narrowest window.
    private static Text Fitting(Text label)
    {
        label.bestFit = true;
        label.minFontSize = SmallestFont;
        return label;
    }

    /// <summary>A part of <paramref name="parent"/>'s width, <paramref name="top"/> below its top edge.</summary>
    private static SceneObject Span(Transform parent, string name, (float from, float to) columns, float top, float height)
    {
        var go = UiObject.Create(name, parent);
        Stretch((RectTransform)go.transform, columns, top, height);
        return go;
    }

    /// <summary>
    /// Both anchors lie on the parent's top edge, so the width comes from the anchors alone and the
    /// height from sizeDelta. KeyColumn on a card 700 wide runs from 210 to 350, which is 140
    /// units. With the pivot at the top, a top of 150 is the gap above the rect's upper edge.
    /// </summary>
    private static void Stretch(RectTransform rect, (float from, float to) columns, float top, float height)
    {
        rect.anchorMin = new Vector2(columns.from, 1f);
        rect.anchorMax = new Vector2(columns.to, 1f);
        rect.pivot = new Vector2(0.5f, 1f);
        rect.sizeDelta = new Vector2(0f, height);
        rect.anchoredPosition = new Vector2(0f, -top);
    }
}
