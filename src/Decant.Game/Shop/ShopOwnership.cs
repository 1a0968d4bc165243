using Decant.Game.Puzzle;

namespace Decant.Game.Shop;

/// <summary>
/// What the player owns and how many adverts they have watched toward each item, kept in the protected store
/// under the item's tab and name, so purchases survive a restart and a reordered list.
/// </summary>
public static class ShopOwnership
{
    public const string KeyPrefix = "shop_";

    public static string OwnedKey(ShopPack item) => $"{KeyPrefix}{item.Type}_{item.name}_owned";

    public static string AdvertsKey(ShopPack item) => $"{KeyPrefix}{item.Type}_{item.name}_ads";

    /// <summary>Raises the record to what is stored; an item owned in the settings stays owned.</summary>
    public static void Restore(ShopPack item)
    {
        if (Stores.Protected.GetInt(OwnedKey(item), 0) != 0) item.isOpened = true;
        item.watchedAds = Math.Max(item.watchedAds, Stores.Protected.GetInt(AdvertsKey(item), 0));
    }

    public static void Save(ShopPack item)
    {
        if (item.isOpened) Stores.Protected.SetInt(OwnedKey(item), 1);
        if (item.watchedAds > 0) Stores.Protected.SetInt(AdvertsKey(item), item.watchedAds);
    }
}
