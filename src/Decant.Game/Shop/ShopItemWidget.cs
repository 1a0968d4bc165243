using Decant.Engine.UI;
using Decant.Game.Ads;
using Decant.Game.Puzzle;
using Decant.Game.Shell;

namespace Decant.Game.Shop;

/// <summary>
/// What every shop item widget shares: its price and currency, its owned and selected marks, and what a tap
/// does: select an owned item, buy a coin item, or play a rewarded advert toward an advert item.
/// </summary>
public abstract class ShopItemWidget<TItem> : Behaviour where TItem : ShopPack
{
    public const string NotEnoughCoins = "not enough coins you have, please recharge your coins";

    public Text? l_price;
    public Text? l_title;
    public GameObject? selected;
    public GameObject? price;
    public GameObject? canBeSelected;
    public GameObject? withAds;
    public GameObject? withCoins;
    public TItem? _item;

    /// <summary>Shows the item again after it changed, as not selected.</summary>
    protected abstract void Refresh();

    public void UpdateTitle()
    {
        if (Alive(l_title) && _item is not null) l_title!.text = _item.name;
    }

    public void UpdatePrice()
    {
        if (Alive(l_price) && _item is not null) l_price!.text = ShopPurchase.PriceText(_item);
    }

    public void UpdateCurrauncy()
    {
        if (_item is null) return;
        SetActive(withAds, _item.PurchaseType == PurchaseType.ads);
        SetActive(withCoins, _item.PurchaseType == PurchaseType.coins);
    }

    public void UpdateOpenState(bool isSelected)
    {
        if (_item is null) return;
        SetActive(selected, isSelected);
        SetActive(price, !_item.isOpened);
        SetActive(canBeSelected, _item.isOpened && !isSelected);
    }

    public void OnClickItem()
    {
        if (_item is not { } item) return;
        if (!item.isOpened)
        {
            if (item.PurchaseType == PurchaseType.coins) ButWithCoins();
            else if (item.PurchaseType == PurchaseType.ads) BuyWithAds();
            return;
        }
        int previous = Stores.Protected.GetInt(item.PlayerPref, 0);
        Stores.Protected.SetInt(item.PlayerPref, item.index);
        if (previous != item.index) SceneLoader.instance?.LoadScene(Scenes.GameScenes.Shop);
    }

    public void ButWithCoins()
    {
        if (_item is not { } item || CoinsManager.Instance is not { } wallet) return;
        int coins = wallet.Coins;
        if (!ShopPurchase.CanAfford(item, coins))
        {
            Debug.Log(NotEnoughCoins);
            // The player is told too, not only the log.
            ShopSystem_Manager.instance?.ShowNotEnoughCoins(item);
            return;
        }
        wallet.SetCoins(coins - ShopPurchase.Charge(item));
        item.isOpened = true;
        ShopOwnership.Save(item);
        Refresh();
        OnClickItem();
    }

    // The shop empties the waiting list first; the reward is this widget's, so leaving the shop drops it.
    public void BuyWithAds()
    {
        if (_item is { } item) RewardedRequest.Ask(this, item.Type + " ad", OnAdvertWatched, replaceWaiting: true);
    }

    private void OnAdvertWatched()
    {
        if (_item is not { } item) return;
        ShopPurchase.CountAdvert(item);
        ShopOwnership.Save(item);
        Refresh();
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (Alive(go) && go!.activeSelf != on) go.SetActive(on);
    }
}
