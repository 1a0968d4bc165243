using Decant.Host.Hosting;
using Raylib_cs;

namespace Decant.Host.Text;

/// <summary>
/// The bundled Inter in regular and bold, rasterised once at a large size with mipmaps, so text stays
/// crisp from the smallest window to fullscreen. Loading needs the window's GL context.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int BaseSize = 112;

    private Font _regular;
    private Font _bold;

    /// <summary>Uploads the two weights once they are rasterised (see <see cref="FontRasters.Start"/>).</summary>
    public FontSet(HostLog log, Task<FontRasters> rasterising)
    {
        using var rasters = rasterising.GetAwaiter().GetResult();
        Metrics = rasters.Metrics;
        _regular = rasters.Regular.Upload();
        _bold = rasters.Bold.Upload();
        log.Info($"Font: Inter {InterFontBundle.PinnedVersion}, {_regular.GlyphCount} glyphs at {BaseSize} px.");
    }

    public FontMetrics Metrics { get; }

    public Font For(FontWeight weight) => weight == FontWeight.Bold ? _bold : _regular;

    /// <summary>Latin-1 and the typographic marks the game's texts use.</summary>
    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2212, 0x00D7]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (_regular.GlyphCount > 0) Raylib.UnloadFont(_regular);
        if (_bold.GlyphCount > 0) Raylib.UnloadFont(_bold);
        _regular = default;
        _bold = default;
    }
}
