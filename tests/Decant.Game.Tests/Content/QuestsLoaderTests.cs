/*
 * Checks the shipped quests, then has QuestsLoader refuse small quest files that are broken in one
 * way each. The broken files start from Valid, a three-quest catalogue built in memory, so these
 * cases do not depend on the shipped content. A case changes that tree, writes it to the test's
 * own folder and compares the entry and fault of the exception. Quests are referred to by name
 * from several lists, so a case that renames one must call Rename too.
 */
using System.Text.Json.Nodes;
using Decant.Game.Content;

namespace Decant.Game.Tests.Content;

/// <summary>The shipped quests load; a broken quests file fails with its file, entry and fault named.</summary>
public sealed class QuestsLoaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("decant-quests-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_quests_fill_the_list_the_claims_quest_and_the_four_play_lists()
    {
        var catalogue = QuestsLoader.Load();

        Assert.NotEmpty(catalogue.QuestsList);
        // The claims quest must be on the main list as well, as the same quest and not merely as a
        // name.
        Assert.Contains(catalogue.allMissionsQuest, catalogue.QuestsList);
        Assert.All(new[] { catalogue.levelQuests, catalogue.extraBottleQuests, catalogue.undoQuests, catalogue.restartQuests }, Assert.NotEmpty);
        // Lists share quest objects, so every list sees the same counter.
        Assert.Same(catalogue.QuestsByName[catalogue.levelQuests[0].name], catalogue.levelQuests[0]);
    }

    [Theory]
    [InlineData("quests[1].name", "\"Win_5\" is already the name of quests[0]")]
    [InlineData("quests[0].neeededProgress", "at least 1")]
    [InlineData("quests[0].name", "is a key the game stores for itself")]
    [InlineData("quests[0].name", "ends in \"_claimed\"")]
    [InlineData("quests[0].name", "only letters, digits and underscores")]
    [InlineData("quests[0].coinsReward", "cannot be negative")]
    [InlineData("undoQuests[0]", "no quest is named \"Undo_9\"")]
    [InlineData("allMissionsQuest", "no quest is named \"Nobody\"")]
    [InlineData("QuestsList", "holds no quests")]
    [InlineData("quests[0].surprise", "")]
    public void A_broken_file_names_the_file_the_entry_and_the_fault(string entry, string fault)
    {
        var json = Valid();
        var first = json["quests"]![0]!;
        // Three rows share the entry "quests[0].name", so the fault text is needed to tell them
        // apart. The default arm serves the unknown member "surprise"; a new row without its own
        // arm would land there too.
        switch (entry, fault)
        {
            case ("quests[1].name", _): json["quests"]![1]!["name"] = "Win_5"; break;
            case ("quests[0].neeededProgress", _): first["neeededProgress"] = 0; break;
            // Renaming the quest alone would leave the lists pointing at "Win_5", a second fault
            // that could be reported instead of the name.
            case (_, "is a key the game stores for itself"): first["name"] = "energy"; Rename(json, "energy"); break;
            case (_, "ends in \"_claimed\""): first["name"] = "Win_claimed"; Rename(json, "Win_claimed"); break;
            case (_, "only letters, digits and underscores"): first["name"] = "Win 5"; Rename(json, "Win 5"); break;
            case ("quests[0].coinsReward", _): first["coinsReward"] = -1; break;
            case ("undoQuests[0]", _): json["undoQuests"] = new JsonArray("Undo_9"); break;
            case ("allMissionsQuest", _): json["allMissionsQuest"] = "Nobody"; break;
            case ("QuestsList", _): json["QuestsList"] = new JsonArray(); break;
            default: first["surprise"] = 1; break;
        }
        string path = Path.Combine(_folder, "quests.json");
        File.WriteAllText(path, json.ToJsonString());

        var e = Assert.Throws<ContentException>(() => QuestsLoader.Load(path));

        Assert.Equal(path, e.File);
        Assert.Equal(entry, e.Entry);
        Assert.Contains(fault, e.Fault);
    }

    /// <summary>
    /// The names vary in style, from camel case to underscores, and each must be refused as a quest
    /// name even though its characters are allowed.
    /// </summary>
    [Theory]
    [InlineData("energy")]
    [InlineData("openLevelsForHard")]
    [InlineData("rate_prompt_rated")]
    [InlineData("LTV_richment")]
    [InlineData("cumulativePlayTimeInSecs")]
    public void A_quest_named_like_any_key_the_game_stores_is_refused(string name)
    {
        var json = Valid();
        json["quests"]![0]!["name"] = name;
        Rename(json, name);
        string path = Path.Combine(_folder, "quests.json");
        File.WriteAllText(path, json.ToJsonString());

        var e = Assert.Throws<ContentException>(() => QuestsLoader.Load(path));

        Assert.Equal("quests[0].name", e.Entry);
        // Only the start is compared, so the message may go on after this phrase.
        Assert.StartsWith($"\"{name}\" is a key the game stores for itself", e.Fault);
    }

    [Fact]
    public void A_member_given_twice_is_refused_rather_than_the_last_one_winning()
    {
        string path = Path.Combine(_folder, "quests.json");
        File.WriteAllText(path, Valid().ToJsonString().Replace("\"neeededProgress\":5,", "\"neeededProgress\":5,\"neeededProgress\":500,"));

        var e = Assert.Throws<ContentException>(() => QuestsLoader.Load(path));

        Assert.Equal(("quests[0].neeededProgress", "is given more than once (line 1)"), (e.Entry, e.Fault));
    }

    private static void Rename(JsonNode json, string name)
    {
        // Covers the two lists in Valid that hold "Win_5"; if Valid names it in another list, add
        // that list here. With "energy", QuestsList becomes "energy", "Undo_3", "Claims_2". The
        // values are created anew because a JsonNode can have only one parent.
        foreach (var list in new[] { "QuestsList", "levelQuests" })
            json[list] = new JsonArray(json[list]!.AsArray().Select(n => (JsonNode?)JsonValue.Create((string)n! == "Win_5" ? name : (string)n!)).ToArray());
    }

    /// <summary>
    /// Parsed afresh on each call because the tests change the tree in place. The order matters:
    /// the tests expect "Win_5" at quests[0] and change the name of quests[1] to collide with it.
    /// </summary>
    private static JsonNode Valid() => JsonNode.Parse("""
        {
          "quests": [
            { "name": "Win_5", "title": "Win", "neeededProgress": 5, "coinsReward": 50 },
            { "name": "Undo_3", "title": "Undo", "neeededProgress": 3, "coinsReward": 30 },
            { "name": "Claims_2", "title": "Claims", "neeededProgress": 2, "coinsReward": 10 }
          ],
          "QuestsList": ["Win_5", "Undo_3", "Claims_2"],
          "allMissionsQuest": "Claims_2",
          "levelQuests": ["Win_5"],
          "extraBottleQuests": [],
          "undoQuests": ["Undo_3"],
          "restartQuests": []
        }
        """)!;
}
