namespace Decant.Game.Puzzle;

/// <summary>
/// Decides whether a position can be won under the game's exact pour rule and returns a winning pour list.
/// A depth-first search over canonical positions (bottle order does not matter, so bottles are sorted in the
/// key) with a visited set, ordered so that likely-good pours come first; the moves keep real bottle indices.
/// </summary>
public sealed class Solver
{
    public const int MaxBottles = BottleSlots.Capacity;

    /// <summary>Colour ids live in a nibble, one value kept for "no layer".</summary>
    public const int MaxColors = 15;

    public const long DefaultNodeBudget = 1_000_000;

    /// <summary>Positions expanded before giving up; keeps a pathological level from hanging the generator.</summary>
    public long NodeBudget { get; init; } = DefaultNodeBudget;

    /// <summary>A level from its start: every completion is made in play and counts.</summary>
    public SolverResult Solve(Level level) => Solve(level.numberOfBottlesOnlevel, level.Numberofbottles_FilledToWin);

    /// <summary>
    /// A position in play. <paramref name="bottlesToFill"/> completions are still needed; <paramref name="locked"/>
    /// marks bottles already completed, which can no longer be tapped.
    /// </summary>
    public SolverResult Solve(IReadOnlyList<Bottle> bottles, int bottlesToFill, IReadOnlyList<bool>? locked = null)
    {
        int n = bottles.Count;
        if (n > MaxBottles) throw new ArgumentException($"at most {MaxBottles} bottles, got {n}", nameof(bottles));
        if (locked is not null && locked.Count != n) throw new ArgumentException("one locked flag per bottle", nameof(locked));

        var colors = new List<Color>(MaxColors);
        var slots = new byte[n * PourRule.Capacity];
        var counts = new byte[n];
        var lockedFlags = new bool[n];
        for (int b = 0; b < n; b++)
        {
            Bottle bottle = bottles[b];
            int count = bottle.numberOfColorsInBottle;
            if (count is < 0 or > PourRule.Capacity || bottle.bottleColors.Length < PourRule.Capacity)
                throw new ArgumentException($"bottle {b} has {count} layers in {bottle.bottleColors.Length} slots", nameof(bottles));
            counts[b] = (byte)count;
            lockedFlags[b] = locked?[b] ?? false;
            for (int i = 0; i < count; i++)
            {
                int id = colors.IndexOf(bottle.bottleColors[i]);
                if (id < 0)
                {
                    if (colors.Count == MaxColors) throw new ArgumentException($"more than {MaxColors} colours", nameof(bottles));
                    id = colors.Count;
                    colors.Add(bottle.bottleColors[i]);
                }
                slots[b * PourRule.Capacity + i] = (byte)id;
            }
        }

        var masks = new ushort[MaxColors];
        for (int x = 0; x < colors.Count; x++)
            for (int y = 0; y < colors.Count; y++)
                if (colors[x].NearlyEquals(colors[y])) masks[x] |= (ushort)(1 << y);

        return new SolverSearch(slots, counts, lockedFlags, new IdSameness(masks), bottlesToFill, NodeBudget).Run();
    }
}
