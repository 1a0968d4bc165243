/*
 * Turns a line's points into target pixels, measures the running length at each, then sends one
 * quad per segment to Raylib. Offset finds the two edge points and the colour at a point;
 * neighbouring quads reuse them, so joins have no gaps. The point buffers are shared by all calls
 * and hold only the current line.
 */
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Color = Decant.Engine.Color;

namespace Decant.Host.Rendering;

/// <summary>Draws a line renderer as one strip of quads with mitred joins, its colour and width blended by length.</summary>
public sealed class LineDrawer
{
    /// <summary>
    /// Longest a join may reach from its point, as a multiple of half the width.
    /// </summary>
    private const float MiterLimit = 4f;
    private readonly DrawBatch _batch;
    private readonly ShaderLibrary _shaders;
    private Vector2[] _points = new Vector2[16];
    private float[] _along = new float[16];

    public LineDrawer(DrawBatch batch, ShaderLibrary shaders)
    {
        _batch = batch;
        _shaders = shaders;
    }

    public void Draw(LineRenderer line, in Matrix3x2 worldToTarget, float pixelsPerUnit)
    {
        var positions = line.Positions;
        int n = positions.Length;
        if (n < 2) return;
        // Nothing is copied over, as the loop below refills both arrays; 17 points give room for
        // 34.
        if (_points.Length < n) { _points = new Vector2[n * 2]; _along = new float[n * 2]; }

        float total = 0f;
        for (int i = 0; i < n; i++)
        {
            _points[i] = Vector2.Transform(new Vector2(positions[i].X, positions[i].Y), worldToTarget);
            if (i > 0) total += Vector2.Distance(_points[i], _points[i - 1]);
            _along[i] = total;
        }
        // Points that all coincide have no length, and Offset would divide by zero.
        if (total <= 0f) return;

        var shape = new ShapeUniforms(new Vector4(0, 1, 1, 0), new Vector2(0.5f), new Vector2(total, 1f), 0f);
        // Must come before Begin, since a change of material or shape flushes the batch.
        _batch.Use(_shaders.Resolve(line.material), line.material, shape);

        // Raylib's default texture is a white pixel, so the vertex colours come through unchanged.
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Offset(0, n, line, pixelsPerUnit, total, out var prevLeft, out var prevRight, out var prevColor);
        for (int i = 1; i < n; i++)
        {
            Offset(i, n, line, pixelsPerUnit, total, out var left, out var right, out var color);
            // The corners go round the quad's edge; u runs 0 to 1 along each segment, v across the
            // width.
            Vertex(prevLeft, prevColor, 0f, 0f);
            Vertex(prevRight, prevColor, 0f, 1f);
            Vertex(right, color, 1f, 1f);
            Vertex(left, color, 1f, 0f);
            (prevLeft, prevRight, prevColor) = (left, right, color);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        _batch.AfterDraw();
    }

    private void Offset(int i, int n, LineRenderer line, float pixelsPerUnit, float total, out Vector2 left, out Vector2 right, out RColor color)
    {
        float t = _along[i] / total;
        // World width to half a width in pixels: 0.2 units at 100 pixels per unit give 10.
        float half = (line.startWidth + (line.endWidth - line.startWidth) * t) * pixelsPerUnit / 2f;
        color = ColorConvert.ToRaylib(Color.Lerp(line.startColor, line.endColor, t));

        // An end point has only one neighbour, so its single direction serves as both; n of at
        // least 2 keeps i + 1 in range.
        var incoming = i > 0 ? Direction(_points[i - 1], _points[i]) : Direction(_points[i], _points[i + 1]);
        var outgoing = i < n - 1 ? Direction(_points[i], _points[i + 1]) : incoming;
        var normal = Perpendicular(incoming);
        var miter = Perpendicular(Vector2.Normalize(incoming + outgoing));
        // A line that doubles back sums to zero, which normalizes to NaN; the plain normal is used
        // then.
        if (!float.IsFinite(miter.X)) miter = normal;
        // The dot product is the cosine of half the turn, so dividing keeps the width even through
        // the join: a right angle gives half / 0.707, about 1.41 times half. The floor of 0.25
        // stops sharp turns at 4 times half.
        float length = half / MathF.Max(1f / MiterLimit, Vector2.Dot(miter, normal));
        left = _points[i] + miter * length;
        right = _points[i] - miter * length;
    }

    private static Vector2 Direction(Vector2 a, Vector2 b)
    {
        var d = b - a;
        float len = d.Length();
        // Points closer than this have no usable direction; a fixed one avoids dividing by almost
        // zero.
        return len > 1e-5f ? d / len : Vector2.UnitX;
    }

    private static Vector2 Perpendicular(Vector2 d) => new(-d.Y, d.X);

    private static void Vertex(Vector2 p, RColor c, float u, float v)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
