using Decant.Host.Hosting;
using Decant.Host.Rendering;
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

    public FontSet(HostLog log)
    {
        var files = InterFontBundle.ReadFiles();
        var regular = files[InterFontBundle.RegularPath];
        Metrics = FontMetrics.Read(regular);
        int[] codepoints = Codepoints();
        _regular = Load(regular, codepoints);
        _bold = Load(files[InterFontBundle.BoldPath], codepoints);
        log.Info($"Font: Inter {InterFontBundle.PinnedVersion}, {codepoints.Length} glyphs at {BaseSize} px.");
    }

    public FontMetrics Metrics { get; }

    public Font For(FontWeight weight) => weight == FontWeight.Bold ? _bold : _regular;

    private static Font Load(byte[] ttf, int[] codepoints)
    {
        var font = Raylib.LoadFontFromMemory(".ttf", ttf, BaseSize, codepoints, codepoints.Length);
        font.Texture = Mipmapped(font.Texture);
        return font;
    }

    /// <summary>The atlas again with mipmaps made on the CPU, which software GL makes far more slowly.</summary>
    private static unsafe Texture2D Mipmapped(Texture2D atlas)
    {
        // Glyphs are white with coverage in alpha: two channels carry all of it.
        var image = Raylib.LoadImageFromTexture(atlas);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var chain = MipChain.Build(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2), image.Width, image.Height, channels: 2);
        Texture2D mipmapped;
        fixed (byte* data = chain)
        {
            var levels = new Image
            {
                Data = data, Width = image.Width, Height = image.Height,
                Mipmaps = MipChain.LevelCount(image.Width, image.Height), Format = PixelFormat.UncompressedGrayAlpha,
            };
            mipmapped = Raylib.LoadTextureFromImage(levels);
        }
        Raylib.UnloadImage(image);
        Raylib.UnloadTexture(atlas);
        Raylib.SetTextureFilter(mipmapped, TextureFilter.Trilinear);
        return mipmapped;
    }

    /// <summary>Latin-1 and the typographic marks the game's texts use.</summary>
    private static int[] Codepoints()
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
