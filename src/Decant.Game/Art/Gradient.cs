using System.Runtime.CompilerServices;

namespace Decant.Game.Art;

/// <summary>Colour stops along 0..1 (or any increasing positions); evaluated with straight-alpha lerp.</summary>
public sealed class Gradient
{
    private readonly (float At, Color Color)[] _stops;

    public Gradient(params (float At, Color Color)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs at least one stop", nameof(stops));
        _stops = stops;
    }

    public static Gradient Of(Color from, Color to) => new((0f, from), (1f, to));

    [MethodImpl(Hot.Path)]
    public Color Evaluate(float t)
    {
        if (t <= _stops[0].At) return _stops[0].Color;
        for (int i = 1; i < _stops.Length; i++)
        {
            if (t <= _stops[i].At)
            {
                var (a0, c0) = _stops[i - 1];
                var (a1, c1) = _stops[i];
                float u = a1 > a0 ? (t - a0) / (a1 - a0) : 1f;
                return Color.Lerp(c0, c1, Smooth(u));
            }
        }
        return _stops[^1].Color;
    }

    // A gentle ease between stops avoids visible banding kinks at each stop.
    private static float Smooth(float u) => u * u * (3f - 2f * u);
}
