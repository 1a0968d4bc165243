/*
 * Checks what the ads manager does in answer to the mediation. A test raises an SDK event by name,
 * or an impression with chosen numbers, on ScriptedAdMediation, which records the calls it
 * receives in Calls. Results are read from that list, the log, the telemetry and the plain
 * settings store that holds the impression counters. Fixture starts the game and then empties
 * Calls, so tests that use it see only calls caused by their own steps; the initialisation test
 * builds its own game because it needs the start-up call too.
 */
using Decant.Game.Platform;
using Decant.Game.Tests.Platform;

namespace Decant.Game.Tests.Ads;

/// <summary>The manager's reactions to the mediation's events, its impression counters and its counted interstitials.</summary>
public class AdsManagerTests
{
    private static (GameFixture Game, ScriptedAdMediation Sdk) Fixture()
    {
        var sdk = new ScriptedAdMediation();
        var game = new GameFixture(mediation: sdk).Start();
        sdk.Calls.Clear();
        return (game, sdk);
    }

    [Fact]
    public void Initialisation_loads_one_interstitial_one_rewarded_video_and_an_adaptive_banner_at_the_bottom()
    {
        var sdk = new ScriptedAdMediation();
        new GameFixture(mediation: sdk).Start();
        // Start alone validates once; the initialised event validates again before loading, hence
        // two entries in the list below.
        Assert.Equal(["ValidateIntegration"], sdk.Calls);

        sdk.Raise("initialised");

        Assert.Equal(["ValidateIntegration", "ValidateIntegration", "LoadInterstitial", "LoadRewardedVideo", "LoadBanner"], sdk.Calls);
        Assert.Equal(BannerPosition.Bottom, sdk.LastBannerPosition);
        Assert.True(sdk.LastBannerSize!.Value.Adaptive);
    }

    /// <summary>
    /// The calls column lists, comma-separated, exactly what the manager must send back; an empty
    /// entry means no call. Only the interstitial and banner failures load again here, while a
    /// failed rewarded load or show sends nothing.
    /// </summary>
    [Theory]
    [InlineData("interstitial ready", "InterstitialOnAdReadyEvent : adUnit: interstitial", "")]
    [InlineData("interstitial load failed", "InterstitialOnAdLoadFailed :code: 42", "LoadInterstitial")]
    [InlineData("interstitial show failed", "InterstitialOnAdShowFailedEvent : adUnit: interstitial", "LoadInterstitial")]
    [InlineData("interstitial opened", "InterstitialOnAdOpenedEvent : adUnit", "")]
    [InlineData("interstitial closed", "InterstitialOnAdClosedEvent : adUnit", "LoadInterstitial")]
    [InlineData("rewarded available", "RewardedVideoOnAdAvailable : adUnit", "")]
    [InlineData("rewarded load failed", "RewardedVideoOnAdLoadFailed : code: 42", "")]
    [InlineData("rewarded show failed", "RewardedVideoOnAdShowFailedEvent : adUnit", "")]
    [InlineData("banner loaded", "BannerOnAdLoadedEvent : adUnit", "HideBanner")]
    [InlineData("banner load failed", "BannerOnAdLoadFailedEvent : code: 42", "LoadBanner")]
    [InlineData("banner clicked", "BannerOnAdClickedEvent : adUnit", "")]
    [InlineData("banner screen presented", "BannerOnAdScreenPresentedEvent : adUnit", "")]
    [InlineData("banner screen dismissed", "BannerOnAdScreenDismissedEvent : adUnit", "DestroyBanner,LoadBanner")]
    [InlineData("banner left application", "BannerOnAdLeftApplicationEvent : adUnit", "")]
    public void Each_event_is_logged_with_its_prefix_and_failures_are_retried_at_once(string sdkEvent, string logLine, string calls)
    {
        var (game, sdk) = Fixture();

        sdk.Raise(sdkEvent);

        Assert.Contains(game.Log.Lines, l => l.Text.StartsWith(logLine, StringComparison.Ordinal));
        // Dropping empty entries turns an empty text into an empty list, where Split alone would
        // give one empty string.
        Assert.Equal(calls.Split(',', StringSplitOptions.RemoveEmptyEntries), sdk.Calls);
    }

    [Fact]
    public void An_unavailable_rewarded_video_logs_its_prefix_alone()
    {
        var (game, sdk) = Fixture();
        sdk.Raise("rewarded unavailable");
        // Compared whole, unlike the prefixes above: nothing may follow the colon and space.
        Assert.Contains(game.Log.Lines, l => l.Text == "RewardedVideoOnAdUnavailable : ");
    }

    [Fact]
    public void A_closed_interstitial_restarts_the_level_timer()
    {
        var (game, sdk) = Fixture();
        var before = game.Game.levelStartTime;

        game.Wait(TimeSpan.FromMinutes(3));
        sdk.Raise("interstitial closed");

        // The clock moved exactly three minutes, so the timer must hold the moment of closing, not
        // that of the last level start.
        Assert.Equal(before + TimeSpan.FromMinutes(3), game.Game.levelStartTime);
    }

