namespace Decant.Game.Platform;

/// <summary>
/// The offerwall: a full-screen page of tasks above the game, closed from its own close button. Showing it
/// again while it is up shows the same page. Earnings are reported on <see cref="OnOfferwallReward"/>; the
/// game's code does not listen to it.
/// </summary>
public interface IOfferWall
{
    void ShowOfferWall();

    EventList<OfferWallReward> OnOfferwallReward { get; }
}
