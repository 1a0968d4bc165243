namespace Decant.Game.Art;

/// <summary>
/// The game's application icon: its classic corked bottle holding four colours, on the indigo tile of the home
/// screen. The bottle is painted once at its full size and shrunk to each icon size, so the small ones stay clean.
/// </summary>
public static class AppIconArt
{
    /// <summary>
    /// Square icons of the given sizes, straight-alpha RGBA bytes, top row first. The bottle is painted once for all
    /// of them and not kept: the icon is wanted once a run.
    /// </summary>
    public static byte[][] Rgba(params IReadOnlyList<int> sizes)
    {
        using var bottle = PaintBottle();
        return sizes.Select(size =>
        {
            var pixels = new byte[size * size * 4];
            using var icon = Compose(bottle, size);
            icon.WriteTo(pixels);
            return pixels;
        }).ToArray();
    }

    private static PixelCanvas Compose(PixelCanvas bottle, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var c = new PixelCanvas(size, size);
        float margin = size * 0.03f, side = size - 2 * margin;
        var tile = Shape.RoundedRect(margin, margin, side, side, side * 0.22f);
        c.Fill(tile, Paint.Vertical(margin, size - margin, UiTheme.Indigo, UiTheme.IndigoDeep), edge: 1f);
        // A teal light behind the bottle, as on the home screen, and a gloss along the tile's top.
        c.FillClipped(Shape.Ellipse(new(size / 2f, size * 0.62f), side * 0.42f, side * 0.36f), tile,
            Paint.Radial(new(size / 2f, size * 0.62f), side * 0.42f, Gradient.Of(UiTheme.Teal.WithAlpha(0.55f), UiTheme.Teal.WithAlpha(0f))), edge: 1f);
        c.InnerEdge(tile, new(0, size * 0.03f), size * 0.02f, Color.white.WithAlpha(0.22f));

        int height = (int)MathF.Round(side * 0.86f);
        int width = Math.Max(1, (int)MathF.Round(bottle.Width * (float)height / bottle.Height));
        using var small = bottle.Resized(width, height);
        c.Draw(small, (size - width) / 2, (int)MathF.Round(margin + (side - height) / 2f));
        return c;
    }

    // The bottle with its cork on top, cropped to the rows that hold anything.
    private static PixelCanvas PaintBottle()
    {
        var profile = BottleProfile.Classic();
        var cap = new CapPainter(profile);
        using var capCanvas = cap.Paint();
        int above = Math.Max(0, CapPainter.Height - (int)cap.BottomY);
        using var whole = new PixelCanvas(BottleProfile.Width, BottleProfile.Height + above);
        using (var sample = new BottlePainter(profile).Sample(BottleArt.SampleLayers)) whole.Draw(sample, 0, above);
        whole.Draw(capCanvas, (BottleProfile.Width - CapPainter.Width) / 2, above + (int)cap.BottomY - CapPainter.Height);
        int top = 0, bottom = whole.Height - 1;
        while (top < bottom && RowIsEmpty(whole, top)) top++;
        while (bottom > top && RowIsEmpty(whole, bottom)) bottom--;
        return whole.Crop(0, top, whole.Width, bottom - top + 1);
    }

    private static bool RowIsEmpty(PixelCanvas c, int y)
    {
        for (int x = 0; x < c.Width; x++) if (c.Alpha(x, y) > 0.004f) return false;
        return true;
    }
}
