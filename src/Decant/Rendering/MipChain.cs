namespace Decant.Host.Rendering;

/// <summary>
/// A texture's mipmaps made on the CPU, every level after the first halving the one before with a box filter,
/// laid out one after another as Raylib uploads them. Software GL makes mipmaps far more slowly than this.
/// </summary>
public static class MipChain
{
    /// <summary>Levels down to one pixel: 1 + log2 of the longer side.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>Bytes of the whole chain: every level, one after another.</summary>
    public static int Size(int width, int height, int channels = 4)
    {
        long total = 0;
        for (int i = 0, w = width, h = height, levels = LevelCount(width, height); i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * channels;
        return checked((int)total);
    }

    /// <summary><paramref name="pixels"/> (<paramref name="channels"/> bytes each) followed by each smaller level.</summary>
    public static byte[] Build(ReadOnlySpan<byte> pixels, int width, int height, int channels = 4)
    {
        var chain = new byte[Size(width, height, channels)];
        Write(pixels, width, height, chain, channels);
        return chain;
    }

    /// <summary>The chain <see cref="Build"/> makes, into <paramref name="chain"/> of at least <see cref="Size"/> bytes.</summary>
    public static void Write(ReadOnlySpan<byte> pixels, int width, int height, Span<byte> chain, int channels = 4)
    {
        int levels = LevelCount(width, height);
        pixels[..(width * height * channels)].CopyTo(chain);
        int from = 0, fw = width, fh = height;
        for (int i = 1; i < levels; i++)
        {
            int to = from + fw * fh * channels, tw = Math.Max(1, fw / 2), th = Math.Max(1, fh / 2);
            Halve(chain.Slice(from, fw * fh * channels), fw, fh, chain.Slice(to, tw * th * channels), tw, th, channels);
            (from, fw, fh) = (to, tw, th);
        }
    }

    // Each target pixel averages the 2 × 2 block above it; a side of one pixel repeats its row or column. Runs on
    // the first frame for every picture it shows, so the rows are walked by pointer, without per-byte checks.
    private static unsafe void Halve(ReadOnlySpan<byte> src, int sw, int sh, Span<byte> dst, int tw, int th, int n)
    {
        int pairs = Math.Min(tw, sw / 2);
        fixed (byte* s = src, d = dst)
        {
            for (int y = 0; y < th; y++)
            {
                byte* r0 = s + Math.Min(2 * y, sh - 1) * sw * n, r1 = s + Math.Min(2 * y + 1, sh - 1) * sw * n;
                byte* o = d + y * tw * n;
                int x = 0;
                if (n == 4)
                    for (; x < pairs; x++, r0 += 8, r1 += 8, o += 4)
                        *(uint*)o = Average(*(uint*)r0, *(uint*)(r0 + 4), *(uint*)r1, *(uint*)(r1 + 4));
                for (; x < pairs; x++, r0 += 2 * n, r1 += 2 * n, o += n)
                    for (int k = 0; k < n; k++) o[k] = (byte)((r0[k] + r0[n + k] + r1[k] + r1[n + k] + 2) >> 2);
                // Only a one-pixel-wide source gets here: its single column pairs with itself.
                for (; x < tw; x++, o += n)
                    for (int k = 0; k < n; k++) o[k] = (byte)((2 * r0[k] + 2 * r1[k] + 2) >> 2);
            }
        }
    }

    // One target pixel from its four source pixels, all four channels at once: each channel gets a 16-bit lane,
    // wide enough for the sum.
    private static uint Average(uint a, uint b, uint c, uint d)
    {
        ulong sum = Spread(a) + Spread(b) + Spread(c) + Spread(d) + 0x0002_0002_0002_0002UL;
        sum = (sum >> 2) & 0x00FF_00FF_00FF_00FFUL;
        return (uint)sum & 0xFFu | (uint)(sum >> 8) & 0xFF00u | (uint)(sum >> 16) & 0xFF_0000u | (uint)(sum >> 24) & 0xFF00_0000u;
    }

    private static ulong Spread(uint p) => (p & 0xFFu) | (ulong)(p & 0xFF00u) << 8 | (ulong)(p & 0xFF_0000u) << 16 | (ulong)(p & 0xFF00_0000u) << 24;
}
