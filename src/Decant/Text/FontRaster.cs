using Decant.Host.Rendering;
using Raylib_cs;

namespace Decant.Host.Text;

/// <summary>
/// One font rasterised on the CPU: its glyph metrics, where each glyph sits in the atlas, and the atlas with its
/// mipmaps. Made on any thread (no GL is touched), so it can run while the window opens; only
/// <see cref="Upload"/> needs the window's GL context.
/// </summary>
public sealed unsafe class FontRaster : IDisposable
{
    // Raylib's own padding around each glyph in an atlas, so filtering never bleeds a neighbour in.
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private readonly int _count;
    private readonly int _size;
    private byte[]? _chain;
    private readonly int _width;
    private readonly int _height;

    private FontRaster(GlyphInfo* glyphs, Rectangle* recs, int count, int size, byte[] chain, int width, int height)
    {
        _glyphs = glyphs;
        _recs = recs;
        (_count, _size, _chain, _width, _height) = (count, size, chain, width, height);
    }

    public static FontRaster Make(byte[] ttf, int[] codepoints, int size)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null) throw new InvalidDataException("The font's glyphs could not be rasterised.");
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Drawing reads only the atlas; the glyphs' own pictures would sit in memory unused.
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        try
        {
            // Glyphs are white with coverage in alpha: the atlas comes as gray + alpha, two channels carry all of it.
            if (atlas.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
            int height = UsedHeight(recs, codepoints.Length, atlas.Height);
            var chain = MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * height * 2), atlas.Width, height, channels: 2);
            return new FontRaster(glyphs, recs, codepoints.Length, size, chain, atlas.Width, height);
        }
        finally
        {
            Raylib.UnloadImage(atlas);
        }
    }

    /// <summary>
    /// Raylib sizes an atlas to a power of two and leaves its bottom empty (about a third of it here); the empty rows are
    /// cut off. The height stays a multiple of 64, so each mip level a text is drawn from holds exactly the pixels the
    /// full atlas's level would.
    /// </summary>
    private static int UsedHeight(Rectangle* recs, int count, int atlasHeight)
    {
        const int RowMultiple = 64;
        float bottom = 0;
        for (int i = 0; i < count; i++) bottom = Math.Max(bottom, recs[i].Y + recs[i].Height);
        int used = (int)MathF.Ceiling(bottom) + GlyphPadding;
        return Math.Min(atlasHeight, (used + RowMultiple - 1) / RowMultiple * RowMultiple);
    }

    /// <summary>The font on the GPU; the glyph tables pass to it (freed by <c>UnloadFont</c>), the CPU atlas is let go.</summary>
    public Font Upload()
    {
        if (_glyphs is null) throw new InvalidOperationException("This font was already uploaded.");
        Texture2D texture;
        fixed (byte* data = _chain)
        {
            var levels = new Image
            {
                Data = data, Width = _width, Height = _height,
                Mipmaps = MipChain.LevelCount(_width, _height), Format = PixelFormat.UncompressedGrayAlpha,
            };
            texture = Raylib.LoadTextureFromImage(levels);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = GlyphPadding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        _glyphs = null;
        _recs = null;
        // Whoever still holds the raster (the task that made it) must not keep megabytes of atlas alive with it.
        _chain = null;
        return font;
    }

    /// <summary>Frees the glyph tables of a font that was never uploaded.</summary>
    public void Dispose()
    {
        if (_glyphs is null) return;
        Raylib.UnloadFontData(_glyphs, _count);
        Raylib.MemFree(_recs);
        _glyphs = null;
        _recs = null;
    }
}
