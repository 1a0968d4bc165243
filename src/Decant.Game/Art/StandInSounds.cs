/*
 * Generates mono clips by evaluating a function of time once per sample, in order, then scaling
 * and clamping the result. The interface sounds are sines under a shared envelope, while the pour
 * is filtered noise that carries state between samples.
 */
namespace Decant.Game.Art;

/// <summary>Short synthesised stand-ins for the game's sounds until the designed ones replace them.</summary>
internal static class StandInSounds
{
    private const int Rate = 22050;

    public static AudioClip Tap() => Tone("tap", 0.06f, t => MathF.Sin(2f * MathF.PI * 880f * t) * Decay(t, 0.06f));

    public static AudioClip Click() => Tone("click", 0.04f, t => MathF.Sin(2f * MathF.PI * 1400f * t) * Decay(t, 0.04f));

    public static AudioClip Complete() => Tone("bottle_complete", 0.35f, t =>
        (MathF.Sin(2f * MathF.PI * 660f * t) + MathF.Sin(2f * MathF.PI * 990f * t) * (t > 0.12f ? 1f : 0f)) * 0.5f * Decay(t, 0.35f));

    /// <summary>A soft gurgle: noise through a slow wobble, seeded so every run sounds the same.</summary>
    public static AudioClip Pour()
    {
        var rng = new Random(7);
        float smooth = 0f;
        return Tone("pour", 1.2f, t =>
        {
            // Moves 8% of the way to a new random value per sample, a low-pass that dulls the
            // hiss; it depends on samples being requested in order.
            smooth += ((float)rng.NextDouble() * 2f - 1f - smooth) * 0.08f;
            return smooth * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 7f * t)) * MathF.Min(1f, (1.2f - t) * 8f) * 2.5f;
        });
    }

    /// <summary>
    /// Rises over the first 2.5 ms to avoid a click, and falls linearly to zero at length.
    /// </summary>
    private static float Decay(float t, float length) => MathF.Max(0f, 1f - t / length) * MathF.Min(1f, t * 400f);

    private static AudioClip Tone(string name, float seconds, Func<float, float> sample)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = Math.Clamp(sample(i / (float)Rate) * 0.6f, -1f, 1f);
        return new AudioClip(name, samples, 1, Rate);
    }
}
