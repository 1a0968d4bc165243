/*
 * Turns the offers file into a list of checked offers, or throws one exception that lists the
 * faults found. Load walks the entries in file order and hands each to Check, which adds to a
 * shared fault list instead of stopping at the first problem. The ids dictionary lives for one
 * load and maps each accepted id to its index, so duplicates can be traced.
 */
using Decant.Game.Art;
using Decant.Game.Platform;

namespace Decant.Game.Content;

/// <summary>
/// Reads and checks content/offers.json, the house offerwall's tasks. An offer's id is written into the store
/// and its address is handed to the system, so both are held to a plain form.
/// </summary>
public static class OffersLoader
{
    public const string FileName = "offers.json";
    public const int MaxIdLength = 32;

    public static string DefaultPath => Path.Combine(ContentPaths.Root, FileName);

    public static IReadOnlyList<HouseOffer> Load(string path)
    {
        var file = ContentFile.Read<OffersFile>(path);
        var faults = new List<ContentFault>();
        var offers = new List<HouseOffer>();
        if (file.offers is null || file.offers.Count == 0) faults.Add(new("offers", "holds no offers"));
        var ids = new Dictionary<string, int>(StringComparer.Ordinal);
        // A missing list counts as length 0; its fault has already been added above.
        for (int i = 0; i < (file.offers?.Count ?? 0); i++)
        {
            string at = $"offers[{i}]";
            if (file.offers![i] is not { } offer)
            {
                faults.Add(new(at, "is null"));
                continue;
            }
            Check(offer, at, ids, i, faults);
            // Added even if Check found faults, because a single fault makes the load throw before
            // the list is returned.
            offers.Add(offer);
        }
        if (faults.Count > 0) throw ContentFile.Broken(path, faults);
        return offers;
    }

    private static void Check(HouseOffer offer, string at, Dictionary<string, int> ids, int index, List<ContentFault> faults)
    {
        // Only well-formed ids are registered. If offers[0] and offers[3] share one, the fault is
        // put on offers[3] and names offers[0].
        if (IdFault(offer.id) is { } idFault) faults.Add(new(at + ".id", idFault));
        else if (!ids.TryAdd(offer.id, index)) faults.Add(new(at + ".id", $"\"{offer.id}\" is already the id of offers[{ids[offer.id]}]"));
        if (string.IsNullOrWhiteSpace(offer.title)) faults.Add(new(at + ".title", "is missing"));
        if (string.IsNullOrWhiteSpace(offer.description)) faults.Add(new(at + ".description", "is missing"));
        if (!UiSprites.Names.Contains(offer.icon)) faults.Add(new(at + ".icon", $"no UI sprite is named \"{offer.icon}\""));
        if (!IsWebAddress(offer.link)) faults.Add(new(at + ".link", $"\"{offer.link}\" is not an http or https address"));
        if (offer.currency < 0) faults.Add(new(at + ".currency", $"is {offer.currency}, must be 0 or more"));
        // Written as a negation so that NaN is refused too, since NaN >= 0 is false.
        if (!(offer.revenue >= 0 && double.IsFinite(offer.revenue))) faults.Add(new(at + ".revenue", $"is {offer.revenue}, must be 0 or more"));
    }

    private static string? IdFault(string id)
    {
        if (string.IsNullOrEmpty(id)) return "is missing";
        if (id.Length > MaxIdLength) return $"is longer than {MaxIdLength} characters";
        if (!id.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_')) return $"\"{id}\" may hold only lower-case letters, digits and underscores";
        return null;
    }

    private static bool IsWebAddress(string link) => SafeAddress.IsAllowed(link) && SafeAddress.IsWeb(link);
}
