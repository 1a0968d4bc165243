using Decant.Game.Platform;

namespace Decant.Game.Network;

/// <summary>The game's way to the offerwall, kept for the whole run.</summary>
public sealed class OfferWallManager : Singleton<OfferWallManager>
{
    public void ShowOfferWall() => GameServices.Current.OfferWall.ShowOfferWall();
}
