namespace Decant.Game.Platform;

/// <summary>
/// One task on the house offerwall, from content/offers.json: what it asks, the address it opens, and what
/// taking it earns in the offerwall's own currency and in revenue. The game grants nothing for it.
/// </summary>
public sealed class HouseOffer
{
    public string id = "";
    public string title = "";
    public string description = "";
    public string icon = "";
    public string link = "";
    public int currency;
    public double revenue;
}
