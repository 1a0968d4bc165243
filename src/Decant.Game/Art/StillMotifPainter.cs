/*
 * Adds one decorative scene to a canvas that already holds the background gradient, choosing it
 * from the style's motif and taking its colours from the same style. Layers go down from back to
 * front, so later fills cover earlier ones, while light is blended additively. Positions scale
 * with the canvas, but many thicknesses, blurs and amplitudes are fixed pixel counts. Scenes that
 * scatter things draw from the caller's random generator, so the order of those draws is part of
 * the picture: adding or moving one changes everything placed after it for the same seed.
 */
using System.Runtime.CompilerServices;

namespace Decant.Game.Art;

/// <summary>
/// Paints a still background's motif over its gradient: waves rolling in at the foot, a low sun in streaks of
/// cloud, a starfield with a nebula, aurora curtains, or embers rising from a warm glow. Each stays soft and
/// below the middle where it can, so the home screen's title and buttons read over it.
/// </summary>
internal static class StillMotifPainter
{
    private static readonly Color White = Color.white;

    /// <summary>
    /// Bokeh has no case here, so that motif leaves the canvas untouched.
    /// </summary>
    public static void Draw(PixelCanvas c, BackdropStyle style, Prng rng)
    {
        float w = c.Width, h = c.Height;
        switch (style.Motif)
        {
            case StillMotif.Waves: Waves(c, style, w, h); break;
            case StillMotif.Sun: Sun(c, style, rng, w, h); break;
            case StillMotif.Stars: Stars(c, style, rng, w, h); break;
            case StillMotif.Aurora: Aurora(c, style, w, h); break;
            case StillMotif.Embers: Embers(c, style, rng, w, h); break;
        }
    }

    private static void Waves(PixelCanvas c, BackdropStyle style, float w, float h)
    {
        // Runs from the farthest wave to the nearest: each starts 8% of the height lower and
        // covers the foot of the one before.
        for (int k = 0; k < 4; k++)
        {
            float baseY = h * (0.66f + 0.08f * k), amp = 10f - k, waves = 1.5f + 0.5f * k, phase = 1.7f * k;
            // Whole periods across the width, so the crest meets itself at both edges.
            float Y(float x) => baseY + amp * MathF.Sin(2f * MathF.PI * waves * x / w + phase) + amp * 0.4f * MathF.Sin(2f * MathF.PI * 2f * waves * x / w);
            // The value is negative below the curve, where y is larger, and so marks the water as
            // inside. The curve strays at most 1.4 amplitudes from its base, so a box starting 2
            // amplitudes above it cuts no crest.
            var sea = new Shape([MethodImpl(Hot.Path)] (Vector2 p) => Y(p.X) - p.Y, new RectBox(0, baseY - 2f * amp, w, h));
            var crest = Color.Lerp(style.Bottom, style.Bokeh, 0.35f + 0.1f * k);
            c.Fill(sea, Paint.Rows((baseY - amp, crest), (baseY + 40f, Color.Lerp(style.Middle, style.Bottom, 0.5f + 0.15f * k)), (h, style.Middle)), opacity: 0.9f);
            c.InnerEdge(sea, new(0, 3), 1.5f, style.Bokeh.WithAlpha(0.8f));
        }
    }

    private static void Sun(PixelCanvas c, BackdropStyle style, Prng rng, float w, float h)
    {
        float horizon = h * 0.74f;
        // The centre sits 0.08 of the width above the horizon and the radius is 0.22, so the
        // lowest 0.14 dips under it. The sea painted later hides that part, which makes the sun
        // look half set.
        var at = new Vector2(w * 0.5f, horizon - w * 0.08f);
        float r = w * 0.22f;
        // The halo fades linearly from 0.35 at the centre to nothing at 3.2 radii, which is also
        // the half-size of its box, so no edge shows.
        c.Cover([MethodImpl(Hot.Path)] (Vector2 p) => MathF.Max(0f, 1f - Vector2.Distance(p, at) / (r * 3.2f)) * 0.35f,
            RectBox.Around(at, r * 3.2f, r * 3.2f), style.Bokeh, BlendMode.Add);
        c.Fill(Shape.Circle(at, r), Paint.Vertical(at.Y - r, at.Y + r, style.Bokeh, Color.Lerp(style.Bokeh, style.Bottom, 0.55f)), opacity: 0.95f);
        // Light clouds drifting across the upper sun.
        for (int i = 0; i < 4; i++)
        {
            // The rows step down from 1.1 radii above the sun's centre to 0.05 above it, so the
            // clouds stay on the upper half.
            float y = at.Y - r * (1.1f - 0.35f * i), half = rng.Range(w * 0.18f, w * 0.32f), x = at.X + rng.Signed() * w * 0.25f;
            c.FillSoft(Shape.Capsule(new(x - half, y), new(x + half, y), rng.Range(3f, 6f)), 4f, Color.Lerp(style.Bokeh, style.Middle, 0.35f), opacity: 0.55f);
        }
        // The sea it sets into, with the sun's path of light on it.
        c.Fill(Shape.RoundedRect(-4f, horizon, w + 8f, h - horizon + 4f, 0f), Paint.Rows((horizon, Color.Lerp(style.Middle, style.Top, 0.25f)), (h, style.Top)));
        for (int i = 0; i < 9; i++)
        {
            // The streaks narrow with depth, from the full radius times a random factor to 0.36 of
            // it at i = 8, and the opacity falls from 0.55 to 0.23 alongside.
            float y = horizon + 6f + i * (h - horizon) / 10f, half = r * (1f - 0.08f * i) * rng.Range(0.6f, 1f);
            c.FillSoft(Shape.Capsule(new(at.X - half, y), new(at.X + half, y), 1.6f), 1.5f, style.Bokeh, BlendMode.Add, 0.55f - 0.04f * i);
        }
        c.Fill(Shape.RoundedRect(-4f, horizon - 1f, w + 8f, 2f, 0f), style.Bokeh.WithAlpha(0.6f));
    }

