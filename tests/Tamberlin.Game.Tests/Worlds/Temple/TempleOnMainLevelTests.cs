/*
 * Runs the temple scenery through the real main level scene and checks what the player would see
 * at each stage. Each test builds its own MainLevelRun, picks a scenery, and lets PlayAndCountDown
 * lay the path before it reads any chunk. Most checks go through shared state: PathManager.get,
 * RenderSettings.Current, PlayerPrefs and the _GameManager instance. The tests follow the look
 * from menu to run and back, then through revive, game over and restart, and last measure the
 * moving parts frame by frame.
 */
using System.Numerics;
using Tamberlin.Engine;
using Tamberlin.Game.Kit;
using Tamberlin.Game.Run;
using Tamberlin.Game.Selection;
using Tamberlin.Game.Tests.Selection;
using Tamberlin.Game.Tests.Support;
using Tamberlin.Game.Worlds.Beach;
using Tamberlin.Game.Worlds.Snow;
using Tamberlin.Game.Worlds.Temple;

namespace Tamberlin.Game.Tests.Worlds.Temple;

/// <summary>The temple scenery in the real scene: chosen on the screen, run under its dusk, with its braziers and lava balls.</summary>
public sealed class TempleOnMainLevelTests
{
    /// <summary>
    /// These index the scenery cards as well as naming the choice, so they must keep the cards'
    /// order.
    /// </summary>
    private const int Beach = 0, Snow = 1, Temple = 2;

    [Theory]
    // The scenery chosen before the temple, the flag the temple passes.
    [InlineData(Beach, 1)]
    [InlineData(Snow, 1)]
    [InlineData(Snow, 2)]
    public void A_temple_run_builds_from_its_set_under_the_dusk_and_leaves_the_earlier_look_to_the_menu(int before, int flag)
    {
        using var run = new MainLevelRun();
        var mode = SceneryScreen.Mode;
        // Read before any choice is made, so the return to the menu can be compared with the
        // untouched sun. Single also fails the test if the scene holds more than one directional
        // light.
        var sun = EngineObject.FindObjectsOfType<Light>().Single(l => l.type == LightType.Directional);
        (Color colour, float intensity) daylight = (sun.color, sun.intensity);
        // The Beach row chooses nothing here: it relies on a new run already wearing the beach
        // look.
        if (before == Snow) run.Choose(Snow);
        run.Choose(Temple);
        // No control passes 2; the flag is the operation's argument.
        if (flag != ModeSelectionScreen.TempleFlag) mode.TempleMode(flag);

        Assert.Equal([false, false, true], SceneryScreen.Screen.Cards.Select(c => c.tick.activeSelf));
        Assert.Equal(Palette.Gold, SceneryScreen.Screen.Cards[Temple].frame.color);
        // The -1 defaults keep a missing key from passing, which matters for _Mode, where the
        // expected value is 0.
        Assert.Equal((0, flag), (PlayerPrefs.GetInt("_Mode", -1), PlayerPrefs.GetInt("templeMode", -1)));
        var menuSky = before == Snow ? mode.SnowSkyBox : mode.SimpleSkyBox;
        Assert.Same(menuSky, RenderSettings.Current.skybox);
        Assert.Same(before == Snow ? SnowTextures.Leaves : BeachTextures.Leaves, BeachMaterials.Leaves.mainTexture);
        Assert.Equal(before == Snow, SceneryScreen.Snowfall.activeSelf);

        run.PlayAndCountDown();

        var path = PathManager.get;
        var set = flag == 1 ? path.templePath : path.newPath;
        // Equal compares order and length too, so a missing, extra or swapped chunk fails.
        Assert.Equal(set.Select(t => t.name), path.activePaths.Select(c => c.name));
        // Names alone could match if the set shared pieces with the ordinary chunks; this rules
        // that out.
        Assert.All(set, t => Assert.DoesNotContain(t, path.chunks));
        var dusk = path.activePaths[0].GetComponent<TempleDusk>()!.dusk;
        Assert.All(path.activePaths, c => Assert.Same(dusk, c.GetComponent<TempleDusk>()!.dusk));
        Assert.Same(dusk.Sky, RenderSettings.Current.skybox);
        Assert.Equal(TempleSky.Horizon, RenderSettings.Current.fogColor);
        Assert.Equal((TempleSky.SunColor, TempleSky.SunIntensity), (sun.color, sun.intensity));
        Assert.False(SceneryScreen.Snowfall.activeSelf, "snow falls in the temple");
        // The lava lake's crust lines are the chunk's wave, shown off the snow.
        Assert.All(run.ActiveChunks, c => Assert.True(c.GetComponent<Path_Chunk>()!.wave!.activeSelf));

        _GameManager.Instance.ReturnToMainMenu();
        run.Engine.Step(GameFixture.Frame);

        Assert.Empty(path.activePaths);
        Assert.Same(menuSky, RenderSettings.Current.skybox);
        Assert.Equal(menuSky.horizonColor, RenderSettings.Current.fogColor);
        Assert.Equal(daylight, (sun.color, sun.intensity));
        Assert.Equal(before == Snow, SceneryScreen.Snowfall.activeSelf);
    }

