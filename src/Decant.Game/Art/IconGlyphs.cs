/*
 * Builds each icon as one Shape by joining, cutting and moving simple parts; nothing is painted
 * here. The public methods take their parts from Shape and from the small helpers Line, Triangle,
 * Speaker and CurvedArrow. Order matters in these chains: a Subtract cuts only what was joined
 * before it, so a part that must stay whole is joined afterwards. Coordinates are pixels with y
 * growing downwards, so an angle of 270 degrees points up.
 */
namespace Decant.Game.Art;

/// <summary>
/// The white glyph icons as single shapes on a 128 px square, so one shadow and one fill draw each of them
/// and cut-outs stay transparent. Strokes are 12 px so they stay legible at 64 px.
/// </summary>
internal static class IconGlyphs
{
    private const float S = 12f; // stroke width
    private static readonly Vector2 C = new(64, 64);

    /// <summary>
    /// The width is halved because a capsule takes a radius, and the round ends reach w / 2 beyond
    /// the given points.
    /// </summary>
    private static Shape Line(float x0, float y0, float x1, float y1, float w = S) => Shape.Capsule(new(x0, y0), new(x1, y1), w / 2f);

    /// <summary>
    /// Rounding grows the triangle outwards, so the finished shape is larger than its three points
    /// by that amount.
    /// </summary>
    private static Shape Triangle(Vector2 a, Vector2 b, Vector2 c, float round) => Shape.Polygon([a, b, c]).Inflate(round);

    public static Shape Lock()
    {
        var body = Shape.RoundedRect(26, 56, 76, 58, 14);
        // The half circle ends at x 42 and 86 (64 ± 22), where two straight legs carry it down to
        // 62, inside the body that starts at 56.
        var shackle = Shape.Arc(new(64, 52), 22, 180, 180, S).Union(Line(42, 52, 42, 62)).Union(Line(86, 52, 86, 62));
        var hole = Shape.Circle(new(64, 80), 8).Union(Line(64, 82, 64, 96, 8));
        return body.Union(shackle).Subtract(hole);
    }

    private static Shape Speaker() =>
        Shape.Polygon([new(18, 50), new(38, 50), new(62, 28), new(62, 100), new(38, 78), new(18, 78)]).Inflate(4);

    /// <summary>
    /// Both waves share one centre and are balanced about the horizontal: -48 + 96 = 48 and -52 +
    /// 104 = 52.
    /// </summary>
    public static Shape SoundOn() =>
        Speaker().Union(Shape.Arc(new(62, 64), 20, -48, 96, 10)).Union(Shape.Arc(new(62, 64), 40, -52, 104, 10));

    public static Shape SoundOff() =>
        Speaker().Union(Line(78, 48, 108, 80, 11)).Union(Line(108, 48, 78, 80, 11));

    /// <summary>
    /// Joins an arc about the centre to an arrowhead at either its last or its first angle. At the
    /// first angle the head points backwards, out of the arc.
    /// </summary>
    private static Shape CurvedArrow(float startDeg, float sweepDeg, bool headAtEnd)
    {
        const float r = 34;
        var arc = Shape.Arc(C, r, startDeg, sweepDeg, S);
        float endDeg = headAtEnd ? startDeg + sweepDeg : startDeg;
        float a = endDeg * MathF.PI / 180f;
        var tip = C + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The head points along the arc's direction of travel at its end.
        float dir = sweepDeg > 0 == headAtEnd ? 1f : -1f;
        // The bracketed vector points towards growing angles, and dir flips it when the head faces
        // the other way. Restart has a positive sweep and its head at the end, so dir is 1; Undo
        // has a positive sweep and its head at the start, so dir is -1.
        var tangent = dir * new Vector2(-MathF.Sin(a), MathF.Cos(a));
        var normal = new Vector2(MathF.Cos(a), MathF.Sin(a));
        // The point lies 16 px beyond the arc's end and the base 6 px behind it, so the head
        // overlaps the stroke and leaves no gap.
        var head = Triangle(tip + tangent * 16f, tip - tangent * 6f + normal * 17f, tip - tangent * 6f - normal * 17f, 3f);
        return arc.Union(head);
    }

