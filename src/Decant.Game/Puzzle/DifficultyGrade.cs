namespace Decant.Game.Puzzle;

/// <summary>
/// How hard a level plays, from its shape and what the solver needed. Colours dominate; a single empty
/// bottle leaves little room to park layers; mixing and the solver's dead ends separate levels of one shape.
/// </summary>
public static class DifficultyGrade
{
    public static double Of(Level level, SolverResult result)
    {
        int empties = EmptyBottles(level);
        double room = empties switch { 0 or 1 => 12.0, 2 => 0.0, _ => -6.0 };
        long deadEnds = Math.Max(0, result.NodesExpanded - 1 - result.SolutionLength);
        return 10.0 * level.Numberofbottles_FilledToWin + room + 6.0 * Mixing(level)
            + 2.0 * Math.Log2(1 + deadEnds) + 0.1 * result.SolutionLength;
    }

    public static int EmptyBottles(Level level) =>
        level.numberOfBottlesOnlevel.Count(b => b.numberOfColorsInBottle == 0);

    /// <summary>Colour changes between neighbouring layers, as a share of the most a level of that many colours can have.</summary>
    public static double Mixing(Level level)
    {
        int changes = 0;
        foreach (Bottle bottle in level.numberOfBottlesOnlevel)
            for (int i = 1; i < bottle.numberOfColorsInBottle; i++)
                if (!bottle.bottleColors[i].Equals(bottle.bottleColors[i - 1])) changes++;
        int most = 3 * level.Numberofbottles_FilledToWin;
        return most == 0 ? 0 : (double)changes / most;
    }
}
