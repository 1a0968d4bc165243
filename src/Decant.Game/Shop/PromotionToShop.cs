using Decant.Game.Ads;
using Decant.Game.Puzzle;

namespace Decant.Game.Shop;

/// <summary>
/// Takes the player from a finished house advert to the shop, on the tab of what it promoted. The home screen
/// has one; elsewhere a level or its unpaid win would be left behind, so no other screen does.
/// </summary>
public sealed class PromotionToShop : Behaviour, IPromotionLink
{
    public static ShopTabType TabOf(string promotion) =>
        promotion.Contains("background", StringComparison.OrdinalIgnoreCase) ? ShopTabType.backgrounds
        : promotion.Contains("liquid", StringComparison.OrdinalIgnoreCase) ? ShopTabType.liquids
        : ShopTabType.tubes;

    protected override void OnEnable()
    {
        if (AdsManager.Instance is { } ads) ads.promotionLink = this;
    }

    protected override void OnDisable()
    {
        if (AdsManager.Instance is { promotionLink: var link } ads && ReferenceEquals(link, this)) ads.promotionLink = null;
    }

    public void Follow(string promotion)
    {
        ShopTabMemory.Remember(TabOf(promotion));
        SceneManager.LoadScene(Scenes.GameScenes.Shop);
    }
}