    public static Shape Undo() =>
        CurvedArrow(-200, 250, headAtEnd: false).Translate(new(0, 4));

    /// <summary>
    /// Runs from -20 to 260 degrees, leaving an 80 degree opening that the head partly fills.
    /// </summary>
    public static Shape Restart() => CurvedArrow(-20, 280, headAtEnd: true);

    /// <summary>A light bulb with a shine on its glass and two rings on its base.</summary>
    public static Shape Hint()
    {
        var glass = Shape.Circle(new(64, 48), 34).SmoothUnion(Shape.RoundedRect(46, 60, 36, 26, 8), 10);
        var shine = Shape.Arc(new(64, 48), 20, 195, 65, 8);
        var rings = Line(48, 96, 80, 96, 10).Union(Line(53, 110, 75, 110, 10));
        return glass.Subtract(shine).Union(rings);
    }

    public static Shape AddBottle()
    {
        var bottle = Shape.RoundedRect(30, 40, 48, 74, 18).SmoothUnion(Shape.RoundedRect(44, 14, 20, 34, 5), 10);
        // Shrinking by 5 before the 10 px outline draws the line inwards from the bottle's own
        // edge.
        var outline = bottle.Inflate(-5).Outline(10).Union(Line(40, 24, 68, 24, 10));
        var badge = Shape.Circle(new(90, 88), 24);
        var plus = Line(90, 76, 90, 100, 9).Union(Line(78, 88, 102, 88, 9));
        // Cutting the badge grown by 6 from the bottle leaves a clear 6 px ring around it. The
        // badge is joined after that cut, or it would be removed too.
        return outline.Subtract(badge.Inflate(6)).Union(badge.Subtract(plus));
    }

    public static Shape Skip()
    {
        var t1 = Triangle(new(22, 34), new(58, 64), new(22, 94), 5);
        var t2 = Triangle(new(56, 34), new(92, 64), new(56, 94), 5);
        // The parts overlap into one mark: the second triangle's tip reaches 92 + 5 = 97, past the
        // bar's left edge at 94.
        return t1.Union(t2).Union(Shape.RoundedRect(94, 30, 14, 68, 5));
    }

    public static Shape Home()
    {
        var roof = Shape.Polygon([new(64, 18), new(112, 60), new(16, 60)]).Inflate(4);
        var body = Shape.RoundedRect(28, 52, 72, 58, 8);
        var chimney = Shape.RoundedRect(82, 22, 14, 30, 3);
        // The door reaches y 118, below the wall's end at 110, so the cut is open at the bottom.
        var door = Shape.RoundedRect(54, 78, 20, 40, 6);
        return roof.Union(body).Union(chimney).Subtract(door);
    }

    public static Shape Shop()
    {
        var bag = Shape.Polygon([new(28, 44), new(100, 44), new(106, 110), new(22, 110)]).Inflate(6);
        var handle = Shape.Arc(new(64, 44), 20, 180, 180, 10);
        var holes = Shape.Circle(new(44, 56), 5).Union(Shape.Circle(new(84, 56), 5));
        // The handle is joined after the holes are cut, so they can only pierce the bag.
        return bag.Subtract(holes).Union(handle);
    }

    public static Shape Quests()
    {
        var board = Shape.RoundedRect(24, 22, 80, 94, 14);
        var clip = Shape.RoundedRect(44, 12, 40, 22, 8);
        var lines = Line(44, 58, 88, 58, 9).Union(Line(44, 78, 88, 78, 9)).Union(Line(44, 98, 72, 98, 9));
        // The wider clip is cut out before the real one is put back, which leaves a 5 px gap
        // around it. The lines come last as transparent slots.
        return board.Subtract(clip.Inflate(5)).Union(clip).Subtract(lines);
    }

    public static Shape Close() => Line(36, 36, 92, 92, 18).Union(Line(92, 36, 36, 92, 18));

    public static Shape Play() => Triangle(new(44, 28), new(100, 64), new(44, 100), 9);

    public static Shape Check() => Line(26, 66, 52, 92, 18).Union(Line(52, 92, 102, 38, 18));

