namespace Tamberlin.Game.Audio;

/// <summary>
/// The two music loops, rendered into circular buffers: every note's tail that runs past the end
/// sounds again at the start, so the loop joins itself with no click. Tempos are chosen so a beat
/// is a whole number of samples and the loop an exact number of bars.
/// </summary>
public static class MusicLoops
{
    private const float Peak = 0.7f;
    private const int StepsPerBar = 8;

    /// <summary>Cheerful: C major at 120 beats a minute, bouncing off-beat chords, a singing lead. 12 bars, 24 s.</summary>
    public static AudioClip Menu()
    {
        var song = new Song(bpm: 120, bars: 12, seed: 0x3E10u);
        string[] chords = ["C", "G", "Am", "F", "C", "G", "Am", "F", "F", "G", "Em", "Am"];
        for (int bar = 0; bar < chords.Length; bar++)
        {
            var chord = Chord(chords[bar]);
            float t = song.Bar(bar);
            for (int beat = 0; beat < 4; beat++)
            {
                float at = t + beat * song.Beat;
                // Root on the beat, fifth answering on the third.
                int bass = chord[0] - 24 + (beat == 2 ? 7 : 0);
                song.Synth.Tone(at, song.Beat * 0.7f, Synth.NoteHz(bass), Wave.Triangle, new Envelope(0.005f, 0.2f, 0.6f, 0.08f), 0.55f);
                foreach (int note in chord)
                {
                    song.Synth.Tone(at + song.Beat / 2f, song.Beat * 0.25f, Synth.NoteHz(note), Wave.Triangle, new Envelope(0.004f, 0.12f, 0.3f, 0.06f), 0.09f);
                    song.Synth.Tone(at + song.Beat / 2f, song.Beat * 0.25f, Synth.NoteHz(note + 12), Wave.Sine, new Envelope(0.004f, 0.1f, 0.2f, 0.06f), 0.05f);
                }
                if (beat % 2 == 0) song.Kick(at, 0.8f);
                else song.Snare(at, 0.35f);
                song.Hat(at, 0.12f, open: false);
                song.Hat(at + song.Beat / 2f, 0.08f, open: false);
            }
        }
        song.Melody(
            "E5 - G5 - C6 - G5 E5 | D5 - G5 - B5 - A5 G5 | C5 - E5 - A5 - G5 E5 | F5 - A5 - G5 - E5 D5 " +
            "G5 . E5 G5 C6 - D6 C6 | B5 - G5 - D5 - G5 B5 | C6 - B5 A5 E5 - A5 - | A5 G5 F5 - C5 - . . " +
            "A5 - C6 - F5 - A5 - | B5 - D6 - G5 - B5 - | G5 - E5 - B4 - E5 G5 | A5 - - - E5 - G5 -",
            Wave.Square, 0.13f, sparkle: 0.1f);
        return new AudioClip("Menu Music", song.Synth.Mastered(Peak), Synth.SampleRate);
    }

