namespace Decant.Game.Puzzle;

/// <summary>How a shop item is unlocked; the numbers are part of the saved data.</summary>
public enum PurchaseType
{
    coins = 0,
    ads = 1,
}
