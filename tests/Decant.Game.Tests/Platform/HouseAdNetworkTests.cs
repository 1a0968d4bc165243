/*
 * Runs a home-made advert network through loading, showing, closing and failing, and compares the
 * events it raises with the expected order. A Run joins the network to a test harness and to a
 * presenter that keeps an advert on screen until the test closes it. Time passes only when the
 * harness steps, so the delays are exact game seconds and not real waiting. Impressions are kept
 * both as full records and as entries in the event list, which shows where they fall among the
 * other events.
 */
using Decant.Game.Platform;

namespace Decant.Game.Tests.Platform;

/// <summary>The house network on its own: delayed loads, overlays with a countdown, rewards only for a full watch, switchable failures.</summary>
public class HouseAdNetworkTests
{
    private sealed class Run
    {
        public GameHarness Harness { get; }
        public HouseAdNetwork Net { get; }
        public HeldAdPresenter Presenter { get; } = new();
        public List<string> Events { get; } = new();
        public List<ImpressionData> Impressions { get; } = new();

        /// <summary>
        /// A store passed in lets a run see what an earlier one saved, such as the lifetime
        /// revenue.
        /// </summary>
        public Run(InMemorySettingsStore? plain = null)
        {
            Harness = new GameHarness(new SceneTable().Add(0, "empty", _ => { }), plainStore: plain);
            Harness.Start(0);
            // Short times keep the runs brief. The waits in the tests are chosen around them, so
            // 0.6 s clears the 0.5 s load and 2.1 s clears the 2 s video; change them together.
            Net = new HouseAdNetwork(Presenter) { InitSeconds = 0.1f, LoadSeconds = 0.5f, InterstitialSeconds = 1f, RewardedSeconds = 2f };
            Net.InitializationCompleted += () => Events.Add("initialised");
            Net.ImpressionDataReady += d => { Impressions.Add(d); Events.Add("impression " + d.AdUnit); };
            Net.InterstitialReady += _ => Events.Add("interstitial ready");
            Net.InterstitialLoadFailed += _ => Events.Add("interstitial load failed");
            Net.InterstitialShowFailed += (_, _) => Events.Add("interstitial show failed");
            Net.InterstitialOpened += _ => Events.Add("interstitial opened");
            Net.InterstitialClosed += _ => Events.Add("interstitial closed");
            Net.RewardedVideoAvailable += _ => Events.Add("rewarded available");
            Net.RewardedVideoLoadFailed += _ => Events.Add("rewarded load failed");
            Net.RewardedVideoUnavailable += () => Events.Add("rewarded unavailable");
            Net.RewardedVideoShowFailed += (_, _) => Events.Add("rewarded show failed");
            Net.RewardedVideoOpened += _ => Events.Add("rewarded opened");
            Net.RewardedVideoRewarded += _ => Events.Add("rewarded");
            Net.RewardedVideoClosed += _ => Events.Add("rewarded closed");
            Net.BannerLoaded += _ => Events.Add("banner loaded");
            Net.BannerLoadFailed += _ => Events.Add("banner load failed");
        }

        public void Seconds(float s) => Harness.StepSeconds(s);

        /// <summary>
        /// Leaves a rewarded video ready to show and an empty event list, so tests can compare only
        /// what happens from the show onwards.
        /// </summary>
        public void LoadedRewarded()
        {
            Net.LoadRewardedVideo();
            Seconds(0.6f);
            Events.Clear();
        }
    }

