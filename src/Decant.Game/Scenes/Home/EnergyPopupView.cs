using Decant.Engine.UI;
using Decant.Game.Art.Kit;
using Decant.Game.Progress;

namespace Decant.Game.Scenes;

/// <summary>Keeps the out-of-energy popup's texts current; the advert button works only on an empty gauge.</summary>
internal sealed class EnergyPopupView : Behaviour
{
    public Text? title;
    public Text? count;
    public Text? timer;
    public KitButton? watch;

    protected override void Update()
    {
        if (EnergyManager.Instance is not { } energy) return;
        int points = energy.PlayerEnergyPoints;
        bool empty = points <= 0;
        if (title is not null) title.text = empty ? "Out of energy" : "More energy";
        if (count is not null) count.text = points + "/10";
        if (timer is not null)
            timer.text = energy.IsMaxEnergy() ? "Your energy is full" : "Next point in " + EnergyCountdown.Format(energy.NextEnergyRestoreTime - Clock.Now);
        // Set only on a change, since the kit restyles the face each time.
        if (watch is not null && watch.interactable != empty) watch.interactable = empty;
    }
}
