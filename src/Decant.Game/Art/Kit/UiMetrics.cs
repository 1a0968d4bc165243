namespace Decant.Game.Art.Kit;

/// <summary>
/// The kit's spacing, sizes and type scale in reference-canvas pixels (1080 × 1920), so every screen
/// lines up on the same rhythm.
/// </summary>
public static class UiMetrics
{
    public const float Gap = 24f;
    public const float SmallGap = 12f;
    public const float Padding = 40f;

    public const float ButtonHeight = 150f;
    public const float ButtonWidth = 440f;
    public const float IconButtonSize = 128f;
    public const float PillHeight = 96f;
    public const float PillWidth = 280f;
    public const float BadgeSize = 60f;
    public const float BarHeight = 60f;
    public const float SwitchWidth = 150f;
    public const float TabHeight = 110f;
    public const float LevelTileSize = 160f;

    public const float HeadingSize = 96f;
    public const float TitleSize = 64f;
    public const float BodySize = 44f;
    public const float CaptionSize = 30f;
    public const float ButtonLabelSize = 52f;

    /// <summary>The panel sprites keep their soft shadow inside the rectangle: the face starts this far in.</summary>
    public const float PanelInset = 16f;
    public const float PanelInsetBottom = 24f;

    /// <summary>The button sprites carry a lip and a shadow below the face, so its centre sits this far above the rectangle's.</summary>
    public const float ButtonFaceLift = 10f;

    /// <summary>The round button's face sits above its lip by this share of its size.</summary>
    public const float RoundFaceLift = 6f / 128f;
}
