using System.Globalization;
using Decant.Game.Puzzle;

namespace Decant.Game.Shop;

/// <summary>The shop's arithmetic: what a price reads, whether coins cover it, what is charged, and an advert's count.</summary>
public static class ShopPurchase
{
    /// <summary>A coin price in its shortest form ("300", "2.5"); an advert item's progress ("1/3").</summary>
    public static string PriceText(ShopPack item) => item.PurchaseType switch
    {
        PurchaseType.coins => item.coinsNumber_To_Unlock.ToString(CultureInfo.InvariantCulture),
        PurchaseType.ads => item.watchedAds.ToString(CultureInfo.InvariantCulture) + "/" + item.coinsNumber_To_Unlock.ToString(CultureInfo.InvariantCulture),
        _ => "",
    };

    /// <summary>Compared as real numbers, so a price of 2.5 needs 3 coins.</summary>
    public static bool CanAfford(ShopPack item, int coins) => item.coinsNumber_To_Unlock <= coins;

    /// <summary>What a purchase takes from the wallet: the price truncated toward zero.</summary>
    public static int Charge(ShopPack item) => (int)MathF.Truncate(item.coinsNumber_To_Unlock);

    /// <summary>How many more coins the player needs for a coin item they cannot afford; at least one.</summary>
    public static int CoinsShort(ShopPack item, int coins) => Math.Max(1, (int)MathF.Ceiling(item.coinsNumber_To_Unlock) - coins);

    /// <summary>Counts one rewarded advert toward the item; true when that unlocked it.</summary>
    public static bool CountAdvert(ShopPack item)
    {
        item.watchedAds++;
        if (item.isOpened || item.coinsNumber_To_Unlock > item.watchedAds) return false;
        item.isOpened = true;
        return true;
    }
}
