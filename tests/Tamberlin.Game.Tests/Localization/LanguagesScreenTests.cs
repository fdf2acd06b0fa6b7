/*
 * Checks the languages screen: its choices, the tick on the language in force, focus, and the
 * layout of its card. Open builds a LabelScene whose extra callback creates the screen beside the
 * ordinary labels, then shows the panel and runs a frame. The tests act through the engine's
 * pointer or navigation input and read the result from the screen, the labels and the stored
 * language.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Localization;

namespace Tamberlin.Game.Tests.Localization;

public sealed class LanguagesScreenTests
{
    // The screen brings its own heading and back caption for these two fields.
    private static readonly string[] ScreenLabels = ["Languages", "_BackButton_LangMenu"];

    /// <summary>
    /// Set by the callback in Open each time the scene is built. After LabelScene.Restart it
    /// therefore refers to the new engine's screen, and buttons taken from it earlier belong to the
    /// old one.
    /// </summary>
    private LanguagesScreen screen = null!;

    private LabelScene Open()
    {
        // The two fields in ScreenLabels are left out so that LabelScene makes no labels of its
        // own for them.
        var scene = new LabelScene(leftOut: ScreenLabels, extra: (script, canvas) => screen = LanguagesScreen.Build(canvas, script));
        Assert.Equal("Languages", screen.Panel.name);
        // The panel is built hidden, so it has to be activated and given a frame before its marks
        // and focus can be checked.
        Assert.False(screen.Panel.activeSelf);
        screen.Panel.SetActive(true);
        scene.Engine.StepFrames(1);
        return scene;
    }

    [Fact]
    public void ItOffersEveryLanguageByItsOwnNameAndMarksTheOneInForce()
    {
        Open();

        Assert.Equal(GamePhrases.Languages.Select(l => l.OwnName), screen.Choices.Select(c => c.label.text));
        Assert.Equal(["English"], Marked());
        Assert.Equal("Languages", screen.Heading.text);
        Assert.Equal("Back", screen.BackLabel.text);
    }

    [Fact]
    public void ClickingFrancaisSwitchesEveryLabelAndTheMark()
    {
        var scene = Open();
        var french = screen.Choices.Single(c => c.label.text == "Français").button;

        Assert.True(scene.Engine.Pointer.Click(french));

        Assert.Equal("French", scene.StoredLanguage);
        var expected = LabelScene.Expected("French");
        // The scene's labels do not include the heading and the back caption, so those two are
        // checked separately below.
        Assert.All(scene.Labels, l => Assert.Equal(expected[l.Key], l.Value.text));
        Assert.Equal("Langues", screen.Heading.text);
        Assert.Equal("Retour", screen.BackLabel.text);
        Assert.Equal(["French"], Marked());
    }

    [Fact]
    public void ReopenedAfterARestartItMarksTheStoredLanguage()
    {
        var scene = Open();
        scene.Engine.Pointer.Click(screen.Choices.Single(c => c.language == "German").button);

        // The new engine keeps the same preference store, which is how the choice of German
        // survives. The rebuilt panel starts hidden again and must be shown once more.
        scene.Restart();
        screen.Panel.SetActive(true);
        scene.Engine.StepFrames(1);

        Assert.Equal(["German"], Marked());
        Assert.Equal("Sprachen", screen.Heading.text);
        Assert.Same(screen.Choices.Single(c => c.language == "German").button, scene.Engine.Focus.Current);
    }

    [Fact]
    public void It_opens_with_the_language_in_force_focused_and_a_choice_leaves_the_focus_on_it()
    {
        var scene = Open();
        Assert.Same(screen.Choices[0].button, scene.Engine.Focus.Current);
        var italian = screen.Choices.Single(c => c.language == "Italian").button;
        // Two steps back from the first choice must land on Italian, the last one. The focus
        // therefore wraps round, with one other stop between the two ends.
        scene.Engine.Input.Next.navigation = UiNavigation.Previous;
        scene.Engine.StepFrames(1);
        scene.Engine.Input.Next.navigation = UiNavigation.Previous;
        scene.Engine.StepFrames(1);
        Assert.Same(italian, scene.Engine.Focus.Current);

        scene.Engine.Input.Next.navigation = UiNavigation.Submit;
        scene.Engine.StepFrames(1);
        Assert.Equal(["Italian"], Marked());
        Assert.Same(italian, scene.Engine.Focus.Current);

        // Closing and reopening without a restart must put the focus back on the language in
        // force, not on the first choice.
        screen.Panel.SetActive(false);
        scene.Engine.StepFrames(1);
        screen.Panel.SetActive(true);
        scene.Engine.StepFrames(1);
        Assert.Same(italian, scene.Engine.Focus.Current);
    }

    [Fact]
    public void NothingOverlapsOrLeavesTheCardAtTheWindowsSize()
    {
        var scene = Open();
        // The layout is refreshed before any rectangle is read, so the measurements below reflect
        // the panel as it is now shown.
        scene.Engine.Ui.Refresh();

        var card = Rect(screen.Heading.transform.parent!);
        var parts = new List<(string name, Rect rect)> { ("heading", Rect(screen.Heading.transform)), ("back", Rect(screen.BackButton.transform)) };
        parts.AddRange(screen.Choices.Select(c => (c.language, Rect(c.button.transform))));

        var screenRect = Rect(screen.Panel.transform);
        Assert.True(Inside(card, screenRect), $"card {card} leaves the screen");
        foreach (var (name, rect) in parts) Assert.True(Inside(rect, card), $"{name} {rect} leaves the card {card}");
        // Starting j at i + 1 compares each pair once and no part with itself; the heading, the
        // back button and six languages make 28 pairs.
        for (int i = 0; i < parts.Count; i++)
        {
            for (int j = i + 1; j < parts.Count; j++) Assert.False(Overlap(parts[i].rect, parts[j].rect), $"{parts[i].name} overlaps {parts[j].name}");
        }
        foreach (var choice in screen.Choices)
        {
            var tick = Rect(choice.tick.transform);
            var name = Rect(choice.label.transform);
            Assert.True(Inside(tick, Rect(choice.button.transform)), $"{choice.language}: the tick leaves its pill");
            Assert.False(Overlap(tick, name), $"{choice.language}: the tick covers the name");
        }
    }

    /// <summary>
    /// Returns an array rather than a single name, so a test also fails when no tick or more than
    /// one is showing.
    /// </summary>
    private string[] Marked() => [.. screen.Choices.Where(c => c.tick.gameObject.activeSelf).Select(c => c.language)];

    private static Rect Rect(Transform t) => ((RectTransform)t).GetCanvasRect();

    /// <summary>
    /// The comparisons are strict, so parts that only touch do not overlap: spans 0 to 10 and 10 to
    /// 20 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>
    /// The margin of 0.01 on each side absorbs rounding in the computed rectangles, so a part flush
    /// with the edge still counts as inside.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - 0.01f && inner.xMax <= outer.xMax + 0.01f && inner.yMin >= outer.yMin - 0.01f && inner.yMax <= outer.yMax + 0.01f;
}
