using System.Text.RegularExpressions;
using Decant.Game.Content;

namespace Decant.Game.Tests.Content;

/// <summary>
/// A quest named like a key the game stores would overwrite it, so the loader refuses those names; this
/// fails when the game starts storing a key that the list of stored keys does not know.
/// </summary>
public sealed partial class StoredKeysTests
{
    [Fact]
    public void Every_key_the_game_stores_is_known_to_the_quest_loader()
    {
        string game = Path.Combine(RepositoryRoot(), "src", "Decant.Game");
        var unknown = new List<string>();
        foreach (string file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories).Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")))
        {
            string text = File.ReadAllText(file);
            foreach (Match m in StoreCall().Matches(text).Concat(KeyConstant().Matches(text)).Concat(KeyMaker().Matches(text)))
                if (!StoredKeys.IsTaken(m.Groups["key"].Value))
                    unknown.Add($"{Path.GetFileName(file)}: \"{m.Groups["key"].Value}\"");
        }
        Assert.True(unknown.Count == 0, "stored keys missing from StoredKeys: " + string.Join(", ", unknown));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Decant.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Decant.sln above the test assembly");
    }

    // A literal key handed to a store, or to the stored date-time helper with its store.
    [GeneratedRegex(@"(?:Stores\.(?:Protected|Plain)|\b(?:plain|store|Plain|Protected))\.(?:Get|Set)(?:Int|Float|String)\(\s*""(?<key>[^""]+)""" +
        @"|StoredDateTime\.(?:Read|Write)\([^,]+,\s*""(?<key>[^""]+)""|\b(?:HasKey|DeleteKey)\(\s*""(?<key>[^""]+)""")]
    private static partial Regex StoreCall();

    // The game names its keys in constants such as CoinsKey, ENERGY_KEY or LAST_SKIP_USED_DATE.
    [GeneratedRegex(@"const string \w*(?:Key|KEY|_DATE)\w* = ""(?<key>[^""]+)""")]
    private static partial Regex KeyConstant();

    // Or builds them from a stem, as in OwnedKey(item) => $"shop_{item.Type}_...": the stem must be a known prefix.
    [GeneratedRegex(@"\w*Key\([^)]*\)\s*=>\s*\$""(?<key>[^""{]+)")]
    private static partial Regex KeyMaker();
}
