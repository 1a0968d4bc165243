/*
 * Separates three advert kinds, adding banners to the two full-screen formats.
 */
namespace Decant.Game.Platform;

public enum AdType
{
    Interstitial,
    RewardedVideo,
    Banner,
}
