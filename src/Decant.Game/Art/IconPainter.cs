namespace Decant.Game.Art;

/// <summary>Draws a white glyph with the shared soft shadow; tinting the sprite recolours the glyph only.</summary>
internal static class IconPainter
{
    public const int Size = 128;

    public static PixelCanvas Glyph(Shape glyph)
    {
        var c = new PixelCanvas(Size, Size);
        c.Shadow(glyph, new(0, 4), 4f, UiTheme.Shadow.WithAlpha(0.3f));
        c.Fill(glyph, Color.white);
        return c;
    }
}
