/*
 * Builds the gameplay music plus a number of coin chimes as one stereo buffer and checks what
 * MixLimiter does to it. Mix is the shared source: the tests ask it for the raw sum and the
 * limited sum at the same music position and compare peak or RMS level. MusicPlaces supplies the
 * positions, 24 evenly spaced starts in the loop, so that both quiet and loud passages can meet
 * the chime.
 */
using Tamberlin.Engine;
using Tamberlin.Game.Audio;

namespace Tamberlin.Game.Tests.Audio;

/// <summary>
/// The gameplay music with coin chimes that start together, summed as the device mixer sums its voices
/// and passed through the limiter the desktop puts on that sum, in the device's stereo blocks.
/// </summary>
public sealed class MixHeadroomTests
{
    private const int Channels = 2, Block = 480;
    private static readonly AudioClip Music = MusicLoops.Gameplay();
    private static readonly AudioClip Chime = SoundEffects.Coin();

    // The mix of the music from `musicAt` with `chimes` coins starting `lead` later; limited or as summed.
    private static float[] Mix(int musicAt, int chimes, bool limited, int lead = 2400)
    {
        // The 4800 frames after the chime leave room to see the limiter let go again.
        int frames = lead + Chime.samples + 4800;
        var mix = new float[frames * Channels];
        for (int f = 0; f < frames; f++)
        {
            // The index wraps, so a start near the end of the loop runs on into its beginning.
            float s = Music.data[(musicAt + f) % Music.samples];
            int c = f - lead;
            if (c >= 0 && c < Chime.samples) s += chimes * Chime.data[c];
            mix[f * Channels] = mix[f * Channels + 1] = s;
        }
        if (limited)
        {
            var limiter = new MixLimiter(Synth.SampleRate, Channels);
            // Offsets count floats, not frames: a full block is 480 * 2 = 960 floats. The last
            // block may be shorter, hence the Min.
            for (int at = 0; at < mix.Length; at += Block * Channels)
                limiter.Process(mix.AsSpan(at, Math.Min(Block * Channels, mix.Length - at)));
        }
        return mix;
    }

    private static IEnumerable<int> MusicPlaces() => Enumerable.Range(0, 24).Select(i => (int)((long)i * Music.samples / 24));

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    private static double Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    public void Chimes_piled_on_the_music_never_go_over_the_ceiling(int chimes)
    {
        // One place above 1 is enough here; without it the ceiling check below could pass on a mix
        // that needed no limiting.
        Assert.True(MusicPlaces().Max(at => Peak(Mix(at, chimes, limited: false))) > 1f, "the summed voices would clip");

        foreach (int at in MusicPlaces()) Assert.InRange(Peak(Mix(at, chimes, limited: true)), 0f, MixLimiter.Ceiling);
    }

    [Fact]
    public void One_chime_over_the_music_keeps_nearly_all_its_level_and_the_music_alone_is_untouched()
    {
        foreach (int at in MusicPlaces())
        {
            var summed = Mix(at, 1, limited: false);
            var limited = Mix(at, 1, limited: true);
            // Frames become float indices, so the chime starts at 2400 * 2 = 4800.
            var chime = new Range(2400 * Channels, (2400 + Chime.samples) * Channels);
            Assert.True(Rms(limited.AsSpan(chime)) >= 0.9 * Rms(summed.AsSpan(chime)),
                $"from {at}: {Rms(limited.AsSpan(chime)):0.000} against {Rms(summed.AsSpan(chime)):0.000}");
            Assert.InRange(Peak(limited), 0f, MixLimiter.Ceiling);

            var alone = Mix(at, 0, limited: false);
            // This compares sample by sample, so even a small gain change or a delay in the
            // limiter would fail.
            Assert.Equal(alone, Mix(at, 0, limited: true));
        }
    }
}
