namespace Decant.Game.Puzzle;

/// <summary>
/// Where the liquid's surface and layer boundaries stand in a tilted bottle. The game counts liquid as an
/// upright fill (a share of the cavity's height); tilted, the same amount spreads wider and its surface sits
/// lower. The table maps an amount and a tilt to the level the liquid shader compares against: height above
/// the bottle's centre in world space, over the mask's height, plus the centre's height in the mask.
/// </summary>
public sealed class LiquidLevels
{
    private const int Quantiles = 128;
    private const int MaxSamples = 4000;
    private const float Beyond = 1e4f;

    private readonly float[] _upright;
    private readonly Vector2[] _samples;
    private readonly float _height, _centre;
    private readonly float[,] _levels = new float[181, Quantiles + 1];

    /// <param name="points">Sample points of the cavity, in local units from the bottle's centre.</param>
    /// <param name="height">The cavity mask's height in local units.</param>
    /// <param name="centre">The bottle centre's height in the mask, as a share of its height.</param>
    public LiquidLevels(IReadOnlyList<Vector2> points, float height, float centre)
    {
        int step = Math.Max(1, points.Count / MaxSamples);
        var samples = new List<Vector2>(points.Count / step + 1);
        for (int i = 0; i < points.Count; i += step) samples.Add(points[i]);
        if (samples.Count == 0) throw new ArgumentException("a cavity needs at least one sample point", nameof(points));

        _samples = [.. samples];
        (_height, _centre) = (height, centre);
        _upright = samples.Select(p => p.Y / height + centre).Order().ToArray();
        var projected = new float[samples.Count];
        for (int deg = 0; deg <= 180; deg++)
        {
            float a = deg * MathF.PI / 180f, s = MathF.Sin(a), c = MathF.Cos(a);
            for (int i = 0; i < samples.Count; i++) projected[i] = (samples[i].X * s + samples[i].Y * c) / height + centre;
            Array.Sort(projected);
            for (int q = 0; q <= Quantiles; q++)
                _levels[deg, q] = projected[Math.Min(projected.Length - 1, q * projected.Length / Quantiles)];
        }
    }

    /// <summary>The level for an upright fill at a tilt in degrees; the skins are symmetric, so the side does not matter.</summary>
    public float Level(float uprightFill, float tiltDegrees)
    {
        int below = LowerBound(_upright, uprightFill);
        // Nothing or everything: a level beyond the cavity either way, so no fragment sits on the edge.
        if (below == 0) return -Beyond;
        if (below >= _upright.Length) return Beyond;

        float share = (float)below / _upright.Length * Quantiles;
        float tilt = MathF.Abs(Wrap(tiltDegrees));
        int d0 = Math.Min(179, (int)tilt), q0 = Math.Min(Quantiles - 1, (int)share);
        float dt = tilt - d0, qt = share - q0;
        float at0 = Lerp(_levels[d0, q0], _levels[d0, q0 + 1], qt);
        float at1 = Lerp(_levels[d0 + 1, q0], _levels[d0 + 1, q0 + 1], qt);
        return Lerp(at0, at1, dt);
    }

    /// <summary>
    /// The middle of the liquid between two levels at a tilt (signed degrees, counter-clockwise): the mean of the
    /// cavity's sample points there, in local units from the bottle's centre, and how deep that band is in world
    /// height. Nothing there gives a depth of 0.
    /// </summary>
    public (Vector2 Middle, float Depth) Band(float low, float high, float tiltDegrees)
    {
        float a = Wrap(tiltDegrees) * MathF.PI / 180f, s = MathF.Sin(a), c = MathF.Cos(a);
        var sum = Vector2.Zero;
        float lowest = float.MaxValue, highest = float.MinValue;
        int n = 0;
        foreach (var p in _samples)
        {
            float level = (p.X * s + p.Y * c) / _height + _centre;
            if (level < low || level >= high) continue;
            sum += p;
            n++;
            lowest = MathF.Min(lowest, level);
            highest = MathF.Max(highest, level);
        }
        return n == 0 ? (Vector2.Zero, 0f) : (sum / n, (highest - lowest) * _height);
    }

    private static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }

    private static int LowerBound(float[] sorted, float value)
    {
        int lo = 0, hi = sorted.Length;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (sorted[mid] < value) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
