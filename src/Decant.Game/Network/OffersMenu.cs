using Decant.Game.Ui;

namespace Decant.Game.Network;

/// <summary>The offers popup; its button opens the offerwall.</summary>
public sealed class OffersMenu : Menu
{
    public void OpenOfferWalls() => OfferWallManager.Instance?.ShowOfferWall();
}
