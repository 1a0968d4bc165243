using System.Drawing;
using Decant.Engine.Tweens;

namespace Decant.Game.Puzzle;

/// <summary>
/// Measures a bottle skin so its pours look right. The liquid shader fills "_FillAmount" of the mask's height
/// with the surface level in world space, so the mask is cropped to the cavity: 0 is the inside bottom and the
/// layers stack in equal bands from there. The tilt curves come from the cavity's area: at each angle, how much
/// liquid fits below the mouth, expressed as the upright fill that holds the same amount.
/// </summary>
public static class PourGeometry
{
    public const int Layers = PourRule.Capacity;

    // Below this share of one layer a tilted bottle counts as poured out.
    private const float EmptyShare = 0.03f;

    /// <summary>How far above the target's mouth the pouring lip is held, in world units.</summary>
    public const float PourGap = 0.12f;

    // Degrees added to the first clear tilt, so anti-aliased edges do not brush.
    private const float ClearMargin = 3f;

    public static PourTuning Measure(BottleLook look)
    {
        var mask = look.Mask;
        var texture = mask.texture;
        float ppu = mask.pixelsPerUnit;
        int x0 = (int)mask.rect.X, y0 = (int)mask.rect.Y, w = (int)mask.rect.Width, h = (int)mask.rect.Height;

        int top = -1, bottom = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (texture.Pixels[((y0 + y) * texture.width + x0 + x) * 4 + 3] >= 128)
                {
                    if (top < 0) top = y;
                    bottom = y;
                    break;
                }
        if (top < 0) throw new ArgumentException($"the mask of '{look.Name}' is empty", nameof(look));
        bottom++;

        // Local units from the bottle's centre, y up; the cropped mask keeps the centre as its pivot.
        float Ly(float row) => ((1f - mask.pivot.Y) * h - row) / ppu;
        float cropBottom = Ly(bottom), cropHeight = (bottom - top) / ppu;
        var cropped = new Sprite(texture, new RectangleF(x0, y0 + top, w, bottom - top),
            new Vector2(mask.pivot.X, (mask.pivot.Y * h - (h - bottom)) / (bottom - top)), ppu, name: mask.name + "_cavity");

        float fullRow = (1f - look.FullV) * h;
        float full = (Ly(fullRow) - cropBottom) / cropHeight;
        var fills = new float[Layers + 1];
        for (int k = 0; k <= Layers; k++) fills[k] = full * k / Layers;

        // Cavity sample points, every second pixel, and the mouth's left corner where a tilted bottle spills.
        var points = new List<Vector2>();
        Vector2 mouth = new(float.MaxValue, Ly(top));
        for (int y = top; y < bottom; y += 2)
            for (int x = 0; x < w; x += 2)
            {
                if (texture.Pixels[((y0 + y) * texture.width + x0 + x) * 4 + 3] < 128) continue;
                var p = new Vector2((x + 0.5f - mask.pivot.X * w) / ppu, Ly(y + 0.5f));
                points.Add(p);
                if (y - top < 6 && p.X < mouth.X) mouth.X = p.X;
            }
        var upright = points.Select(p => (p.Y - cropBottom) / cropHeight).Order().ToArray();
        var levels = new LiquidLevels(points, cropHeight, -cropBottom / cropHeight);

        // u(θ): the upright fill holding what fits below the mouth at tilt θ.
        var fit = new float[181];
        for (int deg = 0; deg <= 180; deg++)
        {
            float a = deg * MathF.PI / 180f, s = MathF.Sin(a), c = MathF.Cos(a);
            float exit = mouth.X * s + mouth.Y * c;
            int below = 0;
            foreach (var p in points)
                if (p.X * s + p.Y * c < exit) below++;
            fit[deg] = below == 0 ? 0f : upright[Math.Min(below, upright.Length) - 1];
        }
        for (int deg = 1; deg <= 180; deg++) fit[deg] = MathF.Min(fit[deg], fit[deg - 1]);

        float layerArea = upright.Count(f => f < fills[1]);
        var angles = new float[Layers + 1];
        for (int k = Layers; k >= 1; k--) angles[k] = AngleWhere(fit, fills[k]);
        int emptyAt = Array.FindIndex(fit, f => upright.Count(u => u < f) <= EmptyShare * layerArea);
        angles[0] = MathF.Max(emptyAt < 0 ? 180f : emptyAt, angles[1] + 5f);

        var rotation = new float[Layers];
        for (int i = 0; i < Layers; i++) rotation[i] = angles[Layers - 1 - i];

        var lip = LipCorners(look.Glass);
        float clear = MathF.Min(ClearAngle(look.Back, lip.Right), rotation[0] - 5f);
        return new PourTuning(cropped, fills, rotation, FillCurve(fit, fills, angles), SpeedCurve(angles), lip.Left, lip.Right, levels,
            clear, cropBottom, cropHeight);
    }

    /// <summary>The first angle at which no more than <paramref name="fill"/> fits, between whole degrees.</summary>
    private static float AngleWhere(float[] fit, float fill)
    {
        for (int deg = 1; deg < fit.Length; deg++)
            if (fit[deg] <= fill)
            {
                float span = fit[deg - 1] - fit[deg];
                return span <= 0f ? deg : deg - (fill - fit[deg]) / span;
            }
        return fit.Length - 1;
    }

