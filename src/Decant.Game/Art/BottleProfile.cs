namespace Decant.Game.Art;

/// <summary>
/// The geometry of one bottle skin in its 2× texture (y down). Every skin has the same texture size so board
/// slots, colliders and pour offsets never depend on the skin.
/// </summary>
internal sealed record BottleProfile(
    string Name,
    Shape Body,
    Shape Neck,
    Shape Lip,
    float ShoulderBlend,
    float FullLevelY,
    Color Tint,
    CapStyle Cap)
{
    public const int Width = 240;
    public const int Height = 720;
    public const float PixelsPerUnit = 200f; // 1.2 × 3.6 world units, twice the canvas resolution
    public const float Wall = 9f;

    public RectBox LipBox => Lip.Bounds;

    public static BottleProfile Classic() => new("classic",
        Shape.RoundedRect(14, 150, 212, 556, 84, 58),
        Shape.RoundedRect(80, 30, 80, 190, 8),
        Shape.RoundedRect(68, 16, 104, 34, 12),
        28f, 246f, Color.FromHex("#E8F4FF"), CapStyle.Cork);

    public static BottleProfile Slim() => new("slim",
        Shape.RoundedRect(38, 104, 164, 604, 34, 82),
        Shape.RoundedRect(62, 44, 116, 100, 10),
        Shape.RoundedRect(52, 26, 136, 30, 12),
        22f, 156f, Color.FromHex("#DDFBF6"), CapStyle.ScrewCap);

    public static BottleProfile Flask()
    {
        // Points sit 16 px inside the wanted outline; inflating by 16 rounds every corner evenly.
        const float r = 16f;
        var cone = Shape.Polygon([new(100, 150), new(140, 150), new(140, 186), new(226 - r, 300), new(226 - r, 704 - r),
            new(14 + r, 704 - r), new(14 + r, 300), new(100, 186)]).Inflate(r);
        return new("flask",
            cone,
            Shape.RoundedRect(86, 34, 68, 210, 8),
            Shape.RoundedRect(74, 18, 92, 32, 12),
            20f, 318f, Color.FromHex("#F1EAFF"), CapStyle.Stopper);
    }

    // A round-bottomed flask whose neck is wide enough to show the upper two layers as clearly as the bulb the lower two.
    public static BottleProfile Potion() => new("potion",
        Shape.Circle(new(120, 598), 110),
        Shape.RoundedRect(68, 40, 104, 480, 12),
        Shape.RoundedRect(56, 22, 128, 34, 12),
        40f, 290f, Color.FromHex("#FFE1F0"), CapStyle.Cork);

    public static BottleProfile Square() => new("square",
        Shape.RoundedRect(22, 176, 196, 528, 20, 24),
        Shape.RoundedRect(84, 56, 72, 170, 6),
        Shape.RoundedRect(70, 34, 100, 34, 10),
        14f, 262f, Color.FromHex("#F4A640"), CapStyle.ScrewCap);

    public static BottleProfile Vial() => new("vial",
        Shape.RoundedRect(58, 70, 124, 634, 18, 62),
        Shape.RoundedRect(58, 44, 124, 60, 10),
        Shape.RoundedRect(46, 24, 148, 30, 13),
        8f, 156f, Color.FromHex("#E2FBFF"), CapStyle.Stopper);

    public static BottleProfile Jar() => new("jar",
        Shape.RoundedRect(12, 156, 216, 548, 46, 52),
        Shape.RoundedRect(52, 40, 136, 150, 14),
        Shape.RoundedRect(40, 18, 160, 38, 14),
        20f, 236f, Color.FromHex("#DDF7D6"), CapStyle.ScrewCap);

    public static BottleProfile Drop() => new("drop",
        Shape.Ellipse(new(120, 500), 106, 204),
        Shape.RoundedRect(88, 36, 64, 280, 8),
        Shape.RoundedRect(74, 18, 92, 34, 12),
        40f, 352f, Color.FromHex("#FFF1C9"), CapStyle.Stopper);

    public Shape Outer() => Body.SmoothUnion(Neck, ShoulderBlend).Union(Lip).Bake(Width, Height, 40);

    /// <summary>The cavity the liquid fills: the body and neck walls moved in by the glass thickness.</summary>
    public Shape Inner() =>
        Body.Inflate(-Wall).SmoothUnion(Neck.Inflate(-Wall), ShoulderBlend).Bake(Width, Height, 4);
}
