using Tamberlin.Engine;
using Tamberlin.Game.Run;
using Tamberlin.Game.Runner;
using Tamberlin.Game.Selection;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Selection;

/// <summary>
/// A character chosen in one session and the next launch on the same store. The runner's shared
/// materials are built in the first character's textures, so the start of the game scene must put
/// the stored choice on them itself.
/// </summary>
public sealed class StoredCharacterTests
{
    [Theory]
    [InlineData(CharacterLooks.Nalu)]
    [InlineData(CharacterLooks.Kai)]
    public void After_a_relaunch_the_runner_is_the_chosen_character_and_the_screen_agrees(int chosen)
    {
        var store = new MemoryPreferenceStore();
        using (var first = new MainLevelRun(store: store))
        {
            var screen = new CharacterScreen(first);
            // Another character previewed last, so the choice is not just what the materials wear.
            screen.Choose(chosen);
            screen.Open();
            screen.PreviewCharacter(chosen == CharacterLooks.Kai ? CharacterLooks.Nalu : CharacterLooks.Kai);
            screen.Back();
        }

        using var relaunch = new MainLevelRun(store: store);
        relaunch.PlayAndCountDown();

        var runner = _GameManager.Instance.activePlayer!;
        var wardrobe = runner.GetComponentInChildren<RunnerWardrobe>()!;
        Assert.Same(CharacterLooks.All[chosen].OutfitTexture, wardrobe.outfit.mainTexture);
        Assert.Same(CharacterLooks.All[chosen].LooksTexture, new CharacterScreen(relaunch).Selection.currentMaterial.mainTexture);
        Assert.All(CharacterLooks.All, c => Assert.Equal(c.Number == chosen, wardrobe.looks[c.Number].activeSelf));
    }

    [Fact]
    public void After_a_relaunch_the_screen_opens_on_the_stored_character_previewed_and_chosen()
    {
        var store = new MemoryPreferenceStore();
        using (var first = new MainLevelRun(store: store)) new CharacterScreen(first).Choose(CharacterLooks.Nalu);

        using var relaunch = new MainLevelRun(store: store);
        var screen = new CharacterScreen(relaunch);
        screen.Open();
        Assert.Equal([CharacterLooks.Nalu], screen.Marked(CharacterSelectionScreen.ChosenName));
        Assert.Equal([CharacterLooks.Nalu], screen.Marked(CharacterSelectionScreen.PreviewedName));
        Assert.Equal("Nalu", screen.Preview.heading.text);
        // Confirming at once keeps the stored choice rather than the first character.
        screen.Confirm();
        Assert.Equal(CharacterLooks.Nalu, PlayerPrefs.GetInt("newPlayerSelected", -1));
    }
}