    /// <summary>Driving: A minor at 140 beats a minute, four-on-the-floor, octave-pumping bass, arpeggios, then a lead. 16 bars, 27.4 s.</summary>
    public static AudioClip Gameplay()
    {
        var song = new Song(bpm: 140, bars: 16, seed: 0xBEA7u);
        string[] chords = ["Am", "F", "C", "G"];
        for (int bar = 0; bar < 16; bar++)
        {
            var chord = Chord(chords[bar % 4]);
            float t = song.Bar(bar);
            float eighth = song.Beat / 2f;
            song.Synth.Tone(t, song.Beat * 3.8f, Synth.NoteHz(chord[0]), Wave.Saw, new Envelope(0.15f, 1f, 0.6f, 0.3f), 0.035f);
            foreach (int note in chord)
                song.Synth.Tone(t, song.Beat * 3.8f, Synth.NoteHz(note), Wave.Triangle, new Envelope(0.2f, 1f, 0.7f, 0.3f), 0.06f);
            for (int e = 0; e < 8; e++)
            {
                int bass = chord[0] - 24 + (e % 2 == 1 ? 12 : 0);
                song.Synth.Tone(t + e * eighth, eighth * 0.6f, Synth.NoteHz(bass), Wave.Saw, new Envelope(0.003f, 0.12f, 0.4f, 0.04f), 0.22f);
                song.Synth.Tone(t + e * eighth, eighth * 0.6f, Synth.NoteHz(bass), Wave.Sine, new Envelope(0.003f, 0.1f, 0.5f, 0.04f), 0.3f);
            }
            for (int beat = 0; beat < 4; beat++)
            {
                float at = t + beat * song.Beat;
                song.Kick(at, 0.9f);
                if (beat % 2 == 1) song.Snare(at, 0.45f);
                song.Hat(at + eighth, 0.13f, open: true);
                for (int s = 0; s < 4; s += 2) song.Hat(at + s * song.Beat / 4f, 0.06f, open: false);
            }
            if (bar >= 4)
            {
                // Sixteenth arpeggios climbing the chord.
                for (int s = 0; s < 16; s++)
                {
                    int note = chord[s % 3] + 12 * (s / 3 % 2);
                    song.Synth.Tone(t + s * song.Beat / 4f, song.Beat / 8f, Synth.NoteHz(note), Wave.Square, Envelope.Pluck(0.09f), 0.045f);
                }
            }
        }
        song.Melody(
            ". . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . . . . " +
            ". . . . . . . . | . . . . . . . . | . . . . . . . . | . . . . . . . . " +
            "A5 - - C6 B5 - A5 - | C6 - - A5 F5 - A5 - | G5 - - E5 G5 - C6 - | B5 - - G5 D6 - B5 - " +
            "E6 - - D6 C6 - A5 - | F6 - - E6 C6 - A5 - | E6 - D6 - C6 - G5 - | B5 - - - D6 - B5 -",
            Wave.Saw, 0.09f, sparkle: 0.06f);
        return new AudioClip("Gameplay Music", song.Synth.Mastered(Peak), Synth.SampleRate);
    }

    /// <summary>A triad around middle C by its name: root letter, optional "m" for minor.</summary>
    private static int[] Chord(string name)
    {
        bool minor = name.EndsWith('m');
        int root = NoteLine.Midi((minor ? name[..^1] : name) + "4");
        if (root > 67) root -= 12;
        return [root, root + (minor ? 3 : 4), root + 7];
    }

    /// <summary>A loop being written: its buffer, its beat, and the drum kit.</summary>
    private sealed class Song
    {
        public Song(int bpm, int bars, uint seed)
        {
            int beatSamples = Synth.SampleRate * 60 / bpm;
            Beat = (float)beatSamples / Synth.SampleRate;
            Synth = new Synth(bars * 4 * beatSamples, circular: true, seed);
        }

        public Synth Synth { get; }

        public float Beat { get; }

        public float Bar(int bar) => bar * 4 * Beat;

        public void Kick(float at, float gain)
        {
            Synth.Tone(at, 0.09f, 150f, Wave.Sine, Envelope.Pluck(0.28f), gain, hzEnd: 45f);
            Synth.Noise(at, 0f, Envelope.Pluck(0.01f, 0.0005f), gain * 0.3f, 3000f);
        }

        public void Snare(float at, float gain)
        {
            Synth.Noise(at, 0f, Envelope.Pluck(0.16f, 0.001f), gain, 7000f, 3000f);
            Synth.Tone(at, 0.05f, 220f, Wave.Triangle, Envelope.Pluck(0.08f), gain * 0.6f, hzEnd: 160f);
        }

        public void Hat(float at, float gain, bool open) =>
            Synth.Noise(at, 0f, Envelope.Pluck(open ? 0.12f : 0.035f, 0.001f), gain, 6000f, highPass: true);

        /// <summary>The lead, one step an eighth note, with a soft sine an octave up for shine.</summary>
        public void Melody(string line, Wave wave, float gain, float sparkle)
        {
            float step = Beat / 2f;
            foreach (var note in NoteLine.Parse(line))
            {
                float at = note.step * step, held = note.steps * step * 0.9f;
                float hz = Synth.NoteHz(note.midi);
                var envelope = new Envelope(0.01f, 0.15f, 0.7f, 0.12f);
                Synth.Tone(at, held, hz, wave, envelope, gain, vibratoHz: 5.5f, vibratoDepth: 0.004f);
                Synth.Tone(at, held, hz * 2f, Wave.Sine, envelope, sparkle);
            }
        }
    }
}
