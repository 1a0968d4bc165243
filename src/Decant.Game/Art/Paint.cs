using System.Runtime.CompilerServices;
namespace Decant.Game.Art;

/// <summary>What colour a shape is filled with at each pixel: solid, linear or radial gradient.</summary>
public sealed class Paint
{
    private readonly Func<Vector2, Color> _at;

    public Paint(Func<Vector2, Color> at) => _at = at;

    [MethodImpl(Hot.Path)]
    public Color At(Vector2 p) => _at(p);

    public static implicit operator Paint(Color c) => Solid(c);

    public static Paint Solid(Color c) => new([MethodImpl(Hot.Path)] (Vector2 _) => c);

    /// <summary>Linear gradient from <paramref name="from"/> (t = 0) to <paramref name="to"/> (t = 1).</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Gradient g)
    {
        var d = to - from;
        float len2 = MathF.Max(d.LengthSquared(), 1e-6f);
        return new([MethodImpl(Hot.Path)] (Vector2 p) => g.Evaluate(Vector2.Dot(p - from, d) / len2));
    }

    /// <summary>Vertical gradient between two pixel rows, the common case for buttons and panels.</summary>
    public static Paint Vertical(float top, float bottom, Gradient g) => Linear(new(0, top), new(0, bottom), g);

    public static Paint Vertical(float top, float bottom, Color a, Color b) => Vertical(top, bottom, Gradient.Of(a, b));

    /// <summary>Vertical gradient with stops at absolute pixel rows, so flat stretches can be placed exactly.</summary>
    public static Paint Rows(params (float Y, Color Color)[] stops) => Vertical(0f, 1f, new Gradient(stops));

    public static Paint Radial(Vector2 centre, float radius, Gradient g) =>
        new([MethodImpl(Hot.Path)] (Vector2 p) => g.Evaluate(Vector2.Distance(p, centre) / radius));
}
