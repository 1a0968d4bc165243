/*
 * Carries the raw offers, nulls included, from JSON to OffersLoader's checks.
 */
using Decant.Game.Platform;

namespace Decant.Game.Content;

/// <summary>content/offers.json as written.</summary>
internal sealed class OffersFile
{
    public List<HouseOffer?>? offers;
}
