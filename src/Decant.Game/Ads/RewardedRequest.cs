namespace Decant.Game.Ads;

/// <summary>
/// The rewarded-video request, written once for every screen that pays for a video: the boosters, the win
/// screen, the energy popup, the shop's advert items and the advert counter. The reward belongs to the
/// component that asked: it is dropped with it, a second press while it waits adds nothing, and a video
/// that closes early or fails to show pays nothing (<see cref="AdsManager"/> drops its listeners). When the
/// video is watched to its end, the kind is reported to analytics and then <c>grant</c> runs, once.
/// </summary>
/// <example>
/// <code>
/// RewardedRequest.Ask(this, "energy ad", OnEnergyAdWatched);                       // no availability check
/// RewardedRequest.Ask(this, "skip level", OnSkipRewarded, onlyIfAvailable: true);  // gives up without a video
/// RewardedRequest.Ask(this, item.Type + " ad", OnItemRewarded, replaceWaiting: true); // shop: empties the list first
/// RewardedRequest.Withdraw(this);                                                  // no longer wanted
/// </code>
/// </example>
public static class RewardedRequest
{
    /// <summary>
    /// Asks for a rewarded video that pays <paramref name="grant"/> to <paramref name="owner"/>. With
    /// <paramref name="onlyIfAvailable"/> nothing happens when the network has no video ready; with
    /// <paramref name="replaceWaiting"/> every other waiting listener is dropped first. Returns whether a video was asked for.
    /// </summary>
    public static bool Ask(Object owner, string kind, Action grant, bool onlyIfAvailable = false, bool replaceWaiting = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(grant);
        if (AdsManager.Instance is not { } ads) return false;
        if (onlyIfAvailable && !ads.Mediation.IsRewardedVideoAvailable()) return false;
        if (replaceWaiting) ads.OnPlayerRewarded.RemoveAllListeners();
        ads.OnPlayerRewarded.AddListener(() =>
        {
            AnalyticsManager.Instance?.OnRewardedVideoWatched(kind);
            grant();
        }, owner, grant.Method);
        ads.ShowRewardedAd();
        return true;
    }

    /// <summary>Drops the rewards <paramref name="owner"/> is waiting for, so a video watched later pays it nothing.</summary>
    public static void Withdraw(Object owner) => AdsManager.Instance?.OnPlayerRewarded.RemoveListenersOf(owner);
}
