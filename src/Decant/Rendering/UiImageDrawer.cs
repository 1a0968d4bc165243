/*
 * Turns one UI draw command into textured geometry for the batch. Draw fits the rectangle, picks
 * the shader and shape uniforms with Use, then chooses one path: nine-slice, radial fill, linear
 * fill or a plain quad. The paths work in local units, and points go through the matrix only just
 * before they are handed over. All but the radial one end in Quad; the radial one sends triangles.
 */
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RectangleF = System.Drawing.RectangleF;
using EngineSprite = Decant.Engine.Sprite;

namespace Decant.Host.Rendering;

/// <summary>
/// Draws UI images: simple, nine-sliced and filled (horizontal, vertical, and radial from the top,
/// clockwise), with preserve-aspect, tint and material. Geometry is built in the element's local
/// y-up space and mapped through the command's transform onto the render texture.
/// </summary>
public sealed class UiImageDrawer
{
    /// <summary>
    /// A full sweep needs six points: the start, four corners and the end. The outline buffer is
    /// this long, so adding points per outline may mean raising it.
    /// </summary>
    private const int RadialMaxPoints = 8;
    private readonly DrawBatch _batch;
    private readonly TextureCache _textures;
    private readonly ShaderLibrary _shaders;
    private readonly float _canvasHeight;

    public UiImageDrawer(DrawBatch batch, TextureCache textures, ShaderLibrary shaders, float canvasHeight)
    {
        _batch = batch;
        _textures = textures;
        _shaders = shaders;
        _canvasHeight = canvasHeight;
    }

    public void Draw(in UiDrawCommand cmd)
    {
        var rect = cmd.Rect;
        // Empty rectangles stop here, because the pivot below and the radial coordinates divide by
        // width and height.
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var sprite = cmd.Sprite;
        // Sliced images keep their full rectangle, even when a missing border later sends them to
        // the plain quad.
        if (cmd.PreserveAspect && sprite is not null && cmd.ImageType != UiImageType.Sliced) rect = FitAspect(rect, sprite.rect.Width / sprite.rect.Height);

        var m = cmd.Transform * CanvasSpace.CanvasToTarget(_canvasHeight);
        // Raylib's default texture is a single white pixel, so an image without a sprite shows its
        // tint alone.
        uint texture = sprite is null ? Rlgl.GetTextureIdDefault() : _textures.Get(sprite.texture).Id;
        var (u0, v0, u1, v1) = sprite is null ? (0f, 1f, 1f, 0f) : SpriteDrawer.UvBounds(sprite, false, false);
        var uv = new Vector4(u0, v0, u1, v1);
        var color = ColorConvert.ToRaylib(cmd.Color);

        // The pivot is where the local origin falls within the rectangle: X of -50 with width 200
        // gives 0.25. The shape covers the whole fitted rectangle, not just the part a fill leaves
        // visible.
        var shape = new ShapeUniforms(uv, new Vector2(-rect.X / rect.Width, -rect.Y / rect.Height),
            new Vector2(rect.Width, rect.Height) * CanvasSpace.ScaleOf(cmd.Transform), CanvasSpace.AngleOf(cmd.Transform));
        _batch.Use(_shaders.Resolve(cmd.Material), cmd.Material, shape);

        switch (cmd.ImageType)
        {
            // A sliced image with no sprite or a zero border has nothing to slice and falls
            // through to the plain quad.
            case UiImageType.Sliced when sprite is not null && sprite.border != Vector4.Zero:
                DrawSliced(rect, sprite, uv, cmd.SliceScale > 0f ? cmd.SliceScale : 1f, m, texture, color);
                break;
            case UiImageType.Filled when cmd.FillMethod == UiFillMethod.Radial360:
                DrawRadial(rect, uv, Math.Clamp(cmd.FillAmount, 0f, 1f), m, texture, color);
                break;
            case UiImageType.Filled:
                DrawLinearFill(rect, uv, Math.Clamp(cmd.FillAmount, 0f, 1f), cmd.FillMethod == UiFillMethod.Vertical, m, texture, color);
                break;
            default:
                Quad(rect, uv, m, texture, color);
                break;
        }
    }

    /// <summary>
    /// Shrinks the longer side and centres the result: a 200 by 100 rectangle at X 0 with aspect 1
    /// becomes 100 by 100 at X 50. A zero, negative or non-finite aspect, as from a sprite
    /// rectangle without height, leaves the rectangle as it was.
    /// </summary>
    public static RectangleF FitAspect(RectangleF rect, float aspect)
    {
        if (aspect <= 0f || !float.IsFinite(aspect)) return rect;
        float w = rect.Width, h = rect.Height;
        if (w / h > aspect) w = h * aspect; else h = w / aspect;
        return new RectangleF(rect.X + (rect.Width - w) / 2f, rect.Y + (rect.Height - h) / 2f, w, h);
    }

    /// <summary>
    /// Fills from the left or lower edge. Texture coordinates are cut in the same proportion as the
    /// rectangle, so the picture is revealed rather than squeezed: with v from 1 to 0, a vertical
    /// amount of 0.25 ends at 0.75. Both structs are copies, so the caller's values stay unchanged.
    /// </summary>
    private void DrawLinearFill(RectangleF rect, Vector4 uv, float amount, bool vertical, in Matrix3x2 m, uint texture, RColor color)
    {
        if (amount <= 0f) return;
        if (vertical)
        {
            rect.Height *= amount;
            uv.W = uv.Y + (uv.W - uv.Y) * amount;
        }
        else
        {
            rect.Width *= amount;
            uv.Z = uv.X + (uv.Z - uv.X) * amount;
        }
        Quad(rect, uv, m, texture, color);
    }