    public static Shape Advert()
    {
        var tv = Shape.RoundedRect(14, 38, 100, 76, 16);
        var screen = Shape.RoundedRect(26, 50, 76, 52, 8);
        var play = Triangle(new(56, 62), new(78, 76), new(56, 90), 3);
        var antennae = Line(64, 38, 44, 16, 8).Union(Line(64, 38, 84, 16, 8));
        // The play mark lies inside the screen area, so it has to be joined after the screen is
        // cut out.
        return tv.Subtract(screen).Union(play).Union(antennae);
    }

    public static Shape Back() =>
        Line(32, 64, 100, 64, 16).Union(Line(30, 64, 62, 32, 16)).Union(Line(30, 64, 62, 96, 16));

    public static Shape Plus() => Line(64, 24, 64, 104, 22).Union(Line(24, 64, 104, 64, 22));

    public static Shape Trophy()
    {
        // The tapered cup gets its round bottom from a circle of which only the part below y 50 is
        // kept. That ends at 52 + 27 = 79, overlapping the stem that starts at 76.
        var cup = Shape.Polygon([new(34, 20), new(94, 20), new(90, 54), new(38, 54)]).Inflate(4)
            .Union(Shape.Circle(new(64, 52), 27).Intersect(Shape.RoundedRect(0, 50, 128, 40, 0)));
        var handles = Shape.Arc(new(34, 42), 14, 90, 180, 9).Union(Shape.Arc(new(94, 42), 14, -90, 180, 9));
        var stem = Shape.RoundedRect(57, 76, 14, 20, 3);
        var plinth = Shape.RoundedRect(38, 94, 52, 16, 5);
        return cup.Union(handles).Union(stem).Union(plinth);
    }

    public static Shape Crown()
    {
        var body = Shape.Polygon([new(22, 40), new(44, 64), new(64, 30), new(84, 64), new(106, 40), new(98, 94), new(30, 94)]).Inflate(3);
        var tips = Shape.Circle(new(22, 38), 8).Union(Shape.Circle(new(64, 28), 8)).Union(Shape.Circle(new(106, 38), 8));
        var band = Shape.RoundedRect(28, 98, 72, 14, 5);
        return body.Union(tips).Union(band);
    }

    public static Shape Bottle()
    {
        var body = Shape.RoundedRect(38, 44, 52, 72, 20, 16).SmoothUnion(Shape.RoundedRect(52, 16, 24, 40, 5), 12);
        var lip = Shape.RoundedRect(47, 12, 34, 10, 4);
        var shine = Shape.Capsule(new(50, 66), new(50, 98), 4);
        return body.Union(lip).Subtract(shine);
    }

    public static Shape StarGlyph() => Shape.Star(new(64, 68), 5, 54, 24, 7);

    public static Shape Gear()
    {
        Shape gear = Shape.Circle(C, 36);
        // Eight copies of the top tooth, 45 degrees apart, make the full turn. The tooth ends at y
        // 36 and the disc starts at 64 - 36 = 28, so 8 px of overlap holds them together.
        for (int i = 0; i < 8; i++)
            gear = gear.Union(Shape.RoundedRect(56, 12, 16, 24, 4).Rotate(C, i * 45f));
        return gear.Subtract(Shape.Circle(C, 15));
    }

    public static Shape Info()
    {
        var disc = Shape.Circle(C, 50);
        var dot = Shape.Circle(new(64, 38), 9);
        var stem = Line(64, 58, 64, 92, 16);
        return disc.Subtract(dot).Subtract(stem);
    }

    /// <summary>
    /// One piece of the network signal, drawn on the same square so the pieces stack into the whole sign:
    /// 0 is the dot, 1 to 3 the arcs from the inside out.
    /// </summary>
    public static Shape Signal(int piece)
    {
        var origin = new Vector2(64, 98);
        // Radii are 26, 46 and 66 for pieces 1 to 3. Sweeping 90 degrees from 225 centres each arc
        // on straight up. The piece number isn't checked: anything but 0 yields an arc.
        return piece == 0 ? Shape.Circle(origin, 11) : Shape.Arc(origin, 6f + 20f * piece, 225, 90, 13);
    }
}
