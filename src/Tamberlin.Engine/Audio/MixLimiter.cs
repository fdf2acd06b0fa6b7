namespace Tamberlin.Engine;

/// <summary>
/// Keeps the final mix under <see cref="Ceiling"/>: where the summed voices would go over it, the gain
/// drops at once to what fits, then recovers over <see cref="ReleaseSeconds"/>. A mix that stays under
/// the ceiling passes untouched, so one chime over the music keeps its level and only a pile of them is
/// held down. Runs on the audio thread: no allocation, no lock.
/// </summary>
public sealed class MixLimiter(int sampleRate, int channels)
{
    public const float Ceiling = 0.98f;
    public const float ReleaseSeconds = 0.08f;

    // The share of the way back to full gain made per frame.
    private readonly float release = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
    private float gain = 1f;

    public int Channels => channels;

    /// <summary>Limits <paramref name="interleaved"/> (frames of <see cref="Channels"/> samples) in place.</summary>
    public void Process(Span<float> interleaved)
    {
        for (int frame = 0; frame + channels <= interleaved.Length; frame += channels)
        {
            var samples = interleaved.Slice(frame, channels);
            float peak = 0f;
            foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
            gain += (1f - gain) * release;
            if (peak * gain > Ceiling) gain = Ceiling / peak;
            // The clamp only catches the rounding of gain × sample at the ceiling itself.
            for (int c = 0; c < samples.Length; c++) samples[c] = Math.Clamp(samples[c] * gain, -Ceiling, Ceiling);
        }
    }
}
