/*
 * Runs each sound in SoundBank through format, range and loudness checks, then branches on IsLoop:
 * a loop must join its own start smoothly, a one-shot must fade out. Rms supplies the loudness for
 * both branches, and the music has an extra test for length and peak.
 */
using Decant.Game.Art;

namespace Decant.Game.Tests.Art;

public class SoundBankTests
{
    public static TheoryData<string> Names() => new(SoundBank.Names);

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sound_is_audible_in_range_and_ends_or_loops_cleanly(string name)
    {
        var clip = SoundBank.Get(name);
        var s = clip.Samples;
        Assert.Equal(44100, clip.frequency);
        Assert.Equal(1, clip.channels);
        Assert.All(s, v => Assert.True(float.IsFinite(v) && v >= -1f && v <= 1f));
        Assert.True(Rms(s, 0, s.Length) > 0.02f, "too quiet to hear");

        if (SoundBank.IsLoop(name))
        {
            // The jump across the seam is no bigger than the signal's own sample-to-sample steps...
            var steps = new float[s.Length - 1];
            for (int i = 0; i < steps.Length; i++) steps[i] = MathF.Abs(s[i + 1] - s[i]);
            Array.Sort(steps);
            // Taking the 99.9th percentile instead of the maximum keeps a few sharp steps from
            // excusing a click: 44100 samples give 44099 steps, and the limit is the one at index
            // 44054.
            Assert.True(MathF.Abs(s[0] - s[^1]) <= steps[(int)(steps.Length * 0.999)], "audible click at the loop seam");
            // ...and the loudness either side of the seam matches, so it does not swell or fade at the loop.
            int w = clip.frequency / 5;
            // Each window is a fifth of a second, 8820 samples at 44100 Hz.
            float ratio = Rms(s, 0, w) / Rms(s, s.Length - w, w);
            Assert.InRange(ratio, 0.6f, 1.6f);
        }
        else
        {
            // 88 samples are about the last 2 ms, so a lone zero at the very end is not enough.
            Assert.True(MathF.Abs(s[^1]) < 1e-3f && Rms(s, s.Length - 88, 88) < 0.01f, "a one-shot must end in silence");
        }
    }

    [Fact]
    public void Music_is_a_gentle_loop_of_twenty_to_forty_seconds()
    {
        var music = SoundBank.Music;
        Assert.InRange(music.length, 20f, 40f);
        Assert.InRange(music.Samples.Max(MathF.Abs), 0.2f, 0.35f);
    }

    private static float Rms(float[] s, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++) sum += s[i] * (double)s[i];
        return (float)Math.Sqrt(sum / count);
    }
}
