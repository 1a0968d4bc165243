using Decant.Game.Ads;
using Decant.Game.Puzzle;

namespace Quests;

/// <summary>
/// The quests shown to the player and their claims. A claim pays a quest's coins once: a quest that is not
/// complete, or was claimed before, is refused.
/// </summary>
public sealed class QuestsManager : Singleton<QuestsManager>
{
    public readonly EventList OnQuestsUpdated = new();
    public List<QuestSO> QuestsList = new();
    public QuestSO? allMissionsQuest;

    public IReadOnlyList<QuestSO> Quests => QuestsList;

    /// <summary>Takes the list, the claims quest and nothing else from the loaded quest content.</summary>
    public void Use(QuestCatalogue catalogue)
    {
        QuestsList = catalogue.QuestsList.ToList();
        allMissionsQuest = catalogue.allMissionsQuest;
    }

    protected override void Start()
    {
        foreach (var quest in QuestsList) quest.LoadProgress();
    }

    public void ClaimQuest(QuestSO quest)
    {
        if (!quest.IsClaimable)
        {
            Debug.LogWarning($"ClaimQuest refused: quest {quest.name} is {(quest.claimed ? "already claimed" : "not complete")}");
            return;
        }
        CoinsManager.Instance?.AddCoins(quest.coinsReward);
        quest.MarkClaimed();
        ProgressAllMissionsQuests();
        SendMilestoneEvent(quest);
        OnQuestsUpdated.Invoke();
    }

    public void ProgressAllMissionsQuests() => allMissionsQuest?.IncrementProgress();

    internal void SendMilestoneEvent(QuestSO quest)
    {
        if (!string.IsNullOrEmpty(quest.milestoneEvent)) AttributionManager.Instance?.SendMilestoneEvent(quest.milestoneEvent);
    }
}
