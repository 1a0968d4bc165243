namespace Decant.Game.Art;

/// <summary>Turns premultiplied floats into straight-alpha bytes that filter cleanly.</summary>
internal static class TextureBytes
{
    // Fully transparent pixels take the colour of their visible neighbours, so bilinear filtering at an
    // edge blends towards the shape's own colour instead of black.
    private const int BleedPasses = 4;

    public static void FromPremultiplied(float[] px, int w, int h, byte[] dst)
    {
        var filled = new bool[w * h];
        double sr = 0, sg = 0, sb = 0, sa = 0;
        for (int i = 0; i < w * h; i++)
        {
            float a = Math.Clamp(px[i * 4 + 3], 0f, 1f);
            byte ab = ToByte(a);
            dst[i * 4 + 3] = ab;
            if (ab == 0) continue;
            filled[i] = true;
            for (int c = 0; c < 3; c++) dst[i * 4 + c] = ToByte(px[i * 4 + c] / a);
            sr += px[i * 4]; sg += px[i * 4 + 1]; sb += px[i * 4 + 2]; sa += a;
        }
        Bleed(dst, filled, w, h);
        if (sa <= 0) return;
        byte r = ToByte((float)(sr / sa)), g = ToByte((float)(sg / sa)), b = ToByte((float)(sb / sa));
        for (int i = 0; i < w * h; i++)
        {
            if (filled[i]) continue;
            dst[i * 4] = r; dst[i * 4 + 1] = g; dst[i * 4 + 2] = b;
        }
    }

    private static void Bleed(byte[] dst, bool[] filled, int w, int h)
    {
        var next = new List<int>();
        for (int pass = 0; pass < BleedPasses; pass++)
        {
            next.Clear();
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int i = y * w + x;
                    if (filled[i]) continue;
                    int n = 0, r = 0, g = 0, b = 0;
                    for (int dy = -1; dy <= 1; dy++)
                        for (int dx = -1; dx <= 1; dx++)
                        {
                            int nx = x + dx, ny = y + dy;
                            if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                            int j = ny * w + nx;
                            if (!filled[j]) continue;
                            n++; r += dst[j * 4]; g += dst[j * 4 + 1]; b += dst[j * 4 + 2];
                        }
                    if (n == 0) continue;
                    dst[i * 4] = (byte)(r / n); dst[i * 4 + 1] = (byte)(g / n); dst[i * 4 + 2] = (byte)(b / n);
                    next.Add(i);
                }
            if (next.Count == 0) break;
            foreach (int i in next) filled[i] = true;
        }
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
