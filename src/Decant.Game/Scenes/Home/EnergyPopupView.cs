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

    private int _shownPoints = int.MinValue;
    private long _shownSeconds = long.MinValue;

    protected override void Update()
    {
        if (EnergyManager.Instance is not { } energy) return;
        int points = energy.PlayerEnergyPoints;
        bool empty = points <= 0;
        var wait = energy.NextEnergyRestoreTime - Clock.Now;
        long seconds = energy.IsMaxEnergy() ? -1 : (long)wait.TotalSeconds;
        // The texts change once a second at most; building them every frame would only make garbage.
        if (points != _shownPoints || seconds != _shownSeconds)
        {
            (_shownPoints, _shownSeconds) = (points, seconds);
            if (title is not null) title.text = empty ? "Out of energy" : "More energy";
            if (count is not null) count.text = points + "/10";
            if (timer is not null)
                timer.text = seconds < 0 ? "Your energy is full" : "Next point in " + EnergyCountdown.Format(wait);
        }
        // Set only on a change, since the kit restyles the face each time.
        if (watch is not null && watch.interactable != empty) watch.interactable = empty;
    }
}
