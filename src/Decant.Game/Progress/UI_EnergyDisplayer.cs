using System.Globalization;

namespace Decant.Game.Progress;

/// <summary>
/// The energy widget's logic: the count, the countdown to the next point and whether the add-more button
/// shows. The widgets that draw them read these values.
/// </summary>
public sealed class UI_EnergyDisplayer : Behaviour
{
    public string CounterText { get; private set; } = "";
    public bool AddMoreEnergyShown { get; private set; }
    public string TimerText { get; private set; } = "";
    public bool TimerShown { get; private set; }

    protected override void Start()
    {
        UpdateEnergyUI();
        EnergyManager.Instance?.OnEnergyUpdated.AddListener(UpdateEnergyUI);
    }

    protected override void Update() => UpdateTimer();

    public void UpdateEnergyUI()
    {
        if (EnergyManager.Instance is not { } energy) return;
        int points = energy.PlayerEnergyPoints;
        // The counter reads "/10" whatever the cap; the art is drawn for ten.
        CounterText = points.ToString(CultureInfo.InvariantCulture) + "/10";
        AddMoreEnergyShown = points <= 0;
    }

    public void UpdateTimer()
    {
        if (EnergyManager.Instance is not { } energy) return;
        TimerShown = energy.PlayerEnergyPoints != energy.MAX_ENERGY;
        if (TimerShown) TimerText = EnergyCountdown.Format(energy.NextEnergyRestoreTime - Clock.Now);
    }

    public void OnAddMoreClicked() => Object.FindObjectOfType<OutOfEnergyMenu>()?.Open();
}
