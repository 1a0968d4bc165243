using Decant.Game.Platform;

namespace Decant.Game.Network;

/// <summary>Shows the house offerwall's page over the current scene.</summary>
public sealed class OfferWallPresenter : IOfferWallPresenter
{
    public void Present(HouseOfferWall wall) => OfferWallView.Show(wall);
}
