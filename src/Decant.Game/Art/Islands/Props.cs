/*
 * Draws single scenery objects onto a PixelCanvas, scaled from one or two lengths so that a caller
 * picks little more than place, size and colours. The y axis points down, so parts above an anchor
 * point are found by subtracting from its Y. Nothing is kept between calls: a method builds shapes
 * and paints them back to front, and since later paint covers earlier paint, the order of
 * statements decides what stands in front. Stripes and similar details are drawn oversized and
 * clipped to the body. Pond alone hands back a shape, for callers that paint on the water.
 */
using System.Runtime.CompilerServices;
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>The smaller things of the islands: water, boats, tents, fires, animals and lights.</summary>
internal static class Props
{
    /// <summary>A pool of water set into the ground, with a pale shore and a few glints.</summary>
    public static Shape Pond(PixelCanvas c, Vector2 centre, float rx, float ry, Color shallow, Color deep, Color shore)
    {
        var water = Shape.Ellipse(centre, rx, ry);
        // The shore is the water outline grown by 5 pixels; filling it first lets the water cover
        // its middle and leave only the rim.
        c.Fill(water.Inflate(5f), shore);
        c.Fill(water, Paint.Vertical(centre.Y - ry, centre.Y + ry, deep, shallow));
        c.InnerEdge(water, new Vector2(0f, 4f), 4f, Color.black.WithAlpha(0.18f));
        // The glints sit at -0.45, 0 and 0.45 of rx, the middle one lower than its neighbours, and
        // are clipped so that a very small pond keeps them off the shore.
        for (int i = 0; i < 3; i++)
        {
            var at = centre + new Vector2((i - 1) * rx * 0.45f, (i % 2 == 0 ? -0.2f : 0.25f) * ry);
            c.FillClipped(Shape.Capsule(at - new Vector2(rx * 0.12f, 0f), at + new Vector2(rx * 0.12f, 0f), 1.3f), water, Color.white.WithAlpha(0.6f));
        }
        // The result is the water without its shore, so a caller can clip further paint to it, as
        // the snow island does with its skating trail.
        return water;
    }

    /// <summary>
    /// The waterline point is the middle of the hull's bottom edge, and the hull rises 0.28 of w
    /// above it. With w = 100 the deck lies 28 pixels up and the mast reaches 85 pixels above the
    /// deck.
    /// </summary>
    public static void Boat(PixelCanvas c, Vector2 waterline, float w, Color hull, Color sail)
    {
        float h = w * 0.28f;
        var body = Poly(new(waterline.X - w / 2f, waterline.Y - h), new(waterline.X + w / 2f, waterline.Y - h),
            new(waterline.X + w * 0.34f, waterline.Y), new(waterline.X - w * 0.36f, waterline.Y)).Inflate(2f);
        c.FillSoft(Shape.Ellipse(waterline + new Vector2(0f, 2f), w * 0.5f, 4f), 3f, Color.black.WithAlpha(0.2f));
        var mastFoot = waterline + new Vector2(-w * 0.02f, -h);
        c.Fill(Shape.Capsule(mastFoot, mastFoot - new Vector2(0f, w * 0.85f), 2f), Hex("#6E4A32"));
        // Subtracting a vector with a negative x moves the corner to the right, so the mainsail
        // keeps 3 pixels clear of the mast's axis on the right, as the jib does on the left.
        var main = Poly(mastFoot - new Vector2(-3f, w * 0.8f), mastFoot + new Vector2(w * 0.4f, -4f), mastFoot + new Vector2(3f, -4f)).Inflate(1.5f);
        Solid(c, main, sail, sail.Darken(0.15f), 1.3f, 0.3f);
        var jib = Poly(mastFoot - new Vector2(3f, w * 0.7f), mastFoot + new Vector2(-3f, -4f), mastFoot + new Vector2(-w * 0.3f, -4f)).Inflate(1.5f);
        Solid(c, jib, sail.Darken(0.05f), sail.Darken(0.2f), 1.3f, 0.3f);
        // The hull comes after mast and sails so that it covers the rounded foot of the mast,
        // which dips below the deck line.
        Solid(c, body, hull.Lighten(0.2f), hull.Darken(0.2f), 1.5f, 0.35f);
        c.FillClipped(Rect(waterline.X - w, waterline.Y - h + 4f, 2f * w, 3f, 0f), body, Color.white.WithAlpha(0.8f));
    }

