namespace Quests;

/// <summary>
/// The authored quests: every quest by name, the list shown to the player, the quest that counts claims,
/// and the four lists the play scene advances on a won or skipped level, an extra bottle, an undo and a
/// restart. One quest object per name, shared by every list that names it.
/// </summary>
public sealed record QuestCatalogue(
    IReadOnlyDictionary<string, QuestSO> QuestsByName,
    IReadOnlyList<QuestSO> QuestsList,
    QuestSO allMissionsQuest,
    IReadOnlyList<QuestSO> levelQuests,
    IReadOnlyList<QuestSO> extraBottleQuests,
    IReadOnlyList<QuestSO> undoQuests,
    IReadOnlyList<QuestSO> restartQuests);
