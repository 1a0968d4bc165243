using Decant.Game.Puzzle;

namespace LevelForge;

/// <summary>
/// The ramp of each list: where along it a level sits decides its colours, empty bottles, mixing and how
/// many solvable candidates are weighed to pick a harder one. A little jitter keeps neighbours from being alike.
/// </summary>
public static class ListPlanner
{
    public static readonly string[] ListNames = ["Easy_levels", "normale_levels", "hard_levels"];

    public static LevelPlan Plan(LevelsCategories list, int index, ref Pcg32 rng)
    {
        double t = index / (double)(GameLevelSettings.CategoryLength - 1);
        double jitter = rng.NextDouble() - 0.5;
        double roll = rng.NextDouble();
        return list switch
        {
            LevelsCategories.Easy => new LevelPlan(
                Colors: Ramp(3, 7, t, jitter),
                Empties: roll < 0.25 * Math.Pow(1 - t, 4) ? 3 : 2,
                Mixing: 0.3 + 0.7 * t),
            LevelsCategories.Normal => new LevelPlan(
                Colors: Ramp(6, 10, t, jitter),
                Empties: roll < 0.04 + 0.10 * t ? 1 : 2,
                Mixing: 0.75 + 0.25 * t),
            LevelsCategories.Hard => HardPlan(Ramp(9, 12, t, jitter), roll < 0.08 + 0.12 * t),
            _ => throw new ArgumentOutOfRangeException(nameof(list)),
        };
    }

    /// <summary>Solvable candidates dealt per level; the one with the most solver effort is kept.</summary>
    public static int Candidates(LevelsCategories list, int index, LevelPlan plan)
    {
        double t = index / (double)(GameLevelSettings.CategoryLength - 1);
        return list switch
        {
            // One empty bottle is hard enough, and solvable deals of it are rare.
            _ when plan.Empties == 1 => 1,
            LevelsCategories.Easy => 1,
            LevelsCategories.Normal => 1 + (int)Math.Round(2 * t),
            _ => 2 + (int)Math.Round(6 * t),
        };
    }

    // Twelve colours with one empty bottle almost never deal solvable, so the hardest shape keeps two.
    private static LevelPlan HardPlan(int colors, bool oneEmpty) =>
        new(colors, oneEmpty && colors <= 11 ? 1 : 2, 1.0);

    // Each colour count gets an equal stretch of the list, with jitter blurring the borders.
    private static int Ramp(int from, int to, double t, double jitter) =>
        Math.Clamp((int)Math.Round(from - 0.5 + (to - from + 1) * t + jitter), from, to);
}
