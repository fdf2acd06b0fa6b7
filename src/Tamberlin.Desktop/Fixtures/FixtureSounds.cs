using Tamberlin.Engine;

namespace Tamberlin.Desktop.Fixtures;

/// <summary>Two synthesized clips for the fixture's button: a click, and a soft chord that loops without a seam.</summary>
internal static class FixtureSounds
{
    private const int Rate = 22050;

    public static AudioClip Click()
    {
        var data = new float[Rate * 6 / 100];
        for (int i = 0; i < data.Length; i++)
        {
            float t = (float)i / Rate;
            data[i] = 0.6f * MathF.Exp(-t * 70f) * MathF.Sin(MathF.Tau * 1200f * t);
        }
        return new AudioClip("FixtureClick", data, Rate);
    }

    /// <summary>Two seconds of 220 Hz and 330 Hz: whole periods of both, so the end meets the start.</summary>
    public static AudioClip Chord()
    {
        var data = new float[Rate * 2];
        for (int i = 0; i < data.Length; i++)
        {
            float t = (float)i / Rate;
            float swell = 0.75f + 0.25f * MathF.Sin(MathF.Tau * 0.5f * t);
            data[i] = 0.25f * swell * (MathF.Sin(MathF.Tau * 220f * t) + 0.6f * MathF.Sin(MathF.Tau * 330f * t));
        }
        return new AudioClip("FixtureChord", data, Rate);
    }
}
