using BenchmarkDotNet.Attributes;
using Decant.Game.Content;
using Decant.Game.Puzzle;

namespace Decant.Bench;

/// <summary>
/// A hint asked for mid-level on the hardest board of the hard list, after ten random legal pours (seeded):
/// the search the hint runs on its worker thread. The pours are drawn either among those that keep the level
/// winnable, as a player still in the game has made, or among all legal ones, which can leave a dead board.
/// </summary>
[MemoryDiagnoser]
public class HintBenchmarks
{
    public const int Seed = 20260101;
    public const int MovesIn = 10;

    private PuzzleBoard _board = null!;

    [Params(true, false)]
    public bool StillWinnable { get; set; }

    [GlobalSetup]
    public void PlayIntoTheHardestLevel()
    {
        ColorPallete palette = PaletteLoader.Load(ContentPaths.Palette);
        GameLevelSettings settings = LevelSettingsLoader.Load(ContentPaths.Levels, palette);
        var solver = new Solver();
        int hardest = Enumerable.Range(0, settings.hard_levels.Length)
            .MaxBy(i => DifficultyGrade.Of(settings.hard_levels[i], solver.Solve(settings.hard_levels[i])));

        _board = PuzzleBoard.FromLevel(settings.hard_levels[hardest]);
        var rng = new Random(Seed);
        for (int move = 0; move < MovesIn; move++)
        {
            var legal = new List<(int, int)>();
            for (int s = 0; s < _board.BottleCount; s++)
                for (int t = 0; t < _board.BottleCount; t++)
                    if (_board.CanPour(s, t) && (!StillWinnable || WinnableAfter(_board, s, t, solver))) legal.Add((s, t));
            if (legal.Count == 0) break;
            var (from, to) = legal[rng.Next(legal.Count)];
            _board.TryPour(from, to, out _, out _);
        }
        var answer = HintSearch.Find(_board);
        Console.WriteLine($"// hard_levels[{hardest}] after {MovesIn} pours: {_board}; the hint finds {answer.Status}, {answer.SolutionLength} pours, {answer.NodesExpanded} positions");
    }

    [Benchmark]
    public SolverResult Hint() => HintSearch.Find(_board);

    private static bool WinnableAfter(PuzzleBoard board, int source, int target, Solver solver)
    {
        var next = board.Clone();
        next.TryPour(source, target, out _, out _);
        return solver.Solve(next).IsSolved;
    }
}
