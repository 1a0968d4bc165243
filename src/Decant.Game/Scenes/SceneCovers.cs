using Decant.Game.Ads;
using Decant.Game.Network;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>
/// Whatever the platform puts above every scene (an advert, the rating dialog, the loading panel, the
/// no-network cover, the offerwall), so a scene's own keys wait while one is up.
/// </summary>
public static class SceneCovers
{
    public static bool Any =>
        Object.FindObjectOfType<AdOverlayView>() is not null
        || Object.FindObjectOfType<RateDialog>() is not null
        || SceneLoader.instance is { IsLoading: true }
        || InternetAvailabilityCheck.Instance is { IsShowing: true }
        || Object.FindObjectOfType<OfferWallView>() is not null;
}
