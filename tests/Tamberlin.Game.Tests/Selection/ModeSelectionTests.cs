/*
 * Exercises ModeSelection on a hand-built scene and compares two things that can differ: the
 * stored mode and temple flag, and the look actually shown. Scenery builds the scene, reads the
 * stored pair and asserts the look, while the tests call ChangeMode, TempleMode or ApplyStoredMode
 * in between. The tests of a look first put up a known one, so that a call which changes nothing
 * can be told from one that does.
 */
using Tamberlin.Engine;
using Tamberlin.Game.SavedData;
using Tamberlin.Game.Selection;

namespace Tamberlin.Game.Tests.Selection;

/// <summary>
/// The scenery choices on a small scene of their own: a facade, the closed screen with its
/// component, materials and textures of its own (so the game's shared assets stay untouched), two
/// skies and a snowfall object.
/// </summary>
public sealed class ModeSelectionTests
{
    private sealed class Scenery
    {
        /// <summary>
        /// Field initializers run in the order written, so the engine exists before the materials
        /// and objects below are made.
        /// </summary>
        public readonly GameEngine Engine = GameFixture.NewEngine();
        public readonly Material[] Materials = [new("Tree"), new("Path"), new("Fence"), new("Ground")];
        public readonly Texture2D[] Beach = [new(1, 1, "Palm"), new(1, 1, "Planks"), new(1, 1, "Wood"), new(1, 1, "Sand")];
        public readonly Texture2D[] Snow = [new(1, 1, "Pine"), new(1, 1, "Ice"), new(1, 1, "Frost"), new(1, 1, "Snowfield")];
        public readonly Material BeachSky = new("Blue", MaterialKind.Sky) { horizonColor = new Color(0.7f, 0.9f, 1f) };
        public readonly Material SnowSky = new("Grey", MaterialKind.Sky) { horizonColor = new Color(0.85f, 0.88f, 0.92f) };
        public readonly SceneObject Snowfall = new("Snowfall");
        public readonly SceneObject Screen = new("Mode Selection");
        public readonly ModeSelection Mode;

        public Scenery()
        {
            new SceneObject("Saved Data").AddComponent<DataManager>();
            Snowfall.SetActive(false);
            // Closed before the component is added, so that it is not enabled until its materials,
            // textures and skies are assigned and a test opens the screen.
            Screen.SetActive(false);
            Mode = Screen.AddComponent<ModeSelection>();
            (Mode.treeMaterial, Mode.pathMaterial, Mode.fenceMaterial, Mode.groundMaterial) = (Materials[0], Materials[1], Materials[2], Materials[3]);
            (Mode.treeTexture, Mode.pathTexture, Mode.fenceTexture, Mode.groundTexture) = (Beach[0], Beach[1], Beach[2], Beach[3]);
            (Mode.snowTreeTexture, Mode.snowPathTexture, Mode.snowfenceTexture, Mode.snowGroundTexture) = (Snow[0], Snow[1], Snow[2], Snow[3]);
            (Mode.SimpleSkyBox, Mode.SnowSkyBox, Mode.SnowEffect) = (BeachSky, SnowSky, Snowfall);
            Engine.Step(GameFixture.Frame);
        }

        /// <summary>
        /// The default of -99 is not used by any row, so a key that was never written cannot pass
        /// for a stored value.
        /// </summary>
        public (int mode, int temple) Stored => (PlayerPrefs.GetInt("_Mode", -99), PlayerPrefs.GetInt("templeMode", -99));

        public void AssertLook(bool snow)
        {
            var textures = snow ? Snow : Beach;
            // Both arrays hold tree, path, fence and ground in that order, so comparing by
            // position also catches a texture put on the wrong material.
            Assert.Equal(textures.Select(t => t.name), Materials.Select(m => m.mainTexture?.name));
            var sky = snow ? SnowSky : BeachSky;
            Assert.Same(sky, RenderSettings.Current.skybox);
            // The fog is the horizon showing through: it changes with the sky.
            Assert.Equal(sky.horizonColor, RenderSettings.Current.fogColor);
            Assert.Equal(snow, Snowfall.activeSelf);
        }
    }

    /// <summary>
    /// The rows 2 and -1 show that a value other than 0 counts as snow and is still stored as
    /// given, not turned into 1.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void Beach_or_snow_after_the_temple_stores_the_value_clears_the_temple_and_only_0_shows_the_beach(int value)
    {
        var s = new Scenery();
        // Start from the other look, so the choice has something to change.
        s.Mode.ChangeMode(value == 0 ? 1 : 0);
        // Sets the temple flag, so that the 0 expected below has to come from the next ChangeMode.
        s.Mode.TempleMode(1);

        s.Mode.ChangeMode(value);

        Assert.Equal((value, 0), s.Stored);
        s.AssertLook(snow: value != 0);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 2)]
    [InlineData(0, 1)]
    public void The_temple_stores_mode_0_and_its_flag_and_leaves_the_textures_sky_and_snowfall_as_they_were(int before, int flag)
    {
        var s = new Scenery();
        s.Mode.ChangeMode(before);

        s.Mode.TempleMode(flag);

        Assert.Equal((0, flag), s.Stored);
        // After ChangeMode(1) the stored mode is now 0 while snow still shows: the look follows
        // the earlier choice and not the stored number.
        s.AssertLook(snow: before != 0);
    }

    [Fact]
    public void Every_opening_of_the_screen_notes_it_and_the_first_frame_registers_the_component()
    {
        var s = new Scenery();
        // The screen was built closed and a frame has passed, so this shows that the note is tied
        // to opening and not to the component's existence.
        Assert.False(PlayerPrefs.HasKey("ModeSelection"));

        s.Screen.SetActive(true);
        Assert.Equal(1, PlayerPrefs.GetInt("ModeSelection", 0));
        // The note is there at once on opening, but the static instance is checked after a frame,
        // when the component has had its first one.
        s.Engine.Step(GameFixture.Frame);
        Assert.Same(s.Mode, ModeSelection.instance);

        // The back control resets the note; the next opening writes it again.
        PlayerPrefs.SetInt("ModeSelection", 0);
        s.Screen.SetActive(false);
        s.Screen.SetActive(true);
        Assert.Equal(1, PlayerPrefs.GetInt("ModeSelection", 0));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    public void The_stored_mode_puts_up_its_look_without_writing_anything(int stored, bool snow)
    {
        var s = new Scenery();
        // Puts up the opposite look first. It has to come before the two writes below, because
        // ChangeMode stores a mode and clears the temple flag itself.
        s.Mode.ChangeMode(snow ? 0 : 1);
        PlayerPrefs.SetInt("_Mode", stored);
        PlayerPrefs.SetInt("templeMode", 1);

        s.Mode.ApplyStoredMode();

        // The temple flag still has to be 1: going through ChangeMode would have cleared it, so
        // this tells applying a mode from choosing one.
        Assert.Equal((stored, 1), s.Stored);
        s.AssertLook(snow);
    }
}
