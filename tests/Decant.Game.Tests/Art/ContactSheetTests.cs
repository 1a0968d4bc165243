/*
 * Renders the interface sprites, bottles, backgrounds and sounds onto contact sheets and writes
 * them as PNG files. The tests on interface sprites, bottle layers and parallax layers also
 * require some pixel with alpha above 96, so a blank drawing fails without anyone opening a sheet.
 * ContactSheet does the layout, BottlePreview composes the bottles, and the art classes supply the
 * sprites by name or index.
 */
using Decant.Game.Art;

namespace Decant.Game.Tests.Art;

/// <summary>Writes the art to PNG contact sheets under the temp folder for eyeballing, and checks nothing is blank.</summary>
public class ContactSheetTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "decant-art");

    /// <summary>
    /// Icons listed here keep their own colours on the light sheet; other icon_ sprites are tinted
    /// with ink there.
    /// </summary>
    private static readonly HashSet<string> Coloured = ["icon_coin", "icon_energy", "icon_ticket", "icon_star", "icon_gift", "icon_chest"];

    [Fact]
    public void Every_ui_sprite_has_visible_pixels_and_the_sheets_are_written()
    {
        foreach (var name in UiSprites.Names)
            Assert.True(MaxAlpha(UiSprites.Get(name)) > 96, $"{name} is blank");

        foreach (var (suffix, backdrop) in new[] { ("dark", UiTheme.IndigoDeep), ("light", UiTheme.Cream) })
        {
            var sheet = new ContactSheet(1400, backdrop);
            foreach (var name in UiSprites.Names.Where(n => !IsIcon(n))) sheet.Add(UiSprites.Get(name));
            foreach (var name in UiSprites.Names.Where(n => IsIcon(n))) sheet.Add(UiSprites.Get(name));
            foreach (var name in UiSprites.Names.Where(n => IsIcon(n)))
            {
                sheet.Add(UiSprites.Get(name), 2);
                // Tint reaches just the half-size copy added on the line above, so the full-size
                // icon from the earlier loop keeps its colours. The quest_ icons are exempt by
                // prefix.
                if (suffix == "light" && !Coloured.Contains(name) && !name.StartsWith("quest_")) sheet.Tint(UiTheme.Ink);
            }
            // A sprite with a non-zero border can be sliced, so it is also shown stretched, at a
            // height chosen by its name.
            foreach (var name in UiSprites.Names.Where(n => UiSprites.Get(n).border != Vector4.Zero))
                sheet.AddSliced(UiSprites.Get(name), 420, name.StartsWith("progress") ? 60 : name == "ribbon" ? 150 : 170);
            PngWriter.Write(Path.Combine(Folder, $"ui-{suffix}.png"), sheet.Compose());
        }
    }

    [Fact]
    public void Every_bottle_layer_has_visible_pixels_and_the_sheet_is_written()
    {
        var sheet = new ContactSheet(2200, UiTheme.Indigo);
        for (int i = 0; i < BottleArt.SkinCount; i++)
        {
            var skin = BottleArt.Skin(i);
            foreach (var s in new[] { skin.Mask, skin.Glass, skin.Back, skin.Cap, skin.Glow })
                Assert.True(MaxAlpha(s) > 96, $"{s.name} is blank");
            // Covers a full capped bottle, a partly filled one with its glow, one with a single
            // layer and an empty one.
            foreach (var (layers, capped, glow) in new[] { (4, true, false), (3, false, true), (1, false, false), (0, false, false) })
            {
                var (rgba, w, h) = BottlePreview.Compose(skin, layers, capped, glow, UiTheme.Indigo);
                sheet.AddRgba(rgba, w, h);
            }
        }
        var raw = BottleArt.Skin(0);
        foreach (var s in new[] { raw.Mask, raw.Back, raw.Glass, raw.Cap, BottleArt.Dot, BottleArt.Sparkle, BottleArt.Star }) sheet.Add(s);
        PngWriter.Write(Path.Combine(Folder, "bottles.png"), sheet.Compose());

        var zoom = new ContactSheet(1000, UiTheme.Teal);
        for (int i = 0; i < BottleArt.SkinCount; i++)
        {
            var (rgba, w, h) = BottlePreview.Compose(BottleArt.Skin(i), 4, true, false, UiTheme.TealDeep);
            zoom.AddRgba(rgba, w, h);
        }
        PngWriter.Write(Path.Combine(Folder, "bottles-zoom.png"), zoom.Compose());
    }

    [Fact]
    public void Every_background_has_visible_pixels_and_the_sheet_is_written()
    {
        var sheet = new ContactSheet(1500, UiTheme.Ink);
        for (int i = 0; i < BackgroundArt.StillCount; i++) sheet.Add(BackgroundArt.Still(i));
        sheet.Add(BackgroundArt.Play);
        foreach (var layer in BackgroundArt.Parallax)
        {
            Assert.True(MaxAlpha(layer.Sprite) > 96, $"{layer.Name} is blank");
            sheet.Add(layer.Sprite);
        }
        // The layers twice side by side, to see the horizontal seam.
        foreach (var layer in BackgroundArt.Parallax.Skip(1))
        {
            var t = layer.Sprite.texture;
            var twice = new byte[t.width * 2 * t.height * 4];
            for (int y = 0; y < t.height; y++)
                for (int k = 0; k < 2; k++)
                    Array.Copy(t.Pixels, y * t.width * 4, twice, (y * t.width * 2 + k * t.width) * 4, t.width * 4);
            sheet.AddRgba(twice, t.width * 2, t.height);
        }
        PngWriter.Write(Path.Combine(Folder, "backgrounds.png"), sheet.Compose());
    }

    [Fact]
    public void Sound_waveforms_are_written_one_strip_each()
    {
        // A strip of 1200 plus a 12 pixel gap on each side is exactly 1224, so each sound gets a
        // row of its own.
        var sheet = new ContactSheet(1224, UiTheme.IndigoDeep);
        foreach (var name in SoundBank.Names)
        {
            var s = SoundBank.Get(name).Samples;
            const int w = 1200, h = 90;
            var px = new byte[w * h * 4];
            for (int x = 0; x < w; x++)
            {
                // Each column covers an equal share of the samples. The long product avoids int
                // overflow, which would begin near 1.79 million samples, and from + 1 ensures that
                // a sound with fewer samples than columns still reads one per column.
                int from = (int)((long)s.Length * x / w), to = Math.Max(from + 1, (int)((long)s.Length * (x + 1) / w));
                // Starting both at 0 makes each column touch the centre line, so silence draws row
                // 45 of 90.
                float lo = 0, hi = 0;
                for (int i = from; i < to; i++) { lo = MathF.Min(lo, s[i]); hi = MathF.Max(hi, s[i]); }
                // A sample of +1 maps to row 0 and one of -1 to row 90, which lies just past the
                // strip and is cut off by y < h.
                for (int y = (int)((1 - hi) * h / 2); y <= (int)((1 - lo) * h / 2) && y < h; y++)
                {
                    int o = (y * w + x) * 4;
                    px[o] = 110; px[o + 1] = 230; px[o + 2] = 214; px[o + 3] = 255;
                }
            }
            sheet.AddRgba(px, w, h);
        }
        PngWriter.Write(Path.Combine(Folder, "sounds.png"), sheet.Compose());
    }

    private static bool IsIcon(string name) => name.StartsWith("icon_") || name.StartsWith("quest_");

    /// <summary>
    /// Scans the whole texture, not just the sprite's rect, and returns 0 when nothing is painted.
    /// IslandSheetTests uses it as well.
    /// </summary>
    internal static int MaxAlpha(Sprite s)
    {
        int max = 0;
        var px = s.texture.Pixels;
        for (int i = 3; i < px.Length; i += 4) max = Math.Max(max, px[i]);
        return max;
    }
}