    [Fact]
    public void A_load_completes_after_its_delay_of_game_time()
    {
        var run = new Run();
        run.Net.LoadInterstitial();

        // 0.4 s falls short of the 0.5 s load. The further 0.2 s makes 0.6 s, which is past it.
        run.Seconds(0.4f);
        Assert.False(run.Net.IsInterstitialReady());
        run.Seconds(0.2f);

        Assert.True(run.Net.IsInterstitialReady());
        Assert.Equal(["initialised", "interstitial ready"], run.Events);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_rewards_before_it_closes_and_loads_the_next()
    {
        var run = new Run();
        run.LoadedRewarded();

        run.Net.ShowRewardedVideo();
        run.Seconds(2.1f);
        Assert.True(run.Presenter.Current!.Watched);
        run.Presenter.Current.Close();
        // No load is asked for here. The network fetches the next video by itself after the close,
        // and 0.6 s is enough for it to become available.
        run.Seconds(0.6f);

        // The impression is earned on opening, not on finishing, and the reward comes before the
        // close, so a listener to the close already knows whether the player earned it.
        Assert.Equal(["rewarded unavailable", "rewarded opened", "impression rewarded_video", "rewarded", "rewarded closed", "rewarded available"], run.Events);
        Assert.Equal(0.012, run.Impressions[0].Revenue);
    }

    [Fact]
    public void Closing_a_rewarded_video_early_grants_nothing()
    {
        var run = new Run();
        run.LoadedRewarded();

        run.Net.ShowRewardedVideo();
        run.Seconds(1.5f);
        // 2 s less the 1.5 s watched leaves 0.5 s; the tolerance allows for the length of a frame.
        Assert.Equal(0.5f, run.Presenter.Current!.SecondsLeft, 0.05f);
        run.Presenter.Current.Close();
        run.Harness.Step();

        // Compares whole entries, so "rewarded opened" and "rewarded closed" do not count as
        // "rewarded".
        Assert.DoesNotContain("rewarded", run.Events);
        Assert.Contains("rewarded closed", run.Events);
        Assert.Null(run.Net.Showing);
    }

    [Fact]
    public void The_countdown_holds_while_the_app_is_paused()
    {
        var run = new Run();
        run.LoadedRewarded();
        run.Net.ShowRewardedVideo();

        run.Net.SetPaused(true);
        // 3 s would be more than the whole 2 s video if the countdown kept running. After the
        // pause ends, 2.1 s more completes it.
        run.Seconds(3f);
        Assert.False(run.Presenter.Current!.Watched);
        run.Net.SetPaused(false);
        run.Seconds(2.1f);

        Assert.True(run.Presenter.Current!.Watched);
        Assert.False(run.Net.IsPaused);
    }

    [Fact]
    public void Switched_on_failures_fail_every_load_and_every_show()
    {
        var run = new Run();
        run.Net.FailLoads = true;
        run.Net.LoadInterstitial();
        run.Net.LoadRewardedVideo();
        run.Net.LoadBanner(BannerSize.Standard, BannerPosition.Bottom);
        run.Seconds(0.6f);
        // The failures arrive after the load delay, in the order in which the loads were asked
        // for.
        Assert.Equal(["initialised", "interstitial load failed", "rewarded load failed", "banner load failed"], run.Events);

        run.Net.FailLoads = false;
        // Loads must work again first, so that the rewarded video is truly ready and its failure
        // below comes from the show switch.
        run.LoadedRewarded();
        run.Net.FailShows = true;
        run.Net.ShowRewardedVideo();
        run.Net.ShowInterstitial();
        run.Harness.Step();
        Assert.Equal(["rewarded show failed", "interstitial show failed"], run.Events);
        // A failed show stops before the presenter, so no advert ever reached the screen.
        Assert.Equal(0, run.Presenter.Presented);
    }

    [Fact]
    public void Showing_with_nothing_loaded_fails_to_show()
    {
        var run = new Run();
        run.Net.ShowInterstitial();
        // The failure is reported as an event instead of an exception, and is looked for after a
        // frame has run.
        run.Harness.Step();
        Assert.Contains("interstitial show failed", run.Events);
    }

    [Fact]
    public void A_banner_loads_hidden_and_earns_an_impression_when_displayed()
    {
        var run = new Run();
        run.Net.LoadBanner(BannerSize.Standard.WithAdaptive(true), BannerPosition.Bottom);
        run.Seconds(0.6f);
        Assert.Equal((true, false), (run.Net.BannerIsLoaded, run.Net.BannerVisible));

        run.Net.DisplayBanner();
        // Displaying a banner that is already visible does nothing more, so the second call must
        // not earn a second impression.
        run.Net.DisplayBanner();
        run.Harness.Step();
        Assert.True(run.Net.BannerVisible);
        Assert.Single(run.Impressions, i => i.AdUnit == "banner");

        run.Net.HideBanner();
        Assert.False(run.Net.BannerVisible);
        run.Net.DestroyBanner();
        // Destroying drops the loaded banner, unlike hiding it, so there is nothing left to
        // display until another load.
        run.Net.DisplayBanner();
        Assert.False(run.Net.BannerVisible);
    }

    [Fact]
    public void Lifetime_revenue_carries_over_to_the_next_run()
    {
        var first = new Run();
        first.LoadedRewarded();
        first.Net.ShowRewardedVideo();
        // One frame is enough, as the impression is earned when the video opens; it need not be
        // watched or closed.
        first.Harness.Step();

        var second = new Run(first.Harness.Plain);
        second.LoadedRewarded();
        second.Net.ShowRewardedVideo();
        second.Harness.Step();

        // 0.012 from the first run plus 0.012 from the second makes 0.024. Six decimals are
        // compared because sums of doubles may be off in the last digits.
        Assert.Equal(0.024, second.Impressions.Single().LifetimeRevenue!.Value, 6);
    }

    [Fact]
    public void Consent_is_recorded()
    {
        var run = new Run();
        // Null means the player has not been asked yet, which is distinct from a refusal. The last
        // check passes only on a recorded false, since Assert.False rejects null too.
        Assert.Null(run.Net.Consent);
        run.Net.SetConsent(false);
        Assert.False(run.Net.Consent);
    }
}
