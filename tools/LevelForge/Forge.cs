using Decant.Game.Puzzle;

namespace LevelForge;

/// <summary>
/// Makes the three category lists. Every level has its own seed, so levels are made in parallel and the
/// file still comes out byte for byte the same for a seed.
/// </summary>
public sealed class Forge(ulong seed, Solver solver)
{
    /// <summary>Levels are ordered by grade within windows this long, so the list ramps smoothly without losing its shape ramp.</summary>
    public const int SortWindow = 27;

    private const int PlanAttempt = 0xFFFF;
    private const int AttemptsPerRoll = 4000;
    private const int OneEmptyAttempts = 3000;

    public ForgedLevel[][] MakeLists(Action<int>? levelDone = null)
    {
        var lists = new ForgedLevel[3][];
        var seen = new HashSet<string>();
        for (int l = 0; l < 3; l++)
        {
            var list = (LevelsCategories)l;
            var made = new ForgedLevel[GameLevelSettings.CategoryLength];
            Parallel.For(0, made.Length, i =>
            {
                made[i] = Make(list, i, 0);
                levelDone?.Invoke(1);
            });

            // Duplicates are re-rolled in index order, so which copy survives never depends on thread timing.
            for (int i = 0; i < made.Length; i++)
                for (int roll = 1; !seen.Add(Canonical(made[i].Level)); roll++)
                    made[i] = Make(list, i, roll);

            for (int start = 0; start < made.Length; start += SortWindow)
            {
                int length = Math.Min(SortWindow, made.Length - start);
                var window = made.AsSpan(start, length).ToArray().OrderBy(f => f.Grade).ToArray();
                window.CopyTo(made, start);
            }
            for (int i = 0; i < made.Length; i++) made[i].Level.level_name = $"{list} {i + 1}";
            lists[l] = made;
        }
        return lists;
    }

    public ForgedLevel Make(LevelsCategories list, int index, int roll)
    {
        var planRng = Pcg32.ForLevel(seed, (int)list, index, PlanAttempt - roll);
        LevelPlan plan = ListPlanner.Plan(list, index, ref planRng);
        int wanted = ListPlanner.Candidates(list, index, plan);

        ForgedLevel? best = null;
        int found = 0, first = roll * AttemptsPerRoll;
        for (int attempt = first; attempt < first + AttemptsPerRoll && found < wanted; attempt++)
        {
            if (attempt - first == OneEmptyAttempts && plan.Empties == 1 && best is null) plan = plan with { Empties = 2 };
            var rng = Pcg32.ForLevel(seed, (int)list, index, attempt);
            Level? level = LevelGenerator.TryDeal(plan, ref rng, "");
            if (level is null) continue;
            SolverResult result = solver.Solve(level);
            if (!result.IsSolved) continue;
            found++;
            double grade = DifficultyGrade.Of(level, result);
            if (best is null || grade > best.Grade) best = new ForgedLevel(level, result, grade);
        }
        return best ?? throw new InvalidOperationException($"no solvable deal for {list} level {index} ({plan})");
    }

    /// <summary>Bottle order does not change a puzzle, so two levels are the same when their sorted bottles are.</summary>
    public static string Canonical(Level level) =>
        string.Join('|', level.numberOfBottlesOnlevel
            .Select(b => string.Concat(b.bottleColors.Take(b.numberOfColorsInBottle).Select(c => c.ToHex())))
            .Order(StringComparer.Ordinal));
}
