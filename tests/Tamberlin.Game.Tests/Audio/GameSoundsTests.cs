/*
 * Checks how the game's music, countdown ticks and sound button work together, using an audio
 * backend that records voices instead of playing them. The first test loads the real main scene
 * and follows one mute from the menu into a run. The second builds a sound manager by hand and
 * asks for music before its clips exist.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Audio;
using Tamberlin.Game.Scenes;
using Tamberlin.Game.Screens;

namespace Tamberlin.Game.Tests.Audio;

public sealed class GameSoundsTests
{
    [Fact]
    public async Task In_the_game_scene_the_sound_button_and_the_countdown_share_the_mute_as_designed()
    {
        // The loops render on worker threads; this test is about what the scene does with them.
        await GameSounds.Music.WaitAsync(TimeSpan.FromSeconds(30));
        var backend = new RecordingAudioBackend();
        // Errors thrown in callbacks are passed on, so a failure inside the scene fails the test.
        var engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, AudioBackend = backend });
        GameScenes.Register(engine);
        engine.Scenes.Register("Empty", _ => { });
        // Stored before the scene loads, so the scene finds the consent already given.
        PlayerPrefs.SetInt(Tamberlin.Game.Services.Consent.Consent.ConsentValueKey, Tamberlin.Game.Services.Consent.Consent.Accepted);
        engine.Scenes.LoadNow(MainLevelScene.Name);
        try
        {
            engine.StepFrames(3);
            var sound = _SoundManager.Instance;
            // Reflection picks up the clip fields, so one added later is checked without changing
            // this test.
            Assert.All(ClipFields(), f => Assert.NotNull(f.GetValue(sound)));
            Assert.True(backend.IsAudible(sound.MenuSounds!), "no menu music at the start");

            var menu = UI_Manager.instance._MainMenu.transform;
            var toggleButton = menu.Find(SoundButton.Name)!.gameObject.GetComponent<Button>()!;
            var toggle = toggleButton.gameObject.GetComponent<AudioManager>()!;
            Assert.True(engine.Pointer.Click(toggleButton));
            Assert.Same(toggle._SoundOffSprite, toggle._SoundImage.sprite);
            Assert.False(backend.IsAudible(sound.MenuSounds!));

            var play = menu.Find(GameScreens.PlayButtonName)!.gameObject.GetComponent<Button>()!;
            // Drops the calls made so far, so the ticks counted below come from after the press on
            // Play.
            backend.Clear();
            Assert.True(engine.Pointer.Click(play));
            engine.StepFrames(30);
            // The run music has started but is muted: sounding and being heard are separate here.
            Assert.Contains(backend.Sounding, v => v.clip == sound._gameplaySounds && v.muted);
            engine.StepFrames(5 * 60);
            // "3", "2", "1", "Go!!": every tick heard although the run music was muted meanwhile.
            var ticks = backend.Calls.Where(c => c.call == AudioCallKind.Start && c.clip == sound.tickSound).ToList();
            Assert.Equal(4, ticks.Count);
            Assert.All(ticks, c => Assert.False(c.voice.muted));
            // Its end unmutes whatever the button shows; the next press follows the button's own state.
            Assert.True(backend.IsAudible(sound._gameplaySounds!), "the run music is not heard after the countdown");
            Assert.Same(toggle._SoundOffSprite, toggle._SoundImage.sprite);
            // The button still shows sound off, so its next press switches sound on, which is no
            // audible change now; the press after that mutes.
            toggle.Sound();
            Assert.True(backend.IsAudible(sound._gameplaySounds!));
            toggle.Sound();
            Assert.False(backend.IsAudible(sound._gameplaySounds!));
        }
        finally
        {
            // Runs even when an assertion fails, so the main scene is not left loaded for later
            // tests.
            engine.Scenes.LoadNow("Empty");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_music_switch_made_before_the_loops_exist_takes_effect_when_they_arrive(bool runStarted)
    {
        var backend = new RecordingAudioBackend();
        var engine = new GameEngine(new EngineOptions { ThrowCallbackErrors = true, AudioBackend = backend });
        var holder = new SceneObject("Sound");
        var sound = holder.AddComponent<_SoundManager>();
        sound._audioSource = holder.AddComponent<AudioSource>();
        sound.BG_Source = new SceneObject("Music", holder.transform).AddComponent<AudioSource>();
        sound.TickAudioSource = new SceneObject("Tick", holder.transform).AddComponent<AudioSource>();
        // The clips are still null, so these requests start no voice; the manager has to remember
        // the latest one until MusicArrived.
        sound.MenuSound();
        if (runStarted) sound.Play_Gameplay_Sound();
        engine.StepFrames(2);
        Assert.Empty(backend.Sounding);

        var menu = new AudioClip("menu", new float[1000], 1000);
        var gameplay = new AudioClip("gameplay", new float[1000], 1000);
        sound.MenuSounds = menu;
        sound._gameplaySounds = gameplay;
        sound.MusicArrived();
        // Single also fails if both loops were started, so the run's music must replace the menu's
        // and not join it.
        Assert.Equal(runStarted ? gameplay : menu, backend.Audible.Single().clip);

        // Once music sounds, a late arrival changes nothing.
        sound.MusicArrived();
        Assert.Single(backend.Sounding);
    }

    /// <summary>
    /// GetFields returns public fields, so a clip kept in a private one is not covered.
    /// </summary>
    private static IEnumerable<System.Reflection.FieldInfo> ClipFields() =>
        typeof(_SoundManager).GetFields().Where(f => f.FieldType == typeof(AudioClip));
}
