using Decant.Game.Art;

namespace Decant.Game.Tests.Art;

/// <summary>Writes the art to PNG contact sheets under the temp folder for eyeballing, and checks nothing is blank.</summary>
public class ContactSheetTests
{
    private static readonly string Folder = Path.Combine(Path.GetTempPath(), "decant-art");

    [Fact]
    public void Every_ui_sprite_has_visible_pixels_and_the_sheets_are_written()
    {
        foreach (var name in UiSprites.Names)
            Assert.True(MaxAlpha(UiSprites.Get(name)) > 96, $"{name} is blank");

        foreach (var (suffix, backdrop) in new[] { ("dark", UiTheme.IndigoDeep), ("light", UiTheme.Cream) })
        {
            var sheet = new ContactSheet(1400, backdrop);
            foreach (var name in UiSprites.Names.Where(n => !n.StartsWith("icon_"))) sheet.Add(UiSprites.Get(name));
            foreach (var name in UiSprites.Names.Where(n => n.StartsWith("icon_"))) sheet.Add(UiSprites.Get(name));
            foreach (var name in UiSprites.Names.Where(n => n.StartsWith("icon_"))) sheet.Add(UiSprites.Get(name), 2);
            PngWriter.Write(Path.Combine(Folder, $"ui-{suffix}.png"), sheet.Compose());
        }
    }

    internal static int MaxAlpha(Sprite s)
    {
        int max = 0;
        var px = s.texture.Pixels;
        for (int i = 3; i < px.Length; i += 4) max = Math.Max(max, px[i]);
        return max;
    }
}
