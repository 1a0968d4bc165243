/*
 * Builds placeholder bottle sprites, gradient backdrops and a soft dot by computing every pixel in
 * code. A skin starts as two signed-distance functions, one for the outer silhouette and one for
 * the cavity, and the back, mask and glass layers are shaded from that same pair, so they line up
 * pixel for pixel. Coordinates are in pixels with y growing downward, and are divided by the
 * pixels-per-unit figure only when a sprite or offset leaves for the engine. Backdrops and the dot
 * are independent of the skins and keep no state between calls.
 */
using RectangleF = System.Drawing.RectangleF;
using Decant.Game.Puzzle;

namespace Decant.Game.Art;

/// <summary>
/// Plain stand-ins for the bottle skins, backgrounds and particles, drawn with rounded boxes, until the
/// painted art replaces them. Same sizes as the painted skins: 240 × 720 pixels at 200 per unit.
/// </summary>
internal static class StandInArt
{
    public const int Width = 240;
    public const int Height = 720;
    public const float PixelsPerUnit = 200f;
    private const float Wall = 9f;

    // Body (x, y, w, h, radius), neck (x, w), lip (x, w, h): the three skins differ in proportions only.
    private static readonly (string Name, RectangleF Body, float Radius, float NeckX, float NeckW, float LipX, float LipW, float FullY)[] Shapes =
    [
        ("classic", new RectangleF(14, 150, 212, 556), 70f, 80f, 80f, 68f, 104f, 246f),
        ("slim", new RectangleF(38, 104, 164, 604), 60f, 62f, 116f, 52f, 136f, 156f),
        ("flask", new RectangleF(14, 260, 212, 446), 40f, 86f, 68f, 74f, 92f, 318f),
    ];

    public static int SkinCount => Shapes.Length;

    /// <summary>
    /// Takes an index from 0 to SkinCount - 1; anything else throws from the array lookup. Each
    /// call paints new textures, so a caller that wants to share a look has to keep it.
    /// </summary>
    public static BottleLook Skin(int index)
    {
        var s = Shapes[index];
        float lipTop = 16f, lipH = 30f, neckTop = 30f;
        // The minimum of several signed distances is their union, so body, neck and lip merge into
        // one outline. The neck box runs one body radius past the body's top, which hides the
        // joint behind the rounded shoulder.
        float Outer(float x, float y) => MathF.Min(MathF.Min(
            Box(x, y, s.Body, s.Radius),
            Box(x, y, new RectangleF(s.NeckX, neckTop, s.NeckW, s.Body.Y - neckTop + s.Radius), 8f)),
            Box(x, y, new RectangleF(s.LipX, lipTop, s.LipW, lipH), 12f));
        // The cavity is the outline pulled in by the wall thickness. The corner radius shrinks by
        // the same amount, which keeps the wall equally thick around the body's corners.
        float Inner(float x, float y) => MathF.Min(
            Box(x, y, Inset(s.Body, Wall), s.Radius - Wall),
            Box(x, y, new RectangleF(s.NeckX + Wall, neckTop + Wall, s.NeckW - 2 * Wall, s.Body.Y - neckTop + s.Radius), 4f));

        var ink = new Color(0.07f, 0.06f, 0.23f, 1f);
        // The cavity is tested first because its pixels are also inside the outer shape and would
        // otherwise take the fainter wall tint.
        var back = Paint($"{s.Name}_back", (x, y) =>
            Inner(x, y) < 0 ? ink.WithAlpha(0.28f) : Outer(x, y) < 0 ? ink.WithAlpha(0.12f) : Color.clear);
        var mask = Paint($"{s.Name}_mask", (x, y) => Color.white.WithAlpha(Coverage(Inner(x, y))));
        var glass = Paint($"{s.Name}_glass", (x, y) =>
        {
            float o = Outer(x, y), i = Inner(x, y);
            if (o >= 1f) return Color.clear;
            // With distances of 1 and above already returned, this dark outline covers -2 to 1
            // pixels around the silhouette. The tests below then see only the interior.
            if (MathF.Abs(o) < 2f) return new Color(0.15f, 0.15f, 0.3f, 0.55f);
            if (i > 0f) return new Color(0.9f, 0.96f, 1f, 0.45f * Coverage(o));
            // A highlight strip down the left of the cavity.
            bool strip = x > s.Body.X + 22 && x < s.Body.X + 36 && y > s.Body.Y + 40 && y < s.Body.Bottom - 60;
            return strip ? new Color(1f, 1f, 1f, 0.45f) : new Color(0.9f, 0.96f, 1f, 0.06f);
        });
        var capTexture = new Texture(160, 60, $"{s.Name}_cap");
        var capColor = new Color(0.72f, 0.48f, 0.3f, 1f);
        for (int y = 0; y < capTexture.height; y++)
            for (int x = 0; x < capTexture.width; x++)
            {
                // The cap is centred on x = 80 and overhangs the lip by 6 pixels a side: the
                // classic lip of 104 gives a box from 22 to 138.
                float d = Box(x, y, new RectangleF(80 - s.LipW / 2 - 6, 4, s.LipW + 12, 52), 12f);
                capTexture.SetPixel(x, y, capColor.WithAlpha(Coverage(d)));
            }
        var cap = new Sprite(capTexture, new RectangleF(0, 0, capTexture.width, capTexture.height), new Vector2(0.5f, 0f), PixelsPerUnit, name: capTexture.name);
        // The cap's foot sits a little below the lip's top so it looks pushed in.
        var capOffset = new Vector2(0f, (Height / 2f - (lipTop + 24f)) / PixelsPerUnit);
        // FullY is measured down from the top, while the look takes a fraction up from the bottom:
        // classic gives 1 - 246 / 720, about 0.66.
        return new BottleLook(s.Name, back, mask, glass, cap, capOffset, 1f - s.FullY / Height);
    }

