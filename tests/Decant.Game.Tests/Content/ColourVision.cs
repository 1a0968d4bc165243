/*
 * Turns a colour into CIELAB as a given kind of viewer would see it, and measures the distance
 * between two such results. Callers pass both colours through Seen with the same Kind, then give
 * the two results to DeltaE. The small helpers at the end handle gamma, the Lab curve and angles
 * in degrees; the class keeps no mutable state.
 */
namespace Decant.Game.Tests.Content;

/// <summary>
/// How colours look to a player with one kind of cone missing, and how far apart two colours look. Dichromacy is
/// simulated with the full-severity matrices of Machado, Oliveira and Fernandes (2009) on linear sRGB; the
/// distance is CIEDE2000 on CIELAB under D65.
/// </summary>
public static class ColourVision
{
    public enum Kind { Normal, Deuteranopia, Protanopia, Tritanopia }

    /// <summary>
    /// Rows give the output red, green and blue. Each row sums to about 1, so greys and white stay
    /// as they are.
    /// </summary>
    private static readonly float[,] Deuteranopia = { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } };
    private static readonly float[,] Protanopia = { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } };
    private static readonly float[,] Tritanopia = { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } };

    /// <summary>The colour as seen, in CIELAB (L, a, b).</summary>
    public static (double L, double A, double B) Seen(Color c, Kind kind)
    {
        // The matrices apply to linear light, so gamma has to be removed first.
        double[] l = [Linear(c.r), Linear(c.g), Linear(c.b)];
        if (kind != Kind.Normal)
        {
            var m = kind switch { Kind.Deuteranopia => Deuteranopia, Kind.Protanopia => Protanopia, _ => Tritanopia };
            // Negative coefficients can push a channel out of range: pure blue under deuteranopia
            // gives red -0.228, which is clamped to 0.
            l = [.. Enumerable.Range(0, 3).Select(i => Math.Clamp(m[i, 0] * l[0] + m[i, 1] * l[1] + m[i, 2] * l[2], 0.0, 1.0))];
        }
        double x = 0.4124564 * l[0] + 0.3575761 * l[1] + 0.1804375 * l[2];
        double y = 0.2126729 * l[0] + 0.7151522 * l[1] + 0.0721750 * l[2];
        double z = 0.0193339 * l[0] + 0.1191920 * l[1] + 0.9503041 * l[2];
        // Dividing by the white point makes white come out as L 100 with a and b near 0.
        double fx = F(x / 0.95047), fy = F(y), fz = F(z / 1.08883);
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    /// <summary>CIEDE2000 colour difference.</summary>
    public static double DeltaE((double L, double A, double B) one, (double L, double A, double B) two)
    {
        var (l1, a1, b1) = one;
        var (l2, a2, b2) = two;
        double c1 = Math.Sqrt(a1 * a1 + b1 * b1), c2 = Math.Sqrt(a2 * a2 + b2 * b2), cBar7 = Math.Pow((c1 + c2) / 2, 7);
        // Close to 0.5 for greyish pairs and close to 0 for vivid ones, so a is stretched mainly
        // near the neutral axis.
        double g = 0.5 * (1 - Math.Sqrt(cBar7 / (cBar7 + Math.Pow(25, 7))));
        double a1p = (1 + g) * a1, a2p = (1 + g) * a2;
        double c1p = Math.Sqrt(a1p * a1p + b1 * b1), c2p = Math.Sqrt(a2p * a2p + b2 * b2);
        double h1p = Hue(b1, a1p), h2p = Hue(b2, a2p);
        double dLp = l2 - l1, dCp = c2p - c1p;
        // Takes the short way round the hue circle: from 350 to 10 is -340, which becomes +20. A
        // grey has no hue, so the difference is then 0.
        double dhp = c1p * c2p == 0 ? 0 : h2p - h1p > 180 ? h2p - h1p - 360 : h2p - h1p < -180 ? h2p - h1p + 360 : h2p - h1p;
        double dHp = 2 * Math.Sqrt(c1p * c2p) * Math.Sin(Rad(dhp / 2));
        double lBar = (l1 + l2) / 2, cBarP = (c1p + c2p) / 2;
        // The mean must also respect the wrap: 350 and 10 average to 0, not 180. With a grey,
        // whose hue comes out as 0, the sum is simply the other colour's hue.
        double hBar = c1p * c2p == 0 ? h1p + h2p
            : Math.Abs(h1p - h2p) <= 180 ? (h1p + h2p) / 2
            : h1p + h2p < 360 ? (h1p + h2p + 360) / 2 : (h1p + h2p - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Rad(hBar - 30)) + 0.24 * Math.Cos(Rad(2 * hBar)) + 0.32 * Math.Cos(Rad(3 * hBar + 6)) - 0.20 * Math.Cos(Rad(4 * hBar - 63));
        double dTheta = 30 * Math.Exp(-Math.Pow((hBar - 275) / 25, 2));
        double cBarP7 = Math.Pow(cBarP, 7);
        double rc = 2 * Math.Sqrt(cBarP7 / (cBarP7 + Math.Pow(25, 7)));
        double sl = 1 + 0.015 * Math.Pow(lBar - 50, 2) / Math.Sqrt(20 + Math.Pow(lBar - 50, 2));
        double sc = 1 + 0.045 * cBarP, sh = 1 + 0.015 * cBarP * t;
        // Couples the chroma and hue differences, and matters mainly for vivid colours with a hue
        // near 275, where dTheta peaks.
        double rt = -Math.Sin(Rad(2 * dTheta)) * rc;
        return Math.Sqrt(Math.Pow(dLp / sl, 2) + Math.Pow(dCp / sc, 2) + Math.Pow(dHp / sh, 2) + rt * (dCp / sc) * (dHp / sh));
    }

    private static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    /// <summary>
    /// Both branches give 6/29 at the threshold, so the curve has no jump; F(0) is 16/116, which
    /// makes black L 0.
    /// </summary>
    private static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
    /// <summary>
    /// Atan2 returns -180 to 180 degrees; the shift and remainder bring that to 0 up to 360, so -90
    /// becomes 270.
    /// </summary>
    private static double Hue(double b, double a) => (Math.Atan2(b, a) * 180 / Math.PI + 360) % 360;
    private static double Rad(double deg) => deg * Math.PI / 180;
}
