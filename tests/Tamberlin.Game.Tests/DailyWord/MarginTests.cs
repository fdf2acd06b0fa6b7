/*
 * Checks the left and right padding of the letter strip for each word length. One test calls
 * AdjustImageSize directly on a prepared layout, the other launches a game with a given word and
 * measures the resulting slot rectangles.
 */
using Tamberlin.Engine;

namespace Tamberlin.Game.Tests.DailyWord;

/// <summary>The side margins of the letter slots for each word length.</summary>
public sealed class MarginTests : IDisposable
{
    /// <summary>
    /// Differs from every margin in the table, so a row expecting 77 proves that the padding was
    /// left alone.
    /// </summary>
    private const int Before = 77;

    private readonly DailyWordScene scene = new("SUN");

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1, 120)]
    [InlineData(2, 120)]
    [InlineData(3, 120)]
    [InlineData(4, 120)]
    [InlineData(5, 120)]
    [InlineData(6, 60)]
    [InlineData(7, 30)]
    [InlineData(8, 0)]
    [InlineData(9, Before)]
    [InlineData(0, Before)]
    public void A_word_length_sets_both_margins_and_lengths_past_eight_leave_them(int length, int margin)
    {
        scene.Launch();
        var layout = scene.Challenge.layoutgroup!;
        // Top 4 and bottom 5 differ from each other and from the sides, so a change to the wrong
        // edge shows up.
        layout.padding = new RectOffset(Before, Before, 4, 5);

        scene.Challenge.AdjustImageSize(length);

        Assert.Equal((margin, margin, 4, 5), (layout.padding.left, layout.padding.right, layout.padding.top, layout.padding.bottom));
    }

    [Theory]
    [InlineData("SUN", 120)]
    [InlineData("SPLASH", 60)]
    [InlineData("DOLPHIN", 30)]
    [InlineData("SUNSHINE", 0)]
    public void The_start_sets_the_margins_for_the_day_s_word_and_its_letters_fit_the_strip(string word, int margin)
    {
        // The word is fixed when a scene is built, so each case needs its own beside the field's
        // SUN scene.
        using var day = new DailyWordScene(word);
        day.Launch();
        // The rectangles are measured only after a frame has run, so that layout done during the
        // frame is included.
        day.Engine.StepFrames(1);

        var layout = day.Challenge.layoutgroup!;
        Assert.Equal((margin, margin), (layout.padding.left, layout.padding.right));
        var strip = ((RectTransform)day.Panel.Root.transform).GetCanvasRect();
        var shown = day.Challenge.DailyChallengeText_Image.Take(word.Length).Select(s => s.rectTransform.GetCanvasRect()).ToArray();
        Assert.All(shown, r => Assert.True(r.xMin >= strip.xMin - 0.01f && r.xMax <= strip.xMax + 0.01f, $"slot {r} leaves the strip {strip}"));
        // Slots may touch but not overlap, and they must run from left to right.
        for (int i = 1; i < shown.Length; i++) Assert.True(shown[i].xMin >= shown[i - 1].xMax, $"slots {i - 1} and {i} overlap");
    }
}
