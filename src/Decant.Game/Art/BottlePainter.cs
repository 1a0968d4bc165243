/*
 * Turns a BottleProfile into the canvases of one skin. The constructor builds the outer and inner
 * shapes once and measures the cavity from them; Mask, Back and Glass then share those shapes and
 * one canvas size, so they line up when stacked with the liquid between back and glass. Sample
 * does that stacking itself for the shop picture, and Glow uses a larger canvas with equal
 * margins, so its centre still matches.
 */
using System.Runtime.CompilerServices;
namespace Decant.Game.Art;

/// <summary>Paints the layers of one bottle skin from its profile.</summary>
internal sealed class BottlePainter
{
    /// <summary>
    /// Room on every side for the glow, a little more than the 56 passed to OuterGlow.
    /// </summary>
    public const int GlowMargin = 60;

    private static readonly Color White = Color.white;
    private static readonly Color Dark = Color.FromHex("#120F3A");

    private readonly BottleProfile _p;
    private readonly Shape _outer;
    private readonly Shape _inner;
    private readonly float _innerLeft, _innerRight, _cavityTop, _cavityBottom;

    public BottlePainter(BottleProfile profile)
    {
        _p = profile;
        _outer = profile.Outer();
        _inner = profile.Inner();
        (_cavityTop, _cavityBottom) = Extent(y => _inner.Distance(new(BottleProfile.Width / 2f, y)), BottleProfile.Height);
        // The side walls are measured halfway between the full level and the cavity floor. For the
        // classic bottle that is about row 471, where the cavity runs from about x = 23 to x =
        // 217.
        float level = (profile.FullLevelY + _cavityBottom) / 2f;
        (_innerLeft, _innerRight) = Extent(x => _inner.Distance(new(x, level)), BottleProfile.Width);
    }

    /// <summary>Top and bottom rows of the cavity on the centre line, in texture pixels from the top.</summary>
    public float CavityTopY => _cavityTop;
    public float CavityBottomY => _cavityBottom;

    public PixelCanvas Mask()
    {
        var c = New();
        c.Fill(_inner, White, 1.5f);
        return c;
    }

    public PixelCanvas Back()
    {
        var c = New();
        c.FillSoft(Shape.Ellipse(new(120, 708), 96, 7), 5f, Dark.WithAlpha(0.35f));
        c.Fill(_outer, Dark.WithAlpha(0.16f));
        var mid = (_innerLeft + _innerRight) / 2f;
        c.Fill(_inner, new Paint([MethodImpl(Hot.Path)] (Vector2 p) =>
        {
            // Squaring t keeps the middle light and darkens mostly near the walls: alpha is 0.22
            // at the centre, 0.27 halfway out and 0.42 at the wall.
            float t = MathF.Abs(p.X - mid) / ((_innerRight - _innerLeft) / 2f);
            return Color.Lerp(Dark.WithAlpha(0.22f), Dark.WithAlpha(0.42f), t * t);
        }));
        return c;
    }

    public PixelCanvas Glass()
    {
        var c = New();
        var tint = _p.Tint;
        var walls = _outer.Subtract(_inner);
        float top = _p.FullLevelY - 40f, bottom = _cavityBottom - 30f;

        c.Fill(_inner, tint.WithAlpha(0.07f));
        // Cylinder shading: the far edges of the liquid darken and the bottom sits in shadow.
        c.InnerEdge(_inner, new(-22, 0), 14f, Dark.WithAlpha(0.22f));
        // Positive offsets shade the left or top edge, negative ones the right or bottom. The left
        // gets a thinner, fainter shadow because the bright strip runs along it.
        c.InnerEdge(_inner, new(12, 0), 8f, Dark.WithAlpha(0.12f));
        c.InnerEdge(_inner, new(0, -26), 14f, Dark.WithAlpha(0.22f));

        // The walls exclude the cavity, so this stronger tint does not add to the faint one
        // already laid over the liquid.
        c.Fill(walls, tint.WithAlpha(0.42f));
        c.Stroke(_outer.Inflate(-0.8f), 2.2f, Dark.WithAlpha(0.38f));
        c.Stroke(_outer.Inflate(-3f), 2f, White.WithAlpha(0.5f));
        c.Stroke(_inner, 1.6f, White.WithAlpha(0.38f));

        var strip = Shape.Capsule(new(_innerLeft + 20, top), new(_innerLeft + 20, bottom), 8.5f);
        // Alpha starts and ends at 0 so the strip has no hard tips; the rows must stay in
        // ascending order, which needs a cavity taller than these fixed insets.
        c.FillSoft(strip, 2f, Paint.Rows((top - 10, White.WithAlpha(0f)), (top + 60, White.WithAlpha(0.7f)),
            (bottom - 80, White.WithAlpha(0.6f)), (bottom + 10, White.WithAlpha(0f))));
        var thin = Shape.Capsule(new(_innerLeft + 38, top + 40), new(_innerLeft + 38, top + 150), 3f);
        c.FillSoft(thin, 1.5f, White.WithAlpha(0.35f));
        var soft = Shape.Capsule(new(_innerRight - 22, top + 20), new(_innerRight - 22, bottom - 20), 7f);
        c.FillSoft(soft, 6f, Paint.Rows((top, White.WithAlpha(0f)), (top + 120, White.WithAlpha(0.22f)),
            (bottom - 60, White.WithAlpha(0.18f)), (bottom, White.WithAlpha(0f))));

        var neck = _p.Neck.Bounds;
        var neckStrip = Shape.Capsule(new(neck.Left + 18, neck.Top + 34), new(neck.Left + 18, neck.Bottom - 30), 5f);
        c.FillSoft(neckStrip, 2f, White.WithAlpha(0.5f));
        // Painted last so that the lip covers the wall tint and outlines where it overlaps the
        // neck.
        PaintLip(c);
        return c;
    }

