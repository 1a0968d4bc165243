/*
 * Collects RGBA pictures and lays them out left to right in rows on one texture. Add, AddSliced
 * and AddRgba each append a picture, Tint recolours the latest one, and Compose places and blends
 * them all in the order they were added. Pictures are held as straight-alpha bytes, four per
 * pixel, with the top row first.
 */
namespace Decant.Game.Tests.Art;

/// <summary>Lays sprites out in rows on a flat backdrop so the art can be looked at as one PNG.</summary>
internal sealed class ContactSheet(int width, Color backdrop)
{
    private readonly List<(byte[] Rgba, int W, int H)> _items = [];

    /// <summary>
    /// The size is divided as whole numbers, so leftover edge pixels are dropped: 101 wide at
    /// scaleDown 2 gives 50.
    /// </summary>
    public void Add(Sprite sprite, int scaleDown = 1)
    {
        var r = sprite.rect;
        int w = (int)r.Width, h = (int)r.Height, x0 = (int)r.X, y0 = (int)r.Y;
        var tex = sprite.texture;
        int ow = w / scaleDown, oh = h / scaleDown;
        var px = new byte[ow * oh * 4];
        for (int y = 0; y < oh; y++)
            for (int x = 0; x < ow; x++)
            {
                // Box filter with premultiplied averaging, like a GPU's mipmap would.
                float pr = 0, pg = 0, pb = 0, pa = 0;
                for (int dy = 0; dy < scaleDown; dy++)
                    for (int dx = 0; dx < scaleDown; dx++)
                    {
                        int i = ((y0 + y * scaleDown + dy) * tex.width + x0 + x * scaleDown + dx) * 4;
                        float a = tex.Pixels[i + 3] / 255f;
                        pr += tex.Pixels[i] * a; pg += tex.Pixels[i + 1] * a; pb += tex.Pixels[i + 2] * a; pa += a;
                    }
                int o = (y * ow + x) * 4;
                // One opaque red pixel among three clear ones gives pa = 1, so the colour stays
                // full red and the alpha becomes 64. Where pa is 0 the bytes stay zero, which
                // avoids dividing by it.
                if (pa > 0) { px[o] = (byte)(pr / pa); px[o + 1] = (byte)(pg / pa); px[o + 2] = (byte)(pb / pa); }
                px[o + 3] = (byte)MathF.Round(pa / (scaleDown * scaleDown) * 255f);
            }
        _items.Add((px, ow, oh));
    }

    /// <summary>Draws a sliceable sprite stretched to a size, the way a sliced UI image would.</summary>
    public void AddSliced(Sprite sprite, int tw, int th)
    {
        var tex = sprite.texture;
        var b = sprite.border;
        var px = new byte[tw * th * 4];
        for (int y = 0; y < th; y++)
        {
            // Rows run from the top, so the top border (W) leads and the bottom border (Y) trails.
            int sy = Map(y, th, tex.height, (int)b.W, (int)b.Y);
            for (int x = 0; x < tw; x++)
            {
                int sx = Map(x, tw, tex.width, (int)b.X, (int)b.Z);
                Array.Copy(tex.Pixels, (sy * tex.width + sx) * 4, px, (y * tw + x) * 4, 4);
            }
        }
        _items.Add((px, tw, th));
    }

    /// <summary>
    /// Maps a target pixel to its source pixel, keeping both borders unscaled and stretching the
    /// middle. With target 100, source 30 and borders of 10, t = 5 gives 5, t = 95 gives 25 and t =
    /// 50 gives 15. The span is above zero whenever it is used, since otherwise one of the first
    /// two returns has been taken.
    /// </summary>
    private static int Map(int t, int target, int source, int lead, int trail)
    {
        if (t < lead) return t;
        if (t >= target - trail) return source - (target - t);
        int mid = source - lead - trail, span = target - lead - trail;
        return lead + Math.Min(mid - 1, (int)((t - lead + 0.5f) * mid / span));
    }

    /// <summary>
    /// Works in place on the last picture added and leaves alpha alone, so call it straight after
    /// the add it belongs to; on an empty list it throws.
    /// </summary>
    public void Tint(Color tint)
    {
        var (px, _, _) = _items[^1];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = (byte)(px[i] * tint.r); px[i + 1] = (byte)(px[i + 1] * tint.g); px[i + 2] = (byte)(px[i + 2] * tint.b);
        }
    }

    /// <summary>
    /// Keeps the caller's array rather than a copy, so a later Tint would change that array too.
    /// </summary>
    public void AddRgba(byte[] rgba, int w, int h) => _items.Add((rgba, w, h));

    public Texture Compose()
    {
        const int gap = 12;
        var places = new List<(int X, int Y)>();
        int x = gap, y = gap, rowH = 0;
        foreach (var (_, w, h) in _items)
        {
            // The x > gap test stops a picture wider than the sheet from opening an empty row
            // before itself.
            if (x + w + gap > width && x > gap) { x = gap; y += rowH + gap; rowH = 0; }
            places.Add((x, y));
            x += w + gap;
            rowH = Math.Max(rowH, h);
        }
        // Placement comes first because the texture's height is known only once the last row has
        // been closed off.
        var sheet = new Texture(width, y + rowH + gap, "contact-sheet");
        for (int py = 0; py < sheet.height; py++)
            for (int px = 0; px < width; px++)
                sheet.SetPixel(px, py, backdrop);
        for (int n = 0; n < _items.Count; n++)
        {
            var (rgba, w, h) = _items[n];
            var (ox, oy) = places[n];
            for (int sy = 0; sy < h; sy++)
                for (int sx = 0; sx < w; sx++)
                {
                    int s = (sy * w + sx) * 4, d = ((oy + sy) * width + ox + sx) * 4;
                    float a = rgba[s + 3] / 255f;
                    for (int c = 0; c < 3; c++) sheet.Pixels[d + c] = (byte)MathF.Round(rgba[s + c] * a + sheet.Pixels[d + c] * (1 - a));
                }
        }
        return sheet;
    }
}
