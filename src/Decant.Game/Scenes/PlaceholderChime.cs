namespace Decant.Game.Scenes;

/// <summary>A soft glass clink when the scene opens, so the sound path is heard from the first second.</summary>
public sealed class PlaceholderChime : Behaviour
{
    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        source?.PlayOneShot(Clink(), 0.35f);
    }

    private static AudioClip Clink()
    {
        const int rate = 44100;
        var samples = new float[rate * 6 / 10];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = (float)i / rate;
            float ring = MathF.Sin(MathF.Tau * 2637f * t) * MathF.Exp(-t * 9f)
                       + 0.6f * MathF.Sin(MathF.Tau * 3951f * t) * MathF.Exp(-t * 14f)
                       + 0.3f * MathF.Sin(MathF.Tau * 5274f * t) * MathF.Exp(-t * 22f);
            samples[i] = 0.45f * ring * MathF.Min(1f, t * 800f);
        }
        return new AudioClip("placeholder-clink", samples, 1, rate);
    }
}
