/*
 * Plays the main level with different characters and sceneries and checks which template is
 * spawned, that it can move and collect, and how it is dressed. Each test creates its own
 * MainLevelRun, makes its choices through CharacterScreen and DataManager.data, and only then
 * starts play, since the runner under test is the one spawned from those choices. The spawned
 * runner is reached through the static game manager.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Pickups;
using Tamberlin.Game.Player;
using Tamberlin.Game.Run;
using Tamberlin.Game.Runner;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Tests.Selection;
using Tamberlin.Game.Tests.Support;
using Timer = Tamberlin.Game.Player.Timer;

namespace Tamberlin.Game.Tests.Runner;

/// <summary>The run's three player templates in the real scene: which one a run spawns, and that each one plays.</summary>
public sealed class CharacterTemplatesTests
{
    public enum Scenery { Beach, Snow, Temple }

    /// <summary>
    /// Looked up on each use, because a revive or restart spawns again and a stored reference could
    /// point at the earlier runner.
    /// </summary>
    private static SceneObject Runner => _GameManager.Instance.activePlayer!;

    /// <summary>
    /// Writes both flags each time, so no earlier choice lingers: Beach is 0 and 0, Snow is 1 and
    /// 0, Temple is 0 and 1.
    /// </summary>
    private static void ChooseScenery(Scenery scenery)
    {
        DataManager.data.SelectedMode = scenery == Scenery.Snow ? 1 : 0;
        DataManager.data.TempleMode = scenery == Scenery.Temple ? 1 : 0;
    }

    /// <summary>
    /// The last number is an index into TemplateNames, not a character. Character 1 on the beach
    /// gets template 0, while character 2 gets template 2 in each scenery.
    /// </summary>
    [Theory]
    [InlineData(2, Scenery.Beach, 2)]
    [InlineData(2, Scenery.Snow, 2)]
    [InlineData(2, Scenery.Temple, 2)]
    [InlineData(0, Scenery.Beach, 0)]
    [InlineData(0, Scenery.Snow, 1)]
    [InlineData(0, Scenery.Temple, 0)]
    [InlineData(1, Scenery.Beach, 0)]
    [InlineData(1, Scenery.Snow, 1)]
    public void The_confirmed_character_2_brings_its_own_template_to_every_run_and_any_other_lets_the_scenery_choose(int character, Scenery scenery, int template)
    {
        using var run = new MainLevelRun();
        new CharacterScreen(run).Choose(character);
        ChooseScenery(scenery);
        string expected = CharacterBuilder.TemplateNames[template];

        run.PlayAndCountDown();
        Assert.Equal(expected, Runner.name);
        // A revive spawns again, and so does a restart after the game is over.
        _GameManager.Instance.ShowSaveMePanel();
        run.Engine.StepFrames(1);
        _GameManager.Instance.SavePlayer();
        Assert.Equal(expected, Runner.name);
        _GameManager.Instance.GameIsOver();
        run.StepSeconds(1.2f);
        _GameManager.Instance.Restart();
        Assert.Equal(expected, Runner.name);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_template_runs_after_the_countdown_jumps_slides_and_shows_a_magnet(int template)
    {
        using var run = new MainLevelRun();
        // Only template 2 is reached by choosing a character. The other two come from the scenery,
        // with the character left at its default.
        if (template == 2) new CharacterScreen(run).Choose(2);
        ChooseScenery(template == 1 ? Scenery.Snow : Scenery.Beach);

        run.PlayThroughCountdown();
        Assert.Equal(CharacterBuilder.TemplateNames[template], Runner.name);
        Assert.True(Runner.activeSelf && PathManager.get.speed > 0f, "the countdown did not start the run");
        Assert.False(Timer.time.timerText.gameObject.activeInHierarchy, "the countdown is still showing");
        var pickups = Runner.GetComponent<_Player_PickUps>()!;
        // Protected, so the opening chunk's hazards leave the moves alone.
        pickups.shieldActive = true;
        var hitbox = Runner.transform.Find(CharacterParts.Hitbox)!.gameObject.GetComponent<BoxCollider>()!;
        var model = Runner.transform.Find(CharacterParts.Model)!;
        var movement = Runner.GetComponent<PlayerMovement>()!;
        // Taken while the runner is simply running, before any move, so the later heights can be
        // judged as differences from this pose.
        float ground = hitbox.bounds.min.Y, top = hitbox.bounds.max.Y;

        movement.Jump();
        // Stops while the runner is in the air. Hit box and model are held to the same range above
        // the ground, so what is drawn cannot part from what collides by more than 0.3.
        run.Engine.StepFrames(21);
        Assert.InRange(hitbox.bounds.min.Y - ground, 1.4f, 1.7f);
        Assert.InRange(model.position.Y - ground, 1.4f, 1.7f);
        // Lets the jump finish, so the slide starts from the ground.
        run.Engine.StepFrames(40);
        movement.Slide();
        run.Engine.StepFrames(20);
        Assert.True(hitbox.bounds.max.Y < top - 0.6f, $"slide: hit box top {hitbox.bounds.max.Y}, standing {top}");
        run.Engine.StepFrames(40);
        // Precision 1 compares after rounding to one decimal place, which forgives small leftovers
        // of the animation.
        Assert.Equal(top, hitbox.bounds.max.Y, 1);

        // Takes the first magnet found among the chunks' power-ups and works on a copy, leaving
        // the chunk's own one alone. First throws if no chunk has a magnet.
        var magnet = EngineObject.Instantiate(PathManager.get.chunks.SelectMany(c => c.GetComponent<Path_Chunk>()!.powerUps).First(p => p.tag == "Magnet"));
        // Put close to the hit box so that the runner touches it within the three frames stepped
        // next.
        magnet.transform.position = hitbox.transform.position + new System.Numerics.Vector3(0f, 0.8f, 0.4f);
        run.Engine.StepFrames(3);
        Assert.False(magnet.activeSelf, "the magnet was not taken");
        // activeInHierarchy also requires the parents to be active, so an effect under a hidden
        // parent fails here.
        Assert.True(Runner.transform.Find("Effects/Magnet Effect")!.gameObject.activeInHierarchy, "the magnet effect is not shown");
        Assert.True(pickups.magnetBar.activeInHierarchy, "the HUD's magnet bar is hidden");
    }

    [Theory]
    [InlineData(Scenery.Beach)]
    [InlineData(Scenery.Snow)]
    public void A_preview_dresses_the_scenery_runners_in_that_character_and_leaves_the_pirate_as_he_is(Scenery scenery)
    {
        using var run = new MainLevelRun();
        var screen = new CharacterScreen(run);
        ChooseScenery(scenery);
        screen.Open();
        // Nalu is previewed and the screen left without Choose, so the clothes asserted below come
        // from the preview alone.
        screen.PreviewCharacter(CharacterLooks.Nalu);
        screen.Back();

        run.PlayAndCountDown();
        AssertDressedAs(CharacterLooks.Nalu);

        // The pirate's template keeps his own colours and hat whatever was previewed last.
        _GameManager.Instance.ReturnToMainMenu();
        // Barnaby is confirmed first and Kai previewed afterwards, so a runner that followed the
        // last preview would fail the final check.
        screen.Choose(CharacterLooks.Barnaby);
        screen.Open();
        screen.PreviewCharacter(CharacterLooks.Kai);
        screen.Back();
        run.PlayAndCountDown();
        AssertDressedAs(CharacterLooks.Barnaby);
    }

    // Every part is drawn in the character's two textures, and the head wears their details only.
    private static void AssertDressedAs(int number)
    {
        // The number is used here as an index into All and below as a Number, so the two must
        // agree for each character.
        var look = CharacterLooks.All[number];
        var model = Runner.transform.Find(CharacterParts.Model)!.gameObject;
        var textures = model.GetComponentsInChildren<MeshRenderer>().Select(r => r.sharedMaterial!.mainTexture).Distinct().ToArray();
        // Comparing as sets ignores order but demands both textures and no third; a part without a
        // texture would add a null and fail.
        Assert.Equal(new HashSet<Texture2D?> { look.OutfitTexture, look.LooksTexture }, [.. textures]);
        var head = Runner.transform.Find(CharacterParts.Head)!;
        // A character whose details are absent from this head is skipped by the pattern, and
        // inactive details do not count as worn.
        var worn = CharacterLooks.All.Where(c => head.Find(CharacterParts.DetailsName(c.Number)) is { } d && d.gameObject.activeSelf).Select(c => c.Number);
        Assert.Equal([number], worn);
    }
}
