namespace Decant.Game.Decorations;

/// <summary>
/// The player's island-decoration progress. So far its ticket balance: one ticket per won level while an
/// island is left to decorate. The balance lives only in the protected store.
/// </summary>
public sealed class DecorationsManager : Singleton<DecorationsManager>
{
    public const string TicketsKey = "decorationTickets";
    public const string CurrentIslandKey = "currentIslandIndex";
    public const string CurrentIslandLayerKey = "currentIslandLayer";

    public List<DecorationIslandSettings> decorationIslandsSettings = new();
    public readonly EventList OnDecorationsUpdated = new();
    public bool hasGainedStar;
    public int currentIslandIndex;
    public int selectedIslandIndex;

    public int DecorationTickets => Stores.Protected.GetInt(TicketsKey, 0);

    protected override void Awake()
    {
        base.Awake();
        if (Instance != this) return;
        currentIslandIndex = Math.Max(Stores.Protected.GetInt(CurrentIslandKey, 0), 0);
        selectedIslandIndex = Math.Max(Math.Min(currentIslandIndex, decorationIslandsSettings.Count - 1), 0);
    }

    /// <summary>Stores the ticket balance (tickets, whatever the name says).</summary>
    public void SetCoins(int amount) => Stores.Protected.SetInt(TicketsKey, amount);

    /// <summary>Adds tickets while an island is left to decorate; once every island is complete it does nothing.</summary>
    public void AddIslandTickets(int amount)
    {
        if (currentIslandIndex >= decorationIslandsSettings.Count) return;
        hasGainedStar = true;
        SetCoins(ClampToInt((long)DecorationTickets + amount));
    }

    /// <summary>Spends tickets unchecked; the layer purchase checks the balance first.</summary>
    public void ConsumeTickets(int amount) => SetCoins(ClampToInt((long)DecorationTickets - amount));

    private static int ClampToInt(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
