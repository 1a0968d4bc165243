using Decant.Game.Content.Shipped;
using Decant.Game.Puzzle;
using Decant.Game.Scenes;
using Decant.Game.Shop;
using Decant.Game.Tests.Platform;

namespace Decant.Game.Tests.Shop;

/// <summary>
/// An advert item in the real shop scene (the Flask bottle, three videos): each video watched to its end
/// counts once and the last one unlocks it, for a tap to put in use; a video closed early or a reward that arrives after
/// the shop was left counts nothing.
/// </summary>
public class AdvertUnlockTests
{
    private const int Flask = 2;
    private readonly ScriptedAdMediation _ads = new();
    private readonly GameFixture _game;

    public AdvertUnlockTests()
    {
        _game = new GameFixture(shop: s => new ShopScene().Build(s), mediation: _ads);
        _game.Start(GameScenes.Shop);
        Assert.Equal(PurchaseType.ads, GameContent.General.shopTubes[Flask].PurchaseType);
    }

    private UI_ShopItem Widget => _game.Harness.Find<ShopTabMenu>("Shop Canvas/Shelf/Bottles Tab").uI_ShopItems[Flask];

    private void Watch(bool toTheEnd = true)
    {
        _game.Harness.Tap(Widget.gameObject);
        if (toTheEnd) _ads.Raise("rewarded");
        _ads.Raise("rewarded closed");
        _game.Step();
    }

    [Fact]
    public void Three_videos_watched_to_the_end_unlock_the_item_and_one_closed_early_counts_nothing()
    {
        Watch();
        Watch(toTheEnd: false);
        Assert.Equal("1/3", Widget.l_price!.text);
        Watch();
        Assert.Equal(("2/3", 2), (Widget.l_price!.text, _game.Protected.GetInt("shop_tubes_Flask_ads")));

        Watch();
        // Unlocked, not yet in use: the player taps it again to use it.
        Assert.Equal((0, 1, true, false), (_game.Protected.GetInt("Selected_Tube"), _game.Protected.GetInt("shop_tubes_Flask_owned"),
            Widget.canBeSelected!.activeSelf, Widget.price!.activeSelf));

        _game.Harness.Tap(Widget.gameObject);
        _game.Harness.StepUntil(() => Widget.selected!.activeSelf, "the shop to reload with the Flask in use");
        Assert.Equal(Flask, _game.Protected.GetInt("Selected_Tube"));
        Assert.Equal(3, _game.Telemetry.Of("analytics", "design").Count(e => e.Name == "OnRewardedVideoWatched"));
    }

    [Fact]
    public void A_reward_that_arrives_after_the_shop_was_left_counts_for_nothing()
    {
        _game.Harness.Tap(Widget.gameObject);
        Assert.Contains("ShowRewardedVideo", _ads.Calls);
        _game.LoadScene(GameScenes.Home);
        _ads.Raise("rewarded");
        _ads.Raise("rewarded closed");
        _game.Step();

        Assert.Equal(0, _game.Protected.GetInt("shop_tubes_Flask_ads"));
        _game.LoadScene(GameScenes.Shop);
        _game.Step();
        Assert.Equal("0/3", Widget.l_price!.text);
    }
}
