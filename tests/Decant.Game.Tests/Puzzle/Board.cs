using Decant.Game.Puzzle;

namespace Decant.Game.Tests.Puzzle;

/// <summary>Levels written as text: one string per bottle, bottom layer first, a letter per colour, "" for empty.</summary>
internal static class Board
{
    public static readonly Color Empty = new(0f, 0f, 0f, 0f);

    public static Color ColorOf(char letter) => new((letter - 'A' + 1) / 32f, 0.5f, 0.25f, 1f);

    public static Color[] Slots(string layers)
    {
        var slots = new Color[PourRule.Capacity];
        for (int i = 0; i < slots.Length; i++) slots[i] = i < layers.Length ? ColorOf(layers[i]) : Empty;
        return slots;
    }

    public static Bottle Bottle(string layers) => new("", Slots(layers), layers.Length);

    public static Level Level(int toWin, params string[] bottles) =>
        new("test", toWin, bottles.Select(Bottle).ToArray());

    public static string Describe(Level level) =>
        string.Join(" ", level.numberOfBottlesOnlevel.Select(b =>
            "[" + new string(b.bottleColors.Take(b.numberOfColorsInBottle).Select(Letter).ToArray()) + "]"));

    /// <summary>A board in the letters of its level text, completed bottles starred: "[AAB] [CCCC*]".</summary>
    public static string Describe(PuzzleBoard board) =>
        string.Join(" ", Enumerable.Range(0, board.BottleCount).Select(b =>
            "[" + new string(Enumerable.Range(0, board.Count(b)).Select(i => Letter(board.ColorAt(b, i))).ToArray()) + (board.IsCompleted(b) ? "*]" : "]")));

    public static char Letter(Color c) => (char)('A' - 1 + (int)MathF.Round(c.r * 32));

    /// <summary>
    /// Plays moves on the board the game plays on; returns how many bottles became complete, or throws at
    /// the first move the game would refuse.
    /// </summary>
    public static int Replay(Level level, IEnumerable<PourMove> moves)
    {
        var board = PuzzleBoard.FromLevel(level);
        foreach (PourMove move in moves)
            if (!board.TryPour(move.Source, move.Target, out _, out _))
                throw new InvalidOperationException($"{move} is refused on {Describe(board)}");
        return board.Completed;
    }
}