    private void PaintLip(PixelCanvas c)
    {
        var lip = _p.Lip;
        var b = lip.Bounds;
        c.Fill(lip, Paint.Rows((b.Top, _p.Tint.WithAlpha(0.75f)), (b.Bottom, _p.Tint.WithAlpha(0.45f))));
        c.InnerEdge(lip, new(0, 6), 2f, White.WithAlpha(0.7f));
        c.InnerEdge(lip, new(0, -5), 2f, Dark.WithAlpha(0.25f));
        c.Stroke(lip.Inflate(-0.8f), 2.2f, Dark.WithAlpha(0.38f));
        var gloss = Shape.Capsule(new(b.Left + 14, b.Top + 10), new(b.Left + 34, b.Top + 10), 3f);
        c.FillSoft(gloss, 1.5f, White.WithAlpha(0.75f));
    }

    /// <summary>The bottle as the shop shows it: its back, four layers of the given colours, then its glass.</summary>
    public PixelCanvas Sample(IReadOnlyList<Color> layers)
    {
        var c = Back();
        float full = _p.FullLevelY, bottom = _cavityBottom;
        for (int i = 0; i < layers.Count; i++)
        {
            float lo = bottom - (bottom - full) * i / layers.Count, hi = bottom - (bottom - full) * (i + 1) / layers.Count;
            // Bands stack upwards with equal heights, not equal areas: in the classic bottle each
            // is about 113 px, so the first spans rows 697 to 584. It reaches 40 px further down
            // to fill the cavity floor, and later bands overlap the one below by 0.6 px to hide
            // the seam; the clip trims the excess.
            var band = Shape.RoundedRect(0, hi, BottleProfile.Width, lo - hi + (i == 0 ? 40f : 0.6f), 0);
            c.FillClipped(band, _inner, layers[i]);
        }
        // The glass canvas is only needed for this draw and is disposed on return; the result
        // canvas passes to the caller.
        using var glass = Glass();
        c.Draw(glass, 0, 0);
        return c;
    }

    public PixelCanvas Glow()
    {
        var c = new PixelCanvas(BottleProfile.Width + 2 * GlowMargin, BottleProfile.Height + 2 * GlowMargin);
        c.OuterGlow(_outer.Translate(new(GlowMargin, GlowMargin)), 56f, White, 10f);
        return c;
    }

    private static PixelCanvas New() => new(BottleProfile.Width, BottleProfile.Height);

    /// <summary>First and last positions along a line where a field is inside (negative), to sub-pixel precision.</summary>
    private static (float First, float Last) Extent(Func<float, float> field, int length)
    {
        // NaN marks a crossing not found. A field already inside at 0 leaves first unset, and one
        // still inside at the far end does not set last, so the line must start and finish outside
        // the shape.
        float first = float.NaN, last = float.NaN;
        float prev = field(0);
        for (float t = 0.25f; t <= length; t += 0.25f)
        {
            float d = field(t);
            // Interpolates the zero between two samples: values 0.1 then -0.15 put the crossing
            // 0.1 px past the earlier sample. Only the first entry is kept, whereas last is
            // overwritten by each later exit.
            if (prev >= 0 && d < 0 && float.IsNaN(first)) first = t - 0.25f + 0.25f * prev / (prev - d);
            if (prev < 0 && d >= 0) last = t - 0.25f + 0.25f * prev / (prev - d);
            prev = d;
        }
        return (first, last);
    }
}
