/*
 * Runs adverts from the house network with the real overlay and plays them through by stepping
 * frames and tapping. Game wires short load and play times into the network, optionally with a
 * single promotion, and starts the chosen scene once adverts are loaded. The tests then ask for an
 * advert through a RewardScreen or the ads manager, look at the overlay by its path in the scene,
 * and read RewardScreen.Paid to see what was paid. View returns null once the overlay is gone,
 * which is how the tests see that it closed.
 */
using Decant.Engine.UI;
using Decant.Game.Ads;
using Decant.Game.Platform;
using Decant.Game.Scenes;
using Decant.Game.Shop;
using Decant.Game.Ui;

namespace Decant.Game.Tests.Ads;

/// <summary>The advert overlay the player sees: its countdown, when it may be closed, and what it pays.</summary>
public class AdOverlayTests
{
    /// <summary>
    /// Both home and play get a RewardScreen named Screen, so the tests can ask from either; only
    /// home also has the PromotionToShop that gives a promotion somewhere to lead.
    /// </summary>
    private static GameFixture Game(float rewardedSeconds = 5f, string? promotion = null, int scene = 0)
    {
        var house = new HouseAdNetwork(new AdOverlayPresenter())
        {
            InitSeconds = 0.1f,
            LoadSeconds = 0.3f,
            InterstitialSeconds = 2f,
            RewardedSeconds = rewardedSeconds,
        };
        if (promotion is not null) house.Promotions = [promotion];
        // Home leads promotions to the shop, as the home scene does; play does not.
        Action<Scene> play = _ => new GameObject("Screen").AddComponent<RewardScreen>();
        Action<Scene> home = s => { play(s); new GameObject("Link").AddComponent<PromotionToShop>(); };
        return new GameFixture(mediation: house, home: home, play: play, shop: s => new ShopScene().Build(s)).StartWithAdsLoaded(scene);
    }

    private static AdOverlayView? View(GameFixture game) => game.Harness.Engine.AllObjects
        .Select(o => o.GetComponent<AdOverlayView>()).FirstOrDefault(v => v is not null);

    private static bool CloseShown(GameFixture game) => game.Harness.Find("Ad Overlay/Close").activeSelf;

    private static string Countdown(GameFixture game) => game.Harness.Find<Text>("Ad Overlay/Countdown/Text").text;

    [Fact]
    public void A_rewarded_video_counts_down_and_pays_once_when_closed_after_the_end()
    {
        var game = Game();
        var screen = game.Harness.Find<RewardScreen>("Screen");

        screen.Ask();
        game.Step();
        Assert.Equal("Reward in 5", Countdown(game));
        Assert.False(CloseShown(game));

        // Watched turns true before the payment: the count is still 0 here and becomes 1 only
        // through the tap on Close.
        game.Harness.StepUntil(() => View(game)!.Overlay!.Watched, "the end of the video");
        game.Step();
        Assert.Equal("Reward earned!", Countdown(game));
        Assert.Equal(0, screen.Paid);
        game.Harness.Tap("Ad Overlay/Close");
        game.StepSeconds(0.3f);

        Assert.Equal(1, screen.Paid);
        Assert.Null(View(game));
    }

    [Fact]
    public void A_rewarded_video_closed_before_its_end_pays_nothing()
    {
        var game = Game();
        var screen = game.Harness.Find<RewardScreen>("Screen");
        screen.Ask();

        // Half a second short of the early-close time, then 0.1 s past it, so the button must
        // appear in between.
        game.StepSeconds(AdOverlayView.EarlyCloseSeconds - 0.5f);
        Assert.False(CloseShown(game));
        game.StepSeconds(0.6f);
        Assert.True(CloseShown(game));
        game.Harness.Tap("Ad Overlay/Close");
        // Outlasts the five-second video, so a reward still running behind the closed overlay
        // would show up as a payment.
        game.StepSeconds(6f);

        Assert.Equal(0, screen.Paid);
        Assert.Null(View(game));
    }

    [Fact]
    public void An_interstitial_can_be_closed_only_when_its_countdown_is_over_and_Esc_closes_it_then()
    {
        var game = Game();
        game.Ads.ShowInterstitialAd(false);
        game.Step();
        Assert.Equal("Close in 2", Countdown(game));

        // Two seconds are set for interstitials and one frame has passed, so Escape comes too
        // early and must leave the overlay open.
        game.Harness.PressKey(KeyCode.Escape);
        Assert.NotNull(View(game));
        Assert.False(CloseShown(game));

        game.Harness.StepUntil(() => CloseShown(game), "the close button");
        game.Harness.PressKey(KeyCode.Escape);
        Assert.Null(View(game));
    }

    [Fact]
    public void The_overlay_stays_over_a_scene_change()
    {
        var game = Game();
        game.Ads.ShowInterstitialAd(false);
        game.Step();

        game.LoadScene(3);

        Assert.NotNull(View(game));
    }

    [Theory]
    [InlineData("Animated backgrounds in the shop", "Themes Tab")]
    [InlineData("Fresh liquid colours in the shop", "Liquids Tab")]
    [InlineData("New bottle skins in the shop", "Bottles Tab")]
    public void On_the_home_screen_a_promotion_watched_to_its_end_leads_to_its_shop_tab(string promotion, string tab)
    {
        var game = Game(promotion: promotion);
        var screen = game.Harness.Find<RewardScreen>("Screen");
        screen.Ask();
        game.StepSeconds(AdOverlayView.EarlyCloseSeconds + 0.5f);
        // Closable but not yet over: the way to the shop would give up the reward.
        Assert.False(game.Harness.Find("Ad Overlay/Card/Visit").activeSelf);

        game.Harness.StepUntil(() => View(game)!.Overlay!.Watched, "the end of the video");
        game.Step();
        game.Harness.Tap("Ad Overlay/Card/Visit");
        // Gives the shop scene time to take over. The screen variable is held from before the
        // change, so its count can still be read afterwards.
        game.Step(3);

        // The video was watched to its end: it pays before the home screen goes.
        Assert.Equal((GameScenes.Shop, 1), (game.ActiveScene, screen.Paid));
        Assert.True(game.Harness.Find<Menu>("Shop Canvas/Shelf/" + tab).IsOpen);
        Assert.Null(View(game));
    }

    [Fact]
    public void Where_no_screen_leads_anywhere_a_finished_promotion_only_names_the_shop()
    {
        var game = Game(promotion: "Animated backgrounds in the shop", scene: GameScenes.Play);
        game.Harness.Find<RewardScreen>("Screen").Ask();
        game.Harness.StepUntil(() => View(game)!.Overlay!.Watched, "the end of the video");
        game.Step();

        // Play has no PromotionToShop, so the card shows Call in place of Visit.
        Assert.False(game.Harness.Find("Ad Overlay/Card/Visit").activeSelf);
        Assert.True(game.Harness.Find("Ad Overlay/Card/Call").activeSelf);
    }
}