    /// <summary>A vertical gradient filling the 20-unit-high view.</summary>
    public static Sprite Background(string name, Color top, Color bottom)
    {
        var t = new Texture(54, 96, name);
        for (int y = 0; y < t.height; y++)
        {
            // Dividing by height - 1 makes the last row exactly the bottom colour.
            var c = Color.Lerp(top, bottom, y / (t.height - 1f));
            for (int x = 0; x < t.width; x++) t.SetPixel(x, y, c);
        }
        return Sprite.Create(t, t.height / 20f);
    }

    public static Sprite Dot()
    {
        var t = new Texture(32, 32, "particle_dot");
        for (int y = 0; y < 32; y++)
            for (int x = 0; x < 32; x++)
            {
                float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(16f)) / 16f;
                t.SetPixel(x, y, Color.white.WithAlpha(Math.Clamp(1f - r, 0f, 1f)));
            }
        return Sprite.Create(t, 100f);
    }

    private static Sprite Paint(string name, Func<float, float, Color> shade)
    {
        var t = new Texture(Width, Height, name);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) t.SetPixel(x, y, shade(x + 0.5f, y + 0.5f));
        return Sprite.Create(t, PixelsPerUnit);
    }

    private static RectangleF Inset(RectangleF r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);

    /// <summary>Signed distance to a rounded box, negative inside, in pixels.</summary>
    private static float Box(float x, float y, RectangleF r, float radius)
    {
        float cx = r.X + r.Width / 2f, cy = r.Y + r.Height / 2f;
        // Negative in both axes means the point lies in the inner core; a positive pair means it
        // faces a rounded corner, where the distance is the diagonal length.
        float qx = MathF.Abs(x - cx) - (r.Width / 2f - radius), qy = MathF.Abs(y - cy) - (r.Height / 2f - radius);
        float outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>
    /// Turns a distance into a one-pixel soft edge: -0.5 gives 1, 0 gives 0.5 and 0.5 gives 0.
    /// </summary>
    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);
}
