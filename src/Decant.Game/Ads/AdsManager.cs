/*
 * Sits between the screens and the ad mediation, and is driven mostly by the mediation's events.
 * Start subscribes the handlers, the completed initialization loads the first adverts, and later
 * events load their successors. For a rewarded video a screen first adds its listener to
 * OnPlayerRewarded and then calls ShowRewardedAd; the reward event runs the list, and reward,
 * close and failure each empty it. Impression data goes into plain storage, where AnalyticsManager
 * and AttributionManager read the counts and lifetime revenue for their own events.
 */
using Decant.Game.Platform;

namespace Decant.Game.Ads;

/// <summary>
/// The game's one contact with the ad mediation: keeps an interstitial, a rewarded video and a hidden
/// banner loaded, counts impressions and revenue for telemetry, and pays rewarded videos to the screens
/// that asked. Listeners of a rewarded video that closed without its reward or failed to show are dropped,
/// so a later reward never pays for it.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    /// <summary>
    /// These keys name values kept in plain storage and read by both reporting managers. Changing
    /// one makes the counts start again from 0.
    /// </summary>
    public const string InterstitialCountKey = "interstitial_video_richevent";
    public const string RewardedCountKey = "rewarded_video_richevent";
    public const string LifetimeRevenueKey = "LTV_richment";

    public readonly EventList OnInterstitialDisplayed = new();
    /// <summary>
    /// Add a listener before calling ShowRewardedAd: a show that fails during the call has then
    /// already cleared it.
    /// </summary>
    public readonly RewardListenerList OnPlayerRewarded = new();
    /// <summary>Where a finished advert's promotion leads, while a screen that can go there is up.</summary>
    public IPromotionLink? promotionLink;
    public int interstialCounter;

    /// <summary>
    /// Stays null until Mediation is first read, then holds the same instance, so events are
    /// removed from the object they were added to.
    /// </summary>
    private IAdMediation? _sdk;
    /// <summary>
    /// Set in ShowRewardedAd and cleared only by the close and show-failed events. The reward event
    /// leaves it set, as the video is still on screen then.
    /// </summary>
    private bool _rewardedShowing;

    /// <summary>The mediation this manager talks to; the one of the current engine's services.</summary>
    public IAdMediation Mediation => _sdk ??= GameServices.Current.Ads;

    /// <summary>A rewarded video asked for by this manager is on screen or about to be.</summary>
    public bool IsRewardedVideoShowing => _rewardedShowing;

    /// <summary>
    /// Each subscription here needs its counterpart in OnDestroy, or the mediation would go on
    /// calling a destroyed manager.
    /// </summary>
    protected override void Start()
    {
        var sdk = Mediation;
        sdk.ValidateIntegration();
        sdk.InitializationCompleted += OnSdkInitialized;
        sdk.ImpressionDataReady += OnImpressionData;

        sdk.InterstitialReady += OnInterstitialReady;
        sdk.InterstitialLoadFailed += OnInterstitialLoadFailed;
        sdk.InterstitialShowFailed += OnInterstitialShowFailed;
        sdk.InterstitialClosed += OnInterstitialClosed;
        sdk.InterstitialOpened += OnInterstitialOpened;

        sdk.RewardedVideoAvailable += OnRewardedAvailable;
        sdk.RewardedVideoLoadFailed += OnRewardedLoadFailed;
        sdk.RewardedVideoUnavailable += OnRewardedUnavailable;
        sdk.RewardedVideoShowFailed += OnRewardedShowFailed;
        sdk.RewardedVideoRewarded += OnRewarded;
        sdk.RewardedVideoOpened += OnRewardedOpened;
        sdk.RewardedVideoClosed += OnRewardedClosed;

        sdk.BannerLoaded += OnBannerLoaded;
        sdk.BannerLoadFailed += OnBannerLoadFailed;
        sdk.BannerClicked += OnBannerClicked;
        sdk.BannerScreenPresented += OnBannerScreenPresented;
        sdk.BannerScreenDismissed += OnBannerScreenDismissed;
        sdk.BannerLeftApplication += OnBannerLeftApplication;
    }

    protected override void OnDestroy()
    {
        // Reads the field, not Mediation, so that tearing down a manager that never used the
        // mediation does not fetch it from the services.
        if (_sdk is not { } sdk) return;
        sdk.InitializationCompleted -= OnSdkInitialized;
        sdk.ImpressionDataReady -= OnImpressionData;
        sdk.InterstitialReady -= OnInterstitialReady;
        sdk.InterstitialLoadFailed -= OnInterstitialLoadFailed;
        sdk.InterstitialShowFailed -= OnInterstitialShowFailed;
        sdk.InterstitialClosed -= OnInterstitialClosed;
        sdk.InterstitialOpened -= OnInterstitialOpened;
        sdk.RewardedVideoAvailable -= OnRewardedAvailable;
        sdk.RewardedVideoLoadFailed -= OnRewardedLoadFailed;
        sdk.RewardedVideoUnavailable -= OnRewardedUnavailable;
        sdk.RewardedVideoShowFailed -= OnRewardedShowFailed;
        sdk.RewardedVideoRewarded -= OnRewarded;
        sdk.RewardedVideoOpened -= OnRewardedOpened;
        sdk.RewardedVideoClosed -= OnRewardedClosed;
        sdk.BannerLoaded -= OnBannerLoaded;
        sdk.BannerLoadFailed -= OnBannerLoadFailed;
        sdk.BannerClicked -= OnBannerClicked;
        sdk.BannerScreenPresented -= OnBannerScreenPresented;
        sdk.BannerScreenDismissed -= OnBannerScreenDismissed;
        sdk.BannerLeftApplication -= OnBannerLeftApplication;
    }

    protected override void OnApplicationPause(bool paused) => Mediation.SetPaused(paused);

    public void ShowInterstitialAd(bool count)
    {
        // With a rewarded video available, counted calls take the counter from 0 through 1, 2, 3
        // and 4 and back to 0. Without one it keeps rising past 4 until a call finds one. The
        // reset ignores the count argument, and the interstitial is requested in every case.
        if (interstialCounter >= 4 && Mediation.IsRewardedVideoAvailable()) interstialCounter = 0;
        else if (count) interstialCounter++;
        Mediation.ShowInterstitial();
    }

    public void ShowRewardedAd()
    {
        // A second show while one is on screen would fail and drop the listeners of the one being watched.
        if (_rewardedShowing)
        {
            Debug.Log("ShowRewardedAd ignored: a rewarded video is already showing");
            return;
        }
        // Set before the call, so that a failure reported from inside it can clear the flag. The
        // other way round, the flag would stay set and block later requests.
        _rewardedShowing = true;
        Mediation.ShowRewardedVideo();
    }

    public void ShowBannerAd() => Mediation.DisplayBanner();

    public void HideBanner() => Mediation.HideBanner();

    private void OnSdkInitialized()
    {
        Mediation.ValidateIntegration();
        Mediation.LoadInterstitial();
        Mediation.LoadRewardedVideo();
        LoadNewBanner();
    }

    /// <summary>
    /// Shared by the first load, the retry after a failed load and the replacement after a
    /// dismissed banner screen, so all ask for the same size and position.
    /// </summary>
    private void LoadNewBanner() => Mediation.LoadBanner(BannerSize.Standard.WithAdaptive(true), BannerPosition.Bottom);

    private void OnInterstitialReady(AdInfo info) => Debug.Log("InterstitialOnAdReadyEvent : " + info);

    private void OnInterstitialLoadFailed(AdError error)
    {
        Mediation.LoadInterstitial();
        Debug.Log("InterstitialOnAdLoadFailed :" + error);
    }

    private void OnInterstitialShowFailed(AdError error, AdInfo info)
    {
        Debug.Log("InterstitialOnAdShowFailedEvent : " + info);
        Mediation.LoadInterstitial();
    }

    private void OnInterstitialOpened(AdInfo info)
    {
        GameServices.Current.Analytics.AdEvent(AdAction.Show, AdType.Interstitial, info.AdNetwork, info.AdUnit);
        Debug.Log("InterstitialOnAdOpenedEvent : " + info);
    }

    private void OnInterstitialClosed(AdInfo info)
    {
        // Raised at closing, despite the name, and not when a show fails; a listener must not
        // count on it after every ShowInterstitialAd.
        OnInterstitialDisplayed.Invoke();
        Mediation.LoadInterstitial();
        Debug.Log("InterstitialOnAdClosedEvent : " + info);
    }

    private void OnRewardedAvailable(AdInfo info) => Debug.Log("RewardedVideoOnAdAvailable : " + info);

    private void OnRewardedLoadFailed(AdError error) => Debug.Log("RewardedVideoOnAdLoadFailed : " + error);

    private void OnRewardedUnavailable() => Debug.Log("RewardedVideoOnAdUnavailable : ");

    private void OnRewardedShowFailed(AdError error, AdInfo info)
    {
        Debug.Log("RewardedVideoOnAdShowFailedEvent : " + info);
        // No video is on screen after a failed show; left set, this flag would make ShowRewardedAd
        // ignore every later request.
        _rewardedShowing = false;
        OnPlayerRewarded.RemoveAllListeners();
    }

    private void OnRewarded(AdInfo info)
    {
        Debug.Log("RewardedVideoOnAdRewardedEvent : " + info);
        OnPlayerRewarded.Invoke();
        // Also removes anything a listener added while the list was running, so a reward handler
        // cannot queue its next request from here.
        OnPlayerRewarded.RemoveAllListeners();
    }

    private void OnRewardedOpened(AdInfo info) =>
        GameServices.Current.Analytics.AdEvent(AdAction.Show, AdType.RewardedVideo, info.AdNetwork, info.AdUnit);

    // After a reward the list is already empty; after an early close these listeners were never earned.
    private void OnRewardedClosed(AdInfo info)
    {
        _rewardedShowing = false;
        OnPlayerRewarded.RemoveAllListeners();
    }

    private void OnBannerLoaded(AdInfo info)
    {
        Debug.Log("BannerOnAdLoadedEvent : " + info);
        // A loaded banner is kept hidden until a screen calls ShowBannerAd.
        Mediation.HideBanner();
    }

    private void OnBannerLoadFailed(AdError error)
    {
        Debug.Log("BannerOnAdLoadFailedEvent : " + error);
        LoadNewBanner();
    }

    private void OnBannerClicked(AdInfo info) => Debug.Log("BannerOnAdClickedEvent : " + info);

    private void OnBannerScreenPresented(AdInfo info) => Debug.Log("BannerOnAdScreenPresentedEvent : " + info);

    private void OnBannerScreenDismissed(AdInfo info)
    {
        Debug.Log("BannerOnAdScreenDismissedEvent : " + info);
        // The old banner goes before its replacement is requested.
        Mediation.DestroyBanner();
        LoadNewBanner();
    }

    private void OnBannerLeftApplication(AdInfo info) => Debug.Log("BannerOnAdLeftApplicationEvent : " + info);

    private void OnImpressionData(ImpressionData data)
    {
        // Without a lifetime revenue the whole impression is passed over: no count, no stored
        // revenue and no attribution record.
        if (data.LifetimeRevenue is not double lifetime) return;
        var plain = Stores.Plain;
        // Other ad units, such as a banner, raise neither count, but their revenue is still stored
        // and forwarded.
        if (data.AdUnit == "rewarded_video") plain.SetInt(RewardedCountKey, plain.GetInt(RewardedCountKey, 0) + 1);
        else if (data.AdUnit == "interstitial") plain.SetInt(InterstitialCountKey, plain.GetInt(InterstitialCountKey, 0) + 1);
        // The figure is already a running total, so it replaces the stored one. The check follows
        // the cast because a finite double such as 1e39 becomes infinity as a float; the previous
        // value is then kept.
        if (float.IsFinite((float)lifetime)) plain.SetFloat(LifetimeRevenueKey, (float)lifetime);
        AttributionManager.Instance?.OnImpressionData(data);
    }
}
