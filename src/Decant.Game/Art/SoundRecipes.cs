/*
 * Synthesises sound effects as arrays of float samples. Each recipe takes a buffer from
 * Synth.Seconds, mixes tones and noise into it, and returns it; one-shots leave through Finish,
 * while the looping Pour only normalises. Bell and Sparkle add into a buffer their caller owns.
 * Random values come from generators seeded inside the recipes, so adding, removing or reordering
 * draws changes the sound that follows.
 */
using System.Runtime.CompilerServices;

namespace Decant.Game.Art;

/// <summary>The game's effects, each synthesised from tones and filtered noise with its own fixed seed.</summary>
internal static class SoundRecipes
{
    public static float[] Tap()
    {
        var b = Synth.Seconds(0.22f);
        Synth.Tone(b, 0, 0.22f, 660f, 0.6f, 0.002f, 0.045f, [1f, 0.35f, 0.1f], glide: 0.96f);
        Synth.Tone(b, 0, 0.08f, 1320f, 0.15f, 0.001f, 0.015f);
        Synth.Noise(b, new Prng(11), 0, 0.012f, 0.15f, 0.0005f, 0.003f, 3000f, 1.2f);
        return Finish(b, 0.5f);
    }

    [MethodImpl(Hot.Path)]
    public static float[] Pour()
    {
        const float length = 1.5f;
        var b = Synth.Seconds(length);
        var rng = new Prng(21);
        int n = b.Length;
        // Noise filtered twice round the loop: the second lap starts with the state the first lap ended in.
        var white = new float[n];
        // The noise is stored because both laps must filter identical input for the filter's state
        // to meet at the seam.
        for (int i = 0; i < n; i++) white[i] = rng.Signed();
        var bp = new BandPass(520f, 0.8f);
        for (int lap = 0; lap < 2; lap++)
            for (int i = 0; i < n; i++)
            {
                float y = bp.Process(white[i]);
                if (lap == 1)
                {
                    float t = (float)i / n;
                    // Both sines complete whole cycles over the loop, 3 and 5, so the loudness at
                    // the end meets that at the start. Their product stays within -1..1, which
                    // keeps the swell factor between 0.5 and 1. This assigns rather than adds, so
                    // the bubbles must come afterwards.
                    b[i] = y * 0.22f * (0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 3f * t) * MathF.Sin(2f * MathF.PI * 5f * t + 1f));
                }
            }
        // Bubbles are spread one per slot with jitter, so the loop has no busy or empty stretch.
        const int bubbles = 48;
        // A slot is 1.5 s / 48, about 31 ms, while a bubble lasts 30 to 80 ms, so neighbours often
        // overlap and the last may run past the end; hence wrap.
        for (int i = 0; i < bubbles; i++)
        {
            float f0 = rng.Range(260f, 760f), dur = rng.Range(0.03f, 0.08f);
            Synth.Tone(b, (i + rng.Next()) * length / bubbles, dur, f0, rng.Range(0.12f, 0.32f), 0.002f, dur * 0.35f, glide: rng.Range(2f, 3.2f), wrap: true);
        }
        for (int i = 0; i < 6; i++)
        {
            float dur = rng.Range(0.1f, 0.16f);
            Synth.Tone(b, (i + rng.Next()) * length / 6, dur, rng.Range(130f, 210f), 0.35f, 0.006f, dur * 0.4f, [1f, 0.2f], glide: 1.8f, wrap: true);
        }
        // No fade here: it would leave a dip each time the loop restarts.
        Synth.Normalize(b, 0.55f);
        return b;
    }

    public static float[] Cap()
    {
        var b = Synth.Seconds(0.32f);
        Synth.Tone(b, 0.004f, 0.06f, 1400f, 0.8f, 0.001f, 0.022f, [1f, 0.25f], glide: 0.26f);
        Synth.Noise(b, new Prng(31), 0, 0.03f, 0.7f, 0.0005f, 0.006f, 2200f, 1.5f);
        Synth.Tone(b, 0.01f, 0.3f, 720f, 0.18f, 0.002f, 0.06f, [1f, 0.4f]);
        Synth.Tone(b, 0.0f, 0.12f, 150f, 0.3f, 0.002f, 0.03f);
        return Finish(b, 0.7f);
    }

    /// <summary>
    /// Four partials at slightly inharmonic ratios, each higher one quieter and shorter than the
    /// one below. Amplitude and decay both scale from the arguments, so a longer bell keeps its
    /// balance.
    /// </summary>
    private static void Bell(float[] b, float start, float freq, float amp, float decay)
    {
        Synth.Tone(b, start, decay * 5f, freq, amp, 0.002f, decay);
        Synth.Tone(b, start, decay * 3f, freq * 2.01f, amp * 0.4f, 0.002f, decay * 0.55f);
        Synth.Tone(b, start, decay * 2f, freq * 3.02f, amp * 0.2f, 0.002f, decay * 0.3f);
        Synth.Tone(b, start, decay * 1.5f, freq * 4.23f, amp * 0.1f, 0.001f, decay * 0.18f);
    }

    public static float[] Complete()
    {
        var b = Synth.Seconds(1.5f);
        Bell(b, 0f, Synth.Midi(84), 0.5f, 0.28f);
        Bell(b, 0.08f, Synth.Midi(91), 0.45f, 0.3f);
        Bell(b, 0.16f, Synth.Midi(96), 0.3f, 0.25f);
        return Finish(b, 0.6f);
    }

    public static float[] Win()
    {
        var b = Synth.Seconds(2.2f);
        int[] arp = [72, 76, 79, 84, 88];
        for (int i = 0; i < arp.Length; i++)
            Synth.Tone(b, i * 0.09f, 0.9f, Synth.Midi(arp[i]), 0.32f, 0.004f, 0.25f, [1f, 0.35f, 0.12f]);
        // The chord enters at 0.47 s, after the last arpeggio note has started at 0.36 s.
        foreach (int note in new[] { 84, 88, 91 })
            Synth.Tone(b, 0.47f, 1.7f, Synth.Midi(note), 0.2f, 0.01f, 0.55f, [1f, 0.3f, 0.08f]);
        Sparkle(b, new Prng(51), 0.4f, 1.5f, 20);
        return Finish(b, 0.7f);
    }

    /// <summary>
    /// Scatters short high tones with starts between from and to, which must differ because their
    /// distance is a divisor.
    /// </summary>
    private static void Sparkle(float[] b, Prng rng, float from, float to, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float start = rng.Range(from, to);
            // Later sparkles are softer: the factor falls from 1 at from to 0.4 at to.
            float amp = rng.Range(0.06f, 0.14f) * (1f - 0.6f * (start - from) / (to - from));
            Synth.Tone(b, start, 0.35f, rng.Range(2600f, 6000f), amp, 0.001f, rng.Range(0.04f, 0.09f));
        }
    }

    public static float[] Click()
    {
        var b = Synth.Seconds(0.07f);
        Synth.Tone(b, 0, 0.07f, 1500f, 0.5f, 0.0005f, 0.007f);
        Synth.Tone(b, 0, 0.04f, 3100f, 0.2f, 0.0005f, 0.003f);
        Synth.Noise(b, new Prng(61), 0, 0.006f, 0.25f, 0.0002f, 0.001f, 5000f, 1f);
        return Finish(b, 0.5f);
    }

    public static float[] Chest()
    {
        var b = Synth.Seconds(1.3f);
        var rng = new Prng(71);
        Synth.Tone(b, 0, 0.2f, 160f, 0.5f, 0.002f, 0.05f, [1f, 0.3f]);
        Synth.Noise(b, rng, 0, 0.05f, 0.2f, 0.001f, 0.012f, 900f, 1f);
        for (int i = 0; i < 13; i++)
        {
            // The jitter of up to 30 ms is less than the 50 ms step, so the hits keep their order.
            float start = 0.04f + i * 0.05f + rng.Range(0f, 0.03f);
            // Loudness falls with each hit, from 0.2 at i = 0 to 0.05 at i = 12.
            float f = rng.Range(2300f, 3700f), amp = 0.2f * (1f - i / 16f), decay = rng.Range(0.08f, 0.16f);
            // Dividing the decay by the ratio makes higher partials die sooner: a 0.16 s decay
            // becomes 0.0625 s at 2.56.
            foreach (var (ratio, weight) in new[] { (1f, 1f), (1.47f, 0.5f), (2.09f, 0.3f), (2.56f, 0.2f) })
                Synth.Tone(b, start, decay * 5f, f * ratio, amp * weight, 0.0008f, decay / ratio);
        }
        return Finish(b, 0.6f);
    }

    [MethodImpl(Hot.Path)]
    public static float[] Reveal()
    {
        var b = Synth.Seconds(1.6f);
        int[] notes = [84, 86, 88, 91, 93, 96];
        for (int i = 0; i < notes.Length; i++)
        {
            float start = i * 0.1f;
            int s0 = (int)(start * Synth.Rate);
            // Each note gets its own buffer so that its tremolo leaves the other notes alone;
            // subtracting start makes it end with b.
            var voice = Synth.Seconds(1.6f - start);
            Synth.Tone(voice, 0, voice.Length / (float)Synth.Rate, Synth.Midi(notes[i]), 0.16f, 0.15f, 0.45f, [1f, 0.2f]);
            // An 11 Hz tremolo between half and full level; adding i shifts each note's phase so
            // they do not pulse together.
            for (int k = 0; k < voice.Length; k++)
                b[s0 + k] += voice[k] * (0.75f + 0.25f * MathF.Sin(2f * MathF.PI * 11f * k / Synth.Rate + i));
        }
        var rng = new Prng(81);
        var sweep = new BandPass(1000f, 1.2f);
        for (int i = 0; i < b.Length; i++)
        {
            float t = (float)i / b.Length;
            // Retuning every 64 samples raises the centre from 1000 Hz towards 6000 Hz without
            // recomputing the filter for each sample.
            if (i % 64 == 0) sweep.Tune(1000f + 5000f * t, 1.2f);
            // The half sine peaks near t = 0.36 and reaches zero near t = 0.71, where the clamp
            // holds it, so the noise is gone by about 1.14 s of the 1.6 s.
            float env = MathF.Sin(MathF.PI * Math.Min(1f, t * 1.4f));
            b[i] += sweep.Process(rng.Signed()) * 0.12f * env * env;
        }
        Sparkle(b, new Prng(82), 0.2f, 1.2f, 14);
        return Finish(b, 0.55f);
    }

    public static float[] Refuse()
    {
        var b = Synth.Seconds(0.42f);
        Synth.Tone(b, 0, 0.22f, 210f, 0.6f, 0.004f, 0.07f, [1f, 0.25f, 0.05f], glide: 0.72f);
        // The second, lower tone starts at 0.13 s, before the first ends at 0.22 s, so the two
        // overlap.
        Synth.Tone(b, 0.13f, 0.26f, 165f, 0.45f, 0.004f, 0.08f, [1f, 0.25f, 0.05f], glide: 0.72f);
        return Finish(b, 0.5f);
    }

    /// <summary>
    /// Works in place and returns the same array. Levels are set before the fade, so the peak is
    /// measured on the unfaded sound.
    /// </summary>
    private static float[] Finish(float[] b, float peak)
    {
        Synth.Normalize(b, peak);
        Synth.FadeOut(b);
        return b;
    }
}
