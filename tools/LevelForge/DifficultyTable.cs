/*
 * Prints one table for the forged lists, ten rows per list, averaging shape, solver effort and
 * grade over each tenth so that a ramp shows as rising numbers. Levels are taken in list order,
 * and the header and rows share the same column widths, so change both together.
 */
using Decant.Game.Puzzle;

namespace LevelForge;

/// <summary>Per tenth of each list: the means that show whether the list ramps up.</summary>
public static class DifficultyTable
{
    public static void Print(TextWriter output, IReadOnlyList<ForgedLevel[]> lists)
    {
        output.WriteLine($"{"list",-15}{"tenth",6}{"colours",9}{"empties",9}{"mixing",8}{"nodes",9}{"moves",8}{"grade",8}");
        for (int l = 0; l < lists.Count; l++)
        {
            ForgedLevel[] list = lists[l];
            for (int tenth = 0; tenth < 10; tenth++)
            {
                // Integer division makes neighbouring tenths share a bound, so no level is skipped
                // or counted twice: 25 levels give 0..2, then 2..5. A list under ten levels yields
                // an empty tenth, on which Average throws.
                int from = list.Length * tenth / 10, to = list.Length * (tenth + 1) / 10;
                var part = list[from..to];
                output.WriteLine(
                    $"{ListPlanner.ListNames[l],-15}{tenth + 1,6}" +
                    $"{part.Average(f => f.Level.Numberofbottles_FilledToWin),9:0.00}" +
                    $"{part.Average(f => DifficultyGrade.EmptyBottles(f.Level)),9:0.00}" +
                    $"{part.Average(f => DifficultyGrade.Mixing(f.Level)),8:0.00}" +
                    $"{part.Average(f => f.Result.NodesExpanded),9:0.0}" +
                    $"{part.Average(f => f.Result.SolutionLength),8:0.0}" +
                    $"{part.Average(f => f.Grade),8:0.0}");
            }
        }
    }
}
