namespace Decant.Game.Decorations;

/// <summary>One layer of an island template, in reveal order, with the tickets it costs.</summary>
public sealed class IslandLayerDTO
{
    public IslandLayer? Layer;
    public int CostToUnlock;
}