    /// <summary>A wooden jetty running from the ground out over the edge, on posts.</summary>
    public static void Pier(PixelCanvas c, Vector2 from, Vector2 to, float width)
    {
        // The two ends must be different points, since a zero-length vector has no direction to
        // normalise.
        var dir = Vector2.Normalize(to - from);
        // This is the direction turned a quarter, scaled to half the width; adding and subtracting
        // it gives the two long edges of the deck.
        var side = new Vector2(-dir.Y, dir.X) * width / 2f;
        // Planks are about 9 pixels long. A 90-pixel pier counts 10 and gets 9 seams; below 18
        // pixels the seam loop does not run, so the division by planks never meets zero.
        int planks = (int)(Vector2.Distance(from, to) / 9f);
        // Posts stand at 0.35, 0.65 and 0.95 of the way, leaving the landward end bare, and go in
        // before the deck so that it hides their tops.
        for (int i = 0; i < 3; i++)
        {
            var post = Vector2.Lerp(from, to, 0.35f + i * 0.3f);
            Solid(c, Rect(post.X - 3f, post.Y, 6f, 26f, 2f), Hex("#8A5A3C"), Hex("#4E2F1E"), 1f, 0.2f);
        }
        var deck = Poly(from - side, to - side, to + side, from + side).Inflate(1f);
        Solid(c, deck, Hex("#D9A46A"), Hex("#9E6A3C"), 1.4f, 0.3f);
        for (int i = 1; i < planks; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)planks);
            c.FillClipped(Shape.Capsule(at - side * 1.2f, at + side * 1.2f, 0.7f), deck, Hex("#7A4E2C").WithAlpha(0.6f));
        }
    }

    /// <summary>
    /// The pole leans left by 0.08 of h, and the canopy and its stripes are placed from the pole's
    /// top, so they follow the lean.
    /// </summary>
    public static void Parasol(PixelCanvas c, Vector2 foot, float h, Color a, Color b)
    {
        Shadow(c, foot + new Vector2(6f, 0f), h * 0.45f);
        var top = foot - new Vector2(h * 0.08f, h);
        c.Fill(Shape.Capsule(foot, top, 1.6f), Hex("#F3EEE6"));
        // The rectangle cuts the ellipse off 0.1 of h below the pole's top. With h = 100 the
        // ellipse spans 16 above to 40 below that point, and the part kept is a dome 26 pixels
        // high.
        var canopy = Shape.Ellipse(top + new Vector2(0f, h * 0.12f), h * 0.5f, h * 0.28f).Intersect(Rect(top.X - h, top.Y - h, 2f * h, h * 1.1f, 0f));
        Solid(c, canopy, a.Lighten(0.2f), a.Darken(0.15f), 1.4f, 0.3f);
        // Stepping by two gives three wedges with gaps between them: at 0.2 of h below the top
        // they cover -0.5 to -0.3, -0.1 to 0.1 and 0.3 to 0.5 of h, and the gaps show colour a.
        for (int k = -2; k <= 2; k += 2)
            c.FillClipped(Poly(top, top + new Vector2((k - 0.5f) * h * 0.2f, h * 0.2f), top + new Vector2((k + 0.5f) * h * 0.2f, h * 0.2f)).Inflate(1f), canopy, b);
    }

    /// <summary>
    /// The stripes are turned by the same angle about the same centre as the towel; change one
    /// angle without the other and they no longer run square to its long edges.
    /// </summary>
    public static void Towel(PixelCanvas c, Vector2 centre, float w, Color a, Color b)
    {
        var towel = Rect(centre.X - w / 2f, centre.Y - w * 0.16f, w, w * 0.32f, 3f).Rotate(centre, -8f);
        c.Fill(towel, a);
        for (int k = 0; k < 3; k++)
            c.FillClipped(Rect(centre.X - w / 2f + k * w / 3f + w / 12f, centre.Y - w, w / 8f, 2f * w, 0f).Rotate(centre, -8f), towel, b);
        c.Stroke(towel, 1.2f, Outline);
    }

    /// <summary>
    /// Takes the centre of the ball, unlike the props placed by their foot, so the shadow is moved
    /// down by r to the point where the ball touches the ground.
    /// </summary>
    public static void Ball(PixelCanvas c, Vector2 centre, float r)
    {
        Shadow(c, centre + new Vector2(0f, r), r);
        var ball = Shape.Circle(centre, r);
        c.Fill(ball, Color.white);
        // The three coloured panels are triangles that meet at the centre and reach well past the
        // rim; clipping to the ball turns their outer sides into arcs.
        c.FillClipped(Poly(centre, centre + new Vector2(-r * 2f, -r * 0.4f), centre + new Vector2(-r * 1.2f, -r * 2f)), ball, Hex("#FF5A5A"));
        c.FillClipped(Poly(centre, centre + new Vector2(r * 2f, -r * 0.6f), centre + new Vector2(r * 1.4f, r * 2f)), ball, Hex("#3AA7FF"));
        c.FillClipped(Poly(centre, centre + new Vector2(-r * 1.4f, r * 2f), centre + new Vector2(r * 0.2f, r * 2f)), ball, Hex("#FFD23A"));
        c.InnerEdge(ball, new Vector2(-2f, -2f), 3f, Color.black.WithAlpha(0.25f));
        c.Stroke(ball, 1.2f, Outline);
    }

    /// <summary>
    /// The foot is the middle of the ground edge, and the height is 0.8 of w.
    /// </summary>
    public static void Tent(PixelCanvas c, Vector2 foot, float w, Color cloth, Color stripe)
    {
        Shadow(c, foot, w * 0.65f, w * 0.17f);
        float h = w * 0.8f;
        var tent = Poly(new(foot.X - w / 2f, foot.Y), new(foot.X, foot.Y - h), new(foot.X + w / 2f, foot.Y)).Inflate(2f);
        Solid(c, tent, cloth.Lighten(0.2f), cloth.Darken(0.2f), 1.5f, 0.35f);
        // The stripe is 0.4 of w wide at the ground and the dark opening painted over it only
        // 0.32, so a band of stripe frames the entrance.
        c.FillClipped(Poly(new(foot.X - w * 0.06f, foot.Y - h), new(foot.X + w * 0.06f, foot.Y - h), new(foot.X + w * 0.2f, foot.Y), new(foot.X - w * 0.2f, foot.Y)), tent, stripe);
        c.Fill(Poly(new(foot.X, foot.Y - h * 0.55f), new(foot.X + w * 0.16f, foot.Y), new(foot.X - w * 0.16f, foot.Y)).Inflate(1f), Hex("#3A2A40"));
    }

    /// <summary>
    /// Works from back to front: glow, crossed logs, outer flame, then the pale core, which would
    /// be hidden if it came before the outer flame.
    /// </summary>
    public static void Campfire(PixelCanvas c, Vector2 foot, float size)
    {
        Glow(c, foot - new Vector2(0f, size * 0.5f), size * 3.2f, Hex("#FF9A3A"), 0.45f);
        // With k as -1 and 1 the second log mirrors the first, and the two cross above the foot.
        for (int k = -1; k <= 1; k += 2)
            Solid(c, Shape.Capsule(foot + new Vector2(-size * 0.7f * k, 0f), foot + new Vector2(size * 0.6f * k, -size * 0.35f), size * 0.16f), Trees.Bark, Trees.BarkDark, 1f, 0.2f);
        var outer = Blob([(foot - new Vector2(0f, size * 0.45f), size * 0.45f), (foot - new Vector2(0f, size * 0.95f), size * 0.22f)], 8f);
        // The gradient runs over 1.2 of size because the upper flame circle ends at 0.95 + 0.22 =
        // 1.17 of it.
        c.Fill(outer, Paint.Vertical(foot.Y - size * 1.2f, foot.Y, Hex("#FFD34A"), Hex("#FF6A2A")));
        c.Fill(Blob([(foot - new Vector2(0f, size * 0.35f), size * 0.24f), (foot - new Vector2(0f, size * 0.65f), size * 0.12f)], 6f), Hex("#FFF6C8"));
    }

    /// <summary>
    /// The dome is the upper half of an ellipse centred on the foot, kept by a rectangle that ends
    /// at foot.Y; the door is cut in the same way.
    /// </summary>
    public static void Igloo(PixelCanvas c, Vector2 foot, float w)
    {
        Shadow(c, foot, w * 0.62f, w * 0.16f);
        float h = w * 0.55f;
        var dome = Shape.Ellipse(foot, w / 2f, h).Intersect(Rect(foot.X - w, foot.Y - h - 2f, 2f * w, h + 2f, 0f));
        Solid(c, dome, Hex("#FFFFFF"), Hex("#BCD6EE"), 1.5f, 0.3f);
        // The three lines divide the height into quarters, and the joints hang one quarter down
        // from their line. Odd rows shift by 0.08 of w, half the joint spacing of 0.16, so that
        // blocks overlap like bricks. At w = 132 that is about 10.6 pixels against 21.1.
        for (int row = 1; row < 4; row++)
        {
            float y = foot.Y - h * row / 4f;
            c.FillClipped(Rect(foot.X - w, y, 2f * w, 1.3f, 0f), dome, Hex("#9BB8D8").WithAlpha(0.8f));
            for (int k = -3; k <= 3; k++)
                c.FillClipped(Rect(foot.X + k * w * 0.16f + (row % 2) * w * 0.08f, y, 1.3f, h / 4f, 0f), dome, Hex("#9BB8D8").WithAlpha(0.6f));
        }
        var door = Shape.Ellipse(foot + new Vector2(w * 0.02f, 0f), w * 0.17f, h * 0.46f).Intersect(Rect(foot.X - w, foot.Y - h, 2f * w, h, 0f));
        c.Fill(door.Inflate(3f), Hex("#E8F2FC"));
        c.Fill(door, Paint.Vertical(foot.Y - h * 0.46f, foot.Y, Hex("#3B4C7A"), Hex("#1E2848")));
    }

    /// <summary>
    /// The balls are painted from the ground up, each overlapping the one below. The height h
    /// leaves out most of the hat: the head's centre is at 0.8 of h and the hat ends 0.3 above it,
    /// so the figure reaches 1.1 of h.
    /// </summary>
    public static void Snowman(PixelCanvas c, Vector2 foot, float h)
    {
        Shadow(c, foot, h * 0.3f);
        var snow = Hex("#FFFFFF");
        var shade = Hex("#BFD4EC");
        Solid(c, Shape.Circle(foot - new Vector2(0f, h * 0.22f), h * 0.24f), snow, shade, 1.4f, 0.3f);
        Solid(c, Shape.Circle(foot - new Vector2(0f, h * 0.55f), h * 0.18f), snow, shade, 1.4f, 0.3f);
        var head = foot - new Vector2(0f, h * 0.8f);
        Solid(c, Shape.Circle(head, h * 0.13f), snow, shade, 1.4f, 0.3f);
        c.Fill(Shape.Capsule(head + new Vector2(-h * 0.14f, h * 0.13f), head + new Vector2(h * 0.14f, h * 0.13f), h * 0.04f), Hex("#E5484D"));
        c.Fill(Shape.Capsule(head + new Vector2(h * 0.08f, h * 0.14f), head + new Vector2(h * 0.12f, h * 0.3f), h * 0.035f), Hex("#C13339"));
        c.Fill(Poly(head + new Vector2(0f, -h * 0.01f), head + new Vector2(h * 0.16f, h * 0.02f), head + new Vector2(0f, h * 0.04f)), Hex("#FF8A3D"));
        foreach (float dx in new[] { -0.045f, 0.045f }) c.Fill(Shape.Circle(head + new Vector2(dx * h, -h * 0.04f), h * 0.018f), Hex("#2B2148"));
        // Crown and brim are joined into one shape before painting, so the shading runs over the
        // whole hat and no edge is drawn between them.
        Solid(c, Rect(head.X - h * 0.1f, head.Y - h * 0.3f, h * 0.2f, h * 0.17f, 2f).Union(Rect(head.X - h * 0.16f, head.Y - h * 0.15f, h * 0.32f, h * 0.04f, 1.5f)),
            Hex("#4A4470"), Hex("#241F42"), 1.2f, 0.3f);
        for (int i = 0; i < 3; i++) c.Fill(Shape.Circle(foot - new Vector2(0f, h * (0.45f + i * 0.07f)), h * 0.018f), Hex("#2B2148"));
    }

    /// <summary>
    /// The apex sits 0.06 of w left of the foot and the front corner 0.05 right of it, which makes
    /// the two visible faces unequal.
    /// </summary>
    public static void Pyramid(PixelCanvas c, Vector2 foot, float w)
    {
        Shadow(c, foot + new Vector2(w * 0.1f, 0f), w * 0.6f, w * 0.13f);
        float h = w * 0.62f;
        var apex = foot - new Vector2(w * 0.06f, h);
        // Both faces use the same two points for the ridge, and each is grown by 1 pixel, so they
        // overlap there and no ground shows through.
        var lit = Poly(new(foot.X - w / 2f, foot.Y), apex, new(foot.X + w * 0.05f, foot.Y + 2f)).Inflate(1f);
        var dark = Poly(new(foot.X + w * 0.05f, foot.Y + 2f), apex, new(foot.X + w / 2f, foot.Y - 4f)).Inflate(1f);
        c.Fill(lit, Paint.Vertical(apex.Y, foot.Y, Hex("#FFE2A0"), Hex("#E6B361")));
        c.Fill(dark, Paint.Vertical(apex.Y, foot.Y, Hex("#D39A52"), Hex("#A86E33")));
        for (int i = 1; i < 6; i++)
        {
            float y = apex.Y + h * i / 6f;
            c.FillClipped(Rect(foot.X - w, y, 2f * w, 1.2f, 0f), lit.Union(dark), Hex("#8E5A2A").WithAlpha(0.5f));
        }
        c.Stroke(lit.Union(dark), 1.6f, Outline);
        // The golden tip follows the course lines and the outline because either would otherwise
        // run across it.
        c.Fill(Poly(apex, apex + new Vector2(w * 0.05f, h * 0.09f), apex + new Vector2(-w * 0.05f, h * 0.09f)).Inflate(1f), Hex("#FFD84A"));
    }

    /// <summary>
    /// Puffs climb by 0.7 of size each, drift to the right and sway with a sine, while their radius
    /// grows from 0.35 of size by 0.12 a step.
    /// </summary>
    public static void Smoke(PixelCanvas c, Vector2 from, float size, Color color, Prng rng, int puffs = 5)
    {
        for (int i = 0; i < puffs; i++)
        {
            var at = from + new Vector2(MathF.Sin(i * 1.3f) * size * 0.4f + i * size * 0.25f, -i * size * 0.7f);
            float r = size * (0.35f + i * 0.12f);
            var puff = Blob([(at, r), (at + new Vector2(r * 0.6f, r * 0.2f), r * 0.7f), (at + new Vector2(-r * 0.5f, r * 0.25f), r * 0.6f)], 5f);
            // Opacity drops by 0.1 a puff, from 0.92 to 0.52 over the default five. Ten puffs end
            // at 0.02; more would make it negative.
            c.Fill(puff, Paint.Vertical(at.Y - r, at.Y + r, color.Lighten(0.3f), color), opacity: 0.92f - i * 0.1f);
        }
    }

    /// <summary>
    /// Legs come before the wool, which hides their tops, and the head comes after it so that the
    /// face lies in front.
    /// </summary>
    public static void Sheep(PixelCanvas c, Vector2 foot, float size, bool facingLeft)
    {
        Shadow(c, foot, size * 0.7f);
        // The sign mirrors only the head and the eye; legs and wool keep their places in both
        // directions.
        float s = facingLeft ? -1f : 1f;
        foreach (float dx in new[] { -0.35f, 0.3f }) c.Fill(Shape.Capsule(foot + new Vector2(dx * size, -size * 0.3f), foot + new Vector2(dx * size, 0f), size * 0.07f), Hex("#3A3050"));
        var wool = Blob([(foot + new Vector2(0f, -size * 0.55f), size * 0.38f), (foot + new Vector2(-size * 0.32f, -size * 0.5f), size * 0.3f),
            (foot + new Vector2(size * 0.32f, -size * 0.5f), size * 0.3f), (foot + new Vector2(0f, -size * 0.78f), size * 0.28f)], 3f);
        Solid(c, wool, Hex("#FFFFFF"), Hex("#D8D2E6"), 1.3f, 0.3f);
        var head = foot + new Vector2(s * size * 0.55f, -size * 0.62f);
        Solid(c, Shape.Ellipse(head, size * 0.17f, size * 0.21f), Hex("#5A5070"), Hex("#2F2844"), 1f, 0.3f);
        c.Fill(Shape.Circle(head + new Vector2(s * size * 0.05f, -size * 0.04f), size * 0.03f), Color.white);
    }

    /// <summary>
    /// The two points are on the ground and h is measured up from them. Rails are painted first so
    /// that the stakes pass in front.
    /// </summary>
    public static void Fence(PixelCanvas c, Vector2 from, Vector2 to, float h)
    {
        // This counts the gaps, not the stakes: the loop below includes both ends, so 90 pixels
        // give 5 gaps and 6 stakes. The minimum of 2 keeps a short fence at three stakes and the
        // divisor above zero.
        int posts = Math.Max(2, (int)(Vector2.Distance(from, to) / 18f));
        var wood = Hex("#E9C48E");
        var woodDark = Hex("#A8753F");
        foreach (float lift in new[] { 0.35f, 0.7f })
            Solid(c, Shape.Capsule(from - new Vector2(0f, h * lift), to - new Vector2(0f, h * lift), 2f), wood, woodDark, 1f, 0.2f);
        for (int i = 0; i <= posts; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)posts);
            Solid(c, Shape.RoundedRect(at.X - 2.8f, at.Y - h, 5.6f, h, 2.8f, 1f), wood, woodDark, 1.1f, 0.3f);
        }
    }

    /// <summary>
    /// The centre is that of the round envelope. Ropes and basket hang below it, down to 1.75 of r,
    /// so a balloon with r = 40 needs 70 pixels under its centre.
    /// </summary>
    public static void Balloon(PixelCanvas c, Vector2 centre, float r, Color a, Color b)
    {
        // The neck's upper corners, 0.7 of r aside and 0.4 down, lie inside the circle, so the two
        // shapes overlap before they are blended.
        var envelope = Shape.Circle(centre, r).SmoothUnion(Poly(centre + new Vector2(-r * 0.7f, r * 0.4f), centre + new Vector2(r * 0.7f, r * 0.4f),
            centre + new Vector2(r * 0.22f, r * 1.15f), centre + new Vector2(-r * 0.22f, r * 1.15f)), 10f);
        c.Fill(envelope, Paint.Vertical(centre.Y - r, centre.Y + r * 1.2f, a.Lighten(0.15f), a.Darken(0.1f)));
        for (int k = -1; k <= 1; k += 2)
            c.FillClipped(Shape.Ellipse(centre + new Vector2(k * r * 0.45f, r * 0.1f), r * 0.2f, r * 1.3f), envelope, b);
        c.FillClipped(Shape.Ellipse(centre + new Vector2(0f, r * 0.1f), r * 0.16f, r * 1.3f), envelope, b.Lighten(0.2f));
        c.InnerEdge(envelope, new Vector2(4f, 5f), 5f, Color.white.WithAlpha(0.35f));
        c.InnerEdge(envelope, new Vector2(-4f, -5f), 6f, Color.black.WithAlpha(0.2f));
        c.Stroke(envelope, 1.5f, Outline);
        var basketTop = centre + new Vector2(0f, r * 1.45f);
        foreach (float dx in new[] { -0.2f, 0.2f }) c.Fill(Shape.Capsule(centre + new Vector2(dx * r, r * 1.12f), basketTop + new Vector2(dx * r * 0.9f, 0f), 0.9f), Hex("#6E4A32"));
        Solid(c, Rect(basketTop.X - r * 0.22f, basketTop.Y, r * 0.44f, r * 0.3f, 2f), Hex("#D9A46A"), Hex("#8E5E34"), 1.2f, 0.3f);
    }

    /// <summary>A string of glowing bulbs sagging between two poles.</summary>
    public static void StringLights(PixelCanvas c, Vector2 a, Vector2 b, float sag, Color[] bulbs)
    {
        // A curve with one control point passes halfway between the chord and that point, so
        // doubling sag here makes the wire hang by sag itself: 8 puts the control point 16 down
        // and the wire 8.
        var mid = (a + b) / 2f + new Vector2(0f, sag * 2f);
        var wire = Bezier(a, mid, b, 16);
        c.Stroke(Curve(wire, 0.6f), 0.8f, Hex("#3A3050"));
        c.Fill(Curve(wire, 0.7f), Hex("#3A3050"));
        // The first and last points are skipped because the wire is fastened there.
        for (int i = 1; i < wire.Length - 1; i++)
        {
            // Colours repeat along the wire, and bulbs needs at least one entry because the index
            // is a remainder by its length.
            var col = bulbs[i % bulbs.Length];
            Glow(c, wire[i] + new Vector2(0f, 3f), 11f, col, 0.55f);
            c.Fill(Shape.Ellipse(wire[i] + new Vector2(0f, 3.5f), 2.6f, 3.4f), col.Lighten(0.4f));
        }
    }

    /// <summary>
    /// The bulb's centre is 4 pixels above the post's end, at h + 4 over the foot; a wire meant to
    /// meet the lamp should end near that height.
    /// </summary>
    public static void Lamp(PixelCanvas c, Vector2 foot, float h)
    {
        Shadow(c, foot, h * 0.12f);
        c.Fill(Shape.Capsule(foot, foot - new Vector2(0f, h), 1.8f), Hex("#3A3050"));
        var head = foot - new Vector2(0f, h + 4f);
        Glow(c, head, h * 0.6f, Buildings.WindowLight, 0.7f);
        c.Fill(Shape.Ellipse(head, 4.5f, 5.5f), Hex("#FFF4C0"));
        c.Fill(Poly(head + new Vector2(-6f, -5f), head + new Vector2(6f, -5f), head + new Vector2(0f, -10f)).Inflate(1f), Hex("#3A3050"));
    }

    /// <summary>A burst of light in the sky: rays of sparks from a glowing core.</summary>
    public static void Firework(PixelCanvas c, Vector2 centre, float r, Color color, Prng rng)
    {
        Glow(c, centre, r * 1.3f, color, 0.35f);
        int rays = 14;
        for (int k = 0; k < rays; k++)
        {
            // Rays are 1/14 of a turn apart, about 0.45 radians. The jitter of 0.08 either way is
            // far smaller, so neighbours cannot swap or meet.
            float a = k * MathF.Tau / rays + rng.Range(-0.08f, 0.08f);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Fill(Shape.Capsule(centre + dir * r * 0.3f, centre + dir * r * rng.Range(0.8f, 1f), 1.4f), color.Lighten(0.3f), opacity: 0.9f);
            // The white spark stays at the full radius while the streak ends at 0.8 to 1 of it, so
            // some sparks float free of their ray.
            c.Fill(Shape.Circle(centre + dir * r, 2.6f), Color.white);
        }
        c.Fill(Shape.Circle(centre, 3f), Color.white);
    }

    /// <summary>A rock or boulder sitting on the ground.</summary>
    public static void Rock(PixelCanvas c, Vector2 foot, float size, Color light, Color dark, Prng rng)
    {
        Shadow(c, foot, size * 0.9f);
        // The circles reach 0.1 of size below the foot, and the rectangle cuts them 1 pixel under
        // it to give a flat base. With size 40 that removes 3 of 4 pixels.
        var rock = Blob([(foot - new Vector2(0f, size * 0.45f), size * 0.55f), (foot + new Vector2(size * 0.45f, -size * 0.3f), size * 0.4f),
            (foot + new Vector2(-size * 0.45f, -size * 0.25f), size * 0.35f)], 4f).Intersect(Rect(foot.X - size * 2f, foot.Y - size * 2f, size * 4f, size * 2f + 1f, 0f));
        Solid(c, rock, light, dark, 1.4f, 0.3f);
    }

    /// <summary>A cone of rock with a crater, lava running down its flank and glowing at the top.</summary>
    public static void Volcano(PixelCanvas c, Vector2 foot, float w, float h, Prng rng)
    {
        // Despite the name this is half the width of the mouth, which runs from -craterW to
        // +craterW, or 0.44 of w.
        float craterW = w * 0.22f;
        var cone = Poly(new(foot.X - w / 2f, foot.Y), new(foot.X - craterW, foot.Y - h), new(foot.X + craterW, foot.Y - h), new(foot.X + w / 2f, foot.Y)).Inflate(4f);
        Solid(c, cone, Hex("#7A6A86"), Hex("#3B2F4E"), 1.8f, 0.25f);
        c.FillClipped(cone, cone, Paint.Linear(new Vector2(foot.X - w / 2f, 0f), new Vector2(foot.X + w / 2f, 0f),
            new Gradient((0f, Color.white.WithAlpha(0.12f)), (0.5f, Color.clear), (1f, Color.black.WithAlpha(0.3f)))));
        for (int i = 0; i < 7; i++)
        {
            // Here t is the depth below the summit, and x is scaled by it so that the spots spread
            // as the cone widens: up to 0.06 of w aside at t = 0.2 and 0.27 at t = 0.9.
            float t = rng.Range(0.2f, 0.9f), x = rng.Range(-0.3f, 0.3f) * w * t;
            c.FillClipped(Shape.Ellipse(new Vector2(foot.X + x, foot.Y - h * (1f - t)), rng.Range(5f, 10f), rng.Range(3f, 5f)), cone, Hex("#2C2240").WithAlpha(0.4f));
        }
        // Slightly wider than the mouth, so that the ellipse covers the cone's flat top edge. The
        // glow follows to light the rim as well.
        var crater = Shape.Ellipse(new Vector2(foot.X, foot.Y - h), craterW * 1.05f, 7f);
        c.Fill(crater, Paint.Vertical(foot.Y - h - 7f, foot.Y - h + 7f, Hex("#FFB347"), Hex("#FF4A1C")));
        Glow(c, new Vector2(foot.X, foot.Y - h), w * 0.5f, Hex("#FF7A2A"), 0.6f);
    }

    /// <summary>
    /// Paints a stream separately from Volcano, so the caller chooses where it starts and ends. The
    /// single random draw bends it by up to 14 pixels at the control point.
    /// </summary>
    public static void LavaFlow(PixelCanvas c, Vector2 top, Vector2 bottom, float width, Prng rng)
    {
        var mid = (top + bottom) / 2f + new Vector2(rng.Range(-14f, 14f), 0f);
        var flow = Curve(Bezier(top, mid, bottom, 12), width * 0.7f, width);
        Glow(c, (top + bottom) / 2f, Vector2.Distance(top, bottom) * 0.7f, Hex("#FF5A1A"), 0.35f);
        c.Fill(flow, Paint.Vertical(top.Y, bottom.Y, Hex("#FFE27A"), Hex("#FF4A1C")));
        // The pale core reuses the same control point, which keeps it in the middle of the wider
        // stream.
        c.Fill(Curve(Bezier(top, mid, bottom, 12), width * 0.25f, width * 0.35f), Hex("#FFF6C8").WithAlpha(0.8f));
    }

    /// <summary>An awning over a stall with crates of goods in front.</summary>
    public static void Stall(PixelCanvas c, Vector2 foot, float w, Color awning, Color goods)
    {
        Shadow(c, foot, w * 0.65f, w * 0.16f);
        float h = w * 0.7f;
        foreach (float dx in new[] { -0.45f, 0.45f }) c.Fill(Shape.Capsule(foot + new Vector2(dx * w, 0f), foot + new Vector2(dx * w, -h), 2f), Hex("#7A5338"));
        Solid(c, Rect(foot.X - w * 0.5f, foot.Y - h * 0.42f, w, h * 0.42f, 3f), Hex("#D9A46A"), Hex("#9E6A3C"), 1.4f, 0.3f);
        // The goods are centred just above the counter's top edge and painted after it, so their
        // lower parts overlap its front.
        for (int i = 0; i < 4; i++)
            Solid(c, Shape.Circle(new Vector2(foot.X - w * 0.33f + i * w * 0.22f, foot.Y - h * 0.46f), w * 0.08f), goods.Lighten(0.3f), goods.Darken(0.1f), 1f, 0.4f);
        var top = Rect(foot.X - w * 0.58f, foot.Y - h - w * 0.1f, w * 1.16f, w * 0.22f, 3f);
        Solid(c, top, awning.Lighten(0.2f), awning.Darken(0.15f), 1.4f, 0.3f);
        // Five strips of 0.232 of w fill the awning's 1.16; only strips 0, 2 and 4 are painted,
        // which puts white at both ends.
        for (int i = 0; i < 5; i += 2)
            c.FillClipped(Rect(foot.X - w * 0.58f + i * w * 0.232f, foot.Y - h - w * 0.2f, w * 0.232f, w * 0.5f, 0f), top, Color.white.WithAlpha(0.9f));
        // The stripes run right up to the awning's edge, so the outline is stroked after them.
        c.Stroke(top, 1.4f, Outline);
    }

    /// <summary>A patch of ground in rows: fields, vegetable beds, flower rows.</summary>
    public static void Rows(PixelCanvas c, Shape patch, Color soil, Color crop, int rows, float tilt)
    {
        c.Fill(patch, soil);
        var b = patch.Bounds;
        // A patch 100 high with 5 rows gives a step of 20 and row centres at 10, 30, 50, 70 and
        // 90. With zero rows the loop is skipped and bare soil remains.
        float step = (b.Bottom - b.Top) / rows;
        for (int i = 0; i < rows; i++)
        {
            float y = b.Top + step * (i + 0.5f);
            // The function is negative inside a row and positive outside. A row is 0.6 of a step
            // thick, leaving 0.4 as soil, and sinks by tilt pixels for each pixel to the right of
            // the patch's left edge.
            var row = new Shape([MethodImpl(Hot.Path)] (Vector2 p) => MathF.Abs(p.Y - y - (p.X - b.Left) * tilt) - step * 0.3f, b);
            c.FillClipped(row, patch, Paint.Vertical(y - step * 0.3f, y + step * 0.3f, crop.Lighten(0.25f), crop));
        }
        c.InnerEdge(patch, new Vector2(0f, -3f), 3f, Color.black.WithAlpha(0.2f));
    }
}
