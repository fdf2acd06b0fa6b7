/*
 * Pins down how float samples become 16-bit PCM and how the WAV header is laid out, by reading
 * fields back at fixed byte offsets rather than through a decoder.
 */
using System.Buffers.Binary;
using Tamberlin.Desktop.Audio;

namespace Tamberlin.Desktop.Tests.Audio;

public sealed class PcmEncodingTests
{
    /// <summary>
    /// Full scale is 32767 on both sides, so -1 gives -32767 and not short.MinValue. The 0.5 case
    /// checks rounding: 0.5 × 32767 = 16383.5 must become 16384, where truncation would give 16383.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(2f, short.MaxValue)]
    [InlineData(-3f, -short.MaxValue)]
    [InlineData(0.5f, 16384)]
    public void Samples_are_clamped_and_scaled_to_16_bits(float sample, short expected) =>
        Assert.Equal(expected, PcmEncoding.ToInt16(sample));

    [Fact]
    public void A_stereo_clip_becomes_a_wav_file_a_decoder_can_read()
    {
        float[] samples = [0f, 1f, -1f, 0.25f];
        var wav = new byte[PcmEncoding.WavHeaderBytes + samples.Length * 2];
        PcmEncoding.WriteWav(samples, 22050, 2, wav);

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 frames × 2 channels × 2 bytes = 88200.
        Assert.Equal(22050 * 4, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples start at byte 44, so the second one, 1f, sits at 46 and the third at 48.
        Assert.Equal(short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        Assert.Equal(-short.MaxValue, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }
}
