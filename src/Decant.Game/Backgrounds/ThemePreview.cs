using Decant.Game.Art;

namespace Decant.Game.Backgrounds;

/// <summary>
/// A still picture of an animated theme as its first frame would show it, painted from the theme's own
/// template files at the size of a still background: for the shop card and the loading panel.
/// </summary>
internal static class ThemePreview
{
    private const float PixelsPerUnit = BackgroundPainter.PixelsPerUnit;

    public static Sprite Lazy(string name, string folder, IReadOnlyList<string> keys) =>
        SpriteMaker.Lazy(BackgroundPainter.Width, BackgroundPainter.Height, name, () => Paint(folder, keys), PixelsPerUnit);

    public static PixelCanvas Paint(string folder, IReadOnlyList<string> keys)
    {
        var c = new PixelCanvas(BackgroundPainter.Width, BackgroundPainter.Height);
        var parts = keys.Select(k => ThemeTemplates.Read(folder, k)).OrderBy(OrderOf).ToList();
        foreach (var f in parts)
        {
            switch (f.kind)
            {
                case ThemeTemplateKind.parallax:
                    foreach (var layer in f.layers.OrderBy(l => l.order)) Tile(c, layer.sprites[0], layer.y);
                    break;
                case ThemeTemplateKind.platforms:
                    var tile = f.tiles[0];
                    Tile(c, tile.art, tile.y);
                    break;
                case ThemeTemplateKind.vehicle when f.body is not null:
                    // The camera leads the vehicle, so it stands left of the centre.
                    Place(c, f.body, f.x - 2.5f, f.y);
                    foreach (var w in f.wheels) Place(c, w.art, f.x - 2.5f + w.x, f.y + w.y);
                    break;
            }
        }
        return c;
    }

    private static int OrderOf(ThemeTemplateFile f) => f.kind == ThemeTemplateKind.parallax ? f.layers.Min(l => l.order) : f.order;

    private static PixelCanvas Scaled(ThemeArtRecipe recipe)
    {
        float k = PixelsPerUnit / recipe.ppu;
        var small = new ThemeArtRecipe
        {
            painter = recipe.painter, seed = recipe.seed, colors = recipe.colors, pivot = recipe.pivot, ppu = PixelsPerUnit,
            width = Math.Max(2, (int)MathF.Round(recipe.width * k)), height = Math.Max(2, (int)MathF.Round(recipe.height * k)),
        };
        return ThemePainter.PaintCanvas(small);
    }

    /// <summary>Copies of the sprite side by side across the picture, centred on world (0, y).</summary>
    private static void Tile(PixelCanvas c, ThemeArtRecipe recipe, float y)
    {
        using var s = Scaled(recipe);
        int top = TopOf(c, s, recipe, y);
        for (int x = c.Width / 2 - s.Width / 2 - s.Width * 4; x < c.Width; x += s.Width)
            if (x + s.Width > 0) c.Draw(s, x, top);
    }

    private static void Place(PixelCanvas c, ThemeArtRecipe recipe, float x, float y)
    {
        using var s = Scaled(recipe);
        c.Draw(s, (int)MathF.Round(c.Width / 2f + x * PixelsPerUnit - s.Width / 2f), TopOf(c, s, recipe, y));
    }

    private static int TopOf(PixelCanvas c, PixelCanvas s, ThemeArtRecipe recipe, float y)
    {
        float centreY = c.Height / 2f - y * PixelsPerUnit;
        return (int)MathF.Round(recipe.pivot == "bottom" ? centreY - s.Height : centreY - s.Height / 2f);
    }
}
