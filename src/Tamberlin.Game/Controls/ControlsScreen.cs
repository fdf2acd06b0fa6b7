using Tamberlin.Game.Kit;
using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Controls;

/// <summary>
/// The Controls card's behaviour: it shows each run action's key, and a key cell pressed (Enter or a
/// click) listens for the next key press and binds it, refusing a key another action holds or one the
/// menus keep, with a word on the card; Escape or the gamepad's B cancels the listening, else closes
/// the card back to the popup or menu it was opened over.
/// </summary>
public sealed class ControlsScreen : Behaviour
{
    public const string ChoosePhrase = "Controls: Choose", PressAKeyPhrase = "Controls: Press a key", ListeningPhrase = "Controls: Listening",
        BoundPhrase = "Controls: Bound", TakenPhrase = "Controls: Taken", ReservedPhrase = "Controls: Reserved",
        CancelledPhrase = "Controls: Cancelled", DefaultsPhrase = "Controls: Defaults";

    /// <summary>Each run action's key cell and its label, in <see cref="KeyBindings.Actions"/> order.</summary>
    public Button[] keyCells = [];
    public Text[] keyLabels = [];

    /// <summary>The line under the table that answers the player's last press.</summary>
    public Text message = null!;

    public FocusScope scope = null!;

    // A cell waiting for its key stands out from the others.
    private static readonly Color Idle = Palette.UiBlue, Waiting = Palette.UiOrange;

    [NonSerialized] private RunAction? listening;
    [NonSerialized] private int listenedFrom = -1, closedOn = -1;
    [NonSerialized] private int shownVersion = -1;
    [NonSerialized] private string? shownLanguage;

    /// <summary>The action waiting for its new key, if any.</summary>
    public RunAction? Listening => listening;

    /// <summary>The back key is the card's this frame: it is open, or the key has just closed it.</summary>
    public bool TakesBackKey => gameObject.activeSelf || closedOn == Time.frameCount;

    private static KeyBindings Bindings => GameEngine.Current.Services.KeyBindings;

    public void Open() => gameObject.SetActive(true);

    public void Close()
    {
        closedOn = Time.frameCount;
        gameObject.SetActive(false);
    }

    /// <summary>A key cell's press: waits for <paramref name="action"/>'s new key (a second press of the same cell stops waiting).</summary>
    public void Listen(RunAction action)
    {
        if (listening == action)
        {
            StopListening(CancelledPhrase);
            return;
        }
        if (listening is not null) StopListening(null);
        listening = action;
        // The press that opened the listening (Enter, say) is not the key asked for.
        listenedFrom = Time.frameCount;
        // The arrows and Tab must reach the card, not move the focus, while it listens.
        scope.navigable = false;
        keyLabels[(int)action].text = GameText.Of(PressAKeyPhrase);
        Tint(action, Waiting);
        Say(GameText.Format(ListeningPhrase, ActionName(action)));
    }

    public void ResetToDefaults()
    {
        if (listening is not null) StopListening(null);
        Bindings.ResetToDefaults();
        Say(GameText.Of(DefaultsPhrase));
    }

    protected override void OnEnable()
    {
        scope.first = keyCells.Length > 0 ? keyCells[0] : null;
        Say(GameText.Of(ChoosePhrase));
    }

    protected override void OnDisable() => StopListening(null);

    protected override void Update()
    {
        bool back = Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.JoystickButton1);
        if (listening is { } action)
        {
            if (back) StopListening(CancelledPhrase);
            else if (Time.frameCount != listenedFrom) Take(action, RebindRules.Pressed());
        }
        else if (back)
        {
            Close();
            return;
        }
        var bindings = Bindings;
        if (bindings.Version != shownVersion || !ReferenceEquals(shownLanguage, GameText.Language)) ShowKeys(bindings);
    }

    private void Take(RunAction action, KeyCode key)
    {
        if (key == KeyCode.None) return;
        if (RebindRules.KeptFor(key) is { } use)
        {
            Say(GameText.Format(ReservedPhrase, KeyNames.Of(key), GameText.Of(use)));
            return;
        }
        if (Bindings.Bind(action, key) is { } holder)
        {
            Say(GameText.Format(TakenPhrase, KeyNames.Of(key), ActionName(holder)));
            return;
        }
        StopListening(null);
        Say(GameText.Format(BoundPhrase, ActionName(action), KeyNames.Of(key)));
    }

    private void StopListening(string? saying)
    {
        if (listening is not { } action) return;
        listening = null;
        // Back on the cell it listened for, once the focus is allowed again.
        scope.first = keyCells[(int)action];
        scope.navigable = true;
        keyLabels[(int)action].text = KeyNames.Of(Bindings.KeyOf(action));
        Tint(action, Idle);
        if (saying is not null) Say(GameText.Of(saying));
    }

    private void ShowKeys(KeyBindings bindings)
    {
        shownVersion = bindings.Version;
        shownLanguage = GameText.Language;
        foreach (var action in KeyBindings.Actions)
        {
            keyLabels[(int)action].text = action == listening ? GameText.Of(PressAKeyPhrase) : KeyNames.Of(bindings.KeyOf(action));
        }
    }

    private void Tint(RunAction action, Color colour)
    {
        if (keyCells[(int)action].targetGraphic is { } background) background.color = colour;
    }

    private void Say(string text) => message.text = text;

    private static string ActionName(RunAction action) => GameText.Of(ControlsTable.ActionPhrase(action));
}
