namespace Decant.Game.Puzzle;

/// <summary>
/// The player's coin balance. The store holds the only copy; every change is written at once and then
/// announced. Spenders check <see cref="Coins"/> against the price themselves before spending.
/// </summary>
public sealed class CoinsManager : Singleton<CoinsManager>
{
    public const string CoinsKey = "game_coins_number";

    public readonly EventList OnCoinsUpdated = new();

    public int Coins => Stores.Protected.GetInt(CoinsKey, 0);

    public void SetCoins(int amount)
    {
        Stores.Protected.SetInt(CoinsKey, amount);
        OnCoinsUpdated.Invoke();
    }

    // A balance at either end of the range stays there rather than wrapping round.
    public void AddCoins(int amount) => SetCoins(ClampToInt((long)Coins + amount));

    public void ConsumeCoins(int amount) => SetCoins(ClampToInt((long)Coins - amount));

    private static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
