/*
 * Renders the short effect clips in code: each method mixes tones and noise into its own Synth
 * buffer, and Clip scales the result and wraps it as an AudioClip. The buffers are not circular,
 * so whatever runs past the end is cut off; a buffer has to cover its latest start plus that
 * sound's envelope length. GameSounds calls these methods once and shares the clips between
 * scenes. The noise comes from a fixed seed, so a clip renders the same each time.
 */
namespace Tamberlin.Game.Audio;

/// <summary>The game's short effects, synthesized: bright and quick, each one readable over the music.</summary>
internal static class SoundEffects
{
    /// <summary>
    /// Loudest sample of a finished clip, a little above the 0.7 the music loops use.
    /// </summary>
    private const float Peak = 0.8f;

    public static AudioClip ButtonClick()
    {
        var s = new Synth(0.06f);
        // Pluck has no sustain, so the sound rings for attack plus decay even when held for less:
        // 0.036 s plus 0.01 s release fits the 0.06 s buffer. The glide still follows the held
        // time and ends at 0.03 s.
        s.Tone(0f, 0.03f, 1750f, Wave.Sine, Envelope.Pluck(0.035f, 0.001f), 0.8f, hzEnd: 1100f);
        s.Noise(0f, 0.004f, Envelope.Pluck(0.006f, 0.0005f), 0.5f, 6000f);
        return Clip("Button Click", s);
    }

    /// <summary>A sinking wail over a thud: the run is over.</summary>
    public static AudioClip Death()
    {
        var s = new Synth(0.9f);
        s.Tone(0f, 0.75f, 520f, Wave.Square, new Envelope(0.005f, 0.7f, 0.2f, 0.1f), 0.35f, hzEnd: 90f, vibratoHz: 9f, vibratoDepth: 0.04f);
        // Falls by the same ratio as the square above, 520 to 90 against 260 to 45, so it stays an
        // octave below throughout, apart from the vibrato.
        s.Tone(0f, 0.75f, 260f, Wave.Triangle, new Envelope(0.005f, 0.7f, 0.2f, 0.1f), 0.4f, hzEnd: 45f);
        s.Tone(0f, 0.2f, 110f, Wave.Sine, Envelope.Pluck(0.25f), 0.8f, hzEnd: 40f);
        s.Noise(0f, 0.08f, Envelope.Pluck(0.12f), 0.4f, 900f, 200f);
        return Clip("Death", s);
    }

