/*
 * Paints the full-colour 128 px icons, each public method filling a new canvas and returning it.
 * Raised lays down a body first, then the method adds details over it, so the order of calls
 * decides what covers what. Highlights are clipped to the body shape, which keeps them off the
 * rim. Row gradients take canvas y positions, so a body that is moved or resized needs its top and
 * bottom values changed with it.
 */
namespace Decant.Game.Art;

/// <summary>
/// The coloured icons: currencies and rewards read better in their own colours. They share the glyphs'
/// shadow and add a dark rim, a vertical gradient and a top gloss.
/// </summary>
internal static class IconBadges
{
    private static readonly Color White = Color.white;

    /// <summary>The common look: rim, gradient body, top rim light and a gloss clipped to the body.</summary>
    private static void Raised(PixelCanvas c, Shape body, FaceColors col, float top, float bottom, float rim = 4f)
    {
        // The shadow and rim use the body grown by the rim width, and the body then covers all but
        // that border.
        c.Shadow(body.Inflate(rim), new(0, 4), 4f, UiTheme.Shadow);
        c.Fill(body.Inflate(rim), col.Lip);
        // The base tone sits halfway: a disc from 12 to 112 is light at 12, base at 62 and deep at
        // 112.
        c.Fill(body, Paint.Rows((top, col.Light), ((top + bottom) / 2f, col.Base), (bottom, col.Deep)));
        // Only the edge light is added here; callers that want a wider gloss paint it themselves
        // afterwards.
        c.InnerEdge(body, new(0, 3), 1.5f, White.WithAlpha(0.55f));
    }

    /// <summary>A quest icon: a raised coloured disc carrying a white glyph, so quests read as one family.</summary>
    public static PixelCanvas Quest(Shape glyph, FaceColors col)
    {
        var c = new PixelCanvas(128, 128);
        var disc = Shape.Circle(new(64, 62), 50);
        Raised(c, disc, col, 12, 112, 4);
        // Scaling to 0.62 turns the 128 px glyph square into about 79 px, inside the 100 px disc.
        // The shift of -2 moves its centre from 64 to the disc's 62.
        var small = glyph.Scale(new(64, 64), 0.62f).Translate(new(0, -2));
        c.Shadow(small, new(0, 3), 2.5f, col.Lip.WithAlpha(0.6f));
        c.Fill(small, White);
        c.FillClipped(Shape.Ellipse(new(50, 32), 28, 14).Rotate(new(50, 32), -20), disc, White.WithAlpha(0.22f));
        return c;
    }

    public static PixelCanvas Coin()
    {
        var c = new PixelCanvas(128, 128);
        var disc = Shape.Circle(new(64, 62), 48);
        Raised(c, disc, FaceColors.Gold, 14, 110, 5);
        c.Stroke(Shape.Circle(new(64, 62), 36), 5f, UiTheme.GoldDeep.WithAlpha(0.55f));
        var star = Shape.Star(new(64, 63), 5, 24, 11, 3);
        // The light copy lies 2.5 px lower and is painted first, so a thin bright edge shows under
        // the darker star.
        c.Fill(star.Translate(new(0, 2.5f)), UiTheme.GoldLight);
        c.Fill(star, Paint.Rows((40, UiTheme.GoldDeep), (88, UiTheme.GoldEdge)));
        c.FillClipped(Shape.Ellipse(new(50, 36), 24, 13).Rotate(new(50, 36), -25), disc, White.WithAlpha(0.45f));
        return c;
    }

    public static PixelCanvas Energy()
    {
        var c = new PixelCanvas(128, 128);
        var bolt = Shape.Polygon([new(74, 10), new(30, 70), new(60, 70), new(50, 118), new(98, 52), new(68, 52), new(80, 10)]).Inflate(3);
        Raised(c, bolt, new FaceColors(UiTheme.GoldLight, UiTheme.Gold, Color.FromHex("#FF9A1F"), Color.FromHex("#C25A0A")), 10, 118, 5);
        c.FillClipped(Shape.Polygon([new(72, 16), new(40, 62), new(52, 62), new(76, 20)]).Inflate(2), bolt, White.WithAlpha(0.5f));
        return c;
    }

