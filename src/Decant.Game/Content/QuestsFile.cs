/*
 * Holds the raw quest entries and the lists that refer to them by name, for QuestsLoader to check
 * and resolve.
 */
namespace Decant.Game.Content;

/// <summary>content/quests.json as written; every member may be missing until validated.</summary>
internal sealed class QuestsFile
{
    public List<QuestEntry?>? quests;
    public List<string?>? QuestsList;
    public string? allMissionsQuest;
    public List<string?>? levelQuests;
    public List<string?>? extraBottleQuests;
    public List<string?>? undoQuests;
    public List<string?>? restartQuests;

    internal sealed class QuestEntry
    {
        public string? name;
        public string? title;
        /// <summary>
        /// Nullable numbers let the loader tell a missing value from a written 0, which matters for
        /// the required target and reward.
        /// </summary>
        public int? neeededProgress;
        public int? currentProgress;
        public string? questDescription;
        public string? questCompletionDesc;
        public int? coinsReward;
        public bool? claimed;
        public string? questSprite;
        public string? milestoneEvent;
    }
}
