namespace Decant.Game.Decorations;

/// <summary>
/// The player's island-decoration progress. So far its ticket balance: one ticket per won level while an
/// island is left to decorate. The balance lives only in the protected store and never goes below zero.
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
    public void SetCoins(int amount)
    {
        if (amount < 0)
        {
            Debug.LogWarning($"SetCoins refused: a balance of {amount} decoration tickets");
            return;
        }
        Stores.Protected.SetInt(TicketsKey, amount);
    }

    public void AddIslandTickets(int amount)
    {
        if (currentIslandIndex >= decorationIslandsSettings.Count || amount <= 0) return;
        hasGainedStar = true;
        SetCoins((int)Math.Min((long)DecorationTickets + amount, int.MaxValue));
    }

    /// <summary>Spends tickets the balance covers; false, and nothing spent, when it does not.</summary>
    public bool ConsumeTickets(int amount)
    {
        int tickets = DecorationTickets;
        if (amount < 0 || amount > tickets)
        {
            Debug.LogWarning($"ConsumeTickets refused: {amount} of {tickets} decoration tickets");
            return false;
        }
        SetCoins(tickets - amount);
        return true;
    }
}
