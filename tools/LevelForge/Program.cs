/*
 * Parses the command line, then either generates the three level lists and writes them out, or
 * checks an existing levels file. Both modes load the palette first, since its size feeds the
 * invariant check, and share one solver with one node budget. Generation goes from Forge through
 * the invariant check to the writer; verification goes from the file through Verifier to a trial
 * rebuild of the mixed list. Exit code 0 means success, 1 means faults or a content error, and 2
 * means a bad command line.
 */
using System.Diagnostics;
using System.Globalization;
using Decant.Game.Content;
using Decant.Game.Puzzle;
using LevelForge;

const string Usage = """
    LevelForge [--seed N] [--out FILE] [--palette FILE] [--budget NODES]
        generates the three level lists and writes the levels file (the game derives All_Levels from them)
    LevelForge --verify FILE [--palette FILE] [--budget NODES]
        re-checks a levels file: invariants, the All_Levels derivation and a solve of every level
    The palette defaults to palette.json beside the levels file.
    """;

string? verify = null, palettePath = null, outPath = Path.Combine("content", "levels.json");
ulong seed = 20240601;
long budget = 200_000;
try
{
    for (int i = 0; i < args.Length; i++)
    {
        // Advances the loop's own index, so the value is consumed here and not read as the next
        // option. When an option comes last, the index stays put and the message names that
        // option.
        string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
        switch (args[i])
        {
            case "--verify": verify = Value(); break;
            case "--out": outPath = Value(); break;
            case "--palette": palettePath = Value(); break;
            case "--seed": seed = ulong.Parse(Value(), CultureInfo.InvariantCulture); break;
            case "--budget": budget = long.Parse(Value(), CultureInfo.InvariantCulture); break;
            case "-h" or "--help": Console.WriteLine(Usage); return 0;
            default: throw new ArgumentException($"unknown option {args[i]}");
        }
    }
}
catch (Exception e) when (e is ArgumentException or FormatException or OverflowException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(Usage);
    return 2;
}

// With --verify the output path plays no part, so the default palette is looked up beside the file
// being checked. For content/levels.json that gives content/palette.json.
string levelsPath = verify ?? outPath;
palettePath ??= Path.Combine(Path.GetDirectoryName(Path.GetFullPath(levelsPath)) ?? ".", "palette.json");
var solver = new Solver { NodeBudget = budget };
var clock = Stopwatch.StartNew();
try
{
    ColorPallete palette = PaletteLoader.Load(palettePath);
    int paletteSize = palette.BottleColorPallete.Length;

    if (verify is not null)
    {
        var settings = ContentFile.Read<GameLevelSettings>(verify);
        int total = settings.Easy_levels.Length + settings.normale_levels.Length + settings.hard_levels.Length;
        List<ContentFault> faults;
        ForgedLevel[][] lists;
        // The bar is disposed before anything is printed, so its closing line ends ahead of the
        // report.
        using (var bar = new ProgressBar("verifying", total))
            (faults, lists) = Verifier.Verify(settings, paletteSize, solver, bar.Advance);
        foreach (ContentFault fault in faults.Take(50)) Console.WriteLine($"{verify}: {fault}");
        if (faults.Count > 0)
        {
            Console.WriteLine($"{faults.Count} faults");
            return 1;
        }
        // The game derives the mixed list at load; deriving it here proves the three lists allow it.
        settings.RebuildAllLevels();
        Console.WriteLine($"{verify}: {total} levels and {settings.All_Levels.Length} mixed entries verified in {clock.Elapsed.TotalSeconds:0.0} s");
        DifficultyTable.Print(Console.Out, lists);
        return 0;
    }

    var forge = new Forge(seed, solver);
    ForgedLevel[][] made;
    using (var bar = new ProgressBar("generating", 3 * GameLevelSettings.CategoryLength))
        made = forge.MakeLists(bar.Advance);
    var result = new GameLevelSettings
    {
        Easy_levels = made[0].Select(f => f.Level).ToArray(),
        normale_levels = made[1].Select(f => f.Level).ToArray(),
        hard_levels = made[2].Select(f => f.Level).ToArray(),
    };
    // Checked before writing, so a broken level leaves any existing file untouched. The exception
    // is not a ContentException, so it passes the handler below and ends the run.
    List<ContentFault> broken = LevelInvariants.Check(result, paletteSize);
    if (broken.Count > 0) throw new InvalidOperationException($"generated a broken level: {broken[0]}");
    LevelsFileWriter.Write(outPath, result);
    Console.WriteLine($"{outPath}: seed {seed}, generated in {clock.Elapsed.TotalSeconds:0.0} s, {new FileInfo(outPath).Length / 1024} KiB");
    DifficultyTable.Print(Console.Out, made);
    return 0;
}
catch (ContentException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
