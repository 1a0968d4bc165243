namespace Decant.Game.Puzzle;

/// <summary>
/// The way of a bottle to its pour and back: the lip corner it pivots on travels a raised curve while the
/// bottle turns from one tilt to the other, raised just enough that the bottle passes over the bottles
/// between instead of through them. Angles are the bottle's own z rotation, in degrees.
/// </summary>
public readonly record struct PourArc(Vector2 From, Vector2 To, float FromAngle, float ToAngle, float Height, Vector2 Pivot, Vector2 Size)
{
    /// <summary>The highest an arc goes above the straight way, in world units.</summary>
    public const float MaxHeight = 4.5f;

    private const float HeightStep = 0.2f;
    private const int Samples = 40;

    // Room kept between a passing bottle and the ones it passes, so sampled steps never clip a corner.
    private const float Margin = 0.12f;

    /// <summary>
    /// Where the lip corner is at <paramref name="t"/> (0 to 1). It goes across and turns on an eased curve that is
    /// flat at both ends, so the bottle leaves and arrives straight up and down, past its neighbours' shoulders.
    /// </summary>
    public Vector2 PivotAt(float t) =>
        new(From.X + (To.X - From.X) * Across(t), From.Y + (To.Y - From.Y) * t + Height * 4f * t * (1f - t));

    public float AngleAt(float t) => FromAngle + (ToAngle - FromAngle) * Across(t);

    private static float Across(float t) => t * t * (3f - 2f * t);

    /// <summary>The bottle's own position at <paramref name="t"/>: the lip corner less its turned offset.</summary>
    public Vector2 OriginAt(float t) => PivotAt(t) - Turn(Pivot, AngleAt(t));

    /// <summary>
    /// The lowest arc from the lip corner at <paramref name="from"/> to <paramref name="to"/> along which a bottle of
    /// <paramref name="size"/>, its lip corner <paramref name="pivot"/> from its centre, touches none of the
    /// <paramref name="obstacles"/> before it settles into its place. A bottle it stands in front of where it starts or
    /// where it stops is not one it can pass over.
    /// </summary>
    public static PourArc Plan(Vector2 from, float fromAngle, Vector2 to, float toAngle, Vector2 pivot, Vector2 size, ReadOnlySpan<Bounds> obstacles)
    {
        var flat = new PourArc(from, to, fromAngle, toAngle, 0f, pivot, size);
        for (float h = 0f; h < MaxHeight; h += HeightStep)
        {
            var arc = flat with { Height = h };
            if (arc.Clears(obstacles, flat)) return arc;
        }
        return flat with { Height = MaxHeight };
    }

    // The last stretch, where the bottle settles into its place: it may stand in front of what is there.
    private const float Arrival = 0.85f;

    private bool Clears(ReadOnlySpan<Bounds> obstacles, PourArc ends)
    {
        int last = (int)(Arrival * Samples);
        foreach (var box in obstacles)
        {
            if (ends.Touches(box, 0f) || ends.Touches(box, 1f)) continue;
            for (int i = 1; i < last; i++)
                if (Touches(box, i / (float)Samples)) return false;
        }
        return true;
    }

    /// <summary>Whether the bottle's turned box at <paramref name="t"/> overlaps <paramref name="box"/> (separating axes).</summary>
    public bool Touches(Bounds box, float t)
    {
        var centre = OriginAt(t);
        float a = AngleAt(t) * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        var ux = new Vector2(c, s);
        var uy = new Vector2(-s, c);
        var half = Size / 2f;
        var boxHalf = new Vector2(box.extents.X + Margin, box.extents.Y + Margin);
        var d = new Vector2(box.center.X, box.center.Y) - centre;

        // The box's axes: the turned bottle's reach along x and y.
        if (MathF.Abs(d.X) > boxHalf.X + half.X * MathF.Abs(c) + half.Y * MathF.Abs(s)) return false;
        if (MathF.Abs(d.Y) > boxHalf.Y + half.X * MathF.Abs(s) + half.Y * MathF.Abs(c)) return false;
        // The bottle's axes: the box's reach along them.
        if (MathF.Abs(Vector2.Dot(d, ux)) > half.X + boxHalf.X * MathF.Abs(c) + boxHalf.Y * MathF.Abs(s)) return false;
        if (MathF.Abs(Vector2.Dot(d, uy)) > half.Y + boxHalf.X * MathF.Abs(s) + boxHalf.Y * MathF.Abs(c)) return false;
        return true;
    }

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }
}