    public static PixelCanvas Ticket()
    {
        var c = new PixelCanvas(128, 128);
        // The notch circles are centred on the ticket's left and right edges (12 and 12 + 104 =
        // 116), so half of each bites into it.
        var ticket = Shape.RoundedRect(12, 32, 104, 64, 12)
            .Subtract(Shape.Circle(new(12, 64), 12)).Subtract(Shape.Circle(new(116, 64), 12));
        var tilted = ticket.Rotate(new(64, 64), -12);
        Raised(c, tilted, FaceColors.Plum, 22, 106, 4);
        // Uses the same pivot and angle as the ticket, so the line stays square to its edges.
        var perforation = Shape.Capsule(new(38, 40), new(38, 88), 2).Rotate(new(64, 64), -12);
        c.FillClipped(perforation, tilted, White.WithAlpha(0.4f));
        // Turned about its own centre, so it takes the ticket's tilt without moving from (72, 64).
        var star = Shape.Star(new(72, 64), 5, 20, 9, 2.5f).Rotate(new(72, 64), -12);
        c.Fill(star.Inflate(3), UiTheme.GoldEdge);
        c.Fill(star, Paint.Rows((44, UiTheme.GoldLight), (84, UiTheme.Gold)));
        return c;
    }

    public static PixelCanvas Star()
    {
        var c = new PixelCanvas(128, 128);
        var star = Shape.Star(new(64, 68), 5, 56, 26, 8);
        Raised(c, star, FaceColors.Gold, 12, 116, 5);
        var gloss = Shape.Star(new(64, 68), 5, 44, 20, 6).Intersect(Shape.Ellipse(new(52, 30), 46, 34));
        c.FillClipped(gloss, star, White.WithAlpha(0.45f));
        return c;
    }

    public static PixelCanvas Gift()
    {
        var c = new PixelCanvas(128, 128);
        var box = Shape.RoundedRect(22, 56, 84, 58, 8);
        var lid = Shape.RoundedRect(14, 40, 100, 24, 8);
        // Both ellipses turn about (48, 30), though the hole is centred 1 px lower, so the loop
        // keeps its shape when tilted.
        var bowL = Shape.Ellipse(new(48, 30), 18, 11).Rotate(new(48, 30), 20).Subtract(Shape.Ellipse(new(48, 31), 7, 4).Rotate(new(48, 30), 20));
        var bowR = bowL.MirrorX(64);
        // Joining the loops first gives them one shadow and one rim, with no seam between them.
        Raised(c, bowL.Union(bowR), FaceColors.Gold, 14, 44, 3);
        Raised(c, box, FaceColors.Danger, 56, 114);
        Raised(c, lid, FaceColors.Danger, 40, 64);
        var band = Shape.RoundedRect(56, 40, 16, 74, 3);
        // Clipping to box and lid together lets one ribbon and one gradient cross the joint.
        c.FillClipped(band, box.Union(lid), Paint.Rows((40, UiTheme.GoldLight), (114, UiTheme.GoldDeep)));
        c.Fill(Shape.Circle(new(64, 38), 8), Paint.Rows((30, UiTheme.GoldLight), (46, UiTheme.GoldDeep)));
        return c;
    }

    public static PixelCanvas Chest()
    {
        var c = new PixelCanvas(128, 128);
        var wood = new FaceColors(Color.FromHex("#D98A4E"), Color.FromHex("#B5652F"), Color.FromHex("#8A461E"), Color.FromHex("#5C2C12"));
        var body = Shape.RoundedRect(16, 62, 96, 50, 8);
        // The round-cornered block is cut off at y 62, and a square strip from 50 to 62 fills its
        // lower corners, giving a domed top and a flat base.
        var lid = Shape.RoundedRect(16, 24, 96, 44, 22).Intersect(Shape.RoundedRect(0, 0, 128, 62, 0)).Union(Shape.RoundedRect(16, 50, 96, 12, 0));
        Raised(c, body, wood, 62, 112);
        Raised(c, lid, wood, 24, 62);
        var straps = Shape.RoundedRect(30, 20, 12, 96, 3).Union(Shape.RoundedRect(86, 20, 12, 96, 3));
        // The straps run from 20 to 116, past the chest's 24 to 112, and the clip trims them to
        // its outline.
        c.FillClipped(straps, body.Union(lid), Paint.Rows((24, UiTheme.GoldLight), (112, UiTheme.GoldDeep)));
        c.Fill(Shape.RoundedRect(14, 58, 100, 8, 3), UiTheme.GoldEdge);
        var latch = Shape.RoundedRect(54, 54, 20, 26, 6);
        c.Fill(latch.Inflate(2.5f), UiTheme.GoldEdge);
        c.Fill(latch, Paint.Rows((54, UiTheme.GoldLight), (80, UiTheme.Gold)));
        c.Fill(Shape.Circle(new(64, 66), 3.5f), UiTheme.GoldEdge);
        return c;
    }
}
