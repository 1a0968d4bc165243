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
            "[" + new string(b.bottleColors.Take(b.numberOfColorsInBottle).Select(c => (char)('A' - 1 + (int)MathF.Round(c.r * 32))).ToArray()) + "]"));

    /// <summary>
    /// Plays moves the way the game does, through the pour rule, with completed bottles locked; returns how
    /// many bottles became complete, or throws at the first move the game would refuse.
    /// </summary>
    public static int Replay(Level level, IEnumerable<PourMove> moves)
    {
        Bottle[] bottles = level.numberOfBottlesOnlevel
            .Select(b => new Bottle("", (Color[])b.bottleColors.Clone(), b.numberOfColorsInBottle)).ToArray();
        var locked = new bool[bottles.Length];
        int completed = 0;
        foreach (PourMove move in moves)
        {
            if (move.Source == move.Target || locked[move.Source] || locked[move.Target])
                throw new InvalidOperationException($"{move} taps a completed bottle or the same bottle twice");
            Bottle s = bottles[move.Source], t = bottles[move.Target];
            if (!PourRule.TryPour(s.bottleColors, ref s.numberOfColorsInBottle, t.bottleColors, ref t.numberOfColorsInBottle,
                    default(NearlyEqualColors), out _, out bool done))
                throw new InvalidOperationException($"{move} is refused by the pour rule");
            if (done)
            {
                locked[move.Target] = true;
                completed++;
            }
        }
        return completed;
    }
}
