namespace Decant.Game.Platform;

/// <summary>
/// The desktop's own offerwall. Its tasks are the game's own pages; taking one opens its address, and since
/// the task is done on this device there is no server to ask: the earning is reported at once, once per
/// task for good. What it has reported is its own record in the protected store.
/// </summary>
public sealed class HouseOfferWall : IOfferWall
{
    public const string CompletedKey = "offerwall_completed";

    private readonly IUrlOpener _urls;

    public HouseOfferWall(IReadOnlyList<HouseOffer> offers, IUrlOpener urls, IOfferWallPresenter? presenter = null)
    {
        Offers = offers;
        _urls = urls;
        Presenter = presenter;
    }

    public IReadOnlyList<HouseOffer> Offers { get; }

    /// <summary>None until the UI provides one; the offerwall then shows nothing.</summary>
    public IOfferWallPresenter? Presenter { get; set; }

    public EventList<OfferWallReward> OnOfferwallReward { get; } = new();

    public void ShowOfferWall() => Presenter?.Present(this);

    public bool IsCompleted(HouseOffer offer) => Completed().Contains(offer.id);

    /// <summary>Opens the task's address; the first time it opens, the task is done and its earning reported.</summary>
    public void Take(HouseOffer offer)
    {
        if (!_urls.Open(offer.link)) return;
        var done = Completed();
        if (!done.Add(offer.id)) return;
        Stores.Protected.SetString(CompletedKey, string.Join(',', done.Order(StringComparer.Ordinal)));
        OnOfferwallReward.Invoke(new OfferWallReward(offer.revenue, offer.currency));
    }

    private static HashSet<string> Completed() =>
        Stores.Protected.GetString(CompletedKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);
}
