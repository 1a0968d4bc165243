/*
 * Runs the invariant check first and stops there if it finds faults, returning an empty list
 * array. Otherwise it solves and grades the levels of each list in parallel, one list after
 * another, and adds a fault for each level left unsolved.
 */
using Decant.Game.Content;
using Decant.Game.Puzzle;

namespace LevelForge;

/// <summary>Re-checks a levels file from scratch: every invariant the game checks, the mixed list, and a solve of every level.</summary>
public static class Verifier
{
    public static (List<ContentFault> Faults, ForgedLevel[][] Lists) Verify(GameLevelSettings settings, int paletteSize, Solver solver, Action<int>? levelDone = null)
    {
        List<ContentFault> faults = LevelInvariants.Check(settings, paletteSize);
        // A level that breaks the invariants may not even be something the solver can read.
        if (faults.Count > 0) return (faults, []);
        Level[][] sources = [settings.Easy_levels, settings.normale_levels, settings.hard_levels];
        var lists = new ForgedLevel[3][];
        var unsolved = new ContentFault?[3][];
        for (int l = 0; l < 3; l++)
        {
            Level[] levels = sources[l];
            var graded = new ForgedLevel[levels.Length];
            var failed = new ContentFault?[levels.Length];
            // Each iteration writes only its own index, so the arrays need no lock and keep file
            // order. The solver and levelDone are shared by the worker threads, so both must
            // accept concurrent calls.
            Parallel.For(0, levels.Length, i =>
            {
                SolverResult result = solver.Solve(levels[i]);
                graded[i] = new ForgedLevel(levels[i], result, DifficultyGrade.Of(levels[i], result));
                if (!result.IsSolved)
                    failed[i] = new ContentFault($"{ListPlanner.ListNames[l]}[{i}]", $"the solver finds it {Describe(result)}");
                levelDone?.Invoke(1);
            });
            lists[l] = graded;
            unsolved[l] = failed;
        }
        // Gathered after the parallel work, so faults come out by list and then by index,
        // whichever thread finished first.
        foreach (var failed in unsolved)
            faults.AddRange(failed.Where(f => f is not null).Select(f => f!.Value));
        return (faults, lists);
    }

    private static string Describe(SolverResult result) => result.Status switch
    {
        SolverStatus.Unsolvable => "unsolvable",
        _ => $"too hard to prove solvable within {result.NodesExpanded} positions",
    };
}
