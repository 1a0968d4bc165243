/*
 * Paints plants upwards from a foot point, with nearly every measure a fraction of the height or
 * size passed in, so they scale as a whole. A method lays down the shadow first, then stem or
 * trunk, then foliage, and small details last so that they stay visible. Bush and Cactus call
 * Flower for their blossoms. Random variation comes from the caller's generator, so the number of
 * draws made here affects what is painted with it afterwards.
 */
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>Trees and plants, each standing with its foot at the given point.</summary>
internal static class Trees
{
    /// <summary>
    /// The two bark colours are shared by the pine and the round tree, and the campfire in Props
    /// uses them for its logs.
    /// </summary>
    public static readonly Color Bark = Hex("#8A5A3C");
    public static readonly Color BarkDark = Hex("#5E3A26");

    public static void Palm(PixelCanvas c, Vector2 foot, float height, float lean, Prng rng)
    {
        Shadow(c, foot + new Vector2(height * 0.15f * MathF.Sign(lean), 0f), height * 0.28f);
        // The lean is a signed share of the height: at height 100 a lean of 0.5 moves the top 22.5
        // pixels to the right, and zero stands upright.
        var top = foot + new Vector2(lean * height * 0.45f, -height);
        // The control point lies almost straight above the foot, so the trunk rises steeply and
        // bends mostly near the top.
        var trunk = Bezier(foot, foot + new Vector2(lean * height * 0.05f, -height * 0.6f), top, 10);
        Solid(c, Curve(trunk, height * 0.055f, height * 0.04f), Hex("#C99A63"), Hex("#8E6239"), 1.4f, 0.25f);
        for (int i = 1; i < trunk.Length - 1; i++)
            c.Fill(Shape.Capsule(trunk[i] - new Vector2(height * 0.05f, 0f), trunk[i] + new Vector2(height * 0.05f, 0f), 1.1f), BarkDark.WithAlpha(0.55f));
        var leafLight = Hex("#7EDB5B");
        var leafDark = Hex("#2F9A48");
        for (int k = 0; k < 7; k++)
        {
            // Seven fronds at steps of 0.32 of a half turn go nearly once round, from about -171
            // to 175 degrees before jitter.
            float a = MathF.PI * (-0.95f + k * 0.32f) + rng.Range(-0.1f, 0.1f);
            // The vertical part is flattened and lifted, which makes a wide crown; the raised
            // middle and lowered tip below then arch each frond.
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a) * 0.55f - 0.25f);
            float len = height * rng.Range(0.42f, 0.55f);
            var tip = top + dir * len + new Vector2(0f, len * 0.35f);
            var mid = top + dir * len * 0.55f - new Vector2(0f, len * 0.12f);
            var frond = Curve(Bezier(top, mid, tip, 8), height * 0.06f, height * 0.012f);
            Solid(c, frond, leafLight, leafDark, 1.2f, 0.3f);
        }
        // Offsets are given for a tree 100 high and scaled from there. The nuts come after the
        // fronds, or the leaves would hide them.
        for (int k = 0; k < 3; k++)
        {
            var nut = top + new Vector2(-6f + k * 6f, 5f + (k % 2) * 3f) * (height / 100f);
            Solid(c, Shape.Circle(nut, height * 0.035f), Hex("#9B6B3C"), Hex("#5A3A20"), 1f, 0.4f);
        }
    }

    public static void Pine(PixelCanvas c, Vector2 foot, float height, Color light, Color dark, bool snow = false)
    {
        Shadow(c, foot, height * 0.26f);
        Solid(c, Rect(foot.X - height * 0.05f, foot.Y - height * 0.22f, height * 0.1f, height * 0.22f, 2f), Bark, BarkDark, 1.2f, 0.2f);
        for (int tier = 0; tier < 3; tier++)
        {
            // Tiers go from the bottom up, each covering the tip of the one below. At height 100
            // their bases are at 16, 40 and 64, their half-widths 42, 32 and 22, and the top tip
            // reaches 106, a little over the nominal height.
            float w = height * (0.42f - tier * 0.1f), y = foot.Y - height * (0.16f + tier * 0.24f), h = height * 0.42f;
            var tri = Shape.Polygon([new(foot.X, y - h), new(foot.X + w, y), new(foot.X - w, y)]).Inflate(2.5f);
            Solid(c, tri, light, dark, 1.4f, 0.3f);
            // The outer corners lie at 0.45 of the tier's height, where its half-width is exactly
            // 0.55 of w, so they meet the slanted sides. The middle point is higher and notches
            // the lower edge.
            if (snow)
                c.FillClipped(Shape.Polygon([new(foot.X, y - h - 4f), new(foot.X + w * 0.55f, y - h * 0.45f), new(foot.X, y - h * 0.55f),
                    new(foot.X - w * 0.55f, y - h * 0.45f)]).Inflate(3f), tri, Hex("#F4FBFF"));
        }
    }

    /// <summary>A round leafy tree: a short trunk under a cloud of leaves.</summary>
    public static void Round(PixelCanvas c, Vector2 foot, float height, Color light, Color dark, Prng rng, Color? fruit = null)
    {
        Shadow(c, foot, height * 0.32f);
        Solid(c, Shape.Polygon([new(foot.X - height * 0.07f, foot.Y), new(foot.X + height * 0.07f, foot.Y),
            new(foot.X + height * 0.04f, foot.Y - height * 0.5f), new(foot.X - height * 0.04f, foot.Y - height * 0.5f)]).Inflate(1.5f),
            Bark, BarkDark, 1.2f, 0.2f);
        var centre = foot - new Vector2(0f, height * 0.64f);
        float r = height * 0.3f;
        var crown = Blob([(centre, r), (centre + new Vector2(-r * 0.7f, r * 0.25f), r * 0.72f), (centre + new Vector2(r * 0.72f, r * 0.2f), r * 0.75f),
            (centre + new Vector2(0f, -r * 0.45f), r * 0.78f)], 8f);
        Solid(c, crown, light, dark, 1.5f, 0.35f);
        Dabs(c, crown, rng, 18, r * 0.16f, light.Lighten(0.25f).WithAlpha(0.6f));
        // Without fruit these draws are skipped, so later use of the same generator differs
        // between the two cases.
        if (fruit is { } f)
            for (int i = 0; i < 6; i++)
            {
                var at = centre + new Vector2(rng.Range(-r, r), rng.Range(-r * 0.6f, r * 0.6f));
                // Distance is negative inside, so this keeps fruit at least 4 pixels from the
                // crown's edge. Points that fail are dropped and not retried, so six is the
                // maximum.
                if (crown.Distance(at) < -4f) Solid(c, Shape.Circle(at, r * 0.11f), f.Lighten(0.3f), f, 0.8f, 0.5f);
            }
    }

    public static void Bush(PixelCanvas c, Vector2 foot, float size, Color light, Color dark, Prng rng, Color? flowers = null)
    {
        Shadow(c, foot, size * 0.9f);
        var bush = Blob([(foot + new Vector2(-size * 0.5f, -size * 0.4f), size * 0.55f), (foot + new Vector2(size * 0.5f, -size * 0.4f), size * 0.5f),
            (foot + new Vector2(0f, -size * 0.7f), size * 0.6f)], 5f);
        Solid(c, bush, light, dark, 1.3f, 0.35f);
        if (flowers is { } f)
            for (int i = 0; i < 5; i++)
            {
                var at = foot + new Vector2(rng.Range(-size * 0.8f, size * 0.8f), rng.Range(-size * 1.1f, -size * 0.3f));
                // Blossoms may overhang: the centre needs only 2 pixels of depth, while petals
                // reach 0.28 of size from it.
                if (bush.Distance(at) < -2f) Flower(c, at, size * 0.16f, f);
            }
    }

    /// <summary>
    /// Petals extend to 1.75 of r from the given point, so r is the ring's radius and not the
    /// flower's. The yellow centre comes last to cover the place where they meet.
    /// </summary>
    public static void Flower(PixelCanvas c, Vector2 at, float r, Color petals)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = k * MathF.Tau / 5f;
            c.Fill(Shape.Circle(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, r * 0.75f), petals);
        }
        c.Fill(Shape.Circle(at, r * 0.6f), Hex("#FFE066"));
    }

    public static void Cactus(PixelCanvas c, Vector2 foot, float height)
    {
        Shadow(c, foot, height * 0.3f);
        var light = Hex("#8BD66A");
        var dark = Hex("#3E9A4E");
        float w = height * 0.13f;
        // The ends are inset by the capsule's radius, so the rounded body still runs exactly from
        // foot to height: 13 to 87 for a height of 100.
        var body = Shape.Capsule(foot - new Vector2(0f, w), foot - new Vector2(0f, height - w), w);
        var left = Curve([foot + new Vector2(-w, -height * 0.45f), foot + new Vector2(-w * 2.6f, -height * 0.45f), foot + new Vector2(-w * 2.6f, -height * 0.75f)], w * 0.6f);
        var right = Curve([foot + new Vector2(w, -height * 0.32f), foot + new Vector2(w * 2.4f, -height * 0.32f), foot + new Vector2(w * 2.4f, -height * 0.6f)], w * 0.55f);
        // Joining arms and body before painting shades them as one plant with no seams. The ribs
        // are clipped to the body alone and so leave the arms plain.
        var all = body.Union(left).Union(right);
        Solid(c, all, light, dark, 1.4f, 0.35f);
        for (int k = -1; k <= 1; k++)
            c.FillClipped(Shape.Capsule(foot + new Vector2(k * w * 0.45f, -w), foot + new Vector2(k * w * 0.45f, -height + w), 0.9f), body, dark.WithAlpha(0.5f));
        Flower(c, foot - new Vector2(0f, height - w * 0.3f), w * 0.35f, Hex("#FF6F91"));
    }
}
