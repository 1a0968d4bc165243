using Decant.Game.Puzzle;

namespace Decant.Game.Shop;

/// <summary>
/// The shop tab to open: the one the player last had open, so the reload after a selection stays on it,
/// or the one a promotion asked for. Kept in the plain store, like the last screen seen.
/// </summary>
public static class ShopTabMemory
{
    public const string Key = "shop_tab";

    public static void Remember(ShopTabType tab) => Stores.Plain.SetString(Key, tab.ToString());

    /// <summary>The remembered tab; the bottles for none or for a text that names no tab.</summary>
    public static ShopTabType Recall() =>
        Enum.TryParse<ShopTabType>(Stores.Plain.GetString(Key, ""), out var tab) && Enum.IsDefined(tab) ? tab : ShopTabType.tubes;
}
