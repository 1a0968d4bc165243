namespace Decant.Game.Network;

/// <summary>Whether the no-network cover or the offerwall is over the scene, so the scene's own keys wait.</summary>
public static class NetworkScreens
{
    public static bool Covering =>
        InternetAvailabilityCheck.Instance is { IsShowing: true } || Object.FindObjectOfType<OfferWallView>() is not null;
}
