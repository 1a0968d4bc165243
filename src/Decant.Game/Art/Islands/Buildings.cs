/*
 * Paints buildings straight onto a canvas, from back to front: ground shadow, main masses, then
 * doors, windows and trim. Most sizes are fractions of the w and h passed in, and y shrinks
 * upwards, so heights are subtracted from the foot. Roofs, domes and flags rise above foot.Y - h,
 * so a finished building is taller than its h. Door, Window, Flag and Bricks are shared pieces
 * that the larger methods call once the surface beneath them is painted. No state is kept between
 * calls.
 */
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>Houses, towers and other buildings, each standing with the middle of its front at the foot point.</summary>
internal static class Buildings
{
    public static readonly Color WindowLight = Hex("#FFE08A");
    public static readonly Color WindowFrame = Hex("#6B4A3A");

    /// <summary>A cottage: a wall with a door and windows under a pitched roof, with a chimney.</summary>
    public static void House(PixelCanvas c, Vector2 foot, float w, float h, Color wall, Color roof, bool chimney = true, bool lit = false)
    {
        Shadow(c, foot, w * 0.7f, w * 0.18f);
        float x = foot.X - w / 2f, top = foot.Y - h;
        // Painted before the roof, which then hides the chimney's lower end, so only the part
        // above the slope shows.
        if (chimney) Solid(c, Rect(x + w * 0.66f, top - h * 0.7f, w * 0.14f, h * 0.6f, 2f), Hex("#C77B5B"), Hex("#8E4D36"), 1.3f);
        Solid(c, Rect(x, top, w, h, 3f), wall.Lighten(0.15f), wall.Darken(0.12f), 1.5f, 0.3f);
        // The eaves overhang the wall by 12% of its width on each side and drop 4 px over its top,
        // hiding the joint.
        var roofShape = Poly(new(x - w * 0.12f, top + 4f), new(foot.X, top - h * 0.72f), new(x + w * 1.12f, top + 4f)).Inflate(3f);
        Solid(c, roofShape, roof.Lighten(0.2f), roof.Darken(0.2f), 1.6f, 0.35f);
        // Three tile lines split the slope: with h = 100 the ridge is 72 above the wall top and
        // the lines are 53, 34 and 15 above it. They are wider than the roof and rely on the clip.
        for (int i = 1; i < 4; i++)
        {
            float y = top - h * 0.72f + i * h * 0.19f;
            c.FillClipped(Rect(x - w * 0.2f, y, w * 1.4f, 1.6f, 0.8f), roofShape, roof.Darken(0.3f).WithAlpha(0.45f));
        }
        // Door and window sit either side of the middle: for w = 100 the door spans 21 to 43 and
        // the window 62 to 82, measured from the left edge.
        Door(c, new Vector2(foot.X - w * 0.18f, foot.Y), w * 0.22f, h * 0.5f);
        Window(c, new Vector2(foot.X + w * 0.22f, top + h * 0.42f), w * 0.2f, lit);
    }

    public static void Door(PixelCanvas c, Vector2 foot, float w, float h)
    {
        Solid(c, Shape.RoundedRect(foot.X - w / 2f, foot.Y - h, w, h, w * 0.45f, 1f), Hex("#A46A45"), Hex("#6E4128"), 1.2f, 0.25f);
        // The knob's radius never falls below 1.2 px, which takes effect on doors narrower than 15
        // px.
        c.Fill(Shape.Circle(new Vector2(foot.X + w * 0.25f, foot.Y - h * 0.45f), MathF.Max(1.2f, w * 0.08f)), Hex("#FFD36B"));
    }

    public static void Window(PixelCanvas c, Vector2 centre, float size, bool lit)
    {
        var frame = Rect(centre.X - size / 2f, centre.Y - size / 2f, size, size, 2f);
        // The frame is a larger rectangle under the glass, so only its 1.5 px border stays
        // visible.
        c.Fill(frame.Inflate(1.5f), WindowFrame);
        c.Fill(frame, lit ? Paint.Vertical(centre.Y - size / 2f, centre.Y + size / 2f, Hex("#FFF2B8"), Hex("#FFB84A")) : Paint.Vertical(centre.Y - size / 2f, centre.Y + size / 2f, Hex("#CFF3FF"), Hex("#7CC5E8")));
        c.Fill(Rect(centre.X - 0.8f, centre.Y - size / 2f, 1.6f, size, 0f), WindowFrame);
        c.Fill(Rect(centre.X - size / 2f, centre.Y - 0.8f, size, 1.6f, 0f), WindowFrame);
        // The glow comes last and is wider than the window, so it also tints the frame and the
        // wall around it.
        if (lit) Glow(c, centre, size * 1.6f, WindowLight, 0.45f);
    }

