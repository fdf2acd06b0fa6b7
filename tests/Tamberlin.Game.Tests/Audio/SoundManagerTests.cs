/*
 * Checks the game's sound manager through a recording audio backend, which lists the calls made to
 * it and the voices now sounding. SoundScene.Build starts an engine, loads a scene holding the
 * manager and its three sources, and returns with the menu music already playing. Tests then call
 * operations on the manager and compare calls, voices, mute flags and playback times. Music and
 * effects have separate sources, so one can change while the other plays on, and ticks have a
 * third that muting leaves alone.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Audio;

namespace Tamberlin.Game.Tests.Audio;

public sealed class SoundManagerTests
{
    private const string Effects = "Effects";
    private const string Music = "Music";
    private const string Tick = "Tick";

    /// <summary>The sound manager with three sources and a long clip per field, built the way a scene builder does it.</summary>
    private sealed class SoundScene
    {
        public RecordingAudioBackend Backend = new();
        public _SoundManager Sound = null!;
        /// <summary>
        /// Filled by Clip under the clip's name, so a test can ask for the very object a source
        /// should hold. It stays empty when Build is told to leave the clips out.
        /// </summary>
        public readonly Dictionary<string, AudioClip> Clips = [];

        /// <summary>
        /// The scene callback fills in Sound, so it is null until LoadNow has run. The new engine
        /// is not returned; tests reach it through GameEngine.Current.
        /// </summary>
        public static SoundScene Build(bool withClips = true)
        {
            var scene = new SoundScene();
            var engine = new GameEngine(new EngineOptions { ThrowCallbackErrors = true, AudioBackend = scene.Backend });
            engine.Scenes.Register("Sound", _ =>
            {
                var holder = new SceneObject("SoundManager");
                var sound = holder.AddComponent<_SoundManager>();
                sound._audioSource = Source(holder, Effects);
                sound.BG_Source = Source(holder, Music);
                sound.BG_Source.loop = true;
                sound.TickAudioSource = Source(holder, Tick);
                if (withClips)
                {
                    // The clips are set inside the scene callback because the manager starts the
                    // menu music as part of loading, and Build's callers expect to find it
                    // sounding.
                    sound._gameplaySounds = scene.Clip("gameplay");
                    sound.MenuSounds = scene.Clip("menu");
                    sound._buttonClickSound = scene.Clip("click");
                    sound._deathSound = scene.Clip("death");
                    sound._objectPickUp = scene.Clip("object");
                    sound._coinsPickIp = scene.Clip("coin");
                    sound._SlideSound = scene.Clip("slide");
                    sound._jumpSound = scene.Clip("jump");
                    sound._WaterFall = scene.Clip("splash");
                    sound._FallScreaming = scene.Clip("scream");
                    sound._popupSound = scene.Clip("popup");
                    sound.tickSound = scene.Clip("tick");
                }
                scene.Sound = sound;
            });
            engine.Scenes.LoadNow("Sound");
            return scene;
        }

        private static AudioSource Source(SceneObject holder, string name)
        {
            var source = new SceneObject(name, holder.transform).AddComponent<AudioSource>();
            // With playOnAwake off, the starts that the backend records come from the manager and
            // not from the sources themselves.
            source.playOnAwake = false;
            return source;
        }

        /// <summary>
        /// The assignment's value is the new clip, so one call both records it by name and hands it
        /// to the field. Clips must outlast the steps the tests take: the jump, for one, has to be
        /// audible still after 30 frames.
        /// </summary>
        private AudioClip Clip(string name) => Clips[name] = new AudioClip(name, new float[8000], 1000);

        public List<AudioVoice> Sounding(string clip) => Backend.Sounding.Where(v => v.clip.name == clip).ToList();

        public List<AudioCall> Starts() => Backend.Calls.Where(c => c.call == AudioCallKind.Start).ToList();
    }

    /// <summary>
    /// Each row gives a method name, the source it plays on, the kind of voice and the clips in
    /// starting order. WaterFall starts two, the scream before the splash, and the level-complete
    /// operation plays the jump clip.
    /// </summary>
    public static TheoryData<string, string, VoiceKind, string[]> Operations => new()
    {
        { nameof(_SoundManager.Play_Gameplay_Sound), Music, VoiceKind.Assigned, ["gameplay"] },
        { nameof(_SoundManager.MenuSound), Music, VoiceKind.Assigned, ["menu"] },
        { nameof(_SoundManager.Play_ButtonClick_Sound), Effects, VoiceKind.OneShot, ["click"] },
        { nameof(_SoundManager.JumpSound), Effects, VoiceKind.Assigned, ["jump"] },
        { nameof(_SoundManager.SlideSound), Effects, VoiceKind.Assigned, ["slide"] },
        { nameof(_SoundManager.DeathSound), Effects, VoiceKind.OneShot, ["death"] },
        { nameof(_SoundManager.ObjectPickUp), Effects, VoiceKind.OneShot, ["object"] },
        { nameof(_SoundManager.CoinPickUp), Effects, VoiceKind.OneShot, ["coin"] },
        { nameof(_SoundManager.FallingSound), Effects, VoiceKind.OneShot, ["scream"] },
        { nameof(_SoundManager.PlayPopupSound), Effects, VoiceKind.OneShot, ["popup"] },
        { nameof(_SoundManager.WaterFall), Effects, VoiceKind.OneShot, ["scream", "splash"] },
        { nameof(_SoundManager.TickSound), Tick, VoiceKind.OneShot, ["tick"] },
        { nameof(_SoundManager.Play_LevelComplete_Sound), Effects, VoiceKind.Assigned, ["jump"] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_plays_its_clips_on_its_source_in_its_manner(string operation, string source, VoiceKind kind, string[] clips)
    {
        var scene = SoundScene.Build();
        var sound = scene.Sound;
        var assignedBefore = new[] { sound._audioSource.clip, sound.BG_Source.clip, sound.TickAudioSource.clip };
        // Drops the recorded start of the menu music, so that Starts returns the operation's calls
        // alone. Voices already sounding are kept.
        scene.Backend.Clear();

        // GetMethod finds a public method by its bare name and throws if the name is overloaded,
        // so the listed operations must keep a single, parameterless form.
        typeof(_SoundManager).GetMethod(operation)!.Invoke(sound, null);

        var starts = scene.Starts();
        Assert.Equal(clips, starts.Select(c => c.clip.name));
        Assert.All(starts, c => Assert.Equal(source, c.source.name));
        Assert.All(starts, c => Assert.Equal(kind, c.kind));
        // No frame is stepped after the call, so a start put off to a later frame would be missing
        // from the list.
        Assert.All(starts, c => Assert.Equal(GameEngine.Current.Clock.frameCount, c.frame));
        var target = starts[0].source;
        // An assigned voice leaves its clip on the source. A one-shot must leave the clips of all
        // three sources as they were.
        if (kind == VoiceKind.Assigned) Assert.Same(scene.Clips[clips[0]], target.clip);
        else Assert.Equal(assignedBefore, new[] { sound._audioSource.clip, sound.BG_Source.clip, sound.TickAudioSource.clip });
    }

    [Fact]
    public void The_menu_music_starts_when_the_manager_is_created_and_every_switch_starts_from_the_beginning()
    {
        var scene = SoundScene.Build();
        Assert.Same(scene.Sound, _SoundManager.Instance);
        // Nothing has been called on the manager yet, so this voice comes from loading the scene.
        Assert.Single(scene.Sounding("menu"));
        Assert.True(scene.Sound.BG_Source.isPlaying);

        scene.Sound.Play_Gameplay_Sound();
        Assert.Empty(scene.Sounding("menu"));
        GameEngine.Current.StepFrames(60);
        // 60 frames make about one second, which shows the music had moved on before the restart
        // below sets it back to 0.
        Assert.Equal(1f, scene.Sound.BG_Source.time, 2);
        scene.Sound.Play_Gameplay_Sound();
        Assert.Single(scene.Sounding("gameplay"));
        Assert.Equal(0f, scene.Sound.BG_Source.time);
    }

    [Fact]
    public void Coins_overlap_jumps_restart_and_a_slide_cuts_the_jump_but_not_the_one_shots()
    {
        var scene = SoundScene.Build();
        var sound = scene.Sound;
        sound.CoinPickUp();
        sound.CoinPickUp();
        Assert.Equal(2, scene.Sounding("coin").Count);

        sound.JumpSound();
        // A voice's id tells a restarted jump from one that simply went on: there is a single jump
        // voice both times, but under a new id.
        int firstJump = scene.Sounding("jump").Single().id;
        sound.JumpSound();
        Assert.NotEqual(firstJump, scene.Sounding("jump").Single().id);

        sound.SlideSound();
        // Jump and slide are both assigned to the effects source, so starting one ends the other.
        // The coins are one-shots on that same source and survive.
        Assert.Empty(scene.Sounding("jump"));
        Assert.Single(scene.Sounding("slide"));
        Assert.Equal(2, scene.Sounding("coin").Count);
        sound.JumpSound();
        Assert.Empty(scene.Sounding("slide"));

        // The level-complete sound silences the one-shots too before its jump clip.
        sound.Play_LevelComplete_Sound();
        Assert.Empty(scene.Sounding("coin"));
        Assert.Single(scene.Sounding("jump"));
        // The music has its own source, so silencing the effects does not reach it.
        Assert.Single(scene.Sounding("menu"));
    }

    [Fact]
    public void The_countdown_mutes_music_and_effects_without_stopping_them_and_its_ticks_stay_audible()
    {
        var scene = SoundScene.Build();
        var sound = scene.Sound;
        sound.Play_Gameplay_Sound();
        sound.JumpSound();
        sound.CoinPickUp();
        scene.Backend.Clear();

        sound.Pause_Resume_GameplaySounds(true);
        // The three voices are the gameplay music, the jump and the coin.
        Assert.Equal(3, scene.Backend.Sounding.Count(v => v.muted));
        Assert.DoesNotContain(scene.Backend.Calls, c => c.call is AudioCallKind.Stop or AudioCallKind.Start);
        sound.TickSound();
        // A coin picked up during the mute still starts a voice, but it is inaudible because its
        // source is muted.
        sound.CoinPickUp();
        Assert.True(scene.Backend.IsAudible(scene.Clips["tick"]));
        Assert.False(scene.Backend.IsAudible(scene.Clips["coin"]));
        Assert.False(scene.Backend.IsAudible(scene.Clips["gameplay"]));

        GameEngine.Current.StepFrames(30);
        // Clears the tick and coin starts made above, which would otherwise fail the check that
        // unmuting starts nothing.
        scene.Backend.Clear();
        sound.Pause_Resume_GameplaySounds(false);
        Assert.True(scene.Backend.IsAudible(scene.Clips["gameplay"]));
        Assert.True(scene.Backend.IsAudible(scene.Clips["jump"]));
        Assert.DoesNotContain(scene.Backend.Calls, c => c.call is AudioCallKind.Stop or AudioCallKind.Start);
        // The 30 muted frames count as half a second of playback, so the music ran on silently and
        // was neither paused nor restarted.
        Assert.Equal(0.5f, sound.BG_Source.time, 2);
    }

    [Fact]
    public void Missing_clips_play_nothing_and_break_nothing()
    {
        var scene = SoundScene.Build(withClips: false);
        // Reflection picks up the public parameterless methods that the manager itself declares,
        // so an operation added later is covered with no change here. An exception in any of them
        // fails the test.
        foreach (var method in typeof(_SoundManager).GetMethods().Where(m => m.DeclaringType == typeof(_SoundManager) && m.GetParameters().Length == 0))
        {
            method.Invoke(scene.Sound, null);
        }
        scene.Sound.Pause_Resume_GameplaySounds(true);
        GameEngine.Current.StepFrames(2);
        Assert.Empty(scene.Backend.Sounding);
        // Muting acts on the sources and so works without clips.
        Assert.True(scene.Sound._audioSource.mute);
    }

    [Fact]
    public void The_sound_button_swaps_its_picture_and_its_next_press_follows_its_own_state_after_a_countdown()
    {
        var scene = SoundScene.Build();
        // The pictures matter just as two distinct objects to compare by reference, so one pixel
        // is enough.
        var on = Sprite.Create(new Texture2D(1, 1), "on");
        var off = Sprite.Create(new Texture2D(1, 1), "off");
        var canvas = UiObject.CreateCanvas("Canvas");
        var button = UiObject.Create("SoundButton", canvas.transform);
        var toggle = button.AddComponent<AudioManager>();
        toggle._SoundImage = button.AddComponent<Image>();
        toggle._SoundOnSprite = on;
        toggle._SoundOffSprite = off;
        Assert.True(toggle._soundOn);

        toggle.Sound();
        Assert.Same(off, toggle._SoundImage.sprite);
        Assert.True(scene.Sound.BG_Source.mute);
        Assert.True(scene.Sound._audioSource.mute);
        // The button mutes music and effects, as the countdown does, and spares the ticks.
        Assert.False(scene.Sound.TickAudioSource.mute);

        // A countdown ends with sound on whatever the button shows.
        scene.Sound.Pause_Resume_GameplaySounds(true);
        scene.Sound.Pause_Resume_GameplaySounds(false);
        Assert.False(scene.Sound.BG_Source.mute);
        Assert.Same(off, toggle._SoundImage.sprite);

        // The button still holds its own off state, so this press turns it on although the sound
        // is already on. It takes one more press to mute again.
        toggle.Sound();
        Assert.Same(on, toggle._SoundImage.sprite);
        Assert.False(scene.Sound.BG_Source.mute);
        toggle.Sound();
        Assert.True(scene.Sound.BG_Source.mute);
        // A single menu voice after all the presses shows that muting never stopped the music or
        // started a second copy.
        Assert.Single(scene.Sounding("menu"));
    }
}
