using System.Text.Json.Serialization;

namespace Decant.Game.Puzzle;

/// <summary>One item of the shop: what it is called, what it costs and whether the player owns it.</summary>
public class ShopPack
{
    [JsonRequired] public string name = "";

    /// <summary>Position in its list; the shop tab fills it in when it lists the item.</summary>
    public int index;

    /// <summary>Coins for a coin item; for an advert item, the number of rewarded adverts that unlock it.</summary>
    [JsonRequired] public float coinsNumber_To_Unlock;

    /// <summary>Changed in memory by the shop when the item is bought; the settings file holds the starting value.</summary>
    [JsonRequired] public bool isOpened;

    [JsonRequired] public PurchaseType PurchaseType;

    /// <summary>The stored key of this item's list selection; filled in by the shop tab.</summary>
    public string PlayerPref = "";

    public int watchedAds;

    /// <summary>Filled in by the shop tab.</summary>
    public ShopTabType Type;

    /// <summary>A copy whose ownership can change without touching the shared settings.</summary>
    public T Copy<T>() where T : ShopPack => (T)MemberwiseClone();
}
