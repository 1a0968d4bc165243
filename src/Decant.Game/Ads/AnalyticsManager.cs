/*
 * Turns game events into calls on the current services' analytics sink. Initialization comes from
 * a timer after Start or from any answer to the tracking question, whichever is first. A completed
 * level sends its progression together with the advert counts and lifetime revenue that AdsManager
 * has stored.
 */
using System.Globalization;
using Decant.Game.Platform;
using Decant.Game.Puzzle;

namespace Decant.Game.Ads;

/// <summary>Reports level completions, rewarded videos watched and advert shows to the analytics service.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>, ITrackingPermissionListener
{
    private static IAnalyticsSink Sink => GameServices.Current.Analytics;

    /// <summary>
    /// The permission callbacks below call Init too, so Initialize can be reached more than once in
    /// a run.
    /// </summary>
    protected override void Start() => Invoke(Init, 5f);

    public void Init() => Sink.Initialize();

    // Events are written off the main thread; a pause or a quit is when to wait until they are on disk.
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) Sink.Flush();
    }

    protected override void OnApplicationQuit() => Sink.Flush();

    public void OnTrackingNotDetermined() => Init();
    public void OnTrackingRestricted() => Init();
    public void OnTrackingDenied() => Init();
    public void OnTrackingAuthorized() => Init();

    public void OnLevelCompleted()
    {
        // Read at the time of the call, so call this while the finished level is still the stored
        // one. Index 12 gives "Rich_Money_Event:12:interstitial_viewed"; the invariant culture
        // keeps the number's form the same on every device.
        string level = LevelChoice.Stored.Index.ToString(CultureInfo.InvariantCulture);
        var plain = Stores.Plain;
        Sink.ProgressionEvent(ProgressionStatus.Complete, "Level_complete", level);
        Sink.DesignEvent("Rich_Money_Event:" + level + ":interstitial_viewed", (float)plain.GetInt(AdsManager.InterstitialCountKey, 0));
        Sink.DesignEvent("Rich_Money_Event:" + level + ":rewarded_viewed", (float)plain.GetInt(AdsManager.RewardedCountKey, 0));
        // A stored value that is not finite is reported as 0.
        Sink.DesignEvent("Rich_Money_Event:" + level + ":LTV", Finite.OrZero(plain.GetFloat(AdsManager.LifetimeRevenueKey, 0f)));
    }

    public void OnRewardedVideoWatched(string adType) =>
        Sink.DesignEvent("OnRewardedVideoWatched", new EventParameters().Add("Ad Type", adType), false);

    public void InterAdViewed(string adnetwork, string adId) =>
        Sink.AdEvent(AdAction.Show, AdType.Interstitial, adnetwork, adId);

    public void RewardedVideoViewed(string adnetwork, string adId) =>
        Sink.AdEvent(AdAction.Show, AdType.RewardedVideo, adnetwork, adId);
}
