/*
 * Feeds broken levels and palette files to their loaders and checks the file, entry and fault in
 * the ContentException. Level cases start from ValidLevels, a full set of small valid levels
 * serialised once; Edit changes one spot in that text and Write puts it in the test's own folder.
 * Palette cases write their whole text directly. One further test checks that the quick levels
 * reader and the general one agree on the boards, or that the quick one declines the file.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Decant.Game.Content;
using Decant.Game.Puzzle;
using Decant.Game.Tests.Puzzle;

namespace Decant.Game.Tests.Content;

/// <summary>A broken file must fail at load with a message naming the file, the entry and the fault.</summary>
public sealed partial class LoaderErrorTests : IDisposable
{
    /// <summary>
    /// Four opaque colours that differ only in red: 0, 0.25, 0.5 and 0.75. The size matters to the
    /// case that asks for 4 filled bottles, which needs 5 palette colours and must find one too
    /// few.
    /// </summary>
    private static readonly ColorPallete Palette = new() { BottleColorPallete = [.. Enumerable.Range(0, 4).Select(i => new Color(i / 4f, 0.5f, 0.5f, 1f))] };
    /// <summary>
    /// Building and serialising the full lists is costly, so it is done once. The tests share the
    /// string, and Edit returns a new one instead of changing it.
    /// </summary>
    private static readonly string ValidLevels = Serialize(ValidSettings());
    private readonly string _folder = Directory.CreateTempSubdirectory("decant-content-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheValidFixtureLoads()
    {
        // Guards the other level tests: if the unedited text did not load, their errors could come
        // from the base file and not from the edit.
        Assert.Equal(GameLevelSettings.AllLevelsLength, LevelSettingsLoader.Load(Write("levels.json", ValidLevels), Palette).All_Levels.Length);
    }

    [Theory]
    // Six-digit and lower-case colours name the same colour as their eight-digit form, and the bottles say which.
    [InlineData("""[{"bottleColors":["#204080","#204080ff","#FF0000FF","#FF0000FF"],"Bottlename":"a"},{"bottleColors":["#FF0000FF","#FF0000FF","#204080FF","#204080FF"]},{"bottleColors":["#00000000","#00000000","#00000000","#00000000"],"numberOfColorsInBottle":0}]""", true)]
    // An escaped character is not what the forge writes: the general reader takes the file, to the same levels.
    [InlineData("""[{"bottleColors":["#204080FF","#204080FF","#FF0000FF","#FF0000FF"]},{"bottleColors":["#FF0000FF","#FF0000FF","#204080FF","#204080FF"]},{"bottleColors":["#00000000","#00000000","#00000000","#00000000"],"numberOfColorsInBottle":0}]""", false)]
    public void The_quick_reader_gives_the_general_reader_s_levels_or_leaves_the_file_to_it(string bottles, bool quick)
    {
        string text = Edit(ValidLevels, "hard_levels[17].numberOfBottlesOnlevel", bottles);
        if (!quick) text = new Regex("\"#204080FF\"").Replace(text, "\"\\u0023204080FF\"", 1);
        string file = Write("levels.json", text);

        var loaded = LevelSettingsLoader.Load(file, Palette);

        // TryRead returns null when it leaves the file to the general reader, so this pins which
        // path Load had to take.
        Assert.Equal(quick, LevelsFileReader.TryRead(File.ReadAllBytes(file)) is not null);
        var authored = ContentFile.Read<GameLevelSettings>(file).hard_levels[17];
        Assert.Equal(PuzzleBoard.FromLevel(authored).ToString(), PuzzleBoard.FromLevel(loaded.hard_levels[17]).ToString());
        // The literal board catches a mistake that both readers would share, which the comparison
        // above would let through. The third bottle holds four colours but a count of 0, so it
        // shows as empty.
        Assert.Equal("[AABB] [BBAA] []", PuzzleBoard.FromLevel(loaded.hard_levels[17]).ToString());
    }

    /// <summary>
    /// Each row changes one spot in otherwise valid levels, at scattered indexes, so a wrong index
    /// in the reported entry shows up. Naming a member that does not exist adds it, which is how
    /// the misspelt numberOfColorInBottle gets into the file.
    /// </summary>
    [Theory]
    [InlineData("hard_levels[812].numberOfBottlesOnlevel[3].bottleColors", """["#000000FF","#000000FF","#000000FF"]""",
        "hard_levels[812].numberOfBottlesOnlevel[3]", "bottleColors has 3 entries, needs 4")]
    [InlineData("normale_levels[0].numberOfBottlesOnlevel[1].bottleColors", """["#204080FF","#204080FF","#204080FF","#204080FF"]""",
        "normale_levels[0].numberOfBottlesOnlevel[1]", "starts complete")]
    [InlineData("Easy_levels[5].Numberofbottles_FilledToWin", "1", "Easy_levels[5]", "uses 3 colours")]
    [InlineData("Easy_levels[6].Numberofbottles_FilledToWin", "4", "Easy_levels[6]", "needs 5 palette colours, the palette has 4")]
    [InlineData("normale_levels[7].numberOfBottlesOnlevel[0].numberOfColorsInBottle", "5", "normale_levels[7].numberOfBottlesOnlevel[0]", "must be 0 to 4")]
    [InlineData("hard_levels[0].numberOfBottlesOnlevel[1]", "null", "hard_levels[0].numberOfBottlesOnlevel[1]", "missing")]
    [InlineData("hard_levels", "[]", "hard_levels", "holds 0 levels, needs 1350")]
    [InlineData("hard_levels[3].numberOfBottlesOnlevel[0].bottleColors[2]", "\"#12345\"",
        "hard_levels[3].numberOfBottlesOnlevel[0].bottleColors[2]", "\"#RRGGBBAA\" text, found \"#12345\"")]
    [InlineData("Easy_levels[2].numberOfBottlesOnlevel[0].numberOfColorInBottle", "2",
        "Easy_levels[2].numberOfBottlesOnlevel[0].numberOfColorInBottle", "could not be mapped")]
    [InlineData("Easy_levels[9].level_name", "null", "Easy_levels[9].level_name", "null")]
    public void LevelsFile(string path, string value, string entry, string fault)
    {
        string file = Write("levels.json", Edit(ValidLevels, path, value));

        var error = Assert.Throws<ContentException>(() => LevelSettingsLoader.Load(file, Palette));

        Assert.StartsWith(file + ": ", error.Message);
        Assert.Equal(entry, error.Entry);
        Assert.Contains(fault, error.Fault);
    }

    /// <summary>
    /// These rows are raw text because an unclosed array or a member given twice cannot be held in
    /// a JsonNode. Alpha 80 in hex is 128 of 255, hence the 0.502 in the expected fault.
    /// </summary>
    [Theory]
    [InlineData("""{"BottleColorPallete":["#E74136FF","#FFDD66FF","#E74136FF"]}""", "BottleColorPallete[2]", "same colour as entry 0")]
    [InlineData("""{"BottleColorPallete":[]}""", "BottleColorPallete", "has no colours")]
    [InlineData("""{"BottleColorPallete":["#E74136FF", 7]}""", "BottleColorPallete[1]", "found number")]
    [InlineData("""{"BottleColorPallete":["#E74136FF" """, "BottleColorPallete[1]", "line 1")]
    [InlineData("""{"BottleColorPallete":["#E74136FF","#FFDD6680"]}""", "BottleColorPallete[1]", "is see-through (alpha 0.502)")]
    [InlineData("""{"BottleColorPallete":["#E74136FF","#FFDD6600"]}""", "BottleColorPallete[1]", "must be opaque")]
    [InlineData("""{"BottleColorPallete":["#E74136FF"],"BottleColorPallete":["#FFDD66FF"]}""", "BottleColorPallete", "is given more than once")]
    public void PaletteFile(string text, string entry, string fault)
    {
        string file = Write("palette.json", text);

        var error = Assert.Throws<ContentException>(() => PaletteLoader.Load(file));

        Assert.StartsWith(file + ": ", error.Message);
        Assert.Equal(entry, error.Entry);
        Assert.Contains(fault, error.Fault);
    }

    private string Write(string name, string text)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static GameLevelSettings ValidSettings()
    {
        // Calls Board.Level anew for each position. The four bottles, two of them empty, give the
        // edited paths their indexes 0 to 3.
        static Level[] List() => [.. Enumerable.Range(0, GameLevelSettings.CategoryLength).Select(_ => Board.Level(2, "ABAB", "BABA", "", ""))];
        return new GameLevelSettings { Easy_levels = List(), normale_levels = List(), hard_levels = List() };
    }

    /// <summary>
    /// Uses the content options so that names and colours are written in the form the loaders read
    /// back.
    /// </summary>
    private static string Serialize(GameLevelSettings settings) => JsonSerializer.Serialize(settings, ContentJson.Options);

    /// <summary>Sets the member or element at a path like "hard_levels[3].numberOfBottlesOnlevel[0]".</summary>
    private static string Edit(string json, string path, string value)
    {
        JsonNode root = JsonNode.Parse(json)!;
        JsonNode parent = root;
        // Turns the path into strings for members and boxed ints for elements:
        // "hard_levels[3].numberOfBottlesOnlevel[0]" becomes "hard_levels", 3,
        // "numberOfBottlesOnlevel", 0. Dots match neither alternative and drop out.
        var steps = Step().Matches(path).Select(m => m.Groups["name"].Success ? (object)m.Groups["name"].Value : int.Parse(m.Groups["index"].Value)).ToList();
        foreach (object step in steps[..^1]) parent = step is string name ? parent[name]! : parent[(int)step]!;
        // Parsing the text "null" gives a C# null, which the assignment below stores as JSON null;
        // the member or element stays in place.
        JsonNode? replacement = JsonNode.Parse(value);
        // The last step decides between setting a member, which is added if absent, and replacing
        // an element, whose index must already exist.
        if (steps[^1] is string member) parent.AsObject()[member] = replacement;
        else parent.AsArray()[(int)steps[^1]] = replacement;
        return root.ToJsonString();
    }

    [GeneratedRegex(@"(?<name>\w+)|\[(?<index>\d+)\]")]
    private static partial Regex Step();
}
