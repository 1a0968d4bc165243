/*
 * Paints backgrounds in code: StillCanvas builds a gradient with a glow, a motif and random
 * circles, while Hills and Clouds build wide layers that repeat sideways. Each picture seeds its
 * own generator, so reordering the random draws changes the result. The layers must join at their
 * left and right edges, so trees and clouds are drawn three times, one layer width apart.
 */
using System.Runtime.CompilerServices;
namespace Decant.Game.Art;

/// <summary>Paints the still backgrounds and the layers of the animated hills theme.</summary>
internal static class BackgroundPainter
{
    public const int Width = 270;
    public const int Height = 480;
    public const float PixelsPerUnit = Height / 20f; // fills the 20-unit-tall world view
    public const int LayerWidth = 512;
    public const float LayerPixelsPerUnit = 40f;

    public static Sprite Still(BackdropStyle style, string name) => SpriteMaker.Make(StillCanvas(style), name, PixelsPerUnit);

    public static PixelCanvas StillCanvas(BackdropStyle style)
    {
        var c = new PixelCanvas(Width, Height);
        var rng = new Prng(style.Seed);
        var all = new RectBox(0, 0, Width, Height);
        c.Cover([MethodImpl(Hot.Path)] (Vector2 _) => 1f, all, Paint.Rows((0, style.Top), (Height * 0.5f, style.Middle), (Height, style.Bottom)));
        c.Cover([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            // The glow peaks at 0.18 on a point 28% down the centre line and fades linearly to
            // nothing 243 px away.
            float t = Vector2.Distance(p, new(Width * 0.5f, Height * 0.28f)) / (Width * 0.9f);
            return MathF.Max(0f, 1f - t) * 0.18f;
        }, all, style.Bokeh, BlendMode.Add);
        StillMotifPainter.Draw(c, style, rng);
        for (int i = 0; i < style.BokehCount; i++)
        {
            float r = rng.Range(5f, 34f);
            var at = new Vector2(rng.Range(-10f, Width + 10f), rng.Range(-10f, Height + 10f));
            float a = rng.Range(0.05f, 0.16f) * (r < 12f ? 1.4f : 1f);
            var disc = Shape.Circle(at, r);
            c.FillSoft(disc, MathF.Max(1.2f, r * 0.12f), style.Bokeh, BlendMode.Add, a);
            c.Stroke(disc.Inflate(-1f), 1.5f, style.Bokeh.WithAlpha(a * 0.9f));
        }
        // Noise smaller than one 8-bit step breaks up banding in the slow gradients; it comes last
        // so that it acts on everything painted.
        c.Dither(rng, 0.6f / 255f);
        return c;
    }

    /// <summary>Rolling hills as a periodic height field, so the layer tiles horizontally.</summary>
    public static Sprite Hills(string name, int height, float baseY, (int Period, float Amp, float Phase)[] waves, FaceColors col, int trees, ulong seed)
    {
        var c = new PixelCanvas(LayerWidth, height);
        // Crest height at x, in rows from the top. Each Period is a whole number of cycles per
        // layer, so H(0) equals H(512); a fraction would leave a step at the seam.
        float H(float x)
        {
            float y = baseY;
            foreach (var (k, a, ph) in waves) y += a * MathF.Sin(2f * MathF.PI * k * x / LayerWidth + ph);
            return y;
        }
        var hill = new Shape([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            float slope = (H(p.X + 0.5f) - H(p.X - 0.5f));
            // Dividing the vertical gap by the slope's length approximates the true distance to
            // the crest, so the edge stays equally soft on steep parts. Below the crest the value
            // is negative, which means inside.
            return (H(p.X) - p.Y) / MathF.Sqrt(1f + slope * slope);
        }, new RectBox(0, 0, LayerWidth, height));
        c.Fill(hill, Paint.Rows((baseY - 40, col.Light), (baseY + 20, col.Base), (height, col.Deep)));
        c.InnerEdge(hill, new(0, 5), 2.5f, col.Light.WithAlpha(0.5f));
        var rng = new Prng(seed);
        for (int i = 0; i < trees; i++)
        {
            float x = rng.Range(0f, LayerWidth), r = rng.Range(9f, 16f);
            float ground = H(x) + 6f;
            // The copies to either side supply the part of a tree that is cut off at the opposite
            // edge.
            foreach (float dx in new[] { -LayerWidth, 0f, LayerWidth })
            {
                var at = new Vector2(x + dx, ground);
                var crown = Shape.Circle(at - new Vector2(0, r * 1.6f), r).Union(Shape.Circle(at - new Vector2(r * 0.6f, r * 1.1f), r * 0.75f))
                    .Union(Shape.Circle(at - new Vector2(-r * 0.6f, r * 1.1f), r * 0.75f));
                c.Fill(Shape.RoundedRect(at.X - 2.5f, at.Y - r, 5, r, 2), col.Lip);
                c.Fill(crown, Paint.Rows((ground - r * 2.6f, col.Light), (ground - r * 0.5f, col.Deep)));
            }
        }
        return SpriteMaker.Make(c, name, LayerPixelsPerUnit, pivot: new Vector2(0.5f, 0f));
    }

    public static Sprite Clouds(string name, int height, int count, ulong seed)
    {
        var c = new PixelCanvas(LayerWidth, height);
        var rng = new Prng(seed);
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(0f, LayerWidth), y = rng.Range(40f, height - 30f), w = rng.Range(50f, 100f);
            float a = rng.Range(0.55f, 0.9f);
            Shape? cloud = null;
            int puffs = rng.Range(3, 6);
            for (int k = 0; k < puffs; k++)
            {
                float px = x - w / 2f + w * (k + 0.5f) / puffs;
                // Puffs shrink towards the ends: with five, the middle one keeps its full radius
                // and the outermost get 0.6 of it.
                float r = rng.Range(w * 0.16f, w * 0.3f) * (1f - MathF.Abs(k + 0.5f - puffs / 2f) / puffs);
                var puff = Shape.Circle(new(px, y - r * 0.6f), r + 6f);
                cloud = cloud is null ? puff : cloud.SmoothUnion(puff, 10f);
            }
            // The loop has run at least three times, so cloud is set. Merging everything into one
            // shape before filling keeps the partial opacity from doubling where puffs overlap.
            cloud = cloud!.Union(Shape.RoundedRect(x - w / 2f - 6, y - 12, w + 12, 18, 9));
            foreach (float dx in new[] { -LayerWidth, 0f, LayerWidth })
            {
                var moved = cloud.Translate(new(dx, 0));
                c.Fill(moved, Paint.Rows((y - w * 0.5f, Color.white), (y + 6, Color.FromHex("#DCD6F7"))), opacity: a);
            }
        }
        return SpriteMaker.Make(c, name, LayerPixelsPerUnit, pivot: new Vector2(0.5f, 0f));
    }
}
