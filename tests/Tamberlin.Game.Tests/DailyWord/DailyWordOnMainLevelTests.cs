/*
 * Follows one letter of the daily word through a real run in the main level scene. The test first
 * checks the word on the main menu, then starts the run and steps it until a pickup appears on a
 * path chunk. It keeps the runner's colliders off until that pickup is near, lets the hit box
 * touch it, and checks the flag, the saved data, the slot and the banner.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.DailyWord;
using Tamberlin.Game.Run;
using Tamberlin.Game.Screens.Popups;
using Tamberlin.Game.Tests.Support;
using static Tamberlin.Game.Tests.Support.MainLevelSteps;

namespace Tamberlin.Game.Tests.DailyWord;

public sealed class DailyWordOnMainLevelTests : IDisposable
{
    /// <summary>
    /// Set before the scene is built, because the word and its saved state depend on the date.
    /// </summary>
    public DailyWordOnMainLevelTests() => LocalClock.Now = () => DailyWordScene.Day;

    public void Dispose() => LocalClock.Now = static () => DateTime.Now;

    [Fact]
    public void A_run_carries_the_first_letter_of_the_day_s_word_on_the_path_and_running_through_it_turns_its_slot_green()
    {
        using var run = new MainLevelRun();
        var challenge = _DailyChallengeManager.Instance;
        Assert.True(challenge._AllWords.Count > 0, "the game scene gives the daily word challenge no words");
        string word = DailyWords.All[0];
        Assert.Equal(word, string.Concat(challenge._AllWords[challenge.currentChallenge].Alphabets));
        Assert.True(challenge.dailyChallengePanel!.activeInHierarchy, "the main menu does not show the daily word");
        Assert.Same(LetterSprites.Grey(word[0]), challenge.DailyChallengeText_Image[0].sprite);

        run.PlayAndCountDown();
        // Untouchable until the letter comes near, so nothing on the road ends the run meanwhile.
        var colliders = _GameManager.Instance.activePlayer!.GetComponentsInChildren<Collider>(true);
        foreach (var collider in colliders) collider.enabled = false;
        // Single throws unless exactly one collider carries the player tag, so the right one is
        // switched on again later.
        var hitbox = colliders.Single(c => c.CompareTag(OnCollisionWithPlayer.PlayerTag));

        OnCollisionWithPlayer? letter = null;
        while (letter is null)
        {
            // Steps until a pickup exists; the limit of 300 seconds of game time turns an endless
            // wait into a failure.
            run.Engine.Step(Dt);
            Assert.True(run.Engine.Clock.time < 300, "no letter came along the path in 300 s");
            letter = EngineObject.FindObjectOfType<OnCollisionWithPlayer>();
        }
        // A pickup is named after its position in the word, so "0" is the first letter.
        Assert.Equal("0", letter.name);
        var chunk = letter.transform.parent!.gameObject.GetComponent<Path_Chunk>()!;
        Assert.True(chunk.gameObject.activeInHierarchy);
        Assert.True(Vector3.Distance(chunk.wordSpawner!.position + new Vector3(0f, 1.5f, 0f), letter.transform.position) < 1e-3f);

        // Read once, before the loop: the letter's Z falls towards this value as it comes near.
        // The hit box goes on when the letter is less than 6 units ahead, and the test fails once
        // it is 2 units behind.
        float runnerZ = hitbox.transform.position.Z;
        while (EngineObject.Exists(letter))
        {
            run.Engine.Step(Dt);
            Assert.True(letter.transform.position.Z > runnerZ - 2f, "the runner ran past the letter without picking it");
            if (letter.transform.position.Z < runnerZ + 6f) hitbox.enabled = true;
        }

        Assert.True(challenge.IsAlphabetPicked[0]);
        // The saved flags have one entry per letter of the word, five here, and only the first is
        // set.
        Assert.Equal([true, false, false, false, false], Tamberlin.Game.SavedData.DataPresistance.data.IsAlphabetPick);
        Assert.Same(LetterSprites.Green(word[0]), challenge.DailyChallengeText_Image[0].sprite);
        Assert.True(ShowPopUp.instance.targetObject!.gameObject.activeInHierarchy, "no banner over the run");
    }
}