    // Keys at negative times: the tilt runs towards negative angles. Exact keys at the tilt angles make the
    // end of every tilt land on the fill of the layers left, so nothing jumps when the counts change.
    private static AnimationCurve FillCurve(float[] fit, float[] fills, float[] angles)
    {
        var keys = new SortedList<float, float>();
        for (int deg = 0; deg < angles[0]; deg += 5) keys[-deg] = MathF.Max(fit[deg], fills[0]);
        for (int k = 0; k <= Layers; k++) keys[-angles[k]] = fills[k];
        keys[-180f] = fills[0] - 0.05f;
        return Linear(keys);
    }

    // Quick until the liquid nears the mouth, slow while it runs, so the stream is seen.
    private static AnimationCurve SpeedCurve(float[] angles)
    {
        var keys = new SortedList<float, float>
        {
            [0f] = 2.0f,
            [-0.8f * angles[Layers]] = 1.2f,
            [-angles[Layers]] = 0.6f,
            [-angles[0]] = 0.45f,
        };
        if (angles[0] < 180f) keys[-180f] = 0.45f;
        return Linear(keys);
    }

    /// <summary>
    /// Keys joined by straight lines, each key's tangents the slopes of its two segments. The curve is mirrored to
    /// positive angles, the tilt of a bottle pouring the other way; the skins are symmetric.
    /// </summary>
    private static AnimationCurve Linear(SortedList<float, float> points)
    {
        foreach (var (time, value) in points.ToArray())
            if (time < 0f) points[-time] = value;
        var t = points.Keys;
        var v = points.Values;
        var keys = new Keyframe[t.Count];
        for (int i = 0; i < keys.Length; i++)
        {
            float inSlope = i > 0 ? (v[i] - v[i - 1]) / (t[i] - t[i - 1]) : 0f;
            float outSlope = i < keys.Length - 1 ? (v[i + 1] - v[i]) / (t[i + 1] - t[i]) : 0f;
            keys[i] = new Keyframe(t[i], v[i], inSlope, outSlope);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>
    /// The least tilt at which a bottle pivoting on its right lip corner, held <see cref="PourGap"/> above the mouth
    /// of an upright bottle of the same skin, turning clockwise, is clear of it: the tilt a pour arrives with, so
    /// the two never overlap while the liquid runs. The skins are symmetric, so the mirrored pour needs the same.
    /// </summary>
    private static float ClearAngle(Sprite silhouette, Vector2 lip)
    {
        var tex = silhouette.texture;
        int x0 = (int)silhouette.rect.X, y0 = (int)silhouette.rect.Y, w = (int)silhouette.rect.Width, h = (int)silhouette.rect.Height;
        float ppu = silhouette.pixelsPerUnit, px = silhouette.pivot.X * w, py = (1f - silhouette.pivot.Y) * h;
        bool Solid(int x, int y) => x >= 0 && y >= 0 && x < w && y < h && tex.Pixels[((y0 + y) * tex.width + x0 + x) * 4 + 3] >= 24;

        var points = new List<Vector2>();
        for (int y = 0; y < h; y += 3)
            for (int x = 0; x < w; x += 3)
                if (Solid(x, y)) points.Add(new Vector2((x - px) / ppu, (py - y) / ppu) - lip);

        var pivot = new Vector2(0f, lip.Y + PourGap);
        for (int deg = 0; deg <= 90; deg++)
        {
            float a = -deg * MathF.PI / 180f, s = MathF.Sin(a), c = MathF.Cos(a);
            bool touches = false;
            foreach (var p in points)
            {
                var q = pivot + new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
                if (Solid((int)(q.X * ppu + px), (int)(py - q.Y * ppu))) { touches = true; break; }
            }
            if (!touches) return deg + ClearMargin;
        }
        return 90f;
    }

    /// <summary>The top corners of the glass: its highest opaque row, in local units from the centre.</summary>
    private static (Vector2 Left, Vector2 Right) LipCorners(Sprite glass)
    {
        var tex = glass.texture;
        int x0 = (int)glass.rect.X, y0 = (int)glass.rect.Y, w = (int)glass.rect.Width, h = (int)glass.rect.Height;
        for (int y = 0; y < h; y++)
        {
            int left = -1, right = -1;
            for (int x = 0; x < w; x++)
                if (tex.Pixels[((y0 + y) * tex.width + x0 + x) * 4 + 3] >= 128)
                {
                    if (left < 0) left = x;
                    right = x + 1;
                }
            if (left < 0) continue;
            float ly = ((1f - glass.pivot.Y) * h - y) / glass.pixelsPerUnit;
            float px = glass.pivot.X * w;
            return (new Vector2((left - px) / glass.pixelsPerUnit, ly), new Vector2((right - px) / glass.pixelsPerUnit, ly));
        }
        throw new ArgumentException($"the glass '{glass.name}' is empty", nameof(glass));
    }
}
