using Decant.Game.Puzzle;
using Decant.Game.Shop;

namespace Decant.Game.Ads;

/// <summary>Where a house advert's promotion leads: the shop, on the tab of what it promotes.</summary>
public static class ShopPromotion
{
    public static ShopTabType TabOf(string promotion) =>
        promotion.Contains("background", StringComparison.OrdinalIgnoreCase) ? ShopTabType.backgrounds
        : promotion.Contains("liquid", StringComparison.OrdinalIgnoreCase) ? ShopTabType.liquids
        : ShopTabType.tubes;

    /// <summary>Only from the home screen: elsewhere a level or its unpaid win would be left behind.</summary>
    public static bool CanVisit => SceneManager.GetActiveScene().buildIndex == Scenes.GameScenes.Home;

    public static void Visit(string promotion)
    {
        ShopTabMemory.Remember(TabOf(promotion));
        SceneManager.LoadScene(Scenes.GameScenes.Shop);
    }
}
