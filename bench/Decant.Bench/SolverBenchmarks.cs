/*
 * Times the solver on the 100 levels with the highest difficulty grade. Setup solves every level
 * of the three lists once to grade it, and the benchmark then solves the chosen ones again with
 * the same Solver instance.
 */
using BenchmarkDotNet.Attributes;
using Decant.Game.Content;
using Decant.Game.Puzzle;

namespace Decant.Bench;

/// <summary>The solver on the shipped levels that graded hardest, which are the ones a hint has to answer fastest.</summary>
[MemoryDiagnoser]
public class SolverBenchmarks
{
    private Level[] _hardest = [];
    private readonly Solver _solver = new();

    [GlobalSetup]
    public void LoadHardestLevels()
    {
        ColorPallete palette = PaletteLoader.Load(ContentPaths.Palette);
        GameLevelSettings settings = LevelSettingsLoader.Load(ContentPaths.Levels, palette);
        _hardest = settings.Easy_levels.Concat(settings.normale_levels).Concat(settings.hard_levels)
            .Select(level => (level, grade: DifficultyGrade.Of(level, _solver.Solve(level))))
            .OrderByDescending(x => x.grade)
            .Take(100)
            .Select(x => x.level)
            .ToArray();
    }

    /// <summary>
    /// Must match the Take(100) in setup: the time of one call is divided by this number to give
    /// the cost per level.
    /// </summary>
    [Benchmark(OperationsPerInvoke = 100)]
    public long SolveOneOfTheHundredHardest()
    {
        long nodes = 0;
        foreach (Level level in _hardest) nodes += _solver.Solve(level).NodesExpanded;
        return nodes;
    }
}
