/*
 * Paints the placeholder's sprites and its noise texture pixel by pixel in code. The glass back,
 * liquid mask and glass front go through Bottle, which finds each pixel's distance to the outer
 * and inner outline of the glass and hands both to a shading function; sharing that outline makes
 * the three layers line up. Distances are in texture pixels and negative inside a shape, and
 * Coverage turns them into alpha. Nothing is cached: a call paints a new texture, so build a
 * picture once and share it.
 */
using RectangleF = System.Drawing.RectangleF;

namespace Decant.Game.Scenes;

/// <summary>
/// Procedural art for the placeholder scene: a glass bottle in three parts (the glass behind the
/// liquid, the liquid mask, the highlights in front) and a gradient backdrop. Shapes are signed
/// distance fields, so every edge is anti-aliased at any size.
/// </summary>
internal static class PlaceholderArt
{
    /// <summary>
    /// The scene sizes its camera by this number too; a 600-pixel bottle is 6 units tall at scale
    /// 1.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    private const int BottleWidth = 220;
    private const int BottleHeight = 600;
    private const float Wall = 7f;

    public static Sprite Backdrop()
    {
        // At 10 pixels per unit this covers 10.8 by 19.2 units, as much as 1080 by 1920 pixels of
        // the other art.
        const int w = 108, h = 192;
        var tex = new Texture(w, h, "placeholder-backdrop");
        var top = new Color(0.17f, 0.12f, 0.31f);
        var bottom = new Color(0.04f, 0.05f, 0.12f);
        var glow = new Color(0.36f, 0.27f, 0.55f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float v = 1f - (y + 0.5f) / h;
                var c = Color.Lerp(bottom, top, v);
                // The 1.6 makes up for the tall shape: one unit of distance is 108 pixels across
                // and 192 / 1.6 = 120 pixels up, so the glow is nearly round.
                float dx = (x + 0.5f) / w - 0.5f, dy = (v - 0.5f) * 1.6f;
                float g = MathF.Exp(-(dx * dx + dy * dy) * 7f);
                tex.SetPixel(x, y, Color.Lerp(c, glow, g * 0.55f));
            }
        tex.Apply();
        return Sprite.Create(tex, pixelsPerUnit: 10f);
    }

    /// <summary>The glass seen through the liquid: faint tint, thicker towards the walls.</summary>
    public static Sprite GlassBack() => Bottle("placeholder-glass-back", (p, outer, inner) =>
    {
        var tint = new Color(0.78f, 0.88f, 1f);
        float wall = Coverage(outer) * (1f - Coverage(inner));
        // The tint is 0.29 at the wall and thins to 0.07 from 34 pixels inwards.
        float depth = Coverage(inner) * (0.07f + 0.22f * (1f - SmoothStep(0f, 34f, -inner)));
        return tint.WithAlpha(Math.Clamp(wall * 0.5f + depth, 0f, 1f));
    });

    /// <summary>Where liquid may show: the inside of the glass.</summary>
    public static Sprite LiquidMask()
    {
        // Adding 0.6 pulls the edge inwards: alpha is 0 at the inner outline and full from 1.1
        // pixels inside it, so liquid does not spill over the wall.
        var sprite = Bottle("placeholder-liquid-mask", (p, outer, inner) => Color.white.WithAlpha(Coverage(inner + 0.6f)));
        var tex = sprite.texture;
        // Trim the mask to the inside, so a fill of 0..1 spans the inside exactly.
        int minX = tex.width, maxX = -1, minY = tex.height, maxY = -1;
        for (int y = 0; y < tex.height; y++)
            for (int x = 0; x < tex.width; x++)
                if (tex.Pixels[(y * tex.width + x) * 4 + 3] > 8)
                {
                    minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
                }
        var rect = new RectangleF(minX, minY, maxX - minX + 1, maxY - minY + 1);
        // The pivot stays at the centre of the whole texture, not of the trimmed part, so the mask
        // lines up with the untrimmed glass sprites. Rows run downwards while the pivot is
        // measured from the bottom: rows 47 to 577 give (578 - 300) / 531, about 0.52.
        float pivotX = (tex.width * 0.5f - rect.X) / rect.Width;
        float pivotY = (rect.Bottom - tex.height * 0.5f) / rect.Height;
        return new Sprite(tex, rect, new Vector2(pivotX, pivotY), PixelsPerUnit, name: tex.name);
    }