    private void DrawSliced(RectangleF rect, EngineSprite sprite, Vector4 uv, float sliceScale, in Matrix3x2 m, uint texture, RColor color)
    {
        // Border components are left, lower, right and upper, as the cuts below use them.
        var b = sprite.border * sliceScale;
        // Borders wider than the rectangle shrink together, so corners stay round instead of overlapping.
        float fitX = b.X + b.Z > rect.Width ? rect.Width / (b.X + b.Z) : 1f;
        // Each axis shrinks by itself: borders of 30 and 30 in a height of 40 get a factor of 2/3
        // and draw 20 each.
        float fitY = b.Y + b.W > rect.Height ? rect.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [rect.Left, rect.Left + b.X * fitX, rect.Right - b.Z * fitX, rect.Right];
        Span<float> ys = [rect.Top, rect.Top + b.Y * fitY, rect.Bottom - b.W * fitY, rect.Bottom];
        float tw = sprite.texture.width, th = sprite.texture.height;
        var border = sprite.border;
        // Texture cuts use the unscaled border in texels, so slice scale and shrinking change only
        // the drawn size. Since v falls going up, the lower border is subtracted and the upper one
        // added.
        Span<float> us = [uv.X, uv.X + border.X / tw, uv.Z - border.Z / tw, uv.Z];
        Span<float> vs = [uv.Y, uv.Y - border.Y / th, uv.W + border.W / th, uv.W];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // A zero border or a middle squeezed to nothing makes an empty cell, which is
                // skipped.
                if (xs[col + 1] <= xs[col] || ys[row + 1] <= ys[row]) continue;
                var cell = RectangleF.FromLTRB(xs[col], ys[row], xs[col + 1], ys[row + 1]);
                Quad(cell, new Vector4(us[col], vs[row], us[col + 1], vs[row + 1]), m, texture, color);
            }
    }

    /// <summary>
    /// Draws a fan of triangles from the centre to the outline of the filled part. For a square
    /// with amount 0.25 the sweep is a quarter turn: the outline is the top middle, the top-right
    /// corner and the right middle, giving two triangles.
    /// </summary>
    private void DrawRadial(RectangleF rect, Vector4 uv, float amount, in Matrix3x2 m, uint texture, RColor color)
    {
        if (amount <= 0f) return;
        var center = new Vector2(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f);
        var half = new Vector2(rect.Width / 2f, rect.Height / 2f);
        float sweep = amount * MathF.Tau;

        // The outline of the filled part: from the top edge clockwise past each corner the sweep reaches.
        Span<Vector2> outline = stackalloc Vector2[RadialMaxPoints];
        int count = 0;
        outline[count++] = center + new Vector2(0f, half.Y);
        // Angles are measured clockwise from straight up, hence X before Y in Atan2. The other
        // corners follow by symmetry and are listed in rising order, which keeps the outline
        // clockwise.
        float cornerAngle = MathF.Atan2(half.X, half.Y);
        Span<float> corners = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, MathF.Tau - cornerAngle];
        // The comparison is strict, so a corner exactly at the sweep's end is added once, by the
        // line after the loop.
        foreach (float a in corners)
            if (a < sweep) outline[count++] = center + PerimeterOffset(a, half);
        outline[count++] = center + PerimeterOffset(sweep, half);

        int triangles = count - 1;
        Span<Vector2> points = stackalloc Vector2[triangles * 3];
        Span<Vector2> uvs = stackalloc Vector2[triangles * 3];
        for (int i = 0; i < triangles; i++)
        {
            // Centre, later point, earlier point runs counter-clockwise in y-up space, the same
            // winding as Quad's corners; back-face culling depends on it.
            points[i * 3] = center;
            points[i * 3 + 1] = outline[i + 1];
            points[i * 3 + 2] = outline[i];
        }
        for (int i = 0; i < points.Length; i++)
        {
            // Texture coordinates come from the local position, so they must be worked out before
            // the point is overwritten with its transformed one.
            float tx = (points[i].X - rect.X) / rect.Width, ty = (points[i].Y - rect.Y) / rect.Height;
            uvs[i] = new Vector2(uv.X + (uv.Z - uv.X) * tx, uv.Y + (uv.W - uv.Y) * ty);
            points[i] = Vector2.Transform(points[i], m);
        }
        _batch.Triangles(texture, points, uvs, [color]);
    }

    /// <summary>Where a ray from the centre, at an angle clockwise from straight up, leaves the box.</summary>
    private static Vector2 PerimeterOffset(float angle, Vector2 half)
    {
        var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        // A direction almost parallel to a pair of sides never meets them; the huge value keeps
        // Min from choosing that pair and avoids dividing by zero.
        float tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        // The nearer side is the one the ray hits first: a half size of (2, 1) at a quarter turn
        // gives about (2, 0).
        return d * MathF.Min(tx, ty);
    }

    /// <summary>
    /// A local rectangle with texture coordinates at its left, bottom, right and top. In this y-up
    /// space RectangleF's Top is the lower edge and its Bottom the upper one.
    /// </summary>
    private void Quad(RectangleF r, Vector4 uv, in Matrix3x2 m, uint texture, RColor color)
    {
        // Corners go counter-clockwise from the lower left, and the texture coordinates below
        // follow the same order.
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(r.Left, r.Top), m), Vector2.Transform(new Vector2(r.Right, r.Top), m),
            Vector2.Transform(new Vector2(r.Right, r.Bottom), m), Vector2.Transform(new Vector2(r.Left, r.Bottom), m),
        ];
        Span<Vector2> uvs = [new(uv.X, uv.Y), new(uv.Z, uv.Y), new(uv.Z, uv.W), new(uv.X, uv.W)];
        _batch.Quad(texture, corners, uvs, color);
    }
}
