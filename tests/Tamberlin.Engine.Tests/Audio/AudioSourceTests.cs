/*
 * Drives AudioSource through a GameEngine whose backend records calls instead of making sound.
 * Each test gets a new engine, backend and set of clips from the constructor, then alternates
 * source calls with engine.StepSeconds to let voices advance. Results are read in two ways:
 * backend.Calls gives the history of starts, stops, updates and ends, while Heard gives the voices
 * of one source that are audible now. A voice is either the single assigned clip or one of several
 * overlapping one-shots, and most expectations rest on that split.
 */
using Tamberlin.Engine.Tests.Presentation;

namespace Tamberlin.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private readonly RecordingAudioBackend backend = new();
    private readonly GameEngine engine;
    private readonly AudioClip jump, slide, coin, music, tick;

    public AudioSourceTests()
    {
        engine = new GameEngine(new EngineOptions { Seed = 1, ThrowCallbackErrors = true, AudioBackend = backend });
        jump = Clip("jump", 0.6f);
        slide = Clip("slide", 0.5f);
        coin = Clip("coin", 0.3f);
        music = Clip("music", 2f);
        tick = Clip("tick", 0.2f);
    }

    /// <summary>
    /// The sample count sets the length: 0.6 seconds at 8000 samples a second gives 4800 samples.
    /// The tests' step times are chosen around these lengths.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 8000)], 8000);

    private static AudioSource Source(string name, bool loop = false)
    {
        // No clip is assigned while the component is added, so nothing can sound before
        // playOnAwake is turned off. Tests can therefore count backend calls from zero.
        var s = new SceneObject(name).AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.loop = loop;
        return s;
    }

    /// <summary>
    /// Muted voices are left out, and the backend's order is kept, so the expected lists below also
    /// check the order of the voices.
    /// </summary>
    private IEnumerable<(string clip, VoiceKind kind)> Heard(AudioSource source) =>
        backend.Audible.Where(v => v.source == source).Select(v => (v.clip.name, v.kind));

    [Fact]
    public void Play_restarts_the_assigned_clip_cutting_off_the_one_sounding()
    {
        var effects = Source("effects");
        effects.clip = jump;
        effects.Play();
        engine.StepSeconds(0.2f);
        effects.Play();

        // The second Play stops the old voice before it starts the new one. The clip is 0.6
        // seconds long and only 0.2 have passed, so the stop is a real cut and not a natural end.
        Assert.Equal([(AudioCallKind.Start, "jump"), (AudioCallKind.Stop, "jump"), (AudioCallKind.Start, "jump")],
            backend.Calls.Select(c => (c.call, c.clip.name)));
        Assert.Equal([("jump", VoiceKind.Assigned)], Heard(effects));
        Assert.Equal(0f, effects.time);
        Assert.True(effects.isPlaying);
    }

    [Fact]
    public void One_shots_overlap_and_leave_the_assigned_clip_alone()
    {
        var effects = Source("effects");
        effects.clip = jump;
        effects.Play();
        effects.PlayOneShot(coin);
        engine.StepSeconds(0.1f);
        // The first coin lasts 0.3 seconds and is only 0.1 in, so two one-shots of the same clip
        // sound together.
        effects.PlayOneShot(coin);

        Assert.Same(jump, effects.clip);
        Assert.Equal([("jump", VoiceKind.Assigned), ("coin", VoiceKind.OneShot), ("coin", VoiceKind.OneShot)], Heard(effects));
        Assert.DoesNotContain(backend.Calls, c => c.call == AudioCallKind.Stop);
        Assert.Equal(2, effects.oneShotCount);
    }

    [Fact]
    public void A_slide_during_a_jump_cuts_the_jump_but_not_the_one_shots()
    {
        var effects = Source("effects");
        effects.clip = jump;
        effects.Play();
        effects.PlayOneShot(coin);
        engine.StepSeconds(0.1f);
        effects.clip = slide;
        effects.Play();

        // Only the jump is stopped, although the coin belongs to the same source. The coin then
        // comes first in Heard because it started before the slide.
        var stop = Assert.Single(backend.Calls, c => c.call == AudioCallKind.Stop);
        Assert.Same(jump, stop.clip);
        Assert.Equal(VoiceKind.Assigned, stop.kind);
        Assert.Equal([("coin", VoiceKind.OneShot), ("slide", VoiceKind.Assigned)], Heard(effects));
    }

    [Fact]
    public void Mute_silences_every_voice_of_its_source_without_stopping_or_restarting_anything()
    {
        var effects = Source("effects");
        var bg = Source("music", loop: true);
        var ticks = Source("ticks");
        bg.clip = music;
        bg.Play();
        effects.PlayOneShot(coin);
        engine.StepSeconds(0.1f);
        // Marks where the mute begins, so the starts made above are not counted among the changes
        // it causes.
        int callsBefore = backend.Calls.Count;

        effects.mute = true;
        bg.mute = true;
        ticks.PlayOneShot(tick);
        // The tick comes from a third source that is not muted, which shows that mute is kept per
        // source.
        Assert.Equal([("tick", VoiceKind.OneShot)], backend.Audible.Select(v => (v.clip.name, v.kind)));
        // The coin has 0.2 seconds left and runs out here while muted. That is why the check below
        // accepts End as well as Update.
        engine.StepSeconds(0.5f);
        Assert.True(bg.isPlaying);

        bg.mute = false;
        effects.mute = false;
        // The ticks source is left out because its own one-shot was started after the mark.
        var changes = backend.Calls.Skip(callsBefore).Where(c => c.source != ticks).ToList();
        Assert.All(changes, c => Assert.True(c.call is AudioCallKind.Update or AudioCallKind.End, c.ToString()));
        // The music kept its place moving while muted: 0.1 seconds before the mute and 0.5 during
        // it.
        Assert.Equal(0.6f, bg.time, 3);
        Assert.Equal([("music", VoiceKind.Assigned)], Heard(bg));
    }

    [Fact]
    public void Stop_silences_the_assigned_clip_and_the_one_shots_of_that_source_only()
    {
        var effects = Source("effects");
        var other = Source("other");
        effects.clip = jump;
        effects.Play();
        effects.PlayOneShot(coin);
        other.PlayOneShot(coin);
        effects.Stop();

        Assert.False(effects.isPlaying);
        Assert.Empty(Heard(effects));
        Assert.Single(Heard(other));
        // One stop for the jump and one for the coin of this source. The other source's coin adds
        // none.
        Assert.Equal(2, backend.Calls.Count(c => c.call == AudioCallKind.Stop));
    }

    [Fact]
    public void Voices_run_in_real_time_end_at_their_length_and_loops_go_round()
    {
        var effects = Source("effects");
        var bg = Source("music", loop: true);
        effects.clip = jump;
        effects.Play();
        bg.clip = music;
        bg.Play();
        // Game time stands still from here on, so any progress of the voices must come from real
        // time.
        engine.Clock.timeScale = 0f;

        engine.StepSeconds(0.5f);
        Assert.True(effects.isPlaying);
        // This brings the total to 0.7 seconds, past the jump's 0.6, and the backend gets an End
        // rather than a Stop.
        engine.StepSeconds(0.2f);
        Assert.False(effects.isPlaying);
        Assert.Contains(backend.Calls, c => c.call == AudioCallKind.End && c.clip == jump);

        engine.StepSeconds(2f);
        Assert.True(bg.isPlaying);
        // 0.5 + 0.2 + 2 = 2.7 seconds have been played of a 2 second loop, which leaves 0.7 into
        // the second round.
        Assert.Equal(0.7f, bg.time, 2);
    }

    [Fact]
    public void Pause_holds_the_place_and_UnPause_carries_on()
    {
        var bg = Source("music");
        bg.clip = music;
        bg.Play();
        engine.StepSeconds(0.5f);
        bg.Pause();
        engine.StepSeconds(1f);
        Assert.False(bg.isPlaying);
        // The second spent paused is not counted. After UnPause the place goes on from 0.5 to
        // 0.75.
        Assert.Equal(0.5f, bg.time, 3);
        bg.UnPause();
        engine.StepSeconds(0.25f);
        Assert.True(bg.isPlaying);
        Assert.Equal(0.75f, bg.time, 3);
    }

    [Fact]
    public void Activation_plays_on_awake_and_deactivation_stops_the_source()
    {
        var go = new SceneObject("menu music");
        // The object is made inactive first so that the clip is in place when activation plays it.
        // The Source helper won't do here, because it turns playOnAwake off.
        go.SetActive(false);
        var bg = go.AddComponent<AudioSource>();
        bg.clip = music;
        go.SetActive(true);
        Assert.True(bg.isPlaying);
        go.SetActive(false);
        Assert.False(bg.isPlaying);
        Assert.Empty(backend.Sounding);
    }

    [Fact]
    public void Playing_nothing_or_from_an_inactive_source_is_reported_and_sounds_nothing()
    {
        var effects = Source("effects");
        using var log = new LogCapture();
        effects.Play();
        // Three refusals follow one another: Play with no clip assigned, a null one-shot, and a
        // one-shot from an inactive object. Each must log one line that names the object in
        // quotes, and none may reach the backend.
        effects.PlayOneShot(null);
        effects.gameObject.SetActive(false);
        effects.PlayOneShot(coin);
        Assert.Empty(backend.Calls);
        Assert.Equal(3, log.Lines.Count(l => l.Contains("\"effects\"")));
    }

    /// <summary>
    /// Calls Play on another object's source from Awake, while its own object is still being
    /// created. The music field must be set before then.
    /// </summary>
    private sealed class MusicOnAwake : Behaviour
    {
        public AudioSource? music;

        protected internal override void Awake() => music!.Play();
    }

    [Fact]
    public void A_manager_can_start_a_child_source_from_its_own_creation_step()
    {
        var template = SceneObject.CreateTemplate("sound manager");
        var manager = template.AddComponent<MusicOnAwake>();
        var bg = new SceneObject("music", template.transform).AddComponent<AudioSource>();
        // With this off, only the manager's Awake can start the music.
        bg.playOnAwake = false;
        bg.clip = music;
        // This points at the template's own child. Instantiate has to redirect it to the clone's
        // child, or the check on the clone's source would fail.
        manager.music = bg;

        var clone = EngineObject.Instantiate(template);
        Assert.True(clone.transform.Find("music")!.gameObject.GetComponent<AudioSource>()!.isPlaying);
        Assert.Equal([("music", VoiceKind.Assigned)], backend.Audible.Select(v => (v.clip.name, v.kind)));
    }

    [Fact]
    public void A_clip_rejects_samples_that_do_not_fit_its_channels()
    {
        // Three samples can't be shared evenly between two channels. In the valid case below,
        // 44100 samples over two channels at 44100 a second last 0.5 seconds.
        var error = Assert.Throws<ArgumentException>(() => new AudioClip("stereo", new float[3], 44100, 2));
        Assert.Contains("stereo", error.Message);
        Assert.Equal(0.5f, new AudioClip("ok", new float[44100], 44100, 2).length, 5);
    }
}