    /// <summary>A round hut on stilts' worth of timber with a shaggy thatched cone.</summary>
    public static void Hut(PixelCanvas c, Vector2 foot, float w, float h, Prng rng)
    {
        Shadow(c, foot, w * 0.75f, w * 0.2f);
        // The walls take 55% of h and the thatch peaks at 115%. For h = 112 that is about 62 and
        // 129 px above the foot, before the roof's 4 px of growth.
        float top = foot.Y - h * 0.55f;
        Solid(c, Rect(foot.X - w / 2f, top, w, h * 0.55f, 4f), Hex("#E8C48A"), Hex("#B8884E"), 1.4f, 0.3f);
        // Five plank lines fall on the sixths of the width; the 0.7 centres each 1.4 px line.
        for (int i = 1; i < 6; i++)
            c.Fill(Rect(foot.X - w / 2f + i * w / 6f - 0.7f, top + 2f, 1.4f, h * 0.55f - 4f, 0.5f), Hex("#9C6E3A").WithAlpha(0.55f));
        Door(c, foot, w * 0.26f, h * 0.38f);
        var thatch = Poly(new(foot.X - w * 0.72f, top + 6f), new(foot.X, foot.Y - h * 1.15f), new(foot.X + w * 0.72f, top + 6f)).Inflate(4f);
        Solid(c, thatch, Hex("#F2CF6B"), Hex("#C08A2E"), 1.6f, 0.35f);
        // Dividing by 21 puts the first and last of the 22 straws exactly at ±0.7 w. The generator
        // sets each straw's lean and length, and the clip trims the ends that leave the roof.
        for (int i = 0; i < 22; i++)
        {
            float x = foot.X - w * 0.7f + i * w * 1.4f / 21f;
            c.FillClipped(Shape.Capsule(new Vector2(x, top + 8f), new Vector2(x + rng.Range(-3f, 3f), top - rng.Range(6f, 18f)), 1.1f), thatch, Hex("#B07A25").WithAlpha(0.55f));
        }
    }

    /// <summary>A striped tower with a glass lantern room and a beam of light.</summary>
    public static void Lighthouse(PixelCanvas c, Vector2 foot, float w, float h)
    {
        Shadow(c, foot, w * 0.9f, w * 0.25f);
        float topW = w * 0.62f, top = foot.Y - h;
        var tower = Poly(new(foot.X - w / 2f, foot.Y), new(foot.X + w / 2f, foot.Y), new(foot.X + topW / 2f, top), new(foot.X - topW / 2f, top)).Inflate(1.5f);
        Solid(c, tower, Hex("#FFFFFF"), Hex("#D8D2E8"), 1.6f, 0.35f);
        // Only i = 0 and 2 run, colouring the first and third quarters up from the ground and
        // leaving the others white. The bands are twice the tower's base width, and the clip gives
        // them its taper.
        for (int i = 0; i < 4; i += 2)
        {
            float y0 = foot.Y - h * (i + 1) / 4f;
            c.FillClipped(Rect(foot.X - w, y0, 2f * w, h / 4f, 0f), tower, Paint.Vertical(y0, y0 + h / 4f, Hex("#FF6B6B"), Hex("#D23658")));
        }
        // Clipping the tower to itself lays one light-to-dark overlay across it. It has to follow
        // the bands so that they are shaded too, and precede the door so that it isn't.
        c.FillClipped(tower, tower, Paint.Linear(new Vector2(foot.X - w / 2f, 0f), new Vector2(foot.X + w / 2f, 0f),
            new Gradient((0f, Color.white.WithAlpha(0.1f)), (0.6f, Color.clear), (1f, Color.black.WithAlpha(0.22f)))));
        Door(c, foot, w * 0.3f, h * 0.16f);
        Solid(c, Rect(foot.X - topW * 0.75f, top - 5f, topW * 1.5f, 8f, 3f), Hex("#3E3566"), Hex("#221C40"), 1.2f, 0.2f);
        // The lantern room ends at top - 4 and the gallery starts at top - 5, so they overlap by 1
        // px and show no gap.
        var room = Rect(foot.X - topW * 0.42f, top - h * 0.16f, topW * 0.84f, h * 0.16f - 4f, 2f);
        c.Fill(room, Paint.Vertical(top - h * 0.16f, top, Hex("#FFF6C2"), Hex("#FFC94A")));
        c.Stroke(room, 2f, Hex("#3E3566"));
        Glow(c, new Vector2(foot.X, top - h * 0.08f), w * 1.4f, Hex("#FFE68A"), 0.6f);
        // The ellipse is centred on the room's upper edge and the rectangle ends there, so only
        // its upper half remains. Painted after the glow, the dome isn't tinted by it.
        var dome = Shape.Ellipse(new Vector2(foot.X, top - h * 0.16f), topW * 0.5f, h * 0.07f).Intersect(Rect(foot.X - topW, top - h * 0.3f, 2f * topW, h * 0.14f, 0f));
        Solid(c, dome, Hex("#FF7A7A"), Hex("#C0304E"), 1.4f, 0.4f);
    }

