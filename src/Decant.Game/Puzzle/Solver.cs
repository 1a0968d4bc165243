namespace Decant.Game.Puzzle;

/// <summary>
/// Decides whether a position can be won under the game's exact pour rule and returns a winning pour list.
/// A depth-first search over canonical positions (bottle order does not matter, so bottles are sorted in the
/// key) with a visited set, ordered so that likely-good pours come first; the moves keep real bottle indices.
/// </summary>
public sealed class Solver
{
    public const int MaxBottles = PuzzleBoard.MaxBottles;

    /// <summary>Colour ids of held layers live in a nibble, one value kept for "no layer".</summary>
    public const int MaxColors = 15;

    public const long DefaultNodeBudget = 1_000_000;

    /// <summary>Positions expanded before giving up; keeps a pathological level from hanging the generator.</summary>
    public long NodeBudget { get; init; } = DefaultNodeBudget;

    /// <summary>A level from its start: every completion is made in play and counts.</summary>
    public SolverResult Solve(Level level) => Solve(PuzzleBoard.FromLevel(level));

    /// <summary>
    /// The board as it stands: the completions still missing must be made, and completed bottles are locked.
    /// The board is only read. A cancelled token ends the search with <see cref="SolverStatus.Cancelled"/>.
    /// </summary>
    public SolverResult Solve(PuzzleBoard board, CancellationToken cancel = default)
    {
        int n = board.BottleCount;
        var slots = new byte[n * PourRule.Capacity];
        var counts = new byte[n];
        var locked = new bool[n];
        board.CopyTo(slots, counts, locked);

        // Only held layers reach the search; renumber their colours so that they fit its nibbles.
        Span<int> renumbered = stackalloc int[PuzzleBoard.MaxColors];
        renumbered.Fill(-1);
        Span<byte> original = stackalloc byte[MaxColors];
        int colors = 0;
        for (int b = 0; b < n; b++)
            for (int i = 0; i < PourRule.Capacity; i++)
            {
                int at = b * PourRule.Capacity + i;
                if (i >= counts[b])
                {
                    slots[at] = 0;
                    continue;
                }
                byte id = slots[at];
                if (renumbered[id] < 0)
                {
                    if (colors == MaxColors) throw new ArgumentException($"more than {MaxColors} colours in play", nameof(board));
                    original[colors] = id;
                    renumbered[id] = colors++;
                }
                slots[at] = (byte)renumbered[id];
            }

        var near = board.NearMasks;
        var masks = new ushort[MaxColors];
        for (int x = 0; x < colors; x++)
            for (int y = 0; y < colors; y++)
                if (((near[original[x]] >> original[y]) & 1) != 0) masks[x] |= (ushort)(1 << y);

        int toFill = board.ToWin - board.Completed;
        if (toFill <= 0) return new SolverResult(SolverStatus.Solved, [], 0);
        return new SolverSearch(slots, counts, locked, new IdSameness(masks), toFill, NodeBudget, cancel).Run();
    }
}
