/*
 * Converts a float RGBA canvas into the bytes of a texture, undoing the alpha premultiplication.
 * Visible pixels are converted first, then colour spreads a few pixels outward into the
 * transparent area, and whatever is left takes the picture's average colour. Alpha is written in
 * the first step only, so the later ones change hidden colour and not the visible shape. Two flag
 * arrays guide this: filled marks pixels whose colour may be read as a source, reached marks those
 * that must not receive the average.
 */
using System.Runtime.CompilerServices;

namespace Decant.Game.Art;

/// <summary>Turns premultiplied floats into straight-alpha bytes that filter cleanly.</summary>
internal static unsafe class TextureBytes
{
    // Fully transparent pixels take the colour of their visible neighbours, so bilinear filtering at an
    // edge blends towards the shape's own colour instead of black.
    private const int BleedPasses = 4;

    /// <summary>
    /// Both px and dst need at least 4 * w * h elements, in RGBA order.
    /// </summary>
    [MethodImpl(Hot.Path)]
    public static void FromPremultiplied(ReadOnlySpan<float> px, int w, int h, byte[] dst)
    {
        // Which pixels are painted and which the bleed has reached: scratch for this call only, freed at once.
        nuint bytes = (nuint)(2 * w * h);
        void* marks = CanvasMemory.Alloc(bytes, out bool mapped);
        try
        {
            // One block is split into two flag arrays of w * h. Convert only ever sets flags in
            // filled for visible pixels, so it relies on the block starting out zeroed.
            Convert(px, w, h, dst, new Span<bool>(marks, w * h), new Span<bool>((bool*)marks + w * h, w * h));
        }
        finally
        {
            CanvasMemory.Free(marks, bytes, mapped);
        }
    }

    [MethodImpl(Hot.Path)]
    private static void Convert(ReadOnlySpan<float> px, int w, int h, byte[] dst, Span<bool> filled, Span<bool> reached)
    {
        double sr = 0, sg = 0, sb = 0, sa = 0;
        for (int i = 0; i < w * h; i++)
        {
            float a = Math.Clamp(px[i * 4 + 3], 0f, 1f);
            byte ab = ToByte(a);
            dst[i * 4 + 3] = ab;
            // The test is on the rounded byte, so an alpha too faint to store counts as
            // transparent, and the division below never meets zero.
            if (ab == 0) continue;
            filled[i] = true;
            for (int c = 0; c < 3; c++) dst[i * 4 + c] = ToByte(px[i * 4 + c] / a);
            // Premultiplied colours are summed and later divided by the summed alpha, which
            // weights the average by opacity. Doubles keep the sum accurate over many pixels.
            sr += px[i * 4]; sg += px[i * 4 + 1]; sb += px[i * 4 + 2]; sa += a;
        }
        // White is the colour left when no pixel is visible.
        byte r = 255, g = 255, b = 255;
        if (sa > 0) { r = ToByte((float)(sr / sa)); g = ToByte((float)(sg / sa)); b = ToByte((float)(sb / sa)); }
        filled.CopyTo(reached);
        Bleed(dst, filled, reached, w, h);
        for (int i = 0; i < w * h; i++)
        {
            if (reached[i]) continue;
            dst[i * 4] = r; dst[i * 4 + 1] = g; dst[i * 4 + 2] = b;
        }
    }

    /// <summary>Grows colour outwards ring by ring from the visible pixels, visiting only the rim.</summary>
    [MethodImpl(Hot.Path)]
    private static void Bleed(byte[] dst, Span<bool> filled, Span<bool> reached, int w, int h)
    {
        var ring = new List<int>();
        for (int i = 0; i < w * h; i++)
            if (!filled[i] && HasNeighbour(filled, i % w, i / w, w, h)) ring.Add(i);
        for (int pass = 0; pass < BleedPasses && ring.Count > 0; pass++)
        {
            // Only filled pixels are read, and the ring is not marked until the loop ends, so the
            // result does not depend on the order of the list. A ring pixel has at least one
            // filled neighbour, which keeps n above zero.
            foreach (int i in ring)
            {
                int x = i % w, y = i / w, n = 0, rs = 0, gs = 0, bs = 0;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                        int j = ny * w + nx;
                        if (!filled[j]) continue;
                        n++; rs += dst[j * 4]; gs += dst[j * 4 + 1]; bs += dst[j * 4 + 2];
                    }
                dst[i * 4] = (byte)(rs / n); dst[i * 4 + 1] = (byte)(gs / n); dst[i * 4 + 2] = (byte)(bs / n);
            }
            foreach (int i in ring) { filled[i] = true; reached[i] = true; }
            var next = new List<int>();
            foreach (int i in ring)
            {
                int x = i % w, y = i / w;
                for (int dy = -1; dy <= 1; dy++)
                    for (int dx = -1; dx <= 1; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                        int j = ny * w + nx;
                        if (filled[j] || reached[j]) continue;
                        // Borrows the flag to stop a pixel entering the next ring twice from
                        // different neighbours.
                        reached[j] = true;
                        next.Add(j);
                    }
            }
            // Clears the borrowed flags again. Without this, the ring left over after the last
            // pass would count as coloured and miss the average.
            foreach (int j in next) reached[j] = false;
            ring = next;
        }
    }

    private static bool HasNeighbour(ReadOnlySpan<bool> filled, int x, int y, int w, int h)
    {
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx >= 0 && ny >= 0 && nx < w && ny < h && filled[ny * w + nx]) return true;
            }
        return false;
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
