namespace Decant.Game.Puzzle;

/// <summary>
/// The player's coin balance. The store holds the only copy; every change is written at once and then
/// announced. The balance never goes below zero: a spend it does not cover is refused and logged.
/// </summary>
public sealed class CoinsManager : Singleton<CoinsManager>
{
    public const string CoinsKey = "game_coins_number";
    public const string NotEnoughCoins = "not enough coins you have, please recharge your coins";

    public readonly EventList OnCoinsUpdated = new();

    public int Coins => Stores.Protected.GetInt(CoinsKey, 0);

    public void SetCoins(int amount)
    {
        if (amount < 0)
        {
            Debug.LogWarning($"SetCoins refused: a balance of {amount} coins");
            return;
        }
        Stores.Protected.SetInt(CoinsKey, amount);
        OnCoinsUpdated.Invoke();
    }

    public void AddCoins(int amount)
    {
        if (amount < 0)
        {
            Debug.LogWarning($"AddCoins refused: {amount} coins");
            return;
        }
        // A balance at the top of the range stays there rather than wrapping to a debt.
        SetCoins((int)Math.Min((long)Coins + amount, int.MaxValue));
    }

    /// <summary>Spends <paramref name="amount"/> coins when the balance covers them; false, with the log line, when not.</summary>
    public bool ConsumeCoins(int amount)
    {
        if (amount < 0)
        {
            Debug.LogWarning($"ConsumeCoins refused: {amount} coins");
            return false;
        }
        int coins = Coins;
        if (amount > coins)
        {
            Debug.Log(NotEnoughCoins);
            return false;
        }
        SetCoins(coins - amount);
        return true;
    }
}
