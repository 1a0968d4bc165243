/*
 * Paints one bottle in software into a float RGB buffer, then rounds it to opaque RGBA bytes for a
 * contact sheet. Compose fixes the painting order: glow, back, liquid, glass, cap, each blended
 * over what is already there. Over places a whole texture and Blend mixes a single pixel, while
 * the liquid loop calls Blend directly because its colour depends on height.
 */
using Decant.Game.Art;

namespace Decant.Game.Tests.Art;

/// <summary>Composes a bottle the way the game draws it (back, liquid through the mask, glass, cap) onto a backdrop.</summary>
internal static class BottlePreview
{
    private static readonly Color[] Liquids =
        [Color.FromHex("#FF5A7A"), Color.FromHex("#3FC3FF"), Color.FromHex("#FFD23F"), Color.FromHex("#7AD96B")];

    public static (byte[] Rgba, int W, int H) Compose(BottleSkin skin, int layers, bool capped, bool glow, Color backdrop)
    {
        int m = glow ? 32 : 0;
        // Leaves 32 pixels on each side, plus 60 more rows at the top as room for the cap; the
        // bottle therefore starts at (32, 92).
        int w = (int)skin.Glass.rect.Width + 2 * 32, h = (int)skin.Glass.rect.Height + 2 * 32 + 60;
        var px = new float[w * h * 3];
        for (int i = 0; i < w * h; i++) { px[i * 3] = backdrop.r; px[i * 3 + 1] = backdrop.g; px[i * 3 + 2] = backdrop.b; }
        int ox = 32, oy = 32 + 60;
        if (glow) Over(px, w, skin.Glow.texture, ox - m, oy - m, Color.FromHex("#FFF3A0"));
        Over(px, w, skin.Back.texture, ox, oy, Color.white);
        var mask = skin.Mask.texture;
        float level = skin.LevelV(layers);
        for (int y = 0; y < mask.height; y++)
            for (int x = 0; x < mask.width; x++)
            {
                float a = mask.Pixels[(y * mask.width + x) * 4 + 3] / 255f;
                float v = 1f - (y + 0.5f) / mask.height;
                if (a <= 0 || v > level) continue;
                // The height within the full cavity picks the colour: with four layers, 0.6 of the
                // way up gives 2.4, so index 2. The clamps keep pixels above FullV in the top
                // layer and those below the cavity bottom in layer 0.
                int layer = Math.Min(BottleSkin.Layers - 1, (int)((v - skin.CavityBottomV) / (skin.FullV - skin.CavityBottomV) * BottleSkin.Layers));
                var c = Liquids[Math.Max(0, layer)];
                // A thin band just under the surface is lightened so that the liquid's level
                // shows.
                if (level - v < 0.006f) c = Color.Lerp(c, Color.white, 0.45f);
                Blend(px, ((y + oy) * w + x + ox) * 3, c, a);
            }
        Over(px, w, skin.Glass.texture, ox, oy, Color.white);
        if (capped)
        {
            var cap = skin.Cap;
            float ppu = cap.pixelsPerUnit;
            int cx = ox + (int)(mask.width / 2f + skin.CapOffset.X * ppu - cap.rect.Width / 2f);
            // CapOffset.Y is the cap's bottom edge measured up from the bottle's centre, so it is
            // subtracted, and the cap's height is then taken off to reach its top row.
            int cy = oy + (int)(mask.height / 2f - skin.CapOffset.Y * ppu - cap.rect.Height);
            Over(px, w, cap.texture, cx, cy, Color.white);
        }
        var rgba = new byte[w * h * 4];
        for (int i = 0; i < w * h; i++)
        {
            for (int c = 0; c < 3; c++) rgba[i * 4 + c] = (byte)MathF.Round(Math.Clamp(px[i * 3 + c], 0f, 1f) * 255f);
            rgba[i * 4 + 3] = 255;
        }
        return (rgba, w, h);
    }

    private static void Over(float[] px, int w, Texture t, int ox, int oy, Color tint)
    {
        // The buffer holds three floats per pixel, so its height follows from its length and
        // width.
        int h = px.Length / 3 / w;
        for (int y = 0; y < t.height; y++)
            for (int x = 0; x < t.width; x++)
            {
                int tx = x + ox, ty = y + oy;
                if (tx < 0 || ty < 0 || tx >= w || ty >= h) continue;
                int s = (y * t.width + x) * 4;
                var c = new Color(t.Pixels[s] / 255f, t.Pixels[s + 1] / 255f, t.Pixels[s + 2] / 255f) * tint;
                Blend(px, (ty * w + tx) * 3, c, t.Pixels[s + 3] / 255f * tint.a);
            }
    }

    /// <summary>
    /// Index i is the pixel's red float. A channel of 1 at alpha 0.25 over 0.2 gives 0.25 + 0.15 =
    /// 0.4.
    /// </summary>
    private static void Blend(float[] px, int i, Color c, float a)
    {
        px[i] = c.r * a + px[i] * (1 - a);
        px[i + 1] = c.g * a + px[i + 1] * (1 - a);
        px[i + 2] = c.b * a + px[i + 2] * (1 - a);
    }
}
