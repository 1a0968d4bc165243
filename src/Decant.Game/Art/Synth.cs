using System.Runtime.CompilerServices;

namespace Decant.Game.Art;

/// <summary>
/// Small synthesis helpers on mono float buffers. Loop-safe writers wrap around the end of the buffer so a
/// note that rings past the loop point continues at its start, which is what makes a loop seamless.
/// </summary>
internal static class Synth
{
    public const int Rate = 44100;
    private const float TwoPi = 2f * MathF.PI;

    public static float[] Seconds(float s) => new float[(int)MathF.Round(s * Rate)];

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// Adds a tone with harmonics. <paramref name="glide"/> multiplies the pitch linearly over the note
    /// (1 = steady); the envelope rises over <paramref name="attack"/> then decays with time constant
    /// <paramref name="decay"/>, held for <paramref name="hold"/> seconds first.
    /// </summary>
    [MethodImpl(Hot.Path)]
    public static void Tone(float[] buf, float start, float length, float freq, float amp, float attack, float decay,
        ReadOnlySpan<float> harmonics = default, float glide = 1f, float hold = 0f, float release = 0.01f, bool wrap = false, float detune = 0f)
    {
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        int rel = Math.Max(1, (int)(release * Rate));
        Span<float> h = stackalloc float[Math.Max(1, harmonics.Length)];
        if (harmonics.IsEmpty) h[0] = 1f; else harmonics.CopyTo(h);
        int attackN = Math.Max(1, (int)(attack * Rate)), holdEnd = attackN + (int)(hold * Rate);
        // The decay is a per-sample multiply and the harmonics come from one sine and cosine by the
        // Chebyshev recurrence: a long music loop then costs two trig calls per sample and note.
        float fall = MathF.Exp(-1f / (decay * Rate)), dec = 1f;
        double phase = 0, step0 = freq * (1f + detune) / Rate, stepGlide = step0 * (glide - 1f) / Math.Max(1, n);
        int len = buf.Length, at = s0 - 1;
        if (wrap) at = ((at % len) + len) % len;
        for (int i = 0; i < n; i++)
        {
            at++;
            if (wrap && at >= len) at -= len;
            float env;
            if (i < attackN) env = (float)i / attackN;
            else if (i < holdEnd) env = 1f;
            else { env = dec; dec *= fall; }
            if (i > n - rel) env *= (float)(n - i) / rel;
            phase += step0 + stepGlide * i;
            if (phase >= 1.0) phase -= Math.Floor(phase);
            if (!wrap && (at < 0 || at >= buf.Length)) continue;
            var (sin1, cos1) = MathF.SinCos(TwoPi * (float)phase);
            float v = h[0] * sin1, prev = 0f, cur = sin1, twoCos = 2f * cos1;
            for (int k = 1; k < h.Length; k++)
            {
                float next = twoCos * cur - prev;
                prev = cur;
                cur = next;
                v += h[k] * cur;
            }
            buf[at] += v * env * amp;
        }
    }

    /// <summary>Filtered noise burst; the band-pass runs over the burst only.</summary>
    [MethodImpl(Hot.Path)]
    public static void Noise(float[] buf, Prng rng, float start, float length, float amp, float attack, float decay, float centre, float q)
    {
        var bp = new BandPass(centre, q);
        int s0 = (int)(start * Rate), n = (int)(length * Rate);
        for (int i = 0; i < n && s0 + i < buf.Length; i++)
        {
            float t = (float)i / Rate;
            float env = t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
            if (i > n - 64) env *= (n - i) / 64f;
            buf[s0 + i] += bp.Process(rng.Signed()) * env * amp;
        }
    }

    /// <summary>A feedback echo computed around the loop, so the echoes of the end fall at the start.</summary>
    [MethodImpl(Hot.Path)]
    public static void LoopEcho(float[] buf, float delay, float feedback, float mix)
    {
        int d = (int)(delay * Rate);
        var wet = new float[buf.Length];
        for (int pass = 0; pass < 4; pass++)
            for (int i = 0; i < buf.Length; i++)
            {
                int j = ((i - d) % buf.Length + buf.Length) % buf.Length;
                wet[i] = buf[j] + feedback * wet[j];
            }
        for (int i = 0; i < buf.Length; i++) buf[i] += wet[i] * mix;
    }

    public static void Normalize(float[] buf, float peak)
    {
        float max = 0f;
        foreach (float v in buf) max = MathF.Max(max, MathF.Abs(v));
        if (max <= 0f) return;
        float k = peak / max;
        for (int i = 0; i < buf.Length; i++) buf[i] *= k;
    }

    /// <summary>Ramps the last milliseconds to silence so a one-shot never ends on a click.</summary>
    public static void FadeOut(float[] buf, float seconds = 0.01f)
    {
        int n = Math.Min(buf.Length, (int)(seconds * Rate));
        for (int i = 0; i < n; i++) buf[buf.Length - 1 - i] *= (float)i / n;
    }
}
