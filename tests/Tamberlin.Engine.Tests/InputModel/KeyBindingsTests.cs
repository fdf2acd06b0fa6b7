/*
 * Checks the rules of KeyBindings: a key belongs to at most one action, a refused change leaves
 * keys and Version as they were, and the lookups by action and by key agree. Each test builds its
 * own KeyBindings, reads Version before acting, and compares it afterwards to tell a real change
 * from a refusal.
 */
namespace Tamberlin.Engine.Tests.InputModel;

public sealed class KeyBindingsTests
{
    [Fact]
    public void AKeyAnotherActionHoldsIsRefusedAndNothingChanges()
    {
        var bindings = new KeyBindings();
        int version = bindings.Version;

        // A refusal returns the action that holds the key, so a caller can name the conflict; null
        // means the bind was accepted.
        Assert.Equal(RunAction.Slide, bindings.Bind(RunAction.Jump, KeyCode.DownArrow));

        Assert.Equal(KeyCode.UpArrow, bindings.KeyOf(RunAction.Jump));
        Assert.Equal(version, bindings.Version);
    }

    [Fact]
    public void BindingMovesTheKeyAndResetBringsTheDefaultsBack()
    {
        var bindings = new KeyBindings();
        int version = bindings.Version;

        Assert.Null(bindings.Bind(RunAction.Jump, KeyCode.J));
        // Binding the key an action already has is accepted but is no change, so Version rises by
        // one over both calls.
        Assert.Null(bindings.Bind(RunAction.Jump, KeyCode.J));

        Assert.Equal(KeyCode.J, bindings.KeyOf(RunAction.Jump));
        Assert.Equal(RunAction.Jump, bindings.ActionOf(KeyCode.J));
        Assert.Null(bindings.ActionOf(KeyCode.UpArrow));
        Assert.Equal(version + 1, bindings.Version);

        bindings.ResetToDefaults();
        Assert.All(KeyBindings.Actions, a => Assert.Equal(KeyBindings.DefaultKey(a), bindings.KeyOf(a)));
        Assert.Equal(KeyBindings.Actions.Length, KeyBindings.Actions.Select(bindings.KeyOf).Distinct().Count());
    }

    [Fact]
    public void A_whole_set_is_taken_at_once_even_a_swap_and_a_set_with_a_repeated_key_changes_nothing()
    {
        var bindings = new KeyBindings();
        // Keys go by position: index 2 is Jump and index 3 is Slide, so this swaps the two
        // vertical arrows. One Bind at a time would be refused, because each key is still held by
        // the other action.
        KeyCode[] swapped = [KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.UpArrow, KeyCode.P, KeyCode.E];

        Assert.True(bindings.SetAll(swapped));
        Assert.Equal(KeyCode.DownArrow, bindings.KeyOf(RunAction.Jump));
        Assert.Equal(KeyCode.UpArrow, bindings.KeyOf(RunAction.Slide));

        int version = bindings.Version;
        // Three ways to be refused: a repeated key, KeyCode.None as a key, and a list of the wrong
        // length.
        Assert.False(bindings.SetAll([KeyCode.J, KeyCode.J, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.P, KeyCode.E]));
        Assert.False(bindings.SetAll([KeyCode.None, KeyCode.RightArrow, KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.P, KeyCode.E]));
        Assert.False(bindings.SetAll([KeyCode.J]));
        Assert.Equal(version, bindings.Version);
        Assert.Equal(KeyCode.DownArrow, bindings.KeyOf(RunAction.Jump));
    }
}