    /// <summary>Rim light and the long reflections that sell the glass as round.</summary>
    public static Sprite GlassFront() => Bottle("placeholder-glass-front", (p, outer, inner) =>
    {
        float rim = Coverage(outer) * (1f - Coverage(inner + 2.5f));
        float edge = Coverage(outer) * (1f - SmoothStep(0f, 3f, -outer));
        float inside = Coverage(inner);
        float streak = Band(p.X, -60f, 9f) * Ramp(p.Y, 55f, 120f, 330f, 395f);
        float thin = Band(p.X, 67f, 3.5f) * Ramp(p.Y, 90f, 150f, 250f, 320f);
        float neck = Band(p.X, -27f, 5f) * Ramp(p.Y, 430f, 460f, 520f, 545f);
        // An ellipse around the shoulder, about 75 pixels to the side and 58 up, kept only on the
        // left.
        float shoulder = Band(MathF.Sqrt(p.X * p.X * 0.6f + (p.Y - 392f) * (p.Y - 392f)), 58f, 4f) * Step(p.X < -10f);
        float a = rim * 0.30f + edge * 0.45f + inside * (streak * 0.62f + thin * 0.38f + neck * 0.5f + shoulder * 0.28f);
        return Color.white.WithAlpha(Math.Clamp(a, 0f, 1f));
    });

