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

    private QuestCatalogue? _catalogue;

    public IReadOnlyList<QuestSO> Quests => QuestsList;

    /// <summary>Takes the list and the claims quest from the loaded quest content, and keeps the rest of it.</summary>
    public void Use(QuestCatalogue catalogue)
    {
        _catalogue = catalogue;
        QuestsList = catalogue.QuestsList.ToList();
        allMissionsQuest = catalogue.allMissionsQuest;
    }

    /// <summary>
    /// Reads the stored progress of every quest the game can advance, not only the listed ones: a quest that
    /// a play list or the claims count names but the list leaves out would otherwise start from its asset's
    /// value and overwrite its stored count at its next step.
    /// </summary>
    protected override void Start()
    {
        var loaded = new HashSet<QuestSO>();
        var advanced = _catalogue is { } c
            ? c.levelQuests.Concat(c.extraBottleQuests).Concat(c.undoQuests).Concat(c.restartQuests)
            : [];
        foreach (var quest in QuestsList.Append(allMissionsQuest).Concat(advanced))
            if (quest is not null && loaded.Add(quest)) quest.LoadProgress();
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
