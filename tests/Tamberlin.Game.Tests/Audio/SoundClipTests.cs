/*
 * Renders the synthesised effects and music loops and measures their samples, with no audio device
 * involved. Render calls a clip's factory by name, so the theories can list plain strings;
 * Loudness, LongestRunAtPeak and Percentile then reduce the samples to numbers that are held
 * against limits. The tempo test goes another way: BeatsPerMinute builds an energy envelope and
 * looks for the delay at which it best matches itself.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Audio;

namespace Tamberlin.Game.Tests.Audio;

public sealed class SoundClipTests
{
    public static TheoryData<string> Effects => new()
    {
        nameof(SoundEffects.ButtonClick), nameof(SoundEffects.Death), nameof(SoundEffects.ObjectPickUp), nameof(SoundEffects.Coin),
        nameof(SoundEffects.Slide), nameof(SoundEffects.Jump), nameof(SoundEffects.WaterSplash), nameof(SoundEffects.FallScream),
        nameof(SoundEffects.Popup), nameof(SoundEffects.CountdownTick),
    };

    public static TheoryData<string> Loops => new() { nameof(MusicLoops.Menu), nameof(MusicLoops.Gameplay) };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_is_short_loud_enough_and_unclipped(string effect)
    {
        var clip = Render(typeof(SoundEffects), effect);
        Assert.InRange(clip.length, 0.04f, 1.5f);
        var (peak, rms) = Loudness(clip.data);
        Assert.InRange(peak, 0.5f, 0.95f);
        Assert.InRange(rms, 0.05f, 0.5f);
        // Two neighbouring samples may share the top of a smooth wave; three or more in a row at
        // the peak mean a flat top.
        Assert.True(LongestRunAtPeak(clip.data, peak) <= 2, $"{effect} sits flat at its peak: clipped");
        // Every clip ends in silence, so cutting it off never clicks.
        Assert.InRange(MathF.Abs(clip.data[^1]), 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void Each_music_loop_lasts_twenty_seconds_and_joins_itself_without_a_jump(string loop)
    {
        var clip = Render(typeof(MusicLoops), loop);
        Assert.True(clip.length >= 20f, $"{loop} lasts {clip.length} s");
        var x = clip.data;
        int n = x.Length;
        var (peak, rms) = Loudness(x);
        Assert.InRange(peak, 0.5f, 0.95f);
        Assert.InRange(rms, 0.08f, 0.5f);

        // The step and the change of slope across the join are as ordinary as anywhere inside.
        var steps = new float[n - 1];
        // A bend is the second difference, x[i+2] - 2x[i+1] + x[i]. It is zero on a straight line,
        // so it catches a kink that a small step would hide.
        var bends = new float[n - 2];
        for (int i = 0; i < n - 1; i++) steps[i] = MathF.Abs(x[i + 1] - x[i]);
        for (int i = 0; i < n - 2; i++) bends[i] = MathF.Abs(x[i + 2] - 2f * x[i + 1] + x[i]);
        float seamStep = MathF.Abs(x[0] - x[n - 1]);
        // Two triples straddle the join: (n-2, n-1, 0) and (n-1, 0, 1). The worse one counts.
        float seamBend = Math.Max(MathF.Abs(x[0] - 2f * x[n - 1] + x[n - 2]), MathF.Abs(x[1] - 2f * x[0] + x[n - 1]));
        // The limit comes from the clip itself, so a loop with sharp attacks is allowed a larger
        // step than a smooth one.
        Assert.True(seamStep <= Percentile(steps, 0.99f), $"{loop} jumps by {seamStep} at its join");
        Assert.True(seamBend <= Percentile(bends, 0.99f), $"{loop} bends by {seamBend} at its join");
    }

    [Fact]
    public void The_two_loops_differ_in_tempo_and_the_run_is_the_faster_one()
    {
        // Beats show as regular bursts of low-end energy; the gameplay loop's kick comes every beat at 140 a minute.
        float menu = BeatsPerMinute(MusicLoops.Menu());
        float gameplay = BeatsPerMinute(MusicLoops.Gameplay());
        Assert.InRange(gameplay, 135f, 145f);
        Assert.True(menu < gameplay - 10f, $"menu {menu} bpm, gameplay {gameplay} bpm");
    }

    /// <summary>
    /// The name must be that of a public method without parameters; static, since there is no
    /// target object. An unknown name ends in a NullReferenceException.
    /// </summary>
    private static AudioClip Render(Type type, string method) => (AudioClip)type.GetMethod(method)!.Invoke(null, null)!;

    private static (float peak, float rms) Loudness(float[] data)
    {
        float peak = 0f;
        double sum = 0;
        foreach (var s in data)
        {
            // A NaN would slip through comparisons further on, so it is stopped here.
            Assert.True(float.IsFinite(s));
            peak = Math.Max(peak, MathF.Abs(s));
            sum += s * s;
        }
        return (peak, (float)Math.Sqrt(sum / data.Length));
    }

    /// <summary>
    /// Counts neighbours within 0.1 % of the peak, of either sign. With peak 0.9, the values 0.9,
    /// 0.9, 0.3, 0.9 give 2, because 0.3 resets the run.
    /// </summary>
    private static int LongestRunAtPeak(float[] data, float peak)
    {
        int longest = 0, run = 0;
        foreach (var s in data)
        {
            run = MathF.Abs(s) >= peak * 0.999f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        return longest;
    }

    /// <summary>
    /// Sorts a copy, since callers' arrays are in time order. The index is rounded down: 101 values
    /// at 0.99 give sorted[99]. The array must not be empty.
    /// </summary>
    private static float Percentile(float[] values, float p)
    {
        var sorted = (float[])values.Clone();
        Array.Sort(sorted);
        return sorted[(int)(p * (sorted.Length - 1))];
    }

    /// <summary>The strongest period, 60 to 200 a minute, of the clip's low-passed energy envelope.</summary>
    private static float BeatsPerMinute(AudioClip clip)
    {
        const int hop = 105; // 210 envelope values a second at 22050 Hz
        int frames = clip.data.Length / hop;
        var energy = new float[frames];
        float low = 0f;
        for (int f = 0; f < frames; f++)
        {
            double sum = 0;
            for (int i = f * hop; i < (f + 1) * hop; i++)
            {
                // A one-pole low-pass: the state moves 2 % of the way to each sample, so fast
                // swings mostly cancel and the bass remains. It carries over from one hop to the
                // next.
                low += 0.02f * (clip.data[i] - low);
                sum += low * low;
            }
            energy[f] = (float)sum;
        }
        // Without taking the mean away, the constant part of the energy would make every lag look
        // like a match.
        float mean = energy.Average();
        float rate = (float)clip.frequency / hop, best = 0f, bestBpm = 0f;
        // At 210 values a second the lags run from 63 (200 bpm) to 210 (60 bpm); a beat at 140 bpm
        // falls on lag 90, as 210 * 60 / 90 = 140.
        for (int lag = (int)(rate * 60f / 200f); lag <= (int)(rate * 60f / 60f); lag++)
        {
            double c = 0;
            for (int f = 0; f + lag < frames; f++) c += (energy[f] - mean) * (energy[f + lag] - mean);
            // The strict comparison keeps the shorter lag on a tie. If no lag correlates
            // positively, the result stays 0.
            if (c > best) { best = (float)c; bestBpm = rate * 60f / lag; }
        }
        return bestBpm;
    }
}
