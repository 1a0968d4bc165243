namespace Decant.Game.Puzzle;

/// <summary>A liquid skin: the material bottles use in play and the one its shop preview uses.</summary>
public sealed class MaterialPack : ShopPack
{
    public Material? gamePlayMaterial;

    public Material? shopMaterial;
}
