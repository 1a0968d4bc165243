namespace Decant.Game.Puzzle;

/// <summary>A bottle skin or a background theme.</summary>
public sealed class TubeBack : ShopPack
{
    /// <summary>For a bottle skin, the bottle made in play; for an animated theme, its scene template.</summary>
    public Prefab? objectPrefab;

    public bool isAnimated;

    /// <summary>Shown in the shop and on the loading panel.</summary>
    public Sprite? thumbnailSprite;

    public Sprite? extraThumbnailSprite;

    /// <summary>The still background of a theme.</summary>
    public Sprite? prefabSprite;
}
