using Tamberlin.Engine;
using Tamberlin.Game.Runner;
using Tamberlin.Game.Screens;
using Tamberlin.Game.Selection;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Selection;

/// <summary>The character-selection screen of the real scene, worked through its own controls.</summary>
internal sealed class CharacterScreen(MainLevelRun run)
{
    /// <summary>Past the portraits' intro, so they sit where a tap finds them.</summary>
    public const float Settled = 1.5f;

    public Character_Selection Selection { get; } = EngineObject.FindObjectOfType<Character_Selection>(includeInactive: true)!;

    public SceneObject Panel => Selection.gameObject;

    public CharacterPreview Preview => Panel.GetComponent<CharacterPreview>()!;

    public SceneObject Figure => Preview.figure;

    /// <summary>Opens the screen as a menu control does, and lets the intro finish.</summary>
    public void Open(float settle = Settled)
    {
        EngineObject.FindObjectOfType<MainMenu>()!.OnButtonClick(Panel);
        run.StepSeconds(settle);
    }

    public void Back() => Tap(Find(SubScreen.BackName));

    public void PreviewCharacter(int number) => Tap(Find($"{CharacterSelectionScreen.ChoicesName}/{CharacterSelectionScreen.ChoiceName(number)}"));

    public void Confirm() => Tap(Find(CharacterSelectionScreen.ConfirmName));

    /// <summary>Opens the screen, previews and confirms <paramref name="number"/>, and goes back to the menu.</summary>
    public void Choose(int number)
    {
        Open();
        PreviewCharacter(number);
        Confirm();
        Back();
    }

    public SceneObject Mark(int number, string mark) =>
        Find($"{CharacterSelectionScreen.ChoicesName}/{CharacterSelectionScreen.ChoiceName(number)}/{mark}").gameObject;

    /// <summary>The character numbers whose <paramref name="mark"/> shows.</summary>
    public int[] Marked(string mark) => [.. CharacterLooks.All.Select(c => c.Number).Where(n => Mark(n, mark).activeInHierarchy)];

    private Transform Find(string path) => Panel.transform.Find("Card")!.Find(path)!;

    private void Tap(Transform control) =>
        Assert.True(run.Engine.Pointer.Click(control.gameObject.GetComponent<Button>()!), $"\"{control.name}\" did not take the tap");
}