    /// <summary>A tower of the castle: a round keep with a pointed roof and a flag.</summary>
    public static void Tower(PixelCanvas c, Vector2 foot, float w, float h, Color stone, Color roof, Color flag)
    {
        Shadow(c, foot, w * 0.75f, w * 0.2f);
        float top = foot.Y - h;
        Solid(c, Rect(foot.X - w / 2f, top, w, h, 3f), stone.Lighten(0.12f), stone.Darken(0.18f), 1.5f, 0.3f);
        Bricks(c, Rect(foot.X - w / 2f, top, w, h, 3f), stone.Darken(0.25f));
        Window(c, new Vector2(foot.X, top + h * 0.35f), w * 0.28f, true);
        var cone = Poly(new(foot.X - w * 0.66f, top + 3f), new(foot.X, top - h * 0.62f), new(foot.X + w * 0.66f, top + 3f)).Inflate(2f);
        Solid(c, cone, roof.Lighten(0.2f), roof.Darken(0.25f), 1.5f, 0.35f);
        // The pole starts at 0.6 h above the wall, just under the cone's peak at 0.62 h, so it
        // appears planted in the tip.
        Flag(c, new Vector2(foot.X, top - h * 0.6f), h * 0.3f, flag);
    }

    /// <summary>
    /// The foot is the base of the pole. The pennant hangs to the right between 62% and 100% of the
    /// height, its tip 0.7 h out.
    /// </summary>
    public static void Flag(PixelCanvas c, Vector2 foot, float h, Color color)
    {
        c.Fill(Shape.Capsule(foot, foot - new Vector2(0f, h), 1.3f), Hex("#5A4A6E"));
        var cloth = Poly(new(foot.X + 1f, foot.Y - h), new(foot.X + h * 0.7f, foot.Y - h * 0.82f), new(foot.X + 1f, foot.Y - h * 0.62f)).Inflate(1f);
        Solid(c, cloth, color.Lighten(0.2f), color.Darken(0.15f), 1f, 0.3f);
    }

    /// <summary>Staggered mortar lines over a wall.</summary>
    public static void Bricks(PixelCanvas c, Shape wall, Color mortar)
    {
        // The grid is laid over the bounding box and each line clipped to the wall, so other
        // outlines than rectangles work too.
        var b = wall.Bounds;
        float rowH = 9f;
        int row = 0;
        // Each pass draws the joint at y and the upright joints of the course above it. Passes
        // stop 2 px short of the bottom, which avoids a line on the very edge.
        for (float y = b.Top + rowH; y < b.Bottom - 2f; y += rowH, row++)
        {
            c.FillClipped(Rect(b.Left, y, b.Right - b.Left, 1.2f, 0f), wall, mortar.WithAlpha(0.45f));
            // Bricks are 14 px long, and starting at 7 or 14 by turns shifts every other course by
            // half a brick.
            for (float x = b.Left + (row % 2 == 0 ? 7f : 14f); x < b.Right; x += 14f)
                c.FillClipped(Rect(x, y - rowH, 1.2f, rowH, 0f), wall, mortar.WithAlpha(0.35f));
        }
    }

    /// <summary>A wall with battlements between two points on the ground.</summary>
    public static void Battlement(PixelCanvas c, Vector2 left, float w, float h, Color stone)
    {
        // Here the point given is the wall's bottom left corner, not its middle, so the shadow is
        // moved by half the width.
        Shadow(c, left + new Vector2(w / 2f, 0f), w * 0.55f, 10f);
        var wall = Rect(left.X, left.Y - h, w, h, 2f);
        float merlon = 12f;
        // Merlons are 12 px wide with 12 px gaps and sink 1.2 px into the wall, so the union is
        // one solid outline. A width of 108 places them at 0, 24, 48, 72 and 96, with the last one
        // ending flush.
        for (float x = left.X; x < left.X + w - 2f; x += merlon * 2f) wall = wall.Union(Rect(x, left.Y - h - merlon * 0.9f, merlon, merlon, 1.5f));
        Solid(c, wall, stone.Lighten(0.12f), stone.Darken(0.2f), 1.5f, 0.3f);
        // Only the plain wall is passed, so the merlons get no mortar lines.
        Bricks(c, Rect(left.X, left.Y - h, w, h, 2f), stone.Darken(0.3f));
    }