    /// <summary>A quick rising major arpeggio: a power-up.</summary>
    public static AudioClip ObjectPickUp()
    {
        var s = new Synth(0.5f);
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            float hz = Synth.NoteHz(notes[i]);
            // Each note lasts 0.05 s plus 0.2 s of release while the next starts after 0.06 s, so
            // they overlap into a chord. The last starts at 0.18 s and ends at 0.43 s.
            s.Tone(i * 0.06f, 0.05f, hz, Wave.Square, new Envelope(0.003f, 0.15f, 0.4f, 0.2f), 0.25f);
            s.Tone(i * 0.06f, 0.05f, hz * 2f, Wave.Sine, new Envelope(0.003f, 0.1f, 0.3f, 0.2f), 0.2f);
        }
        return Clip("Object Pick Up", s);
    }

    /// <summary>The classic two-note chime.</summary>
    public static AudioClip Coin()
    {
        var s = new Synth(0.3f);
        s.Tone(0f, 0.06f, Synth.NoteHz(83), Wave.Square, new Envelope(0.002f, 0.05f, 0.6f, 0.01f), 0.3f);
        s.Tone(0.06f, 0.05f, Synth.NoteHz(88), Wave.Square, new Envelope(0.002f, 0.18f, 0f, 0.01f), 0.3f);
        // Note 100 is an octave above 88 and starts with it, adding shine to the second note only.
        s.Tone(0.06f, 0.05f, Synth.NoteHz(100), Wave.Sine, Envelope.Pluck(0.15f), 0.15f);
        return Clip("Coin", s);
    }

    /// <summary>A swoosh of noise that darkens as the runner drops.</summary>
    public static AudioClip Slide()
    {
        var s = new Synth(0.42f);
        // Attack and decay add up to the held 0.3 s, so the level reaches its sustain just as the
        // release begins.
        s.Noise(0f, 0.3f, new Envelope(0.04f, 0.26f, 0.3f, 0.1f), 1f, 4500f, 600f);
        s.Tone(0f, 0.3f, 300f, Wave.Sine, new Envelope(0.03f, 0.27f, 0.2f, 0.1f), 0.15f, hzEnd: 120f);
        return Clip("Slide", s);
    }

    /// <summary>An upward chirp.</summary>
    public static AudioClip Jump()
    {
        var s = new Synth(0.25f);
        s.Tone(0f, 0.18f, 280f, Wave.Square, new Envelope(0.003f, 0.17f, 0.15f, 0.05f), 0.3f, hzEnd: 820f);
        s.Tone(0f, 0.18f, 560f, Wave.Sine, new Envelope(0.003f, 0.12f, 0.1f, 0.05f), 0.2f, hzEnd: 1640f);
        return Clip("Jump", s);
    }

    /// <summary>A splash: a burst of dark noise with a few bubbles rising out of it.</summary>
    public static AudioClip WaterSplash()
    {
        var s = new Synth(1.0f, seed: 0x51A5Bu);
        // With no sustain, the burst fades over 0.604 s although it is held for 0.12 s; the held
        // time only sets how soon the cutoff reaches 700 Hz.
        s.Noise(0f, 0.12f, new Envelope(0.004f, 0.6f, 0f, 0.3f), 1.2f, 5000f, 700f);
        s.Noise(0f, 0.4f, new Envelope(0.02f, 0.7f, 0f, 0.2f), 0.5f, 900f, 250f);
        float[] bubbles = [0.15f, 0.26f, 0.34f, 0.47f, 0.58f, 0.71f];
        for (int i = 0; i < bubbles.Length; i++)
        {
            // Start pitches cycle through 600, 780 and 960 Hz, and each bubble rises to 1.8 times
            // its own, such as 600 to 1080.
            float hz = 600f + 180f * (i % 3);
            s.Tone(bubbles[i], 0.05f, hz, Wave.Sine, Envelope.Pluck(0.06f, 0.003f), 0.25f, hzEnd: hz * 1.8f);
        }
        return Clip("Water Fall", s);
    }

    /// <summary>A falling "aaah": two detuned saws with vibrato, sliding down.</summary>
    public static AudioClip FallScream()
    {
        var s = new Synth(1.2f);
        var voice = new Envelope(0.06f, 0.3f, 0.7f, 0.25f);
        s.Tone(0f, 0.9f, 880f, Wave.Saw, voice, 0.22f, hzEnd: 330f, vibratoHz: 6.5f, vibratoDepth: 0.03f);
        // The 6 Hz offset from the first saw makes the pair beat, slowing to 3 Hz at the end; the
        // different vibrato rate keeps them from moving in step.
        s.Tone(0f, 0.9f, 886f, Wave.Saw, voice, 0.18f, hzEnd: 333f, vibratoHz: 6.1f, vibratoDepth: 0.03f);
        s.Tone(0f, 0.9f, 1760f, Wave.Sine, voice, 0.12f, hzEnd: 660f, vibratoHz: 6.5f, vibratoDepth: 0.03f);
        s.Noise(0f, 0.9f, voice, 0.08f, 3000f, 1500f, highPass: true);
        return Clip("Fall Screaming", s);
    }

    /// <summary>A soft rising "bloop" as a panel appears.</summary>
    public static AudioClip Popup()
    {
        var s = new Synth(0.22f);
        s.Tone(0f, 0.07f, Synth.NoteHz(72), Wave.Sine, new Envelope(0.004f, 0.06f, 0.5f, 0.04f), 0.6f, hzEnd: Synth.NoteHz(79));
        // Starts before the first tone's release ends at 0.11 s, so there is no gap, and dies out
        // at 0.212 s, just inside the buffer.
        s.Tone(0.08f, 0.06f, Synth.NoteHz(84), Wave.Triangle, Envelope.Pluck(0.12f), 0.5f);
        return Clip("Popup", s);
    }

    /// <summary>A woodblock knock: one count of the countdown.</summary>
    public static AudioClip CountdownTick()
    {
        var s = new Synth(0.12f);
        // Held for zero seconds, yet it sounds: Pluck stretches the hold to 0.081 s. An envelope
        // with a sustain would leave only its release, starting from silence.
        s.Tone(0f, 0.0f, 1050f, Wave.Sine, Envelope.Pluck(0.08f, 0.001f), 0.7f, hzEnd: 1000f);
        s.Tone(0f, 0.0f, 2600f, Wave.Sine, Envelope.Pluck(0.025f, 0.001f), 0.35f);
        s.Noise(0f, 0.003f, Envelope.Pluck(0.004f, 0.0005f), 0.3f, 8000f);
        return Clip("Countdown Tick", s);
    }

    /// <summary>
    /// Layer gains matter only relative to each other, since the whole mix is rescaled here; a gain
    /// above 1 does not clip. Normalized changes the synth's own array and returns it, so mixing
    /// must be finished first.
    /// </summary>
    private static AudioClip Clip(string name, Synth synth) => new(name, synth.Normalized(Peak), Synth.SampleRate);
}
