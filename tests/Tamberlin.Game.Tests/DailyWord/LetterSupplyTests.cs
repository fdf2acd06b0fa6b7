/*
 * Checks the order in which GetAlphabet hands out letters. Each call takes the next position of
 * the word and wraps round at the end; a position already picked uses up its turn and returns
 * null. The tests prepare the stored word, flags and start position, or launch with an empty
 * store, and then compare the sequence of calls with the expected one.
 */
using Tamberlin.Engine;
using Tamberlin.Game.DailyWord;
using static Tamberlin.Game.Tests.DailyWord.DailyWordScene;

namespace Tamberlin.Game.Tests.DailyWord;

/// <summary>What the path gets each time a chunk asks for the next letter.</summary>
public sealed class LetterSupplyTests : IDisposable
{
    private readonly DailyWordScene scene = new("BEACH");

    public void Dispose() => scene.Dispose();

    // "X" marks a position picked earlier today; each call offers a letter (its position) or nothing ("-").
    [Theory]
    [InlineData("_____", 0, "0 1 2 3 4 0 1 2 3 4")]
    [InlineData("XX___", 0, "- - 2 3 4 - - 2 3 4")]
    [InlineData("X_X_X", 0, "- 1 - 3 - - 1 - 3 -")]
    [InlineData("XXXX_", 0, "- - - - 4 - - - - 4")]
    [InlineData("_____", 3, "3 4 0 1 2 3 4 0 1 2")]
    [InlineData("_____", 7, "- 3 4 0 1 2 3 4 0 1")]
    public void Letters_come_in_word_order_in_an_endless_cycle_and_a_picked_position_gives_nothing_for_its_turn(string picked, int storedStart, string offered)
    {
        // Word, flags and start position must be stored before Launch, which reads them. The word
        // is stored for the scene's own day, so that the flags still count as today's.
        scene.StoreWord(0, Day);
        scene.StoreFlags(picked);
        scene.Store.SetInt(LetterIndexKey, storedStart);
        scene.Launch();

        var calls = new List<string>();
        // Ten calls are two rounds of the five letters, enough to show the wrap. A stored start of
        // 7 lies outside positions 0 to 4: the first call gives nothing and the next gives 3,
        // which is 8 wrapped round five.
        for (int i = 0; i < 10; i++)
        {
            var letter = scene.Challenge.GetAlphabet();
            calls.Add(letter?.name ?? "-");
            if (letter is null) continue;
            int position = int.Parse(letter.name, System.Globalization.CultureInfo.InvariantCulture);
            AssertIsPickupOf(letter, "BEACH"[position]);
        }
        Assert.Equal(offered, string.Join(' ', calls));
    }

    [Fact]
    public void A_letter_the_runner_misses_comes_round_again_and_one_picked_meanwhile_does_not()
    {
        scene.Launch();
        var first = scene.Challenge.GetAlphabet()!;
        var second = scene.Challenge.GetAlphabet()!;
        // Position 1 is picked while position 0 is destroyed unpicked, as a missed letter would
        // be. The loop then uses up 2, 3 and 4, so the next round reads 0, nothing, 2.
        scene.RunThrough(second);
        EngineObject.Destroy(first);
        for (int i = 2; i < 5; i++) Assert.NotNull(scene.Challenge.GetAlphabet());

        Assert.Equal("0", scene.Challenge.GetAlphabet()?.name);
        Assert.Null(scene.Challenge.GetAlphabet());
        Assert.Equal("2", scene.Challenge.GetAlphabet()?.name);
    }

    /// <summary>
    /// Checks that the letter is a live copy and not the template, reacts to the runner, can be
    /// passed through and shows the mesh of the expected character.
    /// </summary>
    private static void AssertIsPickupOf(SceneObject letter, char expected)
    {
        Assert.False(letter.IsTemplate);
        Assert.NotNull(letter.GetComponent<OnCollisionWithPlayer>());
        var trigger = letter.GetComponent<SphereCollider>();
        Assert.True(trigger is { isTrigger: true }, "a letter needs a trigger the runner passes through");
        var model = letter.GetComponentInChildren<MeshRenderer>()!;
        Assert.Same(LetterModels.Token(expected), model.mesh);
    }
}
