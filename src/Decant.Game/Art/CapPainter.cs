namespace Decant.Game.Art;

/// <summary>
/// Paints the closure placed on a completed bottle. The sprite's pivot is its bottom centre; <see cref="BottomY"/>
/// says where that bottom sits in the bottle's texture, which gives the cap's offset from the bottle.
/// </summary>
internal sealed class CapPainter(BottleProfile profile)
{
    public const int Width = 160;
    public const int Height = 120;

    private static readonly Color White = Color.white;

    /// <summary>Row of the bottle texture (from the top) where the cap sprite's bottom edge goes.</summary>
    public float BottomY { get; private set; }

    public PixelCanvas Paint()
    {
        var c = new PixelCanvas(Width, Height);
        var lip = profile.LipBox;
        float lipW = lip.Right - lip.Left;
        switch (profile.Cap)
        {
            case CapStyle.Cork:
                {
                    float plugW = profile.Neck.Bounds.Right - profile.Neck.Bounds.Left - 2 * BottleProfile.Wall + 4;
                    float headW = lipW - 10, headTop = 40, headBottom = 80, plugBottom = Height - 4;
                    // The head rests on the lip (overlapping it slightly); the plug shows through the neck below the lip.
                    BottomY = lip.Top + (Height - headBottom) + 4;
                    var lipHere = profile.Lip.Translate(new(0, Height - BottomY)).Translate(new((Width - BottleProfile.Width) / 2f, 0));
                    var plug = Shape.RoundedRect((Width - plugW) / 2f, headBottom - 8, plugW, plugBottom - headBottom + 8, 4, 8)
                        .Subtract(lipHere.Inflate(1f));
                    var head = Shape.RoundedRect((Width - headW) / 2f, headTop, headW, headBottom - headTop, 14, 8);
                    var cork = new FaceColors(Color.FromHex("#E6B57A"), Color.FromHex("#C98D52"), Color.FromHex("#A06A36"), Color.FromHex("#6E4522"));
                    Solid(c, plug, cork, headBottom, plugBottom, 0.75f);
                    Solid(c, head, cork, headTop, headBottom, 1f);
                    Speckle(c, head, (ulong)profile.Name.Length * 977UL + 11UL, Color.FromHex("#7A4B24"));
                    c.FillSoft(Shape.Capsule(new((Width - headW) / 2f + 12, headTop + 9), new((Width + headW) / 2f - 18, headTop + 9), 3f), 2f, White.WithAlpha(0.45f));
                    break;
                }
            case CapStyle.ScrewCap:
                {
                    float w = lipW + 12, top = 58, bottom = Height - 10;
                    var cap = Shape.RoundedRect((Width - w) / 2f, top, w, bottom - top, 20, 8);
                    Solid(c, cap, FaceColors.Primary, top, bottom, 1f);
                    for (float x = (Width - w) / 2f + 16; x < (Width + w) / 2f - 12; x += 12)
                        c.FillClipped(Shape.Capsule(new(x, top + 22), new(x, bottom - 7), 2f), cap, UiTheme.CoralLip.WithAlpha(0.35f));
                    c.FillClipped(Shape.RoundedRect((Width - w) / 2f + 10, top + 6, w - 20, 16, 8), cap, White.WithAlpha(0.4f));
                    // The cap covers the whole lip and a little of the neck below it.
                    BottomY = lip.Bottom + 8 + (Height - bottom);
                    break;
                }
            default:
                {
                    float topW = lipW + 4, bottomW = profile.Neck.Bounds.Right - profile.Neck.Bounds.Left - 2 * BottleProfile.Wall;
                    float top = 30, bottom = Height - 8;
                    var stopper = Shape.Polygon([new((Width - topW) / 2f + 10, top + 10), new((Width + topW) / 2f - 10, top + 10),
                        new((Width + bottomW) / 2f - 8, bottom - 8), new((Width - bottomW) / 2f + 8, bottom - 8)]).Inflate(10);
                    Solid(c, stopper, FaceColors.Secondary, top, bottom, 1f);
                    c.Fill(Shape.RoundedRect((Width - topW) / 2f - 2, top + 26, topW + 4, 8, 4), UiTheme.AquaLip.WithAlpha(0.6f));
                    c.FillClipped(Shape.RoundedRect((Width - topW) / 2f + 10, top + 4, topW - 20, 12, 6), stopper, White.WithAlpha(0.45f));
                    // The flange stands 14 px above the lip; the taper goes into the neck.
                    BottomY = lip.Top - 14 + (Height - top);
                    break;
                }
        }
        return c;
    }

    private static void Solid(PixelCanvas c, Shape s, FaceColors col, float top, float bottom, float opacity)
    {
        c.Fill(s.Inflate(2f), col.Lip, opacity: opacity);
        c.Fill(s, Decant.Game.Art.Paint.Rows((top, col.Light), ((top + bottom) / 2f, col.Base), (bottom, col.Deep)), opacity: opacity);
        c.InnerEdge(s, new(-5, 0), 3f, col.Deep.WithAlpha(0.5f), opacity);
    }

    private static void Speckle(PixelCanvas c, Shape clip, ulong seed, Color color)
    {
        var rng = new Prng(seed);
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector2(rng.Range(20f, Width - 20f), rng.Range(30f, Height - 10f));
            c.FillClipped(Shape.Circle(at, rng.Range(1.2f, 2.6f)), clip, color.WithAlpha(rng.Range(0.25f, 0.5f)));
        }
    }
}
