/*
 * Compares Solver with a simple exhaustive search on 400 random levels. RandomLevel deals the
 * layers, PlainSearch decides whether the level can be won, and the solver must give the same
 * answer. Move lists are not compared, since a level may have several solutions; the solver's own
 * list is replayed instead and must reach the target. Both searches rest on the pour rule, so this
 * tests the searching and not the rule itself.
 */
using Decant.Game.Puzzle;
using Xunit.Abstractions;

namespace Decant.Game.Tests.Puzzle;

/// <summary>
/// The solver prunes moves, sorts bottles into a canonical key and undoes pours in place; a plain
/// breadth-first search over whole positions, with none of that, must agree with it on random small levels.
/// </summary>
public class SolverSoakTests(ITestOutputHelper output)
{
    [Fact]
    public void AgreesWithAPlainSearchOnRandomSmallLevels()
    {
        // The seed changes from run to run and is written to the output and the failure message.
        // To repeat a failure, put that number here.
        int seed = Environment.TickCount;
        output.WriteLine($"seed {seed}");
        var random = new Random(seed);
        var solver = new Solver();

        for (int round = 0; round < 400; round++)
        {
            Level level = RandomLevel(random);
            bool expected = PlainSearch(level);
            SolverResult result = solver.Solve(level);

            Assert.True(expected == result.IsSolved, $"seed {seed} round {round}: {Board.Describe(level)} to win {level.Numberofbottles_FilledToWin}");
            if (result.IsSolved) Assert.True(Board.Replay(level, result.Moves) >= level.Numberofbottles_FilledToWin);
        }
    }

    // Two or three colours dealt at random into four or five bottles, partly filled and some four alike.
    private static Level RandomLevel(Random random)
    {
        // Upper bounds of Next are exclusive: 2 or 3 colours and one or two bottles more than
        // that, so 3 to 5 bottles.
        int colors = random.Next(2, 4), bottleCount = colors + random.Next(1, 3);
        var layers = Enumerable.Range(0, colors * 4).Select(i => (char)('A' + i / 4)).OrderBy(_ => random.Next()).ToList();
        var bottles = new List<char>[bottleCount];
        for (int b = 0; b < bottleCount; b++) bottles[b] = [];
        foreach (char layer in layers)
        {
            // Never empty: there are four layers per colour and at least one bottle more than
            // colours, so a free place remains for the last layer.
            var open = bottles.Where(b => b.Count < 4).ToArray();
            open[random.Next(open.Length)].Add(layer);
        }
        return Board.Level(random.Next(1, colors + 1), bottles.Select(b => new string(b.ToArray())).ToArray());
    }

    private static bool PlainSearch(Level level)
    {
        var start = level.numberOfBottlesOnlevel.Select(b => (Layers: new string(b.bottleColors.Take(b.numberOfColorsInBottle).Select(Board.Letter).ToArray()), Locked: false)).ToArray();
        // The key holds the completion count and the lock marks as well as the layers, because
        // equal layers with different locks allow different pours.
        var seen = new HashSet<string> { Key(start, 0) };
        var queue = new Queue<((string Layers, bool Locked)[] Bottles, int Completed)>();
        queue.Enqueue((start, 0));
        while (queue.Count > 0)
        {
            var (bottles, completed) = queue.Dequeue();
            for (int s = 0; s < bottles.Length; s++)
                for (int t = 0; t < bottles.Length; t++)
                {
                    if (s == t || bottles[s].Locked || bottles[t].Locked) continue;
                    // Built anew for each pair, because the pour changes the target array and the
                    // counts.
                    Color[] source = Board.Slots(bottles[s].Layers), target = Board.Slots(bottles[t].Layers);
                    int sc = bottles[s].Layers.Length, tc = bottles[t].Layers.Length;
                    if (!PourRule.TryPour(source, ref sc, target, ref tc, default(NearlyEqualColors), out _, out bool done)) continue;
                    // A shallow clone is enough: the elements are value tuples of a string and a
                    // flag, so the dequeued position stays intact for the remaining pairs.
                    var next = ((string Layers, bool Locked)[])bottles.Clone();
                    next[s] = (bottles[s].Layers[..sc], false);
                    next[t] = (new string(target.Take(tc).Select(Board.Letter).ToArray()), done);
                    int nowCompleted = completed + (done ? 1 : 0);
                    // The count rises only through a completing pour, so this is the one place
                    // where a win can appear.
                    if (done && nowCompleted >= level.Numberofbottles_FilledToWin) return true;
                    if (seen.Add(Key(next, nowCompleted))) queue.Enqueue((next, nowCompleted));
                }
        }
        return false;
    }

    private static string Key((string Layers, bool Locked)[] bottles, int completed) =>
        completed + ":" + string.Join("|", bottles.Select(b => b.Layers + (b.Locked ? "*" : "")));
}
