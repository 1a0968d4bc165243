namespace Quests;

/// <summary>
/// One quest: a one-time goal with a coin reward. Its name is its identity and the stem of its two stored
/// keys: the progress under the name, the claimed flag under the name followed by "_claimed".
/// </summary>
public sealed class QuestSO
{
    public const string ClaimedSuffix = "_claimed";

    public string name = "Quest";
    public string title = "";
    public int neeededProgress;
    public int currentProgress;
    public string questDescription = "";
    public string questCompletionDesc = "";
    public int coinsReward;
    public bool claimed;
    public string questSprite = "";
    public string milestoneEvent = "";

    public bool IsComplete => currentProgress >= neeededProgress;

    public bool IsClaimable => IsComplete && !claimed;

    public void LoadProgress()
    {
        currentProgress = Stores.Protected.GetInt(name, 0);
        claimed = Stores.Protected.GetInt(name + ClaimedSuffix, 0) == 1;
    }

    public void IncrementProgress()
    {
        currentProgress = Math.Min(currentProgress + 1, neeededProgress);
        Stores.Protected.SetInt(name, currentProgress);
    }

    internal void MarkClaimed()
    {
        claimed = true;
        Stores.Protected.SetInt(name + ClaimedSuffix, 1);
    }

    public override string ToString() => name;
}
