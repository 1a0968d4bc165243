using Decant.Engine.UI;
using Decant.Game.Ads;
using Decant.Game.Ui;

namespace Decant.Game.Progress;

/// <summary>
/// The out-of-energy popup: three points for a rewarded video. Its reward listener belongs to it, so a
/// reward that arrives after the popup's scene has gone grants nothing, and pressing again while a video
/// is asked for adds nothing.
/// </summary>
public sealed class OutOfEnergyMenu : Menu
{
    public const int RewardedEnergy = 3;

    public Button? b_AddMoreEnergy;

    protected override void Start()
    {
        if (Alive(b_AddMoreEnergy)) b_AddMoreEnergy!.onClick.AddListener(OnWatchAdClicked, this);
    }

    public void OnWatchAdClicked()
    {
        if (EnergyManager.Instance is not { } energy || energy.PlayerEnergyPoints > 0) return;
        RewardedRequest.Ask(this, "energy ad", OnEnergyAdWatched);
    }

    private void OnEnergyAdWatched()
    {
        EnergyManager.Instance?.AddEnergy(RewardedEnergy);
        Close();
    }
}