    /// <summary>A cork-coloured cap that sits in the neck of a finished bottle.</summary>
    public static Sprite Cap()
    {
        const int w = 110, h = 70;
        var tex = new Texture(w, h, "placeholder-cap");
        var light = new Color(0.93f, 0.74f, 0.45f);
        var dark = new Color(0.62f, 0.40f, 0.20f);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var p = new Vector2(x + 0.5f - w / 2f, h - y - 0.5f);
                float d = RoundedBox(p - new Vector2(0, 35f), new Vector2(50f, 30f), 12f);
                float shade = 0.5f + 0.5f * MathF.Cos(p.X / 50f * 1.4f);
                tex.SetPixel(x, y, Color.Lerp(dark, light, shade).WithAlpha(Coverage(d)));
            }
        tex.Apply();
        return Sprite.Create(tex, PixelsPerUnit);
    }

    /// <summary>A small tileable value-noise texture for the dissolve.</summary>
    public static Texture Noise()
    {
        const int n = 64;
        var tex = new Texture(n, n, "placeholder-noise");
        var rng = new Random(7);
        // Eight cells of 8 pixels need nine corners a side, since the last pixel reads corner 7 +
        // 1.
        var lattice = new float[9, 9];
        for (int y = 0; y < 9; y++) for (int x = 0; x < 9; x++) lattice[x, y] = (float)rng.NextDouble();
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float fx = x / 8f, fy = y / 8f;
                int ix = (int)fx, iy = (int)fy;
                float tx = SmoothStep(0, 1, fx - ix), ty = SmoothStep(0, 1, fy - iy);
                float v = Lerp(Lerp(lattice[ix, iy], lattice[ix + 1, iy], tx), Lerp(lattice[ix, iy + 1], lattice[ix + 1, iy + 1], tx), ty);
                tex.SetPixel(x, y, new Color(v, v, v));
            }
        tex.Apply();
        return tex;
    }

    /// <summary>A soft contact shadow for the foot of a bottle.</summary>
    public static Sprite Shadow()
    {
        const int w = 200, h = 40;
        var tex = new Texture(w, h, "placeholder-shadow");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float dx = (x + 0.5f) / w * 2f - 1f, dy = (y + 0.5f) / h * 2f - 1f;
                float a = MathF.Max(0f, 1f - (dx * dx + dy * dy));
                tex.SetPixel(x, y, new Color(0f, 0f, 0.02f, 0.55f * a * a));
            }
        tex.Apply();
        return Sprite.Create(tex, PixelsPerUnit);
    }

    /// <summary>A ring, for a radial timer.</summary>
    public static Sprite Ring()
    {
        const int n = 128;
        var tex = new Texture(n, n, "placeholder-ring");
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float r = new Vector2(x + 0.5f - n / 2f, y + 0.5f - n / 2f).Length();
                // Radii 41 to 63: a band 22 pixels wide that leaves one pixel at the texture's
                // edge for the soft outline.
                tex.SetPixel(x, y, Color.white.WithAlpha(Coverage(MathF.Abs(r - 52f) - 11f)));
            }
        tex.Apply();
        return Sprite.Create(tex, PixelsPerUnit);
    }

    /// <summary>A rounded panel for nine-slicing: 24 px corners on a 64 px square.</summary>
    public static Sprite Panel()
    {
        const int n = 64;
        var tex = new Texture(n, n, "placeholder-panel");
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                var p = new Vector2(x + 0.5f - n / 2f, n / 2f - y - 0.5f);
                tex.SetPixel(x, y, Color.white.WithAlpha(Coverage(RoundedBox(p, new Vector2(31f, 31f), 24f))));
            }
        tex.Apply();
        // The 26-pixel border holds the 1-pixel margin and the 24-pixel corner, so only straight
        // edges stretch.
        return Sprite.Create(tex, PixelsPerUnit, new Vector4(26f, 26f, 26f, 26f));
    }

    private static Sprite Bottle(string name, Func<Vector2, float, float, Color> shade)
    {
        var tex = new Texture(BottleWidth, BottleHeight, name);
        for (int y = 0; y < BottleHeight; y++)
            for (int x = 0; x < BottleWidth; x++)
            {
                // Pixel centre with the origin at the bottom middle, y up.
                var p = new Vector2(x + 0.5f - BottleWidth / 2f, BottleHeight - y - 0.5f);
                // The 36-pixel blend melts body and neck into a sloping shoulder.
                float body = SmoothUnion(
                    RoundedBox(p - new Vector2(0f, 215f), new Vector2(92f, 200f), 64f),
                    RoundedBox(p - new Vector2(0f, 470f), new Vector2(44f, 90f), 16f), 36f);
                float lip = RoundedBox(p - new Vector2(0f, 560f), new Vector2(54f, 16f), 12f);
                // The lip joins by a plain minimum instead, which keeps its crease sharp.
                float outer = MathF.Min(body, lip);
                float inner = MathF.Max(body + Wall, p.Y - 568f);
                tex.SetPixel(x, y, shade(p, outer, inner));
            }
        tex.Apply();
        return Sprite.Create(tex, PixelsPerUnit);
    }

    /// <summary>
    /// Signed distance to a box whose half size includes its rounded corners, so r must not exceed
    /// the smaller half. With half (92, 200) and r 64, the point (102, 0) gives q.X = 74 and a
    /// distance of 74 - 64 = 10.
    /// </summary>
    private static float RoundedBox(Vector2 p, Vector2 half, float r)
    {
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    /// <summary>
    /// Joins two shapes with a fillet. Once the distances differ by k or more the smaller one comes
    /// back unchanged; where they are equal the result is k / 4 lower, 9 pixels for k = 36.
    /// </summary>
    private static float SmoothUnion(float a, float b, float k)
    {
        float h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return Lerp(b, a, h) - k * h * (1f - h);
    }

    /// <summary>
    /// One pixel of anti-aliasing: 1 at -0.5, half on the outline, 0 at +0.5. This holds only for
    /// distances in pixels.
    /// </summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
    private static float Band(float v, float centre, float halfWidth) => MathF.Exp(-MathF.Pow((v - centre) / halfWidth, 2f));
    private static float Ramp(float v, float a, float b, float c, float d) => SmoothStep(a, b, v) * (1f - SmoothStep(c, d, v));
    private static float Step(bool on) => on ? 1f : 0f;
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// The bounds a and b must differ, as their difference is the divisor.
    /// </summary>
    private static float SmoothStep(float a, float b, float v)
    {
        float t = Math.Clamp((v - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
