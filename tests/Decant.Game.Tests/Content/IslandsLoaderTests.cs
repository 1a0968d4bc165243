/*
 * Checks the shipped islands file for a sensible climb in cost and reward, then checks that
 * IslandsLoader names the fault in a damaged copy. Costs are read from the raw JSON, the other
 * checks use the loaded islands. The fault test edits a parsed copy of the shipped file, writes it
 * to a folder of its own and compares the file, entry and fault of the exception.
 */
using System.Text.Json.Nodes;
using Decant.Game.Content;

namespace Decant.Game.Tests.Content;

/// <summary>The shipped islands make a series a player can climb; a broken islands file fails with its file, entry and fault named.</summary>
public sealed class IslandsLoaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("decant-islands-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_islands_grow_dearer_and_the_first_is_finished_in_about_ten_won_levels()
    {
        var file = JsonNode.Parse(File.ReadAllText(IslandsLoader.DefaultPath))!["islands"]!.AsArray();
        var islands = IslandsLoader.Load();

        Assert.True(islands.Count >= 8, $"{islands.Count} islands");
        var costs = file.Select(i => i!["layers"]!.AsArray().Select(l => (int)l!["CostToUnlock"]!).ToArray()).ToArray();
        Assert.All(costs, c => Assert.InRange(c.Length, 4, 7));
        // Comparing with the sorted copy means a cost may repeat from one layer to the next but
        // never fall; 1, 1, 2 passes and 1, 3, 2 fails. Island totals and rewards are held to the
        // same rule below.
        Assert.All(costs, c => Assert.Equal(c.Order(), c));
        // Summed over the layers of the first island, so changing a single layer's cost can move
        // it out of range.
        Assert.InRange(costs[0].Sum(), 8, 12);
        var totals = costs.Select(c => c.Sum()).ToArray();
        Assert.Equal(totals.Order(), totals);
        Assert.All(islands, i => Assert.NotNull(i.IslandPrefab));
        Assert.Equal(islands.Select(i => i.IslandReward).Order(), islands.Select(i => i.IslandReward));
    }

    [Theory]
    [InlineData("islands", "holds no islands")]
    [InlineData("islands[0].art", "no island art is named \"moon\"")]
    [InlineData("islands[1].sky", "no sky is named \"sky_plaid\"")]
    [InlineData("islands[0].IslandReward", "cannot be negative")]
    [InlineData("islands[2].layers", "holds no layers")]
    [InlineData("islands[0].layers[1].art", "has no layer \"rocket\"")]
    [InlineData("islands[0].layers[2].art", "\"palms\" is already a layer")]
    [InlineData("islands[3].layers[0].CostToUnlock", "at least 1 ticket")]
    [InlineData("islands[0].title", "is missing")]
    public void A_broken_file_names_the_file_the_entry_and_the_fault(string entry, string fault)
    {
        var json = JsonNode.Parse(File.ReadAllText(IslandsLoader.DefaultPath))!;
        var islands = json["islands"]!.AsArray();
        // The entry both picks the edit and is the entry expected in the error. A new row needs
        // its own case here: without one the file stays valid, nothing is thrown and the test
        // fails.
        switch (entry)
        {
            case "islands": json["islands"] = new JsonArray(); break;
            case "islands[0].art": islands[0]!["art"] = "moon"; break;
            case "islands[1].sky": islands[1]!["sky"] = "sky_plaid"; break;
            case "islands[0].IslandReward": islands[0]!["IslandReward"] = -5; break;
            case "islands[2].layers": islands[2]!["layers"] = new JsonArray(); break;
            case "islands[0].layers[1].art": islands[0]!["layers"]![1]!["art"] = "rocket"; break;
            // Makes a duplicate only while another layer of the shipped first island uses "palms".
            case "islands[0].layers[2].art": islands[0]!["layers"]![2]!["art"] = "palms"; break;
            case "islands[3].layers[0].CostToUnlock": islands[3]!["layers"]![0]!["CostToUnlock"] = 0; break;
            // Removes the member instead of blanking it, since the expected fault is that it is
            // missing.
            case "islands[0].title": islands[0]!.AsObject().Remove("title"); break;
        }
        string path = Path.Combine(_folder, "islands.json");
        File.WriteAllText(path, json.ToJsonString());

        var e = Assert.Throws<ContentException>(() => IslandsLoader.Load(path));

        Assert.Equal((path, entry), (e.File, e.Entry));
        Assert.Contains(fault, e.Fault);
    }
}
