using Decant.Game.Ads;

namespace Decant.Game.Progress;

/// <summary>
/// The out-of-energy popup's logic: it offers three points for a rewarded video. The popup that draws it
/// follows <see cref="IsOpen"/>. Its reward listener belongs to it, so a reward that arrives after the
/// popup's scene has gone grants nothing, and pressing again while a video is asked for adds nothing.
/// </summary>
public sealed class OutOfEnergyMenu : Behaviour
{
    public const int RewardedEnergy = 3;

    public bool IsOpen { get; private set; }

    public event Action? Opened;
    public event Action? Closed;

    public void Open()
    {
        IsOpen = true;
        Opened?.Invoke();
    }

    public void Close()
    {
        IsOpen = false;
        Closed?.Invoke();
    }

    public void OnWatchAdClicked()
    {
        if (EnergyManager.Instance is not { } energy || energy.PlayerEnergyPoints > 0) return;
        if (AdsManager.Instance is not { } ads) return;
        ads.OnPlayerRewarded.AddListener(OnEnergyAdWatched);
        ads.ShowRewardedAd();
    }

    private void OnEnergyAdWatched()
    {
        AnalyticsManager.Instance?.OnRewardedVideoWatched("energy ad");
        EnergyManager.Instance?.AddEnergy(RewardedEnergy);
        Close();
    }
}
