namespace Decant.Game.Art;

/// <summary>
/// Background sprites, built on first use and shared: still gradient themes with soft bokeh (270 × 480,
/// filtered bilinearly, sized to fill the 20-unit world view) and the layers of one animated hills theme.
/// </summary>
public static class BackgroundArt
{
    private static readonly Lazy<Sprite>[] StillSprites = BackdropStyle.Stills
        .Select((_, i) => new Lazy<Sprite>(() => BuildStill(i))).ToArray();

    private static readonly Lazy<Sprite> PlaySprite = new(() => BackgroundPainter.Still(BackdropStyle.Play, "bg_play"));
    private static readonly Lazy<IReadOnlyList<ParallaxLayer>> Layers = new(BuildLayers);

    public static int StillCount => StillSprites.Length;

    public static string StillName(int index) => BackdropStyle.Stills[Wrap(index)].Name;

    /// <summary>A still theme by index (wrapping), for the shop's background themes.</summary>
    public static Sprite Still(int index) => StillSprites[Wrap(index)].Value;

    /// <summary>A still theme for the shop, painted the first time it is shown.</summary>
    public static Sprite LazyStill(int index) => SpriteMaker.Lazy(BackgroundPainter.Width, BackgroundPainter.Height, $"back_{StillName(index)}",
        () => BackgroundPainter.StillCanvas(BackdropStyle.Stills[Wrap(index)]), BackgroundPainter.PixelsPerUnit);

    /// <summary>The home screen's default background.</summary>
    public static Sprite Home => Still(0);

    /// <summary>The play screen's calmer background.</summary>
    public static Sprite Play => PlaySprite.Value;

    /// <summary>The animated hills theme, sky first.</summary>
    public static IReadOnlyList<ParallaxLayer> Parallax => Layers.Value;

    /// <summary>Builds a still afresh, bypassing the cache; for checks that generation is deterministic.</summary>
    internal static Sprite BuildStill(int index) => BackgroundPainter.Still(BackdropStyle.Stills[Wrap(index)], $"bg_{StillName(index)}");

    internal static IReadOnlyList<ParallaxLayer> BuildLayers()
    {
        var far = new FaceColors(Color.FromHex("#A38BD6"), Color.FromHex("#8670C2"), Color.FromHex("#6C57A8"), Color.FromHex("#4E3C86"));
        var near = new FaceColors(Color.FromHex("#4FC39A"), Color.FromHex("#2E9C82"), Color.FromHex("#1D6F69"), Color.FromHex("#5A3C2C"));
        return
        [
            new("sky", BackgroundPainter.Still(BackdropStyle.Dusk, "bg_hills_sky"), 0f, 0f),
            new("clouds", BackgroundPainter.Clouds("bg_hills_clouds", 200, 8, 71), 0.15f, 0.62f),
            new("far_hills", BackgroundPainter.Hills("bg_hills_far", 224, 96, [(1, 18, 0.3f), (2, 12, 1.9f), (5, 5, 0.7f)], far, 0, 72), 0.35f, 0.18f),
            new("near_hills", BackgroundPainter.Hills("bg_hills_near", 200, 92, [(1, 14, 2.2f), (3, 10, 0.4f), (7, 3, 1.3f)], near, 7, 73), 1f, 0f),
        ];
    }

    private static int Wrap(int i) => ((i % StillSprites.Length) + StillSprites.Length) % StillSprites.Length;
}
