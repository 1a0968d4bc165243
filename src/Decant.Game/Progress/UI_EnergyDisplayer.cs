using System.Globalization;
using Decant.Engine.UI;

namespace Decant.Game.Progress;

/// <summary>
/// The energy widget: the count, the countdown to the next point, and a "+" that opens the
/// out-of-energy popup while the gauge is not full. Its listener belongs to it, so a widget gone with
/// its scene is never called.
/// </summary>
public sealed class UI_EnergyDisplayer : Behaviour
{
    public Text? l_Counter;
    public Text? l_timer;
    public Button? b_AddMoreEnergy;

    public string CounterText { get; private set; } = "";
    public bool AddMoreEnergyShown { get; private set; }
    public string TimerText { get; private set; } = "";

    private long _shownSeconds = long.MinValue;
    public bool TimerShown { get; private set; }

    protected override void Start()
    {
        UpdateEnergyUI();
        if (Alive(b_AddMoreEnergy)) b_AddMoreEnergy!.onClick.AddListener(OnAddMoreClicked, this);
        EnergyManager.Instance?.OnEnergyUpdated.AddListener(UpdateEnergyUI, this);
    }

    protected override void Update() => UpdateTimer();

    public void UpdateEnergyUI()
    {
        if (EnergyManager.Instance is not { } energy) return;
        int points = energy.PlayerEnergyPoints;
        // The counter reads "/10" whatever the cap; the art is drawn for ten.
        CounterText = points.ToString(CultureInfo.InvariantCulture) + "/10";
        AddMoreEnergyShown = points <= 0;
        if (Alive(l_Counter)) l_Counter!.text = CounterText;
        if (Alive(b_AddMoreEnergy)) b_AddMoreEnergy!.gameObject.SetActive(AddMoreEnergyShown);
    }

    public void UpdateTimer()
    {
        if (EnergyManager.Instance is not { } energy) return;
        TimerShown = energy.PlayerEnergyPoints != energy.MAX_ENERGY;
        if (TimerShown)
        {
            var wait = energy.NextEnergyRestoreTime - Clock.Now;
            // The countdown shows whole seconds; build its text only when the second changes.
            long seconds = (long)Math.Floor(wait.TotalSeconds);
            if (seconds != _shownSeconds || TimerText.Length == 0)
            {
                _shownSeconds = seconds;
                TimerText = EnergyCountdown.Format(wait);
            }
        }
        if (!Alive(l_timer)) return;
        if (l_timer!.gameObject.activeSelf != TimerShown) l_timer.gameObject.SetActive(TimerShown);
        if (TimerShown && l_timer.text != TimerText) l_timer.text = TimerText;
    }

    public void OnAddMoreClicked() => Object.FindObjectOfType<OutOfEnergyMenu>()?.Open();
}
