/*
 * Holds a fixed table of sky styles and turns each into a material at most once, on the first Get
 * for its name. Build makes the material and gives its texture a callback, which calls Draw to
 * paint the sky and copies the pixels out. Draw depends only on the style, whose seed drives the
 * random numbers, so one style gives the same picture each time. BuildTexture uses the same Draw
 * but leaves the cache alone.
 */
using System.Runtime.CompilerServices;
using static Decant.Game.Art.Islands.IslandKit;

namespace Decant.Game.Art.Islands;

/// <summary>
/// The skies behind the islands, as materials whose texture the sky renderer stretches over the view. Painted
/// small (the gradients are smooth) when a sky is first drawn, and shared: loading the islands paints none.
/// </summary>
public static class SkyArt
{
    /// <summary>
    /// The light positions and radii in the table are pixels on this canvas, so a change of size
    /// means revising them too.
    /// </summary>
    public const int Width = 270;
    public const int Height = 480;

    /// <summary>
    /// Names must be unique, or building the dictionary below throws. A light at (70, 300) stands
    /// low in the 480-pixel sky.
    /// </summary>
    private static readonly SkyStyle[] Styles =
    [
        new("sky_morning", Hex("#3FA9F5"), Hex("#8FD8FF"), Hex("#E6FBFF"), Hex("#FFF4C2"), new(215f, 70f), 34f, false, 6, Color.white, 0, 11),
        new("sky_meadow", Hex("#5CB8E8"), Hex("#A8E2F0"), Hex("#E8F8D8"), Hex("#FFF8D0"), new(60f, 90f), 30f, false, 5, Color.white, 0, 12),
        new("sky_frost", Hex("#7D8FD8"), Hex("#B9C6F2"), Hex("#F2F0FF"), Hex("#FFFFFF"), new(200f, 110f), 26f, false, 4, Hex("#F4F6FF"), 18, 13),
        new("sky_dunes", Hex("#FF9A6A"), Hex("#FFC58A"), Hex("#FFF0C8"), Hex("#FFF6D0"), new(70f, 120f), 40f, false, 3, Hex("#FFE8D8"), 0, 14),
        new("sky_ember", Hex("#3A1E5A"), Hex("#9A3A6A"), Hex("#FF8A5A"), Hex("#FFD08A"), new(210f, 150f), 30f, false, 3, Hex("#C87A9A"), 22, 15),
        new("sky_sunset", Hex("#5A5AC8"), Hex("#FF8FA8"), Hex("#FFD89A"), Hex("#FFF0B0"), new(70f, 300f), 44f, false, 5, Hex("#FFD8E0"), 8, 16),
        new("sky_clear", Hex("#2F96F0"), Hex("#7CCBFF"), Hex("#D8F4FF"), Hex("#FFF6C8"), new(220f, 60f), 32f, false, 7, Color.white, 0, 17),
        new("sky_night", Hex("#0E0B3A"), Hex("#2A2672"), Hex("#5A4AA8"), Hex("#FFF6D8"), new(200f, 80f), 22f, true, 2, Hex("#6A5AB8"), 70, 18),
    ];

    /// <summary>
    /// Must stay below Styles, because static fields are initialised in textual order and this one
    /// reads that table. The Lazy mode lets one thread build a sky while others asking for it wait.
    /// </summary>
    private static readonly Dictionary<string, Lazy<Material>> Cache = Styles.ToDictionary(
        s => s.Name, s => new Lazy<Material>(() => Build(s), LazyThreadSafetyMode.ExecutionAndPublication), StringComparer.Ordinal);

    public static IReadOnlyCollection<string> Names => Cache.Keys;

    public static bool Has(string name) => Cache.ContainsKey(name);

    /// <summary>
    /// An unknown name throws; Has answers the same question without building anything.
    /// </summary>
    public static Material Get(string name) =>
        Cache.TryGetValue(name, out var sky) ? sky.Value : throw new KeyNotFoundException($"No sky named '{name}'");

    /// <summary>Paints afresh, bypassing the cache; for checks that painting is deterministic.</summary>
    internal static Texture BuildTexture(string name)
    {
        using var canvas = Draw(Styles.First(s => s.Name == name));
        return canvas.ToTexture(name);
    }

    private static Material Build(SkyStyle style)
    {
        var material = new Material(Material.DefaultShader, style.Name);
        material.SetTexture("_MainTex", new Texture(Width, Height, style.Name, bytes =>
        {
            using var canvas = Draw(style);
            canvas.WriteTo(bytes);
        }));
        return material;
    }

    /// <summary>
    /// The caller owns the canvas and disposes it. Random numbers are drawn in a fixed sequence, so
    /// an added or moved draw changes whatever follows.
    /// </summary>
    private static PixelCanvas Draw(SkyStyle s)
    {
        var c = new PixelCanvas(Width, Height);
        var rng = new Prng(s.Seed);
        var all = new RectBox(0, 0, Width, Height);
        c.Cover([MethodImpl(Hot.Path)] (Vector2 _) => 1f, all, Paint.Rows((0f, s.Top), (Height * 0.55f, s.Middle), (Height, s.Bottom)));
        for (int i = 0; i < s.Stars; i++)
        {
            var at = new Vector2(rng.Range(0f, Width), rng.Range(0f, Height * 0.6f));
            float r = rng.Range(0.5f, 1.4f);
            // Stars fade towards the horizon: the factor is 1 at the top and about 0.14 at 288,
            // the lowest they reach, so it stays positive.
            c.Fill(Shape.Circle(at, r), Color.white.WithAlpha(rng.Range(0.4f, 0.95f) * (1f - at.Y / (Height * 0.7f))));
        }
        Glow(c, s.LightAt, s.LightRadius * 3.2f, s.Light, 0.45f);
        var disc = Shape.Circle(s.LightAt, s.LightRadius);
        c.Fill(disc, Paint.Radial(s.LightAt - new Vector2(s.LightRadius * 0.3f), s.LightRadius * 1.3f, Gradient.Of(Color.white, s.Light)));
        // A disc in the sky's top colour, shifted right and up, covers part of the light and
        // leaves a crescent.
        if (s.Moon) c.Fill(Shape.Circle(s.LightAt + new Vector2(s.LightRadius * 0.45f, -s.LightRadius * 0.25f), s.LightRadius * 0.85f), s.Top, PixelCanvas.DefaultEdge, BlendMode.Over, 0.85f);
        for (int i = 0; i < s.Clouds; i++)
        {
            var at = new Vector2(rng.Range(-20f, Width + 20f), rng.Range(40f, Height * 0.85f));
            float w = rng.Range(40f, 80f);
            // Select is lazy, so the random draws happen as Blob walks the four puffs. The rounded
            // bar joins them along a flat base.
            var cloud = Blob(Enumerable.Range(0, 4).Select(k => (at + new Vector2(-w / 2f + k * w / 3f, -rng.Range(4f, 12f)), w * rng.Range(0.16f, 0.26f))), 8f)
                .Union(Shape.RoundedRect(at.X - w * 0.6f, at.Y - 6f, w * 1.2f, 12f, 6f));
            c.Fill(cloud, Paint.Vertical(at.Y - w * 0.35f, at.Y + 6f, s.CloudColor, s.CloudColor.Darken(0.08f)), opacity: rng.Range(0.55f, 0.85f));
        }
        // Noise smaller than one 8-bit step hides banding in the smooth gradients, and comes last
        // so that it covers the finished picture.
        c.Dither(rng, 0.6f / 255f);
        return c;
    }
}
