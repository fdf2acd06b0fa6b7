namespace Tamberlin.Game.Audio;

/// <summary>Oscillator shapes of the synthesizer.</summary>
internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>Attack, decay to a sustain level while held, release after; in seconds.</summary>
internal readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>A struck sound: quick attack, then a fall to silence over <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0.01f);

    /// <summary>Gain <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0f) return 0f;
        held = Hold(held);
        float level = Held(Math.Min(t, held));
        if (t <= held) return level;
        return release <= 0f ? 0f : level * Math.Max(0f, 1f - (t - held) / release);
    }

    public float Length(float held) => Hold(held) + release;

    // A struck sound rings through its decay however briefly it is held.
    private float Hold(float held) => sustain == 0f ? Math.Max(held, attack + decay) : held;

    private float Held(float t)
    {
        if (t < attack) return t / attack;
        float d = t - attack;
        if (d >= decay) return sustain;
        // Exponential-looking fall that still reaches the sustain level exactly.
        float k = 1f - d / decay;
        return sustain + (1f - sustain) * k * k;
    }
}

/// <summary>
/// A mono float PCM buffer that tones and noise are mixed into. A circular buffer wraps what
/// sounds past its end onto its start, so a music loop joins itself without a seam.
/// </summary>
internal sealed class Synth
{
    public const int SampleRate = 22050;

    private const float SampleTime = 1f / SampleRate;
    private const int SineSteps = 4096;

    // A table read is several times quicker than MathF.Sin, and at this size its error is far below hearing.
    private static readonly float[] SineTable = Enumerable.Range(0, SineSteps + 2).Select(i => MathF.Sin(MathF.Tau * i / SineSteps)).ToArray();

    private readonly bool circular;
    private uint noiseState;

    public Synth(float seconds, bool circular = false, uint seed = 0x9E3779B9u)
        : this((int)MathF.Round(seconds * SampleRate), circular, seed)
    {
    }

    public Synth(int samples, bool circular, uint seed = 0x9E3779B9u)
    {
        Samples = new float[samples];
        this.circular = circular;
        noiseState = seed == 0 ? 1u : seed;
    }

    public float[] Samples { get; }

    public static float NoteHz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// An oscillator note from <paramref name="start"/> s, its pitch gliding exponentially from
    /// <paramref name="hz"/> to <paramref name="hzEnd"/> while held, with optional vibrato.
    /// </summary>
    public void Tone(float start, float held, float hz, Wave wave, Envelope envelope, float gain,
        float hzEnd = 0f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        if (hzEnd <= 0f) hzEnd = hz;
        var samples = Samples;
        int index = First(start);
        int count = (int)(envelope.Length(held) * SampleRate);
        float glide = MathF.Log(hzEnd / hz);
        bool steady = glide == 0f && vibratoDepth <= 0f;
        float dt = hz / SampleRate, phase = 0f, vibratoPhase = 0f, vibratoStep = vibratoHz / SampleRate;
        for (int i = 0; i < count; i++)
        {
            float t = i * SampleTime;
            if (!steady)
            {
                float f = glide == 0f ? hz : hz * MathF.Exp(glide * Math.Min(1f, held > 0f ? t / held : 1f));
                if (vibratoDepth > 0f)
                {
                    f *= 1f + vibratoDepth * Sine(vibratoPhase);
                    vibratoPhase = Wrap(vibratoPhase + vibratoStep);
                }
                dt = f / SampleRate;
            }
            if (index >= samples.Length)
            {
                if (!circular) return;
                index = 0;
            }
            samples[index++] += gain * envelope.At(t, held) * Oscillate(wave, phase, dt);
            phase = Wrap(phase + dt);
        }
    }

    /// <summary>
    /// White noise through a one-pole low-pass whose cutoff glides from <paramref name="cutoffHz"/> to
    /// <paramref name="cutoffEndHz"/>; <paramref name="highPass"/> keeps what the filter takes away instead.
    /// </summary>
    public void Noise(float start, float held, Envelope envelope, float gain, float cutoffHz, float cutoffEndHz = 0f, bool highPass = false)
    {
        if (cutoffEndHz <= 0f) cutoffEndHz = cutoffHz;
        var samples = Samples;
        int index = First(start);
        int count = (int)(envelope.Length(held) * SampleRate);
        float low = 0f;
        bool gliding = cutoffEndHz != cutoffHz;
        float a = FilterCoefficient(cutoffHz);
        for (int i = 0; i < count; i++)
        {
            float t = i * SampleTime;
            if (gliding)
            {
                float cutoff = cutoffHz + (cutoffEndHz - cutoffHz) * Math.Min(1f, held > 0f ? t / held : 1f);
                a = FilterCoefficient(cutoff);
            }
            float white = NextNoise();
            low += a * (white - low);
            if (index >= samples.Length)
            {
                if (!circular) return;
                index = 0;
            }
            samples[index++] += gain * envelope.At(t, held) * (highPass ? white - low : low);
        }
    }

    /// <summary>Scales so the loudest sample is <paramref name="peak"/>.</summary>
    public float[] Normalized(float peak)
    {
        float max = 0f;
        foreach (var s in Samples) max = Math.Max(max, MathF.Abs(s));
        if (max > 0f)
        {
            float k = peak / max;
            for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
        }
        return Samples;
    }

    /// <summary>A gentle saturation on every sample (it keeps a loop's join smooth), then <see cref="Normalized"/>.</summary>
    public float[] Mastered(float peak)
    {
        for (int i = 0; i < Samples.Length; i++) Samples[i] = MathF.Tanh(Samples[i]);
        return Normalized(peak);
    }

    // Where a sound starting at <paramref name="start"/> s goes; in a loop, past the end is the start again.
    private int First(float start)
    {
        int index = (int)MathF.Round(start * SampleRate);
        return circular ? index % Samples.Length : index;
    }

    private static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;

    private static float Sine(float phase)
    {
        float x = phase * SineSteps;
        int k = (int)x;
        return SineTable[k] + (x - k) * (SineTable[k + 1] - SineTable[k]);
    }

    private static float FilterCoefficient(float cutoffHz) => 1f - MathF.Exp(-MathF.Tau * cutoffHz / SampleRate);

    private static float Oscillate(Wave wave, float phase, float dt) => wave switch
    {
        Wave.Sine => Sine(phase),
        Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        // Band-limited steps keep high notes from turning into hiss at this sample rate.
        Wave.Saw => 2f * phase - 1f - PolyBlep(phase, dt),
        _ => (phase < 0.5f ? 1f : -1f) + PolyBlep(phase, dt) - PolyBlep((phase + 0.5f) % 1f, dt),
    };

    private static float PolyBlep(float phase, float dt)
    {
        if (phase < dt)
        {
            float x = phase / dt;
            return x + x - x * x - 1f;
        }
        if (phase > 1f - dt)
        {
            float x = (phase - 1f) / dt;
            return x * x + x + x + 1f;
        }
        return 0f;
    }

    private float NextNoise()
    {
        // xorshift32: the same noise on every run, so the clips are the same everywhere.
        uint x = noiseState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        noiseState = x;
        return (x >> 8) * (2f / (1 << 24)) - 1f;
    }
}
