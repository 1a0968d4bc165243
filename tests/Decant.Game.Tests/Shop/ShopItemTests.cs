/*
 * Checks the shop's rules at two levels. The price theories call ShopPurchase on a bare TubeBack,
 * with no scene; the other tests tap widgets in a ShopStage and read the store, the records and
 * the widgets afterwards. Buying or selecting an item reloads the shop scene, so stage.Loads shows
 * whether a tap took effect: it is 1 once the stage is made and 2 after one reload.
 */
using Decant.Game.Ui;
using Decant.Game.Ads;
using Decant.Game.Puzzle;
using Decant.Game.Shop;

namespace Decant.Game.Tests.Shop;

/// <summary>Prices, buying with coins, unlocking with adverts, selecting, and the tab's widgets.</summary>
public class ShopItemTests
{
    /// <summary>
    /// The field coinsNumber_To_Unlock holds the price of both kinds: an amount of coins, or the
    /// number of videos to watch.
    /// </summary>
    [Theory]
    [InlineData(PurchaseType.coins, 300f, 0, "300")]
    [InlineData(PurchaseType.coins, 2.5f, 0, "2.5")]
    [InlineData(PurchaseType.ads, 3f, 0, "0/3")]
    [InlineData(PurchaseType.ads, 3f, 2, "2/3")]
    public void The_price_reads_as_coins_or_as_adverts_watched_of_needed(PurchaseType type, float price, int watched, string text) =>
        Assert.Equal(text, ShopPurchase.PriceText(new TubeBack { PurchaseType = type, coinsNumber_To_Unlock = price, watchedAds = watched }));

    /// <summary>
    /// The price is rounded up before the coins are taken off: 300 - 120 = 180, and 2.5 becomes 3,
    /// so 1 coin is 2 short. With 1000 coins against 300 the result would be -700 and is raised to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(300f, 120, 180)]
    [InlineData(2.5f, 1, 2)]     // a price of 2.5 needs 3 coins
    [InlineData(2.5f, 2, 1)]
    [InlineData(300f, 1000, 1)]  // never "win 0 more"
    public void The_coins_short_of_a_price_round_the_price_up_and_are_at_least_one(float price, int coins, int shortBy) =>
        Assert.Equal(shortBy, ShopPurchase.CoinsShort(new TubeBack { PurchaseType = PurchaseType.coins, coinsNumber_To_Unlock = price }, coins));

    /// <summary>
    /// With 3 coins and a price of 2.5, 3 covers 2.5, the charge is cut to 2, and 1 coin is left.
    /// </summary>
    [Theory]
    [InlineData(100f, 100, 0)]  // the whole balance
    [InlineData(2.5f, 3, 1)]    // compared as a real number, charged truncated
    public void Buying_with_coins_charges_the_truncated_price_and_selects_the_item(float price, int coins, int left)
    {
        var stage = new ShopStage([ShopStage.Item("Classic", 0, opened: true), ShopStage.Item("Slim", price)]);
        // Set after the scene was built, so the tap must go by the balance in the store at that
        // moment.
        stage.Coins = coins;

        stage.Widget(1).OnClickItem();
        stage.Harness.StepUntil(() => stage.Loads == 2, "the shop reloads");

        Assert.Equal(left, stage.Coins);
        Assert.Equal(1, stage.Harness.Protected.GetInt("Selected_Tube", 0));
        Assert.True(stage.Widget(1).selected!.activeSelf);
        Assert.False(stage.Widget(1).price!.activeSelf);
    }

    [Fact]
    public void Without_enough_coins_nothing_changes_and_the_player_is_told()
    {
        var stage = new ShopStage([ShopStage.Item("Classic", 0, opened: true), ShopStage.Item("Slim", 2.5f)]);
        // Two coins would cover a price cut to 2 but not 2.5, so this fails if the price is
        // truncated before it is compared.
        stage.Coins = 2;

        stage.Widget(1).OnClickItem();
        stage.Harness.Step(5);

        Assert.Equal(2, stage.Coins);
        Assert.False(stage.Items[1].isOpened);
        Assert.True(stage.Harness.Log.Contains(UI_ShopItem.NotEnoughCoins));
        Assert.True(stage.Harness.Find<Menu>("Popup").IsOpen);
        Assert.Equal(1, stage.Loads);
    }

    [Fact]
    public void Tapping_an_owned_item_selects_it_with_a_reload_and_tapping_the_selected_one_does_nothing()
    {
        var stage = new ShopStage([ShopStage.Item("Classic", 0, opened: true), ShopStage.Item("Slim", 0, opened: true)]);
        Assert.True(stage.Widget(0).selected!.activeSelf);
        Assert.True(stage.Widget(1).canBeSelected!.activeSelf);

        // Item 0 is in use because nothing is stored under Selected_Tube yet. Five frames give an
        // unwanted reload time to show up in Loads.
        stage.Widget(0).OnClickItem();
        stage.Harness.Step(5);
        Assert.Equal(1, stage.Loads);

        stage.Widget(1).OnClickItem();
        stage.Harness.StepUntil(() => stage.Loads == 2, "the shop reloads");
        // Widget looks the item up again, so these are the widgets built by the reload, not the
        // ones tapped.
        Assert.True(stage.Widget(1).selected!.activeSelf);
        Assert.True(stage.Widget(0).canBeSelected!.activeSelf);
    }

    [Fact]
    public void Two_containers_take_the_items_in_turn_and_a_reopened_tab_reuses_its_widgets()
    {
        var stage = new ShopStage([.. Enumerable.Range(0, 5).Select(i => ShopStage.Item("Item " + i, 10, opened: i == 0, animated: i == 3))]);
        var tab = stage.Tab;
        // Even positions go to Left and odd ones to Right.
        Assert.Equal(new[] { 0, 1, 0, 1, 0 }, tab.uI_ShopItems.Select(w => w.transform.parent!.name == "Left" ? 0 : 1));
        // Item 3 is the animated one, and only it is made from the special prefab.
        Assert.Equal("Special Item", tab.uI_ShopItems[3].gameObject.name);
        Assert.Equal("Item", tab.uI_ShopItems[2].gameObject.name);
        // ShopStage.Item leaves index unset, so these numbers were given by the tab.
        Assert.Equal(Enumerable.Range(0, 5), stage.Items.Select(i => i.index));

        // Copied to an array, so that widgets replaced in the tab's list on reopening would show
        // as a difference.
        var first = tab.uI_ShopItems.ToArray();
        tab.Close();
        tab.Open();
        Assert.Equal(first, tab.uI_ShopItems);
    }
}
