namespace Decant.Game.Platform;

/// <summary>
/// The ad mediation as the game uses it. Events arrive on the main thread in a later frame than the call
/// that caused them. A rewarded video that grants its reward raises RewardedVideoRewarded before
/// RewardedVideoClosed, so a close without a reward is a close with no reward event before it.
/// </summary>
public interface IAdMediation
{
    /// <summary>The label the attribution service knows this mediation by.</summary>
    string PlatformLabel { get; }

    event Action? InitializationCompleted;
    event Action<ImpressionData>? ImpressionDataReady;

    event Action<AdInfo>? InterstitialReady;
    event Action<AdError>? InterstitialLoadFailed;
    event Action<AdError, AdInfo>? InterstitialShowFailed;
    event Action<AdInfo>? InterstitialClosed;
    event Action<AdInfo>? InterstitialOpened;

    event Action<AdInfo>? RewardedVideoAvailable;
    event Action<AdError>? RewardedVideoLoadFailed;
    event Action? RewardedVideoUnavailable;
    event Action<AdError, AdInfo>? RewardedVideoShowFailed;
    event Action<AdInfo>? RewardedVideoRewarded;
    event Action<AdInfo>? RewardedVideoOpened;
    event Action<AdInfo>? RewardedVideoClosed;

    event Action<AdInfo>? BannerLoaded;
    event Action<AdError>? BannerLoadFailed;
    event Action<AdInfo>? BannerClicked;
    event Action<AdInfo>? BannerScreenPresented;
    event Action<AdInfo>? BannerScreenDismissed;
    event Action<AdInfo>? BannerLeftApplication;

    /// <summary>Writes a diagnostic report of the integration to the log.</summary>
    void ValidateIntegration();

    void LoadInterstitial();
    void ShowInterstitial();
    bool IsInterstitialReady();

    void LoadRewardedVideo();
    void ShowRewardedVideo();
    bool IsRewardedVideoAvailable();

    void LoadBanner(BannerSize size, BannerPosition position);
    void DisplayBanner();
    void HideBanner();
    void DestroyBanner();

    /// <summary>The player's answer on personalised advertising.</summary>
    void SetConsent(bool consent);

    void SetPaused(bool paused);
}