    [Fact]
    public void Opened_adverts_are_reported_to_analytics_with_network_and_ad_unit()
    {
        var (game, sdk) = Fixture();

        sdk.Raise("interstitial opened");
        sdk.Raise("rewarded opened");

        var ads = game.Telemetry.Of("analytics", "ad").Select(e => (string)e.Data["adType"] + "/" + e.Data["sdkName"] + "/" + e.Data["placement"]);
        Assert.Equal(["Interstitial/scripted_net/interstitial", "RewardedVideo/scripted_net/interstitial"], ads);
    }

    [Theory]
    [InlineData("rewarded_video", 1, 0)]
    [InlineData("interstitial", 0, 1)]
    [InlineData("banner", 0, 0)]
    public void Impressions_count_by_ad_unit_and_overwrite_the_lifetime_revenue(string adUnit, int rewarded, int interstitial)
    {
        var (game, sdk) = Fixture();

        // Two impressions add 2 to the counter of their ad unit, but the stored lifetime value
        // becomes 0.27, the latest figure, not the sum 0.52. A banner moves neither counter, yet
        // still stores the lifetime value and reports its revenue.
        sdk.RaiseImpression(Impression(adUnit, 0.01, 0.25));
        sdk.RaiseImpression(Impression(adUnit, 0.02, 0.27));

        Assert.Equal(2 * rewarded, game.Plain.GetInt("rewarded_video_richevent"));
        Assert.Equal(2 * interstitial, game.Plain.GetInt("interstitial_video_richevent"));
        Assert.Equal(0.27f, game.Plain.GetFloat("LTV_richment"));
        var revenues = game.Telemetry.Of("attribution", "adRevenue").Select(e => (double)e.Data["revenue"]);
        Assert.Equal([0.01, 0.02], revenues);
    }

    [Fact]
    public void An_impression_without_a_lifetime_revenue_is_ignored_entirely()
    {
        var (game, sdk) = Fixture();

        // The revenue of 0.01 is present, so the missing lifetime value alone is what stops the
        // counter, the store and the report.
        sdk.RaiseImpression(Impression("rewarded_video", 0.01, null));

        Assert.False(game.Plain.HasKey("rewarded_video_richevent"));
        Assert.False(game.Plain.HasKey("LTV_richment"));
        Assert.Empty(game.Telemetry.Of("attribution", "adRevenue"));
    }

    [Fact]
    public void The_revenue_report_carries_the_impression_fields()
    {
        var (game, sdk) = Fixture();

        sdk.RaiseImpression(new ImpressionData("interstitial", 0.004, 0.1, "inst-1", "Inst One", "auction-9", "net-x", "Level_End"));

        var data = Assert.Single(game.Telemetry.Of("attribution", "adRevenue")).Data;
        // The list also fixes the order of the fields. Numbers are formatted with the invariant
        // culture so that 0.004 has a point on machines with other regional settings.
        Assert.Equal(
            ["adPlatform=scripted", "currency=USD", "revenue=0.004", "adUnitId=inst-1", "adUnitName=Inst One",
             "impressionId=auction-9", "networkName=net-x", "placementName=Level_End", "adType=interstitial"],
            data.Select(p => $"{p.Key}={Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture)}"));
    }

    [Fact]
    public void Every_interstitial_request_shows_one_and_the_counter_resets_after_four_when_a_video_is_ready()
    {
        var (game, sdk) = Fixture();
        var ads = game.Ads;

        // Four of the five are counted, and reaching 4 does not reset yet. The next counted
        // request finds no video and moves on to 5; the one after finds a video and goes back to
        // 0. All seven still show an interstitial.
        foreach (bool count in new[] { true, false, true, true, true }) ads.ShowInterstitialAd(count);
        Assert.Equal(4, ads.interstialCounter);

        sdk.RewardedAvailable = false;
        ads.ShowInterstitialAd(true);
        Assert.Equal(5, ads.interstialCounter);

        sdk.RewardedAvailable = true;
        ads.ShowInterstitialAd(true);
        Assert.Equal(0, ads.interstialCounter);
        Assert.Equal(7, sdk.Calls.Count(c => c == "ShowInterstitial"));
    }

    [Fact]
    public void Pause_and_resume_reach_the_mediation()
    {
        var (game, sdk) = Fixture();

        game.Harness.Engine.SendApplicationPause(true);
        game.Harness.Engine.SendApplicationPause(false);

        Assert.Equal(["SetPaused(True)", "SetPaused(False)"], sdk.Calls);
    }

    private static ImpressionData Impression(string adUnit, double? revenue, double? lifetime) =>
        new(adUnit, revenue, lifetime, "0", "inst", "auction", "net", "placement");
}
