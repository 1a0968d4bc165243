/*
 * Paints the ground that IslandPainter.Render starts from, working from back to front: the earthy
 * underside with its strata and stones, the loose pebbles, the rim band, the top surface and
 * finally the fringe over their seam. Later fills hide the raw edges of earlier ones, so the order
 * matters. One random generator runs through all the steps, so an added or removed draw changes
 * everything painted after it for the same seed.
 */
using System.Runtime.CompilerServices;
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>The colours of one island's ground: its top, the band of its edge, the earth and rock below.</summary>
internal readonly record struct GroundStyle(Color TopLight, Color TopDark, Color Rim, Color EarthLight, Color EarthDark, Color Rock, bool Drips = false);

/// <summary>
/// The floating landmass every island stands on: a gently domed top seen from above, a band of turf or
/// sand along its front edge, and an underside of layered earth that tapers to a rocky point, with a
/// couple of pebbles drifting beside it.
/// </summary>
internal static class Landmass
{
    private const float RimHeight = 24f;
    /// <summary>
    /// Length in pixels of the underside below the rim. At the middle the outline reaches 350 + 24
    /// + 6 + 190 = 570, give or take a wobble of at most 14, which still fits the 600 pixel frame.
    /// </summary>
    private const float Depth = 190f;

    public static void Draw(PixelCanvas c, GroundStyle style, ulong seed)
    {
        var rng = new Prng(seed);
        var centre = IslandFrame.Centre;
        float rx = IslandFrame.SurfaceRx, ry = IslandFrame.SurfaceRy;
        var (p1, p2, p3) = (rng.Range(0f, 6.28f), rng.Range(0f, 6.28f), rng.Range(0f, 6.28f));

        float Bottom(float x)
        {
            float u = (x - centre.X) / rx;
            // The floor at zero matters because u can pass 1 at the sides, and a negative base
            // with a fractional power gives NaN. Body is 1 in the middle and 0 at the ends, which
            // also fades out the wobble there.
            float body = MathF.Pow(MathF.Max(0f, 1f - u * u), 0.75f);
            float wobble = 7f * MathF.Sin(u * 9f + p1) + 4f * MathF.Sin(u * 17f + p2) + 3f * MathF.Sin(u * 29f + p3);
            // A second, smaller point hangs off to one side.
            float drip = 38f * MathF.Exp(-MathF.Pow((u - 0.42f) / 0.09f, 2f));
            return centre.Y + RimHeight + 6f + Depth * body * (0.82f + 0.18f * MathF.Cos(u * 3f)) + wobble * body + drip;
        }

        var underside = new Shape([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            // Sampled half a pixel to either side, so the difference is the slope itself.
            float slope = Bottom(p.X + 0.5f) - Bottom(p.X - 0.5f);
            // Turns the vertical gap into an approximate perpendicular distance. With a slope of
            // 3, a gap of 10 becomes about 3.2; without this, edges and outlines would come out
            // uneven on the steep flanks.
            float below = (p.Y - Bottom(p.X)) / MathF.Sqrt(1f + slope * slope);
            return MathF.Max(MathF.Max(below, centre.Y - p.Y), MathF.Abs(p.X - centre.X) - rx + 4f);
        }, new RectBox(centre.X - rx, centre.Y, centre.X + rx, centre.Y + RimHeight + Depth + 60f)).Bake(IslandFrame.Size, IslandFrame.Size);

        var box = underside.Bounds;
        c.Fill(underside, Paint.Vertical(box.Top, box.Bottom, Gradient.Of(style.EarthLight, style.EarthDark)));
        // Layers of earth and stone, wavy like sediment.
        for (int i = 0; i < 5; i++)
        {
            float y = centre.Y + RimHeight + 28f + i * 34f + rng.Range(-6f, 6f);
            float phase = rng.Range(0f, 6.28f), amp = rng.Range(3f, 7f);
            // The band is 10 thick. Its wave swings by up to 7, so it reaches at most 12 from y,
            // inside the box's margin of 14; a larger amplitude needs a larger box.
            var band = new Shape([MethodImpl(Hot.Path)] (Vector2 p) => MathF.Abs(p.Y - (y + amp * MathF.Sin(p.X / 31f + phase))) - 5f,
                new RectBox(box.Left, y - 14f, box.Right, y + 14f));
            c.FillClipped(band, underside, style.Rock.WithAlpha(0.32f));
        }
        for (int i = 0; i < 14; i++)
        {
            var at = new Vector2(rng.Range(box.Left + 20f, box.Right - 20f), rng.Range(centre.Y + RimHeight + 20f, box.Bottom - 20f));
            // Skips centres outside the earth or within 10 of its edge, so there may be fewer than
            // 14 stones. Wide ones can still reach 14.3 from the centre, hence the clip.
            if (underside.Distance(at) > -10f) continue;
            float r = rng.Range(5f, 11f);
            var stone = Shape.Ellipse(at, r * 1.3f, r).Rotate(at, rng.Range(-30f, 30f));
            c.FillClipped(stone, underside, Paint.Vertical(at.Y - r, at.Y + r, style.Rock.Lighten(0.25f), style.Rock));
        }
        // Light from the left, shade on the right.
        c.FillClipped(underside, underside, Paint.Linear(new Vector2(box.Left, 0f), new Vector2(box.Right, 0f),
            new Gradient((0f, Color.white.WithAlpha(0.14f)), (0.45f, Color.clear), (1f, Color.black.WithAlpha(0.3f)))));
        c.InnerEdge(underside, new Vector2(0f, -8f), 8f, Color.black.WithAlpha(0.25f));
        c.Stroke(underside, 1.8f, Outline);

        Pebble(c, new Vector2(centre.X - rx * 0.78f, centre.Y + 150f), 13f, style, rng);
        Pebble(c, new Vector2(centre.X + rx * 0.86f, centre.Y + 112f), 9f, style, rng);
        Pebble(c, new Vector2(centre.X - rx * 0.55f, centre.Y + 212f), 7f, style, rng);

        var top = Shape.Ellipse(centre, rx, ry);
        // Two equal ellipses 24 apart touch the sides only at single points; the rectangle fills
        // the corners between them. The top, painted later, leaves just the front band visible.
        var rim = top.Union(Shape.Ellipse(centre + new Vector2(0f, RimHeight), rx, ry))
            .Union(Shape.RoundedRect(centre.X - rx, centre.Y, 2f * rx, RimHeight, 0f));
        c.Fill(rim, Paint.Vertical(centre.Y, centre.Y + ry + RimHeight, style.Rim, style.Rim.Darken(0.25f)));
        c.Stroke(rim, 1.8f, Outline);
        c.Fill(top, Paint.Radial(centre + new Vector2(-rx * 0.3f, -ry * 0.5f), rx * 1.1f, Gradient.Of(style.TopLight, style.TopDark)));
        c.InnerEdge(top, new Vector2(0f, 5f), 4f, Color.white.WithAlpha(0.35f));
        Fringe(c, style, rng);
    }

