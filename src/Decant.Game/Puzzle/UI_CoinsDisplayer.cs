using Quests;

namespace Decant.Game.Puzzle;

/// <summary>
/// Shows the coin balance. The text it would show is <see cref="AmountText"/>; the widget that draws it
/// listens to <see cref="AmountChanged"/>. Its listeners belong to it, so a display that went with its
/// scene is never called again.
/// </summary>
public sealed class UI_CoinsDisplayer : Behaviour
{
    public string AmountText { get; private set; } = "";

    public event Action<string>? AmountChanged;

    protected override void Start()
    {
        QuestsManager.Instance?.OnQuestsUpdated.AddListener(UpdateAmount);
        CoinsManager.Instance?.OnCoinsUpdated.AddListener(UpdateAmount);
        UpdateAmount();
    }

    public void UpdateAmount()
    {
        int coins = CoinsManager.Instance?.Coins ?? Stores.Protected.GetInt(CoinsManager.CoinsKey, 0);
        AmountText = coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        AmountChanged?.Invoke(AmountText);
    }
}
