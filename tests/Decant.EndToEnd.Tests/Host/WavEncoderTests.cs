/*
 * Encodes six float samples, then reads the result back by byte offset to check header fields and
 * samples.
 */
using System.Buffers.Binary;
using System.Text;
using Decant.Host.Audio;

namespace Decant.EndToEnd.Tests.Host;

public class WavEncoderTests
{
    [Fact]
    public void Writes_a_16_bit_pcm_file_with_clamped_samples()
    {
        var wav = WavEncoder.Encode([0f, 1f, -1f, 2f, -3f, float.NaN], channels: 2, sampleRate: 22050);
        var span = wav.AsSpan();
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
        Assert.Equal(22050 * 2 * 2, BinaryPrimitives.ReadInt32LittleEndian(span[28..]));
        // Six samples of two bytes each; the samples themselves follow this field, at byte 44.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(span[40..]));
        var samples = new short[6];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(span[(44 + i * 2)..]);
        // Out-of-range input lands on the same value as 1 or -1, the negative end is -32767 rather
        // than -32768, and NaN becomes silence.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -32767, 0 }, samples);
    }
}
