/*
 * Works the character-selection screen through CharacterScreen, which taps the real controls, and
 * then reads the component, the saved preferences and the marks on the choices. A preview and a
 * choice are separate states: a preview changes the materials, figure and preview mark, and
 * confirming it stores the number and moves the chosen mark. Time moves just through the run's
 * stepping, so the intro's 6 s limit is checked from both sides. Each test makes its own run
 * before the screen helper, which looks up the component when constructed.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Runner;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Selection;
using Tamberlin.Game.Tests.Support;

namespace Tamberlin.Game.Tests.Selection;

/// <summary>The character-selection screen of the real scene: opening, previews, the confirming control.</summary>
public sealed class CharacterSelectionTests
{
    private const string Chosen = "newPlayerSelected";

    [Fact]
    public void Opening_sets_the_flag_and_the_intro_is_switched_off_6_s_later_and_plays_again_at_the_next_opening()
    {
        using var run = new MainLevelRun();
        var screen = new CharacterScreen(run);
        var intro = screen.Selection.anim;
        Assert.Equal(0, PlayerPrefs.GetInt("CharacterSelection", 0));

        // Opening steps 0.2 s, and 5.6 s more makes 5.8 s, just short of the limit; the next 0.3 s
        // reaches 6.1 s, just past it.
        screen.Open(settle: 0.2f);
        Assert.Equal(1, PlayerPrefs.GetInt("CharacterSelection", 0));
        Assert.True(intro.IsPlaying(CharacterSelectionScreen.IntroClip), "the intro did not start");
        run.StepSeconds(5.6f);
        Assert.True(intro.enabled, "the intro was switched off before 6 s");
        run.StepSeconds(0.3f);
        Assert.False(intro.enabled, "the intro was not switched off after 6 s");

        // Closed 2 s into an opening and opened again 3 s later: the first opening's end is gone,
        // the second one's comes 6 s after it.
        screen.Back();
        // The default of -1 shows that going back wrote a 0, where a missing key would read as -1.
        Assert.Equal(0, PlayerPrefs.GetInt("CharacterSelection", -1));
        screen.Open(settle: 0.2f);
        Assert.True(intro.enabled && intro.IsPlaying(CharacterSelectionScreen.IntroClip), "the intro did not play at the second opening");
        // This makes 2 s open, and with 3 s closed the third opening comes 5 s after the second. A
        // leftover timer would fire 1 s into it, well before the check at 5.8 s.
        run.StepSeconds(1.8f);
        screen.Back();
        run.StepSeconds(3f);
        screen.Open(settle: 0.2f);
        run.StepSeconds(5.6f);
        Assert.True(intro.enabled, "an earlier opening's end switched the intro off");
        run.StepSeconds(0.3f);
        Assert.False(intro.enabled);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(0)]
    public void A_preview_dresses_only_the_two_materials_and_the_figure_and_stores_nothing(int number)
    {
        using var run = new MainLevelRun();
        var screen = new CharacterScreen(run);
        var selection = screen.Selection;
        screen.Open();
        // Noted beforehand, because a preview must leave the scenery settings as they were,
        // whatever their values.
        int mode = DataManager.data.SelectedMode, temple = DataManager.data.TempleMode;

        screen.PreviewCharacter(number);

        // The number indexes both texture arrays, and each feeds a different material, so the two
        // are checked separately and by reference.
        Assert.Same(selection.Colors[number], selection.CurrentPlayerActive.mainTexture);
        Assert.Same(selection.newTextures[number], selection.currentMaterial.mainTexture);
        Assert.False(PlayerPrefs.HasKey(Chosen), "a preview stored a character");
        Assert.Equal((mode, temple), (DataManager.data.SelectedMode, DataManager.data.TempleMode));
        Assert.Equal([number], screen.Marked(CharacterSelectionScreen.PreviewedName));
        // Nothing has been confirmed in this run, so the chosen mark stays on character 0 while
        // the preview mark moves.
        Assert.Equal([0], screen.Marked(CharacterSelectionScreen.ChosenName));
        Assert.Equal(CharacterLooks.All[number].Name, screen.Preview.heading.text);
        // The figure is the previewed character, in the dress he or she runs in as their own.
        var figure = screen.Figure.transform;
        Assert.All(CharacterLooks.All, c => Assert.Equal(c.Number == number, figure.Find(CharacterParts.DetailsName(c.Number))!.gameObject.activeSelf));
        var shown = figure.Find(CharacterParts.DetailsName(number))!;
        var look = CharacterLooks.All[number];
        // The clothes are looked up by the character's own dress and compared by reference, so an
        // equal-looking copy of the mesh would fail.
        Assert.Same(CharacterParts.Torso(look.Dress).Clothes, shown.Find($"{CharacterParts.Hips}/{CharacterParts.Clothes}")!.gameObject.GetComponent<MeshRenderer>()!.mesh);
        Assert.True(shown.Find($"{CharacterParts.Head}/{CharacterParts.DetailsName(number)}")!.gameObject.activeSelf);
    }

    [Fact]
    public void Confirming_stores_the_previewed_character_and_moves_the_tick_and_a_later_preview_leaves_the_choice()
    {
        using var run = new MainLevelRun();
        var screen = new CharacterScreen(run);
        screen.Open();

        screen.PreviewCharacter(2);
        screen.Confirm();
        Assert.Equal(2, PlayerPrefs.GetInt(Chosen, -1));
        Assert.Equal([2], screen.Marked(CharacterSelectionScreen.ChosenName));

        screen.PreviewCharacter(1);
        // Preview 1 comes after 2 was confirmed, so the marks have to part: 1 is previewed and 2
        // is still chosen.
        Assert.Equal(2, DataManager.data.newPlayerSelected);
        Assert.Equal([1], screen.Marked(CharacterSelectionScreen.PreviewedName));
        Assert.Equal([2], screen.Marked(CharacterSelectionScreen.ChosenName));

        // A later opening shows the stored choice.
        screen.Back();
        screen.Open();
        Assert.Equal([2], screen.Marked(CharacterSelectionScreen.ChosenName));
    }

    /// <summary>
    /// The two values lie just outside the range 0 to 2 that the preview test accepts.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_preview_of_a_character_without_textures_is_refused_with_a_message_and_changes_nothing(int number)
    {
        using var run = new MainLevelRun();
        var screen = new CharacterScreen(run);
        var selection = screen.Selection;
        screen.Open();
        screen.PreviewCharacter(1);
        using var log = new LogLines();
        // The scene's ad manager has switched the log off.
        Log.Enabled = true;

        // Called on the component itself, since the screen helper previews by tapping a choice's
        // button.
        selection.CurrentPlayerSelected(number);

        Assert.Contains(log.Warnings, line => line.Contains($"no character {number}"));
        Assert.Same(selection.Colors[1], selection.CurrentPlayerActive.mainTexture);
        Assert.Same(selection.newTextures[1], selection.currentMaterial.mainTexture);
        // Confirming after the refusal has to store 1, which shows that the refused number did not
        // replace the previewed one.
        selection.ConfirmCurrentPlayer();
        Assert.Equal(1, DataManager.data.newPlayerSelected);
    }

    [Fact]
    public void The_figure_shows_only_while_the_screen_is_open_and_stands_inside_the_stage_facing_the_camera()
    {
        using var run = new MainLevelRun();
        var screen = new CharacterScreen(run);
        var figure = screen.Figure;
        Assert.False(figure.activeInHierarchy);

        screen.Open();
        Assert.True(figure.activeInHierarchy);
        var camera = Camera.main!;
        var canvas = screen.Preview.stage.gameObject.GetComponentInParent<Canvas>()!;
        var stage = screen.Preview.stage.GetCanvasRect();
        // Turns a canvas height into a share of the screen height, the same measure
        // WorldToViewportPoint gives, so the stage and the figure can be compared.
        float Viewport(float canvasY) => canvas.CanvasToScreen(new System.Numerics.Vector2(0f, canvasY)).Y / run.Engine.ScreenHeight;
        float stageBottom = Viewport(stage.yMin), stageTop = Viewport(stage.yMax);
        // Every drawn part of the figure, through a whole turn.
        var renderers = figure.GetComponentsInChildren<MeshRenderer>();
        // Sixteen waits of a sixteenth of the turn check the figure at steps of 22.5 degrees and
        // bring it back to its first heading, which the facing check below relies on.
        for (int i = 0; i < 16; i++)
        {
            foreach (var r in renderers)
            {
                var b = r.mesh!.bounds;
                foreach (var corner in new[] { b.min, b.max })
                {
                    var p = camera.WorldToViewportPoint(r.transform.TransformPoint(corner));
                    Assert.InRange(p.Y, stageBottom, stageTop);
                    Assert.InRange(p.X, 0.2f, 0.8f);
                }
            }
            run.StepSeconds(RunnerAnimations.ShowcaseTurn / 16f);
        }
        var toCamera = camera.transform.position - figure.transform.position;
        // A positive dot product means the forward direction lies less than 90 degrees from the
        // direction to the camera.
        Assert.True(System.Numerics.Vector3.Dot(figure.transform.forward, toCamera) > 0f, "the figure turns its back on the camera");

        screen.Back();
        Assert.False(figure.activeInHierarchy);
        // Starting a run must not bring the figure back, so it is checked again after the
        // countdown.
        run.PlayAndCountDown();
        Assert.False(figure.activeInHierarchy);
    }
}
