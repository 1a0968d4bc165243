/*
 * Follows the listeners in Ads.OnPlayerRewarded from a screen's Ask to the end of the video,
 * including an early close, a failed show and a screen destroyed meanwhile. Fixture puts two
 * RewardScreens, A and B, into both home and play, and WatchToEnd steps frames until the video is
 * over. Tests read Paid on the screens and check that the list is empty afterwards, because a
 * listener left behind could be paid by the next video.
 */
using Decant.Game.Platform;
using Decant.Game.Tests.Platform;

namespace Decant.Game.Tests.Ads;

/// <summary>Rewarded videos pay each request once, only when watched, and only to a screen that still exists.</summary>
public class RewardListenerTests
{
    private static (GameFixture Game, RewardScreen A, RewardScreen B) Fixture(int startScene = 0)
    {
        RewardScreen? a = null, b = null;
        void Screens(Scene s)
        {
            a = new GameObject("A").AddComponent<RewardScreen>();
            b = new GameObject("B").AddComponent<RewardScreen>();
        }
        // Screens runs again on a scene change and makes a new pair, but the returned tuple keeps
        // the screens of the starting scene.
        var game = new GameFixture(home: Screens, play: Screens).StartWithAdsLoaded(startScene);
        return (game, a!, b!);
    }

    private static void WatchToEnd(GameFixture game) =>
        game.Harness.StepUntil(() => game.House!.Showing is null && !game.Ads.IsRewardedVideoShowing, "the video to end");

    [Fact]
    public void A_second_press_while_the_first_waits_is_paid_once()
    {
        var (game, a, _) = Fixture();

        a.Ask();
        a.Ask();
        WatchToEnd(game);

        Assert.Equal(1, a.Paid);
        Assert.Equal(0, game.Ads.OnPlayerRewarded.Count);
        // One impression shows that the second press did not start another video.
        Assert.Equal(1, game.Plain.GetInt("rewarded_video_richevent"));
    }

    [Fact]
    public void Two_screens_that_asked_before_one_reward_are_both_paid_in_order()
    {
        var (game, a, b) = Fixture();
        var order = new List<string>();
        a.Order = b.Order = order;

        a.Ask();
        b.Ask();
        WatchToEnd(game);

        Assert.Equal(["A", "B"], order);
        Assert.Equal(0, game.Ads.OnPlayerRewarded.Count);
    }

    [Fact]
    public void A_reward_that_arrives_after_its_screen_was_destroyed_pays_nothing_and_pays_no_later_screen_twice()
    {
        var (game, playA, _) = Fixture(startScene: 3);

        playA.Ask();
        // Leaves while the video is still up, which destroys playA with its listener still
        // waiting.
        game.LoadScene(0);
        WatchToEnd(game);

        Assert.False(playA.IsAlive);
        Assert.Equal(0, playA.Paid);
        Assert.Equal(0, game.Ads.OnPlayerRewarded.Count);

        // Found by name because the fixture's own reference is the destroyed screen of the earlier
        // scene.
        var homeA = game.Harness.Find<RewardScreen>("A");
        game.Harness.StepUntil(() => game.House!.RewardedLoaded, "the next video to load");
        homeA.Ask();
        WatchToEnd(game);
        Assert.Equal(1, homeA.Paid);
    }

    [Fact]
    public void Closing_the_video_early_pays_nothing_and_drops_the_listener()
    {
        var presenter = new HeldAdPresenter();
        RewardScreen? a = null, b = null;
        var game = new GameFixture(home: s =>
        {
            a = new GameObject("A").AddComponent<RewardScreen>();
            b = new GameObject("B").AddComponent<RewardScreen>();
        });
        // Set before the start so that the advert is shown by the presenter whose Close the test
        // calls.
        game.House!.Presenter = presenter;
        game.StartWithAdsLoaded();

        a!.Ask();
        // One second is too short to earn the reward; the 2.5 s given to B below are enough.
        game.StepSeconds(1f);
        presenter.Current!.Close();
        game.Step(2);
        Assert.Equal(0, a.Paid);
        Assert.Equal(0, game.Ads.OnPlayerRewarded.Count);

        game.Harness.StepUntil(() => game.House.RewardedLoaded, "the next video to load");
        b!.Ask();
        game.StepSeconds(2.5f);
        presenter.Current!.Close();
        game.Step(2);
        Assert.Equal((0, 1), (a.Paid, b.Paid));
    }

    [Fact]
    public void A_video_that_fails_to_show_drops_its_listener_so_the_next_reward_pays_only_its_own_screen()
    {
        var (game, a, b) = Fixture();
        game.House!.FailShows = true;

        a.Ask();
        game.Step(2);
        Assert.True(game.Log.Contains("RewardedVideoOnAdShowFailedEvent : "));
        Assert.Equal(0, game.Ads.OnPlayerRewarded.Count);

        game.House.FailShows = false;
        b.Ask();
        WatchToEnd(game);
        Assert.Equal((0, 1), (a.Paid, b.Paid));
    }

    [Fact]
    public void A_forced_video_with_no_listener_grants_nothing_and_leaves_the_list_empty()
    {
        var (game, a, _) = Fixture();

        // Goes to the manager directly, without Ask, so no listener is registered for the reward.
        game.Ads.ShowRewardedAd();
        WatchToEnd(game);

        Assert.Equal(0, a.Paid);
        Assert.Equal(0, game.Ads.OnPlayerRewarded.Count);
        Assert.True(game.Log.Contains("RewardedVideoOnAdRewardedEvent : "));
    }
}