    private static void Stars(PixelCanvas c, BackdropStyle style, Prng rng, float w, float h)
    {
        for (int i = 0; i < 5; i++)
        {
            // Large, very faint discs with a 45-pixel soft edge overlap additively to make the
            // nebula; the stars go on top.
            var at = new Vector2(rng.Range(0f, w), rng.Range(h * 0.1f, h * 0.75f));
            c.FillSoft(Shape.Circle(at, rng.Range(50f, 90f)), 45f, style.Bokeh, BlendMode.Add, rng.Range(0.05f, 0.1f));
        }
        for (int i = 0; i < 150; i++)
        {
            var at = new Vector2(rng.Range(0f, w), rng.Range(0f, h));
            float r = rng.Range(0.5f, 1.5f);
            // Stars dim with depth to half strength at the bottom edge.
            c.FillSoft(Shape.Circle(at, r), 0.8f, White, BlendMode.Add, rng.Range(0.35f, 0.9f) * (1f - 0.5f * at.Y / h));
        }
        for (int i = 0; i < 7; i++)
        {
            var at = new Vector2(rng.Range(10f, w - 10f), rng.Range(10f, h * 0.6f));
            float r = rng.Range(4f, 7f);
            c.FillSoft(Shape.Circle(at, r * 1.6f), r * 1.4f, style.Bokeh, BlendMode.Add, 0.35f);
            c.Fill(Shape.Star(at, 4, r, r * 0.22f, 0.5f), White.WithAlpha(0.9f));
        }
    }

    private static void Aurora(PixelCanvas c, BackdropStyle style, float w, float h)
    {
        for (int k = 0; k < 3; k++)
        {
            float baseY = h * (0.24f + 0.1f * k), amp = 22f - 5f * k, phase = 2.1f * k, waves = 1f + 0.5f * k;
            float Y(float x) => baseY + amp * MathF.Sin(2f * MathF.PI * waves * x / w + phase);
            float alpha = 0.3f - 0.06f * k;
            c.Cover([MethodImpl(Hot.Path)] (Vector2 p) =>
            {
                // A bright hem along the curve, its rays fading upward, rippling along the curtain.
                float d = Y(p.X) - p.Y;
                // Below the hem d is negative and the light dies within pixels, about 0.08 at 10
                // pixels; above it the rays fade slowly, still 0.37 at 60 pixels. Swapping the
                // branches would hang the curtain upside down.
                float glow = d < 0f ? MathF.Exp(-(d * d) / 40f) : MathF.Exp(-d / 60f);
                // The product of the two sines stays within -1 to 1, so the ripple runs from 0.1
                // to 1 and the curtain never breaks completely.
                float ripple = 0.55f + 0.45f * MathF.Sin(p.X * 0.21f + phase * 3f) * MathF.Sin(p.X * 0.047f + phase);
                return glow * ripple * alpha;
            }, new RectBox(0, 0, w, baseY + amp + 20f), style.Bokeh, BlendMode.Add);
        }
        for (int i = 0; i < 60; i++)
        {
            // Positions come from fixed multiples wrapped into the upper 45% of the canvas, so
            // these stars need no generator and repeat for a given size.
            var at = new Vector2((i * 97.31f) % w, (i * 41.7f) % (h * 0.45f));
            c.FillSoft(Shape.Circle(at, 0.8f), 0.8f, White, BlendMode.Add, 0.5f);
        }
    }

    private static void Embers(PixelCanvas c, BackdropStyle style, Prng rng, float w, float h)
    {
        // The glow is centred just below the bottom edge and reaches zero at half the height,
        // inside the box that starts at 0.45.
        c.Cover([MethodImpl(Hot.Path)] (Vector2 p) => MathF.Max(0f, 1f - Vector2.Distance(p, new(w * 0.5f, h * 1.05f)) / (h * 0.55f)) * 0.4f,
            new RectBox(0, h * 0.45f, w, h), style.Bokeh, BlendMode.Add);
        for (int i = 0; i < 70; i++)
        {
            // Most embers low, a few carried high, each trailing the path it rose along.
            float t = rng.Next();
            // Squaring t crowds the embers low: t = 0.5 is still at 0.79 of the height, and only t
            // near 1 reaches 0.15.
            var at = new Vector2(rng.Range(0f, w), h * (1f - 0.85f * t * t));
            float r = rng.Range(0.8f, 2.4f), rise = rng.Range(4f, 14f);
            float a = rng.Range(0.5f, 1f) * (1f - 0.6f * t);
            // The trail runs towards larger y, which is downward, and is painted first so the
            // bright ember sits on its head.
            c.FillSoft(Shape.Capsule(at, at + new Vector2(rng.Signed() * 2f, rise), r * 0.6f), 1.5f, style.Bokeh, BlendMode.Add, a * 0.5f);
            c.FillSoft(Shape.Circle(at, r), 1f, Color.Lerp(style.Bokeh, White, 0.5f), BlendMode.Add, a);
        }
    }
}
