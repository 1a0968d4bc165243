namespace Decant.Game.Platform;

/// <summary>Puts the house offerwall's page on screen; the UI implements it. A page already up stays the one shown.</summary>
public interface IOfferWallPresenter
{
    void Present(HouseOfferWall wall);
}
