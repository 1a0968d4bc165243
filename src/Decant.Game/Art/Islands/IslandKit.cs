using System.Runtime.CompilerServices;

namespace Decant.Game.Art.Islands;

/// <summary>
/// The island painter's brushes, all lit from the upper left like the bottles and buttons: a solid body is
/// a vertical gradient with a soft top-left gloss, a shaded lower-right edge and a thin deep outline, and
/// everything that stands on the ground casts a soft contact shadow.
/// </summary>
internal static class IslandKit
{
    public static readonly Color Outline = Color.FromHex("#2B2148").WithAlpha(0.55f);
    public static readonly Color GroundShade = Color.FromHex("#1E1838").WithAlpha(0.28f);

    /// <summary>A glossy solid: gradient from <paramref name="light"/> at its top to <paramref name="dark"/> at its bottom.</summary>
    public static void Solid(PixelCanvas c, Shape shape, Color light, Color dark, float outline = 1.6f, float gloss = 0.35f)
    {
        var b = shape.Bounds;
        c.Fill(shape, Paint.Vertical(b.Top, b.Bottom, light, dark));
        float size = MathF.Min(b.Right - b.Left, b.Bottom - b.Top);
        float edge = Math.Clamp(size * 0.08f, 1.5f, 7f);
        if (gloss > 0f) c.InnerEdge(shape, new Vector2(edge * 0.6f, edge), edge, Color.white.WithAlpha(gloss));
        c.InnerEdge(shape, new Vector2(-edge * 0.7f, -edge), edge * 1.2f, dark.Darken(0.35f).WithAlpha(0.45f));
        if (outline > 0f) c.Stroke(shape, outline, Outline);
    }

    /// <summary>The soft oval shadow an object casts on the ground around its foot.</summary>
    public static void Shadow(PixelCanvas c, Vector2 foot, float rx, float ry = 0f)
    {
        if (ry <= 0f) ry = rx * 0.32f;
        // Falls off with the distance scaled to the oval, so a flat shadow stays soft all round.
        c.Cover([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            var q = (p - foot) / new Vector2(rx, ry);
            float t = Math.Clamp((1.25f - q.Length()) / 0.65f, 0f, 1f);
            return t * t * (3f - 2f * t);
        }, RectBox.Around(foot, rx * 1.3f, ry * 1.3f), GroundShade);
    }

    /// <summary>A warm light with a soft falloff, for windows, lamps and fires.</summary>
    public static void Glow(PixelCanvas c, Vector2 at, float radius, Color color, float strength = 0.8f) =>
        c.Cover([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            float t = Vector2.Distance(p, at) / radius;
            return t >= 1f ? 0f : (1f - t) * (1f - t) * strength;
        }, RectBox.Around(at, radius, radius), color, BlendMode.Add);

    public static void Sparkle(PixelCanvas c, Vector2 at, float size, Color color)
    {
        c.Fill(Shape.Star(at, 4, size, size * 0.22f), color);
        Glow(c, at, size * 1.6f, color, 0.35f);
    }

    /// <summary>A smooth curve through the points, as a stroke of round capsules.</summary>
    public static Shape Curve(IReadOnlyList<Vector2> points, float radius, float endRadius = -1f)
    {
        if (endRadius < 0f) endRadius = radius;
        Shape? shape = null;
        for (int i = 0; i + 1 < points.Count; i++)
        {
            float t = points.Count <= 2 ? 0f : i / (float)(points.Count - 2);
            var piece = Shape.Capsule(points[i], points[i + 1], radius + (endRadius - radius) * t);
            shape = shape is null ? piece : shape.Union(piece);
        }
        return shape ?? Shape.Circle(points[0], radius);
    }

    /// <summary>Points along a quadratic Bézier curve, ends included.</summary>
    public static Vector2[] Bezier(Vector2 a, Vector2 control, Vector2 b, int steps = 8)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            points[i] = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;
        }
        return points;
    }

    /// <summary>A blob of overlapping circles blended smoothly: crowns, bushes, clouds, smoke.</summary>
    public static Shape Blob(IEnumerable<(Vector2 At, float R)> puffs, float blend = 6f)
    {
        Shape? shape = null;
        foreach (var (at, r) in puffs)
        {
            var puff = Shape.Circle(at, r);
            shape = shape is null ? puff : shape.SmoothUnion(puff, blend);
        }
        return shape!;
    }

    public static Shape Rect(float x, float y, float w, float h, float r = 2f) => Shape.RoundedRect(x, y, w, h, r);

    public static Shape Poly(params Vector2[] points) => Shape.Polygon(points);

    /// <summary>Leaves scattered on a crown: small bright dabs that give it texture.</summary>
    public static void Dabs(PixelCanvas c, Shape crown, Prng rng, int count, float size, Color color)
    {
        var b = crown.Bounds;
        for (int i = 0; i < count; i++)
        {
            var at = new Vector2(rng.Range(b.Left, b.Right), rng.Range(b.Top, b.Bottom));
            if (crown.Distance(at) > -size) continue;
            c.FillClipped(Shape.Ellipse(at, size, size * 0.7f), crown, color);
        }
    }

    public static Color Darken(this Color c, float k) => new(c.r * (1f - k), c.g * (1f - k), c.b * (1f - k), c.a);

    public static Color Lighten(this Color c, float k) => Color.Lerp(c, Color.white.WithAlpha(c.a), k);

    public static Color Hex(string hex) => Color.FromHex(hex);
}
