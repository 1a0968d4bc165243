namespace Decant.Game.Puzzle;

/// <summary>The shop tab an item belongs to. There is no 2: that tab was dropped and its number kept free.</summary>
public enum ShopTabType
{
    backgrounds = 0,
    tubes = 1,
    liquids = 3,
}
