/*
 * Checks what happens when the runner's hit box meets a letter pickup, from a single pick to the
 * finished word. DailyWordScene supplies the scene: Launch has to come first, since it builds the
 * challenge, banner and panel that the tests read. Letter makes a pickup out of reach, RunThrough
 * moves it onto the hit box and steps two frames, and Pick does both. Results are read from the
 * store as well as the screen, so that saving is tested too.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.DailyWord;
using static Tamberlin.Game.Tests.DailyWord.DailyWordScene;

namespace Tamberlin.Game.Tests.DailyWord;

/// <summary>Picking letters by running through them: the slots, the banner, the reward and the end of the letters.</summary>
public sealed class CompletionTests : IDisposable
{
    /// <summary>
    /// SUN is the word in play in these tests, hence the patterns of three; position 1 is the U.
    /// </summary>
    private readonly DailyWordScene scene = new("SUN", "WAVE");

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Running_through_a_letter_picks_it_turns_its_slot_green_and_flies_the_banner_in_showing_it()
    {
        scene.Launch();
        var letter = scene.Letter(1);
        var banner = scene.Banner.targetObject!;
        Assert.False(banner.gameObject.activeSelf);

        scene.RunThrough(letter);

        Assert.False(EngineObject.Exists(letter), "the picked letter stays on the path");
        Assert.Equal([false, true, false], scene.StoredFlags);
        Assert.Equal(scene.Expected("_X_"), scene.SlotSprites);
        Assert.True(banner.gameObject.activeSelf);
        Assert.Same(LetterSprites.Green('U'), scene.Banner.letterImage!.sprite);
        Assert.Equal(scene.Expected("_X_"), scene.Banner.wordSlots.Take(3).Select(s => s.sprite));
        // The banner has more slots than this word has letters, and the spare ones must be hidden.
        Assert.All(scene.Banner.wordSlots.Skip(3), s => Assert.False(s.gameObject.activeSelf));
        Assert.True(banner.gameObject.GetComponent<Animation>()!.IsPlaying(ShowPopUp.ClipName));

        // It slides from its hidden place to its shown one, stays a second and goes.
        var hidden = scene.Banner.initialPos!.position;
        var shown = scene.Banner.finalPos!.position;
        // Only the two frames of RunThrough have passed, so the banner must still have over 80% of
        // its way to go. With hidden at X 10 and shown at X 0, it would have to be beyond 8.
        Assert.True(banner.position.X - shown.X > 0.8f * (hidden.X - shown.X), $"the banner starts at {banner.position}, not by {hidden}");
        // Forty frames are about 0.67 seconds, enough for the slide to end but not the stay. The
        // next forty bring the total to about 1.37 seconds, when the banner must be gone.
        scene.Engine.StepFrames(40);
        Assert.Equal(shown, banner.position);
        Assert.Equal(1f, banner.localScale.X, 1e-5f);
        scene.Engine.StepFrames(40);
        Assert.False(banner.gameObject.activeSelf);
    }

    [Fact]
    public void Anything_but_the_runner_passes_through_a_letter_without_picking_it()
    {
        scene.Launch();
        var letter = scene.Letter(0);
        var coin = new SceneObject("Coin") { tag = "coin" };
        coin.AddComponent<SphereCollider>().isTrigger = true;
        // Gravity is off so that the coin stays inside the letter's trigger for all three frames.
        // Its tag is what sets it apart from the runner.
        coin.AddComponent<Rigidbody>().useGravity = false;
        coin.transform.position = letter.transform.position;
        scene.Engine.StepFrames(3);

        Assert.True(EngineObject.Exists(letter));
        Assert.Equal([false, false, false], scene.StoredFlags);
    }

    [Fact]
    public void The_last_letter_pays_500_diamonds_once_stores_the_completion_shows_the_timer_and_ends_the_letters()
    {
        scene.Store.SetInt(DiamondsKey, 40);
        scene.Launch();
        // Taken before any pick, because GetAlphabet returns null once the word is complete.
        var leftover = scene.Challenge.GetAlphabet()!;
        scene.Pick(2);
        scene.Pick(1);
        // Two of three letters pay nothing: the balance stays at the stored 40 until the last pick
        // makes it 540.
        Assert.Equal(40, scene.Store.GetInt(DiamondsKey));
        Assert.True(scene.Panel.WordPanel.activeSelf);

        scene.Pick(0);

        Assert.Equal(540, scene.Store.GetInt(DiamondsKey));
        Assert.True(scene.Challenge.isChallengeComplete);
        // The default of -1 keeps a missing key from passing for a stored value.
        Assert.Equal(1, scene.Store.GetInt(CompleteKey, -1));
        Assert.Equal(scene.Expected("XXX"), scene.SlotSprites);
        Assert.True(scene.Panel.TimerPanel.activeSelf);
        Assert.False(scene.Panel.WordPanel.activeSelf);
        // 10:00 on the scene's day: fourteen hours to the next word.
        Assert.Equal("14 : 0 : 0", scene.Panel.Clock.text);
        // Six calls are two full rounds of a three-letter word, so no position can still offer a
        // letter.
        for (int i = 0; i < 6; i++) Assert.Null(scene.Challenge.GetAlphabet());

        // A copy of a letter still on the path, picked now, pays nothing more.
        scene.RunThrough(leftover);
        Assert.Equal(540, scene.Store.GetInt(DiamondsKey));

        // It is now 15:00 on the same day. Launch loads the scene again over the same store, so
        // the completion has to come from what was saved.
        scene.Today = Day.AddHours(5);
        scene.Launch();
        Assert.True(scene.Panel.TimerPanel.activeSelf);
        Assert.False(scene.Panel.WordPanel.activeSelf);
        Assert.Null(scene.Challenge.GetAlphabet());
        Assert.Equal(540, scene.Store.GetInt(DiamondsKey));
    }
}