    [Fact]
    public void The_dusk_stays_up_while_a_revive_rebuilds_the_path_goes_with_the_game_over_and_returns_with_a_restart()
    {
        using var run = new MainLevelRun();
        run.Choose(Temple);
        run.PlayAndCountDown();
        var dusk = PathManager.get.activePaths[0].GetComponent<TempleDusk>()!.dusk;
        var beachSky = SceneryScreen.Mode.SimpleSkyBox;

        // Copied because the revive replaces the contents of activePaths, and the old chunks are
        // needed afterwards.
        var before = PathManager.get.activePaths.ToArray();
        _GameManager.Instance.SavePlayer();
        // The sky is checked after each of the ten frames, so a daylight flash lasting a single
        // frame is caught.
        for (int i = 0; i < 10; i++)
        {
            run.Engine.Step(GameFixture.Frame);
            Assert.Same(dusk.Sky, RenderSettings.Current.skybox);
        }
        // Proves the path really was rebuilt; otherwise the sky checks above would show nothing.
        Assert.All(before, c => Assert.False(EngineObject.Exists(c)));

        _GameManager.Instance.GameIsOver();
        run.StepSeconds(1.2f);
        Assert.Empty(PathManager.get.activePaths);
        Assert.Same(beachSky, RenderSettings.Current.skybox);

        _GameManager.Instance.Restart();
        run.Engine.Step(GameFixture.Frame);
        Assert.Same(dusk.Sky, RenderSettings.Current.skybox);
    }

    [Fact]
    public void On_the_temple_chunks_the_brazier_lights_flicker_between_their_levels_and_the_lava_balls_roll()
    {
        using var run = new MainLevelRun();
        run.Choose(Temple);
        run.PlayAndCountDown();
        // Nothing on the road may end the run while it is watched.
        foreach (var collider in _GameManager.Instance.activePlayer!.GetComponentsInChildren<Collider>(true)) collider.enabled = false;

        var lights = run.ActiveChunks.SelectMany(c => c.GetComponentsInChildren<Lighting>()).ToArray();
        var balls = run.ActiveChunks.SelectMany(c => c.GetComponentsInChildren<LavaBallRotation>()).Select(b => b.transform).ToArray();
        // Checked chunk by chunk, since the flattened arrays would hide a chunk that has none.
        Assert.All(run.ActiveChunks, c => Assert.NotEmpty(c.GetComponentsInChildren<Lighting>()));
        Assert.All(run.ActiveChunks, c => Assert.NotEmpty(c.GetComponentsInChildren<LavaBallRotation>()));
        // The countdown's coarse frames overshoot the flicker's bounds by their bigger steps: a second of fine frames first.
        run.Engine.StepFrames(60);
        var rest = balls.Select(b => b.localRotation).ToArray();
        var low = lights.Select(l => l.lightPower!.intensity).ToArray();
        // A separate copy, so that raising high does not overwrite low.
        var high = low.ToArray();

        const int frames = 180;
        for (int f = 0; f < frames; f++)
        {
            run.Engine.Step(GameFixture.Frame);
            for (int i = 0; i < lights.Length; i++)
            {
                low[i] = MathF.Min(low[i], lights[i].lightPower!.intensity);
                high[i] = MathF.Max(high[i], lights[i].lightPower!.intensity);
            }
        }

        for (int i = 0; i < lights.Length; i++)
        {
            var l = lights[i];
            Assert.True(l.flashingFlg, $"{l.name} does not flicker");
            // The most one frame can change the intensity, hence how far a light may pass a bound
            // before turning back. The ranges also require both bounds to be reached within the
            // watched frames.
            float step = l.lighting * GameFixture.Frame;
            Assert.InRange(low[i], l.minLight - step, l.minLight);
            Assert.InRange(high[i], l.maxLight, l.maxLight + step);
        }
        var turned = EulerMath.FromEuler(new Vector3(LavaBallRotation.DegreesPerSecond * frames * GameFixture.Frame, 0f, 0f));
        for (int i = 0; i < balls.Length; i++)
        {
            // Multiplying on the right turns the ball about its own x, not its parent's. Abs is
            // needed because q and -q are the same rotation. A dot of 0.9999 allows an error of
            // about 1.6 degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(rest[i] * turned, balls[i].localRotation)) > 0.9999f, $"{balls[i].name} did not roll about its own x");
        }
    }
}
