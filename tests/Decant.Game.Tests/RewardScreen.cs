using Decant.Game.Ads;

namespace Decant.Game.Tests;

/// <summary>A screen that offers a reward for a rewarded video, as every such screen does.</summary>
internal sealed class RewardScreen : Behaviour
{
    public int Paid;
    public List<string>? Order;

    public void Ask()
    {
        AdsManager.Instance!.OnPlayerRewarded.AddListener(Grant);
        AdsManager.Instance.ShowRewardedAd();
    }

    private void Grant()
    {
        Paid++;
        Order?.Add(gameObject.name);
    }
}
