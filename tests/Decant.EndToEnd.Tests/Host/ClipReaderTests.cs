/*
 * Checks how a ClipReader turns float samples into 16-bit chunks with looping on, off and switched
 * off midway. Each test pulls chunks through Read in order and compares them with Pcm's conversion
 * of the expected samples. The reader keeps its position between calls, so the lengths of the
 * earlier reads decide what the next one must return.
 */
using Decant.Host.Audio;

namespace Decant.EndToEnd.Tests.Host;

public class ClipReaderTests
{
    private static readonly float[] Clip = [0.1f, 0.2f, 0.3f, 0.4f, 0.5f];

    private static short[] Pcm(params float[] samples) => samples.Select(WavEncoder.ToPcm16).ToArray();

    private static short[] Read(ClipReader reader, int length)
    {
        var chunk = new short[length];
        // Zero means silence, so the chunk starts with another value and a sample the reader left
        // unwritten fails the comparison.
        Array.Fill(chunk, short.MinValue);
        reader.Read(chunk);
        return chunk;
    }

    [Fact]
    public void A_loop_carries_on_from_the_start_inside_a_chunk_and_never_finishes()
    {
        var reader = new ClipReader(Clip, loop: true);
        Assert.Equal(Pcm(0.1f, 0.2f, 0.3f), Read(reader, 3));
        Assert.Equal(Pcm(0.4f, 0.5f, 0.1f), Read(reader, 3));
        Assert.Equal(Pcm(0.2f, 0.3f, 0.4f, 0.5f, 0.1f, 0.2f, 0.3f, 0.4f), Read(reader, 8));
        Assert.False(reader.Finished);
    }

    [Fact]
    public void A_clip_that_does_not_loop_ends_in_silence_and_finishes_once_its_last_chunk_has_played()
    {
        var reader = new ClipReader(Clip, loop: false);
        Assert.Equal(Pcm(0.1f, 0.2f, 0.3f), Read(reader, 3));
        Assert.Equal(Pcm(0.4f, 0.5f, 0f), Read(reader, 3));
        // The stream still holds the chunk with the clip's end while the first silent one is asked for.
        Assert.Equal(new short[3], Read(reader, 3));
        Assert.False(reader.Finished);
        Assert.Equal(new short[3], Read(reader, 3));
        Assert.True(reader.Finished);
    }

    [Fact]
    public void A_loop_switched_off_plays_to_the_end_of_the_current_pass()
    {
        var reader = new ClipReader(Clip, loop: true);
        Read(reader, 4);
        Read(reader, 4);
        reader.Loop = false;
        // Two reads of 4 take 8 samples, which is 3 into the second pass of 5, so 0.4 and 0.5
        // remain before silence.
        Assert.Equal(Pcm(0.4f, 0.5f, 0f, 0f), Read(reader, 4));
        Read(reader, 4);
        Read(reader, 4);
        Assert.True(reader.Finished);
    }

    [Fact]
    public void An_empty_looping_clip_gives_silence_rather_than_spinning()
    {
        var reader = new ClipReader([], loop: true);
        Assert.Equal(new short[4], Read(reader, 4));
        // The second silent chunk finishes the reader, though Loop is still on.
        Read(reader, 4);
        Assert.True(reader.Finished);
    }
}
