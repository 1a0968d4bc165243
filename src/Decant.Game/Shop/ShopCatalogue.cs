using System.Runtime.CompilerServices;
using Decant.Game.Puzzle;

namespace Decant.Game.Shop;

/// <summary>
/// The shop's item records for one running game: copies of the shipped lists, so what one game buys in
/// memory never shows in another (tests side by side), while they last across shop reloads in the run.
/// </summary>
public static class ShopCatalogue
{
    private static readonly ConditionalWeakTable<Decant.Engine.Engine, ConditionalWeakTable<GeneralGameSettings, GeneralGameSettings>> s_runs = new();

    public static GeneralGameSettings Of(GeneralGameSettings shipped) =>
        s_runs.GetValue(Decant.Engine.Engine.Current, static _ => new()).GetValue(shipped, static s => s.WithOwnShopItems());
}
