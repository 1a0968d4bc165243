/*
 * Plays the part of an ad SDK that never acts by itself. Commands from the code under test are
 * only written to Calls, and the readiness questions are answered from properties that the test
 * sets. The test then supplies the SDK's reaction through Raise or RaiseImpression, which run the
 * subscribers before they return. A load or show therefore has no outcome until the test raises
 * one.
 */
using Decant.Game.Platform;

namespace Decant.Game.Tests.Platform;

/// <summary>An ad mediation that does only what the test says: it records calls and raises events on demand.</summary>
public sealed class ScriptedAdMediation : IAdMediation
{
    /// <summary>
    /// Entries stand in call order under the bare method name, except that consent and pause add
    /// their argument, as in "SetPaused(True)". The two readiness questions leave no entry.
    /// </summary>
    public List<string> Calls { get; } = new();
    /// <summary>
    /// Raising "rewarded unavailable" does not change this flag, so a test that wants both to agree
    /// must set it as well.
    /// </summary>
    public bool RewardedAvailable { get; set; } = true;
    public bool InterstitialReadyNow { get; set; } = true;
    /// <summary>
    /// Null until the first LoadBanner, then the latest request; hiding or destroying the banner
    /// does not clear it.
    /// </summary>
    public BannerSize? LastBannerSize { get; private set; }
    public BannerPosition? LastBannerPosition { get; private set; }

    public string PlatformLabel => "scripted";

    public event Action? InitializationCompleted;
    public event Action<ImpressionData>? ImpressionDataReady;
    public event Action<AdInfo>? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action<AdError, AdInfo>? InterstitialShowFailed;
    public event Action<AdInfo>? InterstitialClosed;
    public event Action<AdInfo>? InterstitialOpened;
    public event Action<AdInfo>? RewardedVideoAvailable;
    public event Action<AdError>? RewardedVideoLoadFailed;
    public event Action? RewardedVideoUnavailable;
    public event Action<AdError, AdInfo>? RewardedVideoShowFailed;
    public event Action<AdInfo>? RewardedVideoRewarded;
    public event Action<AdInfo>? RewardedVideoOpened;
    public event Action<AdInfo>? RewardedVideoClosed;
    public event Action<AdInfo>? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;
    public event Action<AdInfo>? BannerClicked;
    public event Action<AdInfo>? BannerScreenPresented;
    public event Action<AdInfo>? BannerScreenDismissed;
    public event Action<AdInfo>? BannerLeftApplication;

    /// <summary>
    /// Every event raised by name that carries an AdInfo passes this one instance, so rewarded and
    /// banner events also report "interstitial" as its first value.
    /// </summary>
    public static readonly AdInfo Info = new("interstitial", "scripted_net", "7", "Main");
    /// <summary>
    /// Shared by the load and show failures of all formats, so a test can compare what its
    /// subscriber received with this field.
    /// </summary>
    public static readonly AdError Error = new(42, "nothing to show");

    public void ValidateIntegration() => Calls.Add(nameof(ValidateIntegration));
    public void LoadInterstitial() => Calls.Add(nameof(LoadInterstitial));
    public void ShowInterstitial() => Calls.Add(nameof(ShowInterstitial));
    public bool IsInterstitialReady() => InterstitialReadyNow;
    public void LoadRewardedVideo() => Calls.Add(nameof(LoadRewardedVideo));
    public void ShowRewardedVideo() => Calls.Add(nameof(ShowRewardedVideo));
    public bool IsRewardedVideoAvailable() => RewardedAvailable;

    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        // The size and position are kept apart from Calls, where the entry is only "LoadBanner".
        LastBannerSize = size;
        LastBannerPosition = position;
        Calls.Add(nameof(LoadBanner));
    }

    public void DisplayBanner() => Calls.Add(nameof(DisplayBanner));
    public void HideBanner() => Calls.Add(nameof(HideBanner));
    public void DestroyBanner() => Calls.Add(nameof(DestroyBanner));
    /// <summary>
    /// The argument is part of the entry, so a test can tell consent given, "SetConsent(True)",
    /// from consent refused, "SetConsent(False)".
    /// </summary>
    public void SetConsent(bool consent) => Calls.Add($"{nameof(SetConsent)}({consent})");
    public void SetPaused(bool paused) => Calls.Add($"{nameof(SetPaused)}({paused})");

    /// <summary>Raises an event by the SDK's own name for it.</summary>
    public void Raise(string sdkEvent)
    {
        // Names must match exactly, including case and spaces. A known name without subscribers
        // does nothing, because the null check skips the call.
        switch (sdkEvent)
        {
            case "initialised": InitializationCompleted?.Invoke(); break;
            case "interstitial ready": InterstitialReady?.Invoke(Info); break;
            case "interstitial load failed": InterstitialLoadFailed?.Invoke(Error); break;
            case "interstitial show failed": InterstitialShowFailed?.Invoke(Error, Info); break;
            case "interstitial opened": InterstitialOpened?.Invoke(Info); break;
            case "interstitial closed": InterstitialClosed?.Invoke(Info); break;
            case "rewarded available": RewardedVideoAvailable?.Invoke(Info); break;
            case "rewarded load failed": RewardedVideoLoadFailed?.Invoke(Error); break;
            case "rewarded unavailable": RewardedVideoUnavailable?.Invoke(); break;
            case "rewarded show failed": RewardedVideoShowFailed?.Invoke(Error, Info); break;
            case "rewarded": RewardedVideoRewarded?.Invoke(Info); break;
            case "rewarded opened": RewardedVideoOpened?.Invoke(Info); break;
            case "rewarded closed": RewardedVideoClosed?.Invoke(Info); break;
            case "banner loaded": BannerLoaded?.Invoke(Info); break;
            case "banner load failed": BannerLoadFailed?.Invoke(Error); break;
            case "banner clicked": BannerClicked?.Invoke(Info); break;
            case "banner screen presented": BannerScreenPresented?.Invoke(Info); break;
            case "banner screen dismissed": BannerScreenDismissed?.Invoke(Info); break;
            case "banner left application": BannerLeftApplication?.Invoke(Info); break;
            // A mistyped name fails at the call; without this it would look like an event that the
            // code under test ignored.
            default: throw new ArgumentException($"No SDK event '{sdkEvent}'", nameof(sdkEvent));
        }
    }

    /// <summary>
    /// Impression data is passed in by the test instead of coming from a shared sample, which is
    /// why it has no name in Raise.
    /// </summary>
    public void RaiseImpression(ImpressionData data) => ImpressionDataReady?.Invoke(data);
}
