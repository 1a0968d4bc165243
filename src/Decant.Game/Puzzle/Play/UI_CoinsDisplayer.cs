using Decant.Engine.UI;
using Quests;

namespace Decant.Game.Puzzle.Play;

/// <summary>
/// Shows the coin balance in <see cref="l_amount"/>, and raises <see cref="AmountChanged"/> for anything
/// else that follows it. Its listeners belong to it, so a display that went with its
/// scene is never called again.
/// </summary>
public sealed class UI_CoinsDisplayer : Behaviour
{
    public Text? l_amount;

    public string AmountText { get; private set; } = "";

    public event Action<string>? AmountChanged;

    private int _extra;

    /// <summary>Coins shown on top of the balance: a level's earnings as they arrive, before the win screen pays them.</summary>
    public int Extra
    {
        get => _extra;
        set
        {
            if (value == _extra) return;
            _extra = value;
            UpdateAmount();
        }
    }

    protected override void Start()
    {
        QuestsManager.Instance?.OnQuestsUpdated.AddListener(UpdateAmount);
        CoinsManager.Instance?.OnCoinsUpdated.AddListener(UpdateAmount);
        UpdateAmount();
    }

    public void UpdateAmount()
    {
        int coins = (CoinsManager.Instance?.Coins ?? Stores.Protected.GetInt(CoinsManager.CoinsKey, 0)) + _extra;
        AmountText = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Alive(l_amount)) l_amount!.text = AmountText;
        AmountChanged?.Invoke(AmountText);
    }
}