    /// <summary>Tufts or drips where the top spills over the front edge.</summary>
    private static void Fringe(PixelCanvas c, GroundStyle style, Prng rng)
    {
        var centre = IslandFrame.Centre;
        for (int i = 0; i < 26; i++)
        {
            // Angles run from about 11 to 169 degrees, and since y grows downwards that is the
            // front edge. The jitter is at most 0.3 of a step either way, so neighbours never swap
            // places.
            float a = MathF.PI * (0.06f + 0.88f * (i + rng.Range(-0.3f, 0.3f)) / 25f);
            var at = centre + new Vector2(MathF.Cos(a) * IslandFrame.SurfaceRx * 0.985f, MathF.Sin(a) * IslandFrame.SurfaceRy * 0.97f);
            float len = style.Drips ? rng.Range(6f, 16f) : rng.Range(4f, 9f);
            // Both branches draw one more random number, so the choice of style does not shift the
            // sequence. A tuft reaches from 0.6 of its length above the edge to 1.4 below it.
            var tuft = style.Drips
                ? Shape.Capsule(at, at + new Vector2(0f, len), rng.Range(4f, 6.5f))
                : Shape.Ellipse(at + new Vector2(0f, len * 0.4f), rng.Range(7f, 11f), len);
            c.Fill(tuft, Paint.Vertical(at.Y - 4f, at.Y + len + 4f, style.TopDark, style.TopDark.Darken(0.12f)));
        }
    }

    private static void Pebble(PixelCanvas c, Vector2 at, float r, GroundStyle style, Prng rng)
    {
        var rock = Blob([(at, r), (at + new Vector2(r * 0.6f, r * 0.3f), r * 0.7f), (at + new Vector2(-r * 0.4f, r * 0.5f), r * 0.6f)], 4f)
            .Rotate(at, rng.Range(-20f, 20f));
        Solid(c, rock, style.EarthLight, style.EarthDark, 1.4f, 0.2f);
        // Painted after the solid body so that the turf covers its outline; it is not tilted with
        // the rock.
        c.Fill(Shape.Ellipse(at - new Vector2(0f, r * 0.6f), r * 0.9f, r * 0.35f), style.TopDark);
    }
}
