namespace Decant.Game.Ads;

/// <summary>
/// Where a house advert's promotion leads once the advert is over. The screen that can take the player
/// there registers itself on <see cref="AdsManager.promotionLink"/>; without one the promotion only names its place.
/// </summary>
public interface IPromotionLink
{
    void Follow(string promotion);
}
