namespace Decant.Host.Rendering;

/// <summary>
/// A texture's mipmaps made on the CPU, every level after the first halving the one before with a box filter,
/// laid out one after another as Raylib uploads them. Software GL makes mipmaps far more slowly than this.
/// </summary>
public static class MipChain
{
    /// <summary>Levels down to one pixel: 1 + log2 of the longer side.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary><paramref name="pixels"/> (<paramref name="channels"/> bytes each) followed by each smaller level.</summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, int channels = 4)
    {
        int levels = LevelCount(width, height);
        long total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) total += (long)w * h * channels;
        var chain = new byte[total];
        pixels[..(width * height * channels)].CopyTo(chain);
        int from = 0, fw = width, fh = height;
        for (int i = 1; i < levels; i++)
        {
            int to = from + fw * fh * channels, tw = Math.Max(1, fw / 2), th = Math.Max(1, fh / 2);
            Halve(chain.AsSpan(from, fw * fh * channels), fw, fh, chain.AsSpan(to, tw * th * channels), tw, th, channels);
            (from, fw, fh) = (to, tw, th);
        }
        return chain;
    }

    // Each target pixel averages the 2 × 2 block above it; a side of one pixel repeats its row or column.
    private static void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int tw, int th, int n)
    {
        for (int y = 0; y < th; y++)
        {
            int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
            for (int x = 0; x < tw; x++)
            {
                int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                int a = (y0 * sw + x0) * n, b = (y0 * sw + x1) * n, c = (y1 * sw + x0) * n, d = (y1 * sw + x1) * n;
                int o = (y * tw + x) * n;
                for (int k = 0; k < n; k++) dst[o + k] = (byte)((src[a + k] + src[b + k] + src[c + k] + src[d + k] + 2) >> 2);
            }
        }
    }
}
