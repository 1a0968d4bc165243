/*
 * Checks the font bundle embedded in the host assembly and the metrics read from it.
 * InterFontBundle unpacks the files in memory, and FontMetrics reads the regular weight's tables.
 * The licence test instead looks on disk, in the folder the tests run from.
 */
using Decant.Host.Text;

namespace Decant.EndToEnd.Tests.Host;

public class InterFontTests
{
    [Fact]
    public void The_embedded_font_package_is_the_pinned_version()
    {
        var pinned = Version.Parse(InterFontBundle.PinnedVersion);
        var embedded = InterFontBundle.EmbeddedVersion();
        // Revision is left out: Version.Parse gives -1 there for a three-part text, while an
        // assembly version has four parts.
        Assert.Equal((pinned.Major, pinned.Minor, pinned.Build), (embedded.Major, embedded.Minor, embedded.Build));
    }

    [Theory]
    [InlineData(InterFontBundle.RegularPath)]
    [InlineData(InterFontBundle.BoldPath)]
    public void The_bundled_fonts_are_truetype_files(string path)
    {
        var ttf = InterFontBundle.ReadFile(path);
        Assert.True(ttf.Length > 100_000, $"{path} is only {ttf.Length} bytes");
        // The bytes are joined big-endian, so 0, 1, 0, 0 gives 0x00010000.
        uint signature = (uint)(ttf[0] << 24 | ttf[1] << 16 | ttf[2] << 8 | ttf[3]);
        Assert.True(signature is 0x00010000 or 0x74727565 or 0x4F54544F, $"{path} starts with {signature:X8}");
    }

    [Fact]
    public void Font_metrics_put_a_line_a_little_taller_than_the_em()
    {
        var metrics = FontMetrics.Read(InterFontBundle.ReadFile(InterFontBundle.RegularPath));
        Assert.InRange(metrics.PixelHeightPerEm, 1.1f, 1.35f);
        // The two differ only by LineGap, so this holds while the gap is not negative.
        Assert.True(metrics.LineHeightPerEm >= metrics.PixelHeightPerEm);
    }

    [Fact]
    public void The_font_licence_ships_with_the_game()
    {
        string licence = Path.Combine(AppContext.BaseDirectory, "Fonts", "OFL.txt");
        Assert.True(File.Exists(licence), $"{licence} is missing");
        string text = File.ReadAllText(licence);
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", text);
        Assert.Contains("The Inter Project Authors", text);
    }
}
