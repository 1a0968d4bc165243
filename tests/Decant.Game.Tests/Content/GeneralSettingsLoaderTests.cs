/*
 * Runs GeneralSettingsLoader on the shipped settings file, then on copies that differ from it in
 * one spot. A fault case parses the shipped JSON, changes one member through Edit and Step, writes
 * the result into _folder and expects a ContentException whose entry and fault match the row.
 * Starting from the shipped file keeps the planted fault the only one, so these tests also depend
 * on what that file holds. xUnit builds a new instance for each case, so each gets its own folder
 * and Dispose deletes it afterwards.
 */
using System.Text.Json.Nodes;
using Decant.Game.Content;
using Decant.Game.Content.Shipped;

namespace Decant.Game.Tests.Content;

/// <summary>content/settings.json: assets resolved by name, and every fault named with its file and entry.</summary>
public sealed class GeneralSettingsLoaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("decant-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_shipped_settings_resolve_their_assets()
    {
        var s = GeneralSettingsLoader.Load(ContentPaths.Settings, ShippedAssets.Catalogue);

        Assert.Equal(1.8f, s.LiquidTransfertSpeed);
        // Three of each kind is also what the indexes below and the rows of the fault test rely
        // on, such as shopTubes[2] and shopLiquids[2].
        Assert.All(new[] { s.shopTubes.Length, s.shopLiquids.Length, s.shopBackgrounds.Length }, n => Assert.True(n >= 3));
        // Same, not Equal: the name must resolve to the catalogue's own prefab object.
        Assert.Same(ShippedAssets.Catalogue.Get<Prefab>("bottle_classic"), s.shopTubes[0].objectPrefab);
        Assert.Equal("Decant/Liquid", s.shopLiquids[1].gamePlayMaterial!.shader);
        Assert.Equal(Decant.Game.Puzzle.PurchaseType.ads, s.shopTubes[2].PurchaseType);
        Assert.NotNull(s.click_sound);
    }

    /// <summary>
    /// The value is JSON text, so a string carries its own quotes. A C# null removes the member,
    /// while the text "null" keeps it and sets it to JSON null. The expected entry can be shorter
    /// than the edited path: a missing required member is reported on the object that lacks it,
    /// which for a top-level member is the empty entry.
    /// </summary>
    [Theory]
    [InlineData("shopTubes[1].objectPrefab", "\"bottle_hexagon\"", "shopTubes[1].objectPrefab", "no prefab named \"bottle_hexagon\"")]
    [InlineData("click_sound", "\"bottle_classic\"", "click_sound", "no audio clip named \"bottle_classic\"")]
    [InlineData("shopLiquids[2].coinsNumber_To_Unlock", "-5", "shopLiquids[2]", "coinsNumber_To_Unlock is -5, must be 0 or more")]
    [InlineData("coinsNumberRewarded_bottleFillsUp", "-1", "coinsNumberRewarded_bottleFillsUp", "must be 0 or more")]
    [InlineData("LiquidTransfertSpeed", "0", "LiquidTransfertSpeed", "must be above 0")]
    [InlineData("shopBackgrounds[0].PurchaseType", "\"gems\"", "shopBackgrounds[0].PurchaseType", "")]
    [InlineData("shopTubes[0].objectPrefab", "null", "shopTubes[0]", "objectPrefab is missing")]
    [InlineData("shopLiquids[0].isOpened", "false", "shopLiquids[0]", "is not opened")]
    [InlineData("privacy_Policy_Link", "\"javascript:alert(1)\"", "privacy_Policy_Link", "which the game will not open")]
    [InlineData("moreGamesLink", "\"https://decant.example/more games\"", "moreGamesLink", "which the game will not open")]
    [InlineData("instagram_username", "\"decant game\"", "instagram_username", "makes the link \"instagram://user?username=decant game\"")]
    [InlineData("facebook_page_ID", "\"1\\n--evil\"", "facebook_page_ID", "which the game will not open")]
    [InlineData("timeRequestURI", "\"ftp://time.example/api/Time/current/zone\"", "timeRequestURI", "not an http or https address")]
    [InlineData("timeRequestURI", null, "timeRequestURI", "is missing")]
    [InlineData("shopTubes[1].name", null, "shopTubes[1]", "missing required properties")]
    [InlineData("shopBackgrounds", null, "", "missing required properties")]
    public void A_broken_settings_file_names_the_entry_and_the_fault(string path, string? value, string entry, string fault)
    {
        var root = JsonNode.Parse(File.ReadAllText(ContentPaths.Settings))!;
        Edit(root, path, value);
        string file = Path.Combine(_folder, "settings.json");
        File.WriteAllText(file, root.ToJsonString());

        var error = Assert.Throws<ContentException>(() => GeneralSettingsLoader.Load(file, ShippedAssets.Catalogue));

        Assert.StartsWith(file + ": ", error.Message);
        Assert.Equal(entry, error.Entry);
        // A row with an empty fault passes here on whatever text comes, so it checks the entry
        // alone.
        Assert.Contains(fault, error.Fault);
    }

    [Fact]
    public void A_member_given_twice_is_refused()
    {
        string file = Path.Combine(_folder, "settings.json");
        // A JsonNode object cannot hold one name twice, so the text itself is edited. The search
        // text must match the shipped file exactly, value and spacing included; otherwise nothing
        // is replaced, the file loads and the test fails.
        File.WriteAllText(file, File.ReadAllText(ContentPaths.Settings).Replace("\"coinsNumber_to_skip\": 100,", "\"coinsNumber_to_skip\": 100, \"coinsNumber_to_skip\": 0,"));

        var error = Assert.Throws<ContentException>(() => GeneralSettingsLoader.Load(file, ShippedAssets.Catalogue));

        // The expected phrase is 23 characters long; the cut drops whatever detail follows it.
        Assert.Equal(("coinsNumber_to_skip", "is given more than once"), (error.Entry, error.Fault[..23]));
    }

    /// <summary>Sets the value at a path such as "shopTubes[1].name"; a null value removes the member.</summary>
    private static void Edit(JsonNode root, string path, string? value)
    {
        var parts = path.Split('.');
        JsonNode node = root;
        // Stops before the last part, which must be a plain member name: "shopTubes[1].name" steps
        // into element 1 and leaves "name" to set or remove. A path without dots skips the loop
        // and edits the root.
        for (int i = 0; i < parts.Length - 1; i++) node = Step(node, parts[i]);
        string last = parts[^1];
        if (value is null) node.AsObject().Remove(last);
        else node[last] = JsonNode.Parse(value);
    }

    private static JsonNode Step(JsonNode node, string part)
    {
        // For "shopTubes[1]" the bracket is at 9, so the member is the first nine characters and
        // the index is the text between the brackets, 1.
        int bracket = part.IndexOf('[');
        if (bracket < 0) return node[part]!;
        return node[part[..bracket]]![int.Parse(part[(bracket + 1)..^1])]!;
    }
}