    /// <summary>
    /// The angle is in degrees and turns the four sails together; because they are 90 degrees
    /// apart, adding 90 gives the same picture.
    /// </summary>
    public static void Windmill(PixelCanvas c, Vector2 foot, float w, float h, float angle)
    {
        Shadow(c, foot, w * 0.8f, w * 0.22f);
        float top = foot.Y - h;
        var body = Poly(new(foot.X - w / 2f, foot.Y), new(foot.X + w / 2f, foot.Y), new(foot.X + w * 0.3f, top), new(foot.X - w * 0.3f, top)).Inflate(2f);
        Solid(c, body, Hex("#FFF4E0"), Hex("#D9C3A2"), 1.6f, 0.35f);
        Door(c, foot, w * 0.26f, h * 0.24f);
        Window(c, new Vector2(foot.X, top + h * 0.35f), w * 0.18f, false);
        // The ellipse is cut 2 px below the tower's top, leaving a dome that covers the joint.
        var cap = Shape.Ellipse(new Vector2(foot.X, top), w * 0.38f, h * 0.12f).Intersect(Rect(foot.X - w, top - h * 0.2f, 2f * w, h * 0.2f + 2f, 0f));
        Solid(c, cap, Hex("#E8734F"), Hex("#A9432B"), 1.5f, 0.35f);
        var hub = new Vector2(foot.X, top - h * 0.02f);
        for (int k = 0; k < 4; k++)
        {
            float a = (angle + k * 90f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // A quarter turn from the arm, so the cloth lies on the same side of every arm, like a
            // pinwheel.
            var side = new Vector2(-dir.Y, dir.X);
            float len = h * 0.78f;
            c.Fill(Shape.Capsule(hub, hub + dir * len, 2.2f), Hex("#7A5338"));
            // The cloth covers the outer 80% of the arm and widens from 0.2 to 0.24 of its length
            // towards the tip.
            var sail = Poly(hub + dir * len * 0.2f, hub + dir * len, hub + dir * len + side * len * 0.24f, hub + dir * len * 0.2f + side * len * 0.2f);
            Solid(c, sail, Hex("#FFFFFF"), Hex("#D6D0E6"), 1.3f, 0.2f);
            // Slats cross the sail at 0.4, 0.6 and 0.8 of the arm, and the clip trims them to the
            // cloth.
            for (int i = 1; i < 4; i++)
                c.FillClipped(Shape.Capsule(hub + dir * len * (0.2f + 0.2f * i), hub + dir * len * (0.2f + 0.2f * i) + side * len * 0.24f, 0.8f), sail, Hex("#9B8FB8"));
        }
        // Painted after the sails to cover the point where the four arms meet.
        Solid(c, Shape.Circle(hub, w * 0.09f), Hex("#A46A45"), Hex("#6E4128"), 1.2f, 0.4f);
    }

    /// <summary>A red barn with its white cross-braced doors.</summary>
    public static void Barn(PixelCanvas c, Vector2 foot, float w, float h)
    {
        Shadow(c, foot, w * 0.7f, w * 0.18f);
        float x = foot.X - w / 2f, top = foot.Y - h;
        // Wall and gable are one five-cornered outline, so the gradient runs unbroken up to the
        // peak at 0.45 h above the eaves.
        var body = Poly(new(x, foot.Y), new(x + w, foot.Y), new(x + w, top), new(foot.X, top - h * 0.45f), new(x, top)).Inflate(1.5f);
        Solid(c, body, Hex("#F06A5A"), Hex("#B8343A"), 1.6f, 0.3f);
        // The roof is a thick line along the gable's two slopes, reaching 6 px past each wall.
        var roof = Curve([new Vector2(x - 6f, top + 3f), new Vector2(foot.X, top - h * 0.47f), new Vector2(x + w + 6f, top + 3f)], 4.5f);
        Solid(c, roof, Hex("#6E6A8E"), Hex("#3F3B63"), 1.3f, 0.3f);
        var door = Rect(foot.X - w * 0.22f, foot.Y - h * 0.62f, w * 0.44f, h * 0.62f, 1.5f);
        c.Fill(door, Hex("#9E2A32"));
        c.Stroke(door, 3f, Hex("#FFF4E8"));
        // Both braces take their ends from the door's bounds, 2 px inside the corners, so they
        // follow any change to its size.
        c.Fill(Shape.Capsule(new Vector2(door.Bounds.Left + 2f, door.Bounds.Top + 2f), new Vector2(door.Bounds.Right - 2f, door.Bounds.Bottom - 2f), 1.6f), Hex("#FFF4E8"));
        c.Fill(Shape.Capsule(new Vector2(door.Bounds.Right - 2f, door.Bounds.Top + 2f), new Vector2(door.Bounds.Left + 2f, door.Bounds.Bottom - 2f), 1.6f), Hex("#FFF4E8"));
        Window(c, new Vector2(foot.X, top - h * 0.08f), w * 0.14f, false);
    }
}
