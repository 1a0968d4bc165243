using System.Text.Json;
using System.Text.Json.Serialization;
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

    // Keys the game itself stores in the protected store; a quest of the same name would overwrite one.
    private static readonly HashSet<string> s_reservedKeys =
    [
        "selected_category", "current_Level_Index", "openLevelsForEasy", "openLevelsForNormal", "openLevelsForHard",
        "openLevelsForAllLevels", "Selected_Tube", "selected_liquid", "Selected_Back", "game_bottle_speed_transfer",
        "game_coins_number", "lastSkipUsedDate", "sound_status", "gdpr_status", "energy", "nextEnergyRestoreTime",
        "lastEnergyRestoreTime", "ads_watched_number", "decorationTickets", "currentIslandIndex", "currentIslandLayer",
    ];

    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    public static QuestCatalogue Load() => Load(DefaultPath);

    public static QuestCatalogue Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(path, "", $"cannot be read ({e.Message})", e);
        }

        QuestsFile file;
        try
        {
            file = JsonSerializer.Deserialize<QuestsFile>(text, s_options)
                ?? throw new ContentException(path, "", "holds null instead of an object");
        }
        catch (JsonException e)
        {
            string entry = e.Path is null or "$" ? "" : e.Path.StartsWith("$.", StringComparison.Ordinal) ? e.Path[2..] : e.Path;
            string message = e.Message;
            int cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
            if (cut >= 0) message = message[..cut];
            throw new ContentException(path, entry, message, e);
        }

        var faults = new List<(string Entry, string Fault)>();
        var byName = ReadQuests(file.quests, faults);
        var shown = Resolve(file.QuestsList, nameof(QuestsFile.QuestsList), byName, faults, requireOne: true);
        var levels = Resolve(file.levelQuests, nameof(QuestsFile.levelQuests), byName, faults);
        var bottles = Resolve(file.extraBottleQuests, nameof(QuestsFile.extraBottleQuests), byName, faults);
        var undos = Resolve(file.undoQuests, nameof(QuestsFile.undoQuests), byName, faults);
        var restarts = Resolve(file.restartQuests, nameof(QuestsFile.restartQuests), byName, faults);
        QuestSO? allMissions = null;
        if (string.IsNullOrEmpty(file.allMissionsQuest)) faults.Add((nameof(QuestsFile.allMissionsQuest), "is missing"));
        else if (!byName.TryGetValue(file.allMissionsQuest, out allMissions))
            faults.Add((nameof(QuestsFile.allMissionsQuest), $"no quest is named \"{file.allMissionsQuest}\""));

        if (faults.Count > 0)
        {
            var (entry, fault) = faults[0];
            string more = faults.Count > 1 ? $" (and {faults.Count - 1} more faults)" : "";
            throw new ContentException(path, entry, fault + more);
        }
        return new QuestCatalogue(byName, shown, allMissions!, levels, bottles, undos, restarts);
    }

    private static Dictionary<string, QuestSO> ReadQuests(List<QuestsFile.QuestEntry?>? entries, List<(string, string)> faults)
    {
        var byName = new Dictionary<string, QuestSO>(StringComparer.Ordinal);
        var firstIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        if (entries is null || entries.Count == 0)
        {
            faults.Add(("quests", "holds no quests"));
            return byName;
        }
        for (int i = 0; i < entries.Count; i++)
        {
            string at = $"quests[{i}]";
            if (entries[i] is not { } e)
            {
                faults.Add((at, "is null"));
                continue;
            }
            int before = faults.Count;
            string? nameFault = NameFault(e.name);
            if (nameFault is not null) faults.Add((at + ".name", nameFault));
            else if (firstIndex.TryGetValue(e.name!, out int first))
                faults.Add((at + ".name", $"\"{e.name}\" is already the name of quests[{first}]; each quest needs its own"));
            if (string.IsNullOrWhiteSpace(e.title)) faults.Add((at + ".title", "is missing"));
            if (e.neeededProgress is not int needed) faults.Add((at + ".neeededProgress", "is missing"));
            else if (needed < 1) faults.Add((at + ".neeededProgress", $"is {needed}; a quest needs a target of at least 1"));
            if (e.coinsReward is not int coins) faults.Add((at + ".coinsReward", "is missing"));
            else if (coins < 0) faults.Add((at + ".coinsReward", $"is {coins}; a reward cannot be negative"));
            if (e.currentProgress is < 0) faults.Add((at + ".currentProgress", $"is {e.currentProgress}; progress cannot be negative"));
            if (faults.Count > before) continue;

            firstIndex[e.name!] = i;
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

    private static string? NameFault(string? name)
    {
        if (string.IsNullOrEmpty(name)) return "is missing";
        if (name.Length > 64) return "is longer than 64 characters";
        if (!name.All(c => c is (>= 'A' and <= 'Z') or (>= 'a' and <= 'z') or (>= '0' and <= '9') or '_'))
            return $"\"{name}\" may hold only letters, digits and underscores";
        if (name.EndsWith(QuestSO.ClaimedSuffix, StringComparison.Ordinal))
            return $"\"{name}\" ends in \"{QuestSO.ClaimedSuffix}\", which would share a key with another quest's claimed flag";
        if (s_reservedKeys.Contains(name) || name.StartsWith("openLevelsFor", StringComparison.Ordinal))
            return $"\"{name}\" is a key the game stores for itself";
        return null;
    }

    private static List<QuestSO> Resolve(List<string?>? names, string list, Dictionary<string, QuestSO> byName,
        List<(string, string)> faults, bool requireOne = false)
    {
        var quests = new List<QuestSO>();
        if (names is null || names.Count == 0)
        {
            if (requireOne || names is null) faults.Add((list, requireOne ? "holds no quests; the home screen shows one" : "is missing"));
            return quests;
        }
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] is { } n && byName.TryGetValue(n, out var quest)) quests.Add(quest);
            else faults.Add(($"{list}[{i}]", names[i] is null ? "is null" : $"no quest is named \"{names[i]}\""));
        }
        return quests;
    }
}
