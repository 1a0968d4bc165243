using Decant.Game.Puzzle;

namespace Decant.Game.Content;

/// <summary>
/// What level data must satisfy for play to work: the game checks it when it loads levels.json and
/// LevelForge checks it before writing and when verifying. Solvability is the solver's business, not this.
/// </summary>
public static class LevelInvariants
{
    public static List<ContentFault> Check(GameLevelSettings settings, int paletteSize)
    {
        var faults = new List<ContentFault>();
        CheckList(settings.Easy_levels, nameof(settings.Easy_levels), GameLevelSettings.CategoryLength, paletteSize, faults);
        CheckList(settings.normale_levels, nameof(settings.normale_levels), GameLevelSettings.CategoryLength, paletteSize, faults);
        CheckList(settings.hard_levels, nameof(settings.hard_levels), GameLevelSettings.CategoryLength, paletteSize, faults);
        return faults;
    }

    /// <summary>Checks one level; <paramref name="entry"/> names it in the faults, e.g. "hard_levels[812]".</summary>
    public static void CheckLevel(Level? level, string entry, int paletteSize, List<ContentFault> faults)
    {
        if (level is null)
        {
            faults.Add(new(entry, "the level is missing"));
            return;
        }
        if (level.level_name is null) faults.Add(new(entry, "level_name is missing"));

        // A level read packed is well formed by construction; only the records of one read as written are looked at.
        int bottleCount = level.BottleCount;
        int toWin = level.Numberofbottles_FilledToWin;
        if (bottleCount == 0)
        {
            faults.Add(new(entry, "numberOfBottlesOnlevel has no bottles"));
            return;
        }
        if (bottleCount > BottleSlots.MaxLevelBottles)
            faults.Add(new(entry, $"has {bottleCount} bottles; the board has slots for {BottleSlots.MaxLevelBottles} plus {BottleSlots.ExtraBottles} extra"));
        if (toWin < 1 || toWin > bottleCount)
            faults.Add(new(entry, $"Numberofbottles_FilledToWin is {toWin}, must be 1 to the {bottleCount} bottles of the level"));
        if (paletteSize < toWin + 1)
            faults.Add(new(entry, $"needs {toWin + 1} palette colours, the palette has {paletteSize}"));

        bool shaped = bottleCount <= BottleSlots.MaxLevelBottles;
        int distinct;
        if (level.Packed is { } packed) distinct = packed.ColorCount;
        else
        {
            var bottles = level.numberOfBottlesOnlevel;
            shaped &= CheckBottles(bottles, entry, faults);
            distinct = shaped ? DistinctColors(bottles) : 0;
        }
        if (!shaped) return;

        // The rest is asked of the board the level would be played on.
        if (distinct > PuzzleBoard.MaxColors)
        {
            faults.Add(new(entry, $"uses {distinct} colours, Numberofbottles_FilledToWin = {toWin} allows at most {toWin + 1}"));
            return;
        }
        var board = PuzzleBoard.FromLevel(level);
        for (int b = 0; b < board.BottleCount; b++)
            if (board.IsFull(b))
                faults.Add(new($"{entry}.numberOfBottlesOnlevel[{b}]", "starts complete; only bottles completed in play count, so it would block the win"));
        // Every slot counts here, above the layer count too: the palette mapping hands each one a colour.
        if (board.ColorCount > toWin + 1)
            faults.Add(new(entry, $"uses {board.ColorCount} colours, Numberofbottles_FilledToWin = {toWin} allows at most {toWin + 1}"));
    }

    private static bool CheckBottles(Bottle[] bottles, string entry, List<ContentFault> faults)
    {
        bool shaped = true;
        for (int b = 0; b < bottles.Length; b++)
        {
            Bottle? bottle = bottles[b];
            Color[]? colors = bottle?.bottleColors;
            int count = bottle?.numberOfColorsInBottle ?? 0;
            string? fault = bottle is null ? "the bottle is missing"
                : colors is null || colors.Length != PourRule.Capacity ? $"bottleColors has {colors?.Length ?? 0} entries, needs {PourRule.Capacity}"
                : count is < 0 or > PourRule.Capacity ? $"numberOfColorsInBottle is {count}, must be 0 to {PourRule.Capacity}"
                : null;
            if (fault is null) continue;
            faults.Add(new($"{entry}.numberOfBottlesOnlevel[{b}]", fault));
            shaped = false;
        }
        return shaped;
    }

    private static int DistinctColors(Bottle[] bottles) => bottles.SelectMany(b => b.bottleColors).Distinct().Count();

    // Every list is full length: the mixed list is derived from the three at load, by entry numbers.
    private static void CheckList(Level[]? list, string name, int length, int paletteSize, List<ContentFault> faults)
    {
        if (list is null || list.Length != length)
            faults.Add(new(name, $"holds {list?.Length ?? 0} levels, needs {length}"));
        if (list is null) return;
        for (int i = 0; i < list.Length; i++) CheckLevel(list[i], $"{name}[{i}]", paletteSize, faults);
    }
}
