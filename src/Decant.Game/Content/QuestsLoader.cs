/*
 * Builds a QuestCatalogue from the quests file in two steps. ReadQuests first turns the entries
 * into QuestSO objects keyed by name; Resolve then replaces the names in each list with those same
 * objects, so it must run second. Faults from both steps gather in one list, and Load throws if it
 * is not empty. Because the objects are shared, progress made on a quest is seen through every
 * list that holds it. Each Load creates new objects.
 */
using Quests;

namespace Decant.Game.Content;

/// <summary>
/// Reads and checks content/quests.json. A quest's name becomes a key of the protected store, so names
/// must be unique, plain and clear of the game's own keys; a fault names the file, the entry and what is wrong.
/// </summary>
public static class QuestsLoader
{
    public const string FileName = "quests.json";

    public static string DefaultPath => Path.Combine(ContentPaths.Root, FileName);

    public static QuestCatalogue Load() => Load(DefaultPath);

    public static QuestCatalogue Load(string path)
    {
        var file = ContentFile.Read<QuestsFile>(path);
        var faults = new List<ContentFault>();
        var byName = ReadQuests(file.quests, faults);
        var shown = Resolve(file.QuestsList, nameof(QuestsFile.QuestsList), byName, faults, requireOne: true);
        var levels = Resolve(file.levelQuests, nameof(QuestsFile.levelQuests), byName, faults);
        var bottles = Resolve(file.extraBottleQuests, nameof(QuestsFile.extraBottleQuests), byName, faults);
        var undos = Resolve(file.undoQuests, nameof(QuestsFile.undoQuests), byName, faults);
        var restarts = Resolve(file.restartQuests, nameof(QuestsFile.restartQuests), byName, faults);
        QuestSO? allMissions = null;
        if (string.IsNullOrEmpty(file.allMissionsQuest)) faults.Add(new(nameof(QuestsFile.allMissionsQuest), "is missing"));
        else if (!byName.TryGetValue(file.allMissionsQuest, out allMissions))
            faults.Add(new(nameof(QuestsFile.allMissionsQuest), $"no quest is named \"{file.allMissionsQuest}\""));

        if (faults.Count > 0) throw ContentFile.Broken(path, faults);
        // allMissions cannot be null here: both ways of failing to find it add a fault, and faults
        // have thrown by now.
        return new QuestCatalogue(byName, shown, allMissions!, levels, bottles, undos, restarts);
    }

    /// <summary>
    /// Only entries without faults reach the result, so a list naming a faulty quest gets a "no
    /// quest is named" fault as well.
    /// </summary>
    private static Dictionary<string, QuestSO> ReadQuests(List<QuestsFile.QuestEntry?>? entries, List<ContentFault> faults)
    {
        var byName = new Dictionary<string, QuestSO>(StringComparer.Ordinal);
        var firstIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        if (entries is null || entries.Count == 0)
        {
            faults.Add(new("quests", "holds no quests"));
            return byName;
        }
        for (int i = 0; i < entries.Count; i++)
        {
            string at = $"quests[{i}]";
            if (entries[i] is not { } e)
            {
                faults.Add(new(at, "is null"));
                continue;
            }
            // Remembering the count lets the fields of one entry all be checked before deciding
            // whether this entry added a fault.
            int before = faults.Count;
            string? nameFault = NameFault(e.name);
            if (nameFault is not null) faults.Add(new(at + ".name", nameFault));
            else if (firstIndex.TryGetValue(e.name!, out int first))
                faults.Add(new(at + ".name", $"\"{e.name}\" is already the name of quests[{first}]; each quest needs its own"));
            if (string.IsNullOrWhiteSpace(e.title)) faults.Add(new(at + ".title", "is missing"));
            if (e.neeededProgress is not int needed) faults.Add(new(at + ".neeededProgress", "is missing"));
            else if (needed < 1) faults.Add(new(at + ".neeededProgress", $"is {needed}; a quest needs a target of at least 1"));
            if (e.coinsReward is not int coins) faults.Add(new(at + ".coinsReward", "is missing"));
            else if (coins < 0) faults.Add(new(at + ".coinsReward", $"is {coins}; a reward cannot be negative"));
            // A missing value passes, as null does not match the pattern; it becomes 0 below.
            if (e.currentProgress is < 0) faults.Add(new(at + ".currentProgress", $"is {e.currentProgress}; progress cannot be negative"));
            if (faults.Count > before) continue;

            firstIndex[e.name!] = i;
            // The required values were checked above, hence the null-forgiving marks; optional
            // ones get an empty text, 0 or false. Starting progress is capped at the target: 8 of
            // 5 is stored as 5.
            byName[e.name!] = new QuestSO
            {
                name = e.name!,
                title = e.title!,
                neeededProgress = e.neeededProgress!.Value,
                currentProgress = Math.Min(e.currentProgress ?? 0, e.neeededProgress.Value),
                questDescription = e.questDescription ?? "",
                questCompletionDesc = e.questCompletionDesc ?? "",
                coinsReward = e.coinsReward!.Value,
                claimed = e.claimed ?? false,
                questSprite = e.questSprite ?? "",
                milestoneEvent = e.milestoneEvent ?? "",
            };
        }
        return byName;
    }

    /// <summary>
    /// Returns null for a usable name, else the first fault found. The missing test comes first
    /// because the later ones read the name.
    /// </summary>
    private static string? NameFault(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "is missing";
        if (name.Length > 64) return "is longer than 64 characters";
        if (!name.All(c => c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_'))
            return $"\"{name}\" may hold only letters, digits and underscores";
        if (name.EndsWith(QuestSO.ClaimedSuffix, StringComparison.Ordinal))
            return $"\"{name}\" ends in \"{QuestSO.ClaimedSuffix}\", which would share a key with another quest's claimed flag";
        // Both keys a quest takes up are tested, its name and its name with the claimed suffix.
        if (StoredKeys.IsTaken(name) || StoredKeys.IsTaken(name + QuestSO.ClaimedSuffix))
            return $"\"{name}\" is a key the game stores for itself";
        return null;
    }

    /// <summary>
    /// Keeps the order of the file; a name listed twice gives the same object twice.
    /// </summary>
    private static List<QuestSO> Resolve(List<string?>? names, string list, Dictionary<string, QuestSO> byName,
        List<ContentFault> faults, bool requireOne = false)
    {
        var quests = new List<QuestSO>();
        if (names is null || names.Count == 0)
        {
            // A missing list is a fault in either case, while an empty one is a fault only with
            // requireOne.
            if (requireOne || names is null) faults.Add(new(list, requireOne ? "holds no quests; the home screen shows one" : "is missing"));
            return quests;
        }
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] is { } n && byName.TryGetValue(n, out var quest)) quests.Add(quest);
            else faults.Add(new($"{list}[{i}]", names[i] is null ? "is null" : $"no quest is named \"{names[i]}\""));
        }
        return quests;
    }
}
