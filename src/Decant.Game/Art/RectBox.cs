/*
 * Holds the box arithmetic that shapes use to carry their bounds through moves, growth and
 * combination, and that PixelCanvas uses to limit the pixels it visits. Nothing enforces Left <=
 * Right or Top <= Bottom, so a box can come out inverted.
 */
namespace Decant.Game.Art;

/// <summary>An axis-aligned box in pixel space (y down) that bounds where a shape may paint.</summary>
public readonly record struct RectBox(float Left, float Top, float Right, float Bottom)
{
    public static RectBox Around(Vector2 c, float rx, float ry) => new(c.X - rx, c.Y - ry, c.X + rx, c.Y + ry);

    /// <summary>
    /// With no points the starting extremes remain, giving an inverted box.
    /// </summary>
    public static RectBox Of(params ReadOnlySpan<Vector2> points)
    {
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        foreach (var p in points)
        {
            l = MathF.Min(l, p.X); t = MathF.Min(t, p.Y);
            r = MathF.Max(r, p.X); b = MathF.Max(b, p.Y);
        }
        return new(l, t, r, b);
    }

    public RectBox Expand(float by) => new(Left - by, Top - by, Right + by, Bottom + by);
    public RectBox Offset(Vector2 by) => new(Left + by.X, Top + by.Y, Right + by.X, Bottom + by.Y);
    public RectBox Union(RectBox o) => new(MathF.Min(Left, o.Left), MathF.Min(Top, o.Top), MathF.Max(Right, o.Right), MathF.Max(Bottom, o.Bottom));
    /// <summary>
    /// Boxes that do not meet give an inverted result rather than an error: spans 0..10 and 20..30
    /// yield Left 20, Right 10.
    /// </summary>
    public RectBox Intersect(RectBox o) => new(MathF.Max(Left, o.Left), MathF.Max(Top, o.Top), MathF.Min(Right, o.Right), MathF.Min(Bottom, o.Bottom));
    public Vector2[] Corners() => [new(Left, Top), new(Right, Top), new(Right, Bottom), new(Left, Bottom)];
}
