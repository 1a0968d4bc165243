namespace Decant.Game.Art;

/// <summary>
/// Bottle skins and the completion particles, built on first use and shared. All skins have the same outer
/// size (1.2 × 3.6 world units, rendered at twice the canvas resolution).
/// </summary>
public static class BottleArt
{
    private static readonly Func<BottleProfile>[] Profiles =
        [BottleProfile.Classic, BottleProfile.Slim, BottleProfile.Flask, BottleProfile.Potion, BottleProfile.Square,
         BottleProfile.Vial, BottleProfile.Jar, BottleProfile.Drop];

    /// <summary>The skins' names in shop order, known without painting any of them.</summary>
    public static IReadOnlyList<string> Names { get; } = Profiles.Select(p => p().Name).ToArray();

    /// <summary>
    /// A shop picture of skin <paramref name="index"/> holding four sample layers, painted the first time it is shown.
    /// </summary>
    public static Sprite Thumbnail(int index) => SpriteMaker.Lazy(BottleProfile.Width, BottleProfile.Height, $"tube_{Names[index]}_thumb",
        () => new BottlePainter(Profiles[index]()).Sample(SampleLayers), BottleProfile.PixelsPerUnit);

    internal static readonly Color[] SampleLayers =
        [Color.FromHex("#3B7BFF"), Color.FromHex("#FFC23D"), Color.FromHex("#FF5A7A"), Color.FromHex("#3FD39A")];

    private static readonly Lazy<BottleSkin>[] Skins =
        Profiles.Select((p, i) => new Lazy<BottleSkin>(() => Build(i), LazyThreadSafetyMode.ExecutionAndPublication)).ToArray();

    private static readonly Lazy<Sprite> DotSprite = new(() => ParticlePainter.Dot("particle_dot"));
    private static readonly Lazy<Sprite> SparkleSprite = new(() => ParticlePainter.Sparkle("particle_sparkle"));
    private static readonly Lazy<Sprite> StarSprite = new(() => ParticlePainter.Star("particle_star"));

    public static int SkinCount => Profiles.Length;

    /// <summary>Size of every glass, mask and back sprite in world units.</summary>
    public static Vector2 Size => new(BottleProfile.Width / BottleProfile.PixelsPerUnit, BottleProfile.Height / BottleProfile.PixelsPerUnit);

    /// <summary>A skin by index; indexes wrap so any stored shop index yields a bottle.</summary>
    public static BottleSkin Skin(int index) => Skins[((index % Skins.Length) + Skins.Length) % Skins.Length].Value;

    public static Sprite Dot => DotSprite.Value;
    public static Sprite Sparkle => SparkleSprite.Value;
    public static Sprite Star => StarSprite.Value;

    /// <summary>Builds a skin afresh, bypassing the cache; for checks that generation is deterministic.</summary>
    internal static BottleSkin Build(int index)
    {
        var profile = Profiles[index]();
        var painter = new BottlePainter(profile);
        var cap = new CapPainter(profile);
        var capCanvas = cap.Paint();
        const float ppu = BottleProfile.PixelsPerUnit;
        string n = $"bottle_{profile.Name}";
        float V(float y) => 1f - y / BottleProfile.Height;
        return new BottleSkin
        {
            Index = index,
            Name = profile.Name,
            Mask = SpriteMaker.Make(painter.Mask(), $"{n}_mask", ppu),
            Glass = SpriteMaker.Make(painter.Glass(), $"{n}_glass", ppu),
            Back = SpriteMaker.Make(painter.Back(), $"{n}_back", ppu),
            Glow = SpriteMaker.Make(painter.Glow(), $"{n}_glow", ppu),
            Cap = SpriteMaker.Make(capCanvas, $"{n}_cap", ppu, pivot: new Vector2(0.5f, 0f)),
            CapOffset = new Vector2(0f, (BottleProfile.Height / 2f - cap.BottomY) / ppu),
            CavityBottomV = V(painter.CavityBottomY),
            CavityTopV = V(painter.CavityTopY),
            FullV = V(profile.FullLevelY),
        };
    }
}
