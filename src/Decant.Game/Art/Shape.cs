using System.Runtime.CompilerServices;
namespace Decant.Game.Art;

/// <summary>
/// A signed distance field in pixel space (y down, pixel centres at +0.5): negative inside, positive outside.
/// Bounds are where the shape can be non-empty, so painters only visit those pixels.
/// </summary>
public sealed class Shape
{
    private readonly Func<Vector2, float> _distance;

    public RectBox Bounds { get; }

    public Shape(Func<Vector2, float> distance, RectBox bounds)
    {
        _distance = distance;
        Bounds = bounds;
    }

    [MethodImpl(Hot.Path)]
    public float Distance(Vector2 p) => _distance(p);

    public static Shape Circle(Vector2 centre, float radius) =>
        new([MethodImpl(Hot.Path)] (Vector2 p) => Vector2.Distance(p, centre) - radius, RectBox.Around(centre, radius, radius));

    public static Shape Ellipse(Vector2 centre, float rx, float ry)
    {
        // Scaled-circle approximation: exact on the axes, close enough elsewhere for anti-aliasing.
        float k = MathF.Min(rx, ry);
        return new([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            var q = (p - centre) / new Vector2(rx, ry);
            return (q.Length() - 1f) * k;
        }, RectBox.Around(centre, rx, ry));
    }

    public static Shape RoundedRect(float x, float y, float w, float h, float radius) => RoundedRect(x, y, w, h, radius, radius);

    /// <summary>A rectangle whose top corners and bottom corners have their own radii (shoulders, round bottoms).</summary>
    public static Shape RoundedRect(float x, float y, float w, float h, float topRadius, float bottomRadius)
    {
        var centre = new Vector2(x + w / 2f, y + h / 2f);
        var half = new Vector2(w / 2f, h / 2f);
        float limit = MathF.Min(half.X, half.Y);
        float rt = MathF.Min(topRadius, limit), rb = MathF.Min(bottomRadius, limit);
        return new([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            float r = p.Y < centre.Y ? rt : rb;
            var q = Vector2.Abs(p - centre) - half + new Vector2(r);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
        }, new RectBox(x, y, x + w, y + h));
    }

    /// <summary>A segment with round ends; also the line primitive (radius = half the stroke width).</summary>
    public static Shape Capsule(Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        float len2 = MathF.Max(ab.LengthSquared(), 1e-6f);
        return new([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - radius;
        }, RectBox.Of(a, b).Expand(radius));
    }

    /// <summary>An arc stroke with round caps, angles in degrees clockwise from +x on screen (y down).</summary>
    public static Shape Arc(Vector2 centre, float radius, float startDeg, float sweepDeg, float thickness)
    {
        float a0 = startDeg * MathF.PI / 180f, sweep = sweepDeg * MathF.PI / 180f;
        var e0 = centre + radius * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
        var e1 = centre + radius * new Vector2(MathF.Cos(a0 + sweep), MathF.Sin(a0 + sweep));
        float half = thickness / 2f;
        return new([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            var d = p - centre;
            float ang = MathF.Atan2(d.Y, d.X) - a0;
            ang -= MathF.Floor(ang / (2f * MathF.PI)) * 2f * MathF.PI;
            if (ang <= sweep) return MathF.Abs(d.Length() - radius) - half;
            return MathF.Min(Vector2.Distance(p, e0), Vector2.Distance(p, e1)) - half;
        }, RectBox.Around(centre, radius + half, radius + half));
    }

