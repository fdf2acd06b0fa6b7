/*
 * Builds a complete 16-bit PCM WAV file in a caller's buffer: the caller allows WavHeaderBytes
 * plus two bytes per sample, and WriteWav fills the header and then converts each sample through
 * ToInt16.
 */
using System.Buffers.Binary;

namespace Tamberlin.Desktop.Audio;

/// <summary>Float PCM to the 16-bit forms raylib reads.</summary>
internal static class PcmEncoding
{
    public const int WavHeaderBytes = 44;

    /// <summary>
    /// Clamping comes before scaling so that loud samples saturate instead of overflowing the cast:
    /// 1.5 gives 32767 and -1 gives -32767.
    /// </summary>
    public static short ToInt16(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    /// <summary>A complete 16-bit PCM WAV file of <paramref name="samples"/> (interleaved) in <paramref name="into"/>.</summary>
    public static void WriteWav(ReadOnlySpan<float> samples, int sampleRate, int channels, Span<byte> into)
    {
        int dataBytes = samples.Length * 2;
        // Checked before the first write, so a buffer that is too short is left untouched; in a
        // longer one the bytes past the data are not written.
        if (into.Length < WavHeaderBytes + dataBytes) throw new ArgumentException("WAV buffer too small", nameof(into));
        "RIFF"u8.CopyTo(into);
        // The RIFF size leaves out the eight bytes up to and including itself: 44 - 8 = 36, plus
        // the data.
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(into[8..]);
        "fmt "u8.CopyTo(into[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(into[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(into[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(into[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(into[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(into[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(into[34..], 16);
        "data"u8.CopyTo(into[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[40..], dataBytes);
        var body = into[WavHeaderBytes..];
        for (int i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], ToInt16(samples[i]));
    }
}
