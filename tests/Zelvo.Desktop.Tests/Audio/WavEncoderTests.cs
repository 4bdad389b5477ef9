/*
 * Checks the encoder byte by byte: ToWav must write a 44-byte header followed by little-endian
 * samples, and ToPcm16 must bring out-of-range input into the 16-bit range.
 */
using System.Buffers.Binary;
using System.Text;
using Zelvo.Desktop.Audio;

namespace Zelvo.Desktop.Tests.Audio;

public sealed class WavEncoderTests
{
    [Fact]
    public void Wav_header_describes_mono_16_bit_pcm_and_the_data_follows()
    {
        var wav = WavEncoder.ToWav([0f, 0.5f, -0.5f], 22050);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes: 44 + 6 - 8 = 42 here.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 22050 samples of 2 bytes.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples start at byte 44, so 46 is the second one. 0.5 × 32767 is 16383.5, and cutting
        // off the fraction would give 16383.
        Assert.Equal(16384, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        Assert.Equal(-16384, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }

    /// <summary>
    /// The range is symmetric: -1 gives -32767, not -32768. NaN becomes silence.
    /// </summary>
    [Theory]
    [InlineData(1f, short.MaxValue)]
    [InlineData(3f, short.MaxValue)]
    [InlineData(-1f, -short.MaxValue)]
    [InlineData(-7f, -short.MaxValue)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, short.MaxValue)]
    public void Samples_out_of_range_are_clamped(float sample, short expected) =>
        Assert.Equal(expected, WavEncoder.ToPcm16([sample])[0]);

    [Fact]
    public void An_empty_clip_gives_a_valid_empty_file()
    {
        var wav = WavEncoder.ToWav([], 44100);
        // The header alone, with a data size of zero.
        Assert.Equal(44, wav.Length);
        Assert.Equal(0, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
    }
}