    /// <summary>Exact distance to a closed polygon (convex or not).</summary>
    public static Shape Polygon(IReadOnlyList<Vector2> points)
    {
        var v = points.ToArray();
        return new([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            float d = Vector2.DistanceSquared(p, v[0]);
            float s = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var e = v[j] - v[i];
                var w = p - v[i];
                var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
                d = MathF.Min(d, b.LengthSquared());
                bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
            }
            return s * MathF.Sqrt(d);
        }, RectBox.Of(v));
    }

    /// <summary>A star with its first point straight up; <paramref name="round"/> rounds its tips.</summary>
    public static Shape Star(Vector2 centre, int points, float outer, float inner, float round = 0f)
    {
        var v = new Vector2[points * 2];
        for (int i = 0; i < v.Length; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / points;
            float r = (i % 2 == 0 ? outer : inner) - round;
            v[i] = centre + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return Polygon(v).Inflate(round);
    }

    public Shape Inflate(float r) => new([MethodImpl(Hot.Path)] (Vector2 p) => _distance(p) - r, Bounds.Expand(MathF.Max(r, 0f)));

    /// <summary>A band of the given width centred on the edge.</summary>
    public Shape Outline(float width) => new([MethodImpl(Hot.Path)] (Vector2 p) => MathF.Abs(_distance(p)) - width / 2f, Bounds.Expand(width / 2f));

    /// <summary>Scales about a pivot; distances scale with it so edges stay anti-aliased at 1 px.</summary>
    public Shape Scale(Vector2 pivot, float k) =>
        new([MethodImpl(Hot.Path)] (Vector2 p) => _distance(pivot + (p - pivot) / k) * k,
            new RectBox(pivot.X + (Bounds.Left - pivot.X) * k, pivot.Y + (Bounds.Top - pivot.Y) * k,
                pivot.X + (Bounds.Right - pivot.X) * k, pivot.Y + (Bounds.Bottom - pivot.Y) * k));

    public Shape Translate(Vector2 by) => new([MethodImpl(Hot.Path)] (Vector2 p) => _distance(p - by), Bounds.Offset(by));

    /// <summary>Rotates about a pivot, degrees clockwise on screen.</summary>
    public Shape Rotate(Vector2 pivot, float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        var corners = Bounds.Corners().Select(q => pivot + Rot(q - pivot, c, s)).ToArray();
        return new([MethodImpl(Hot.Path)] (Vector2 p) => _distance(pivot + Rot(p - pivot, c, -s)), RectBox.Of(corners));
    }

    public Shape Union(Shape other) => new([MethodImpl(Hot.Path)] (Vector2 p) => MathF.Min(_distance(p), other._distance(p)), Bounds.Union(other.Bounds));

    /// <summary>Union with a rounded blend of width k, for shoulders and joints.</summary>
    public Shape SmoothUnion(Shape other, float k) => new([MethodImpl(Hot.Path)] (Vector2 p) =>
    {
        float a = _distance(p), b = other._distance(p);
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }, Bounds.Union(other.Bounds).Expand(k / 4f));

    public Shape Subtract(Shape other) => new([MethodImpl(Hot.Path)] (Vector2 p) => MathF.Max(_distance(p), -other._distance(p)), Bounds);

    public Shape Intersect(Shape other) => new([MethodImpl(Hot.Path)] (Vector2 p) => MathF.Max(_distance(p), other._distance(p)), Bounds.Intersect(other.Bounds));

    /// <summary>Mirrors the left half onto the right about x = axis, for symmetric glyphs.</summary>
    public Shape MirrorX(float axis) => new([MethodImpl(Hot.Path)] (Vector2 p) => _distance(new Vector2(axis - MathF.Abs(p.X - axis), p.Y)),
        Bounds.Union(new RectBox(2 * axis - Bounds.Right, Bounds.Top, 2 * axis - Bounds.Left, Bounds.Bottom)));

    /// <summary>
    /// Samples the field once on a grid (pixel centres, plus a margin) and answers by bilinear lookup, so a
    /// costly composite shape can be painted many times cheaply. Outside the grid the exact field answers.
    /// </summary>
    [MethodImpl(Hot.Path)]
    public Shape Bake(int width, int height, int margin = 0)
    {
        int w = width + 2 * margin, h = height + 2 * margin;
        var grid = new float[w * h];
        Parallel.For(0, h, y =>
        {
            for (int x = 0; x < w; x++)
                grid[y * w + x] = _distance(new Vector2(x - margin + 0.5f, y - margin + 0.5f));
        });
        var exact = _distance;
        return new([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            float gx = p.X - 0.5f + margin, gy = p.Y - 0.5f + margin;
            int x0 = (int)MathF.Floor(gx), y0 = (int)MathF.Floor(gy);
            if (x0 < 0 || y0 < 0 || x0 + 1 >= w || y0 + 1 >= h) return exact(p);
            float fx = gx - x0, fy = gy - y0;
            int i = y0 * w + x0;
            float top = grid[i] + (grid[i + 1] - grid[i]) * fx;
            float bottom = grid[i + w] + (grid[i + w + 1] - grid[i + w]) * fx;
            return top + (bottom - top) * fy;
        }, Bounds);
    }

    private static Vector2 Rot(Vector2 v, float c, float s) => new(v.X * c - v.Y * s, v.X * s + v.Y * c);
}
