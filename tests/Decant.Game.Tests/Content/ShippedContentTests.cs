using Decant.Game.Content;
using Decant.Game.Puzzle;
using Decant.Game.Tests.Puzzle;

namespace Decant.Game.Tests.Content;

/// <summary>The files the game ships, read from the build output through the real loaders.</summary>
public class ShippedContentTests
{
    private static readonly ColorPallete Palette = PaletteLoader.Load(ContentPaths.Palette);
    private static readonly GameLevelSettings Levels = LevelSettingsLoader.Load(ContentPaths.Levels, Palette);

    [Fact]
    public void ThePaletteCoversTheLargestLevel()
    {
        int largest = Levels.All_Levels.Max(l => l.Numberofbottles_FilledToWin);

        Assert.InRange(Palette.BottleColorPallete.Length, Math.Max(13, largest + 1), 16);
        Assert.All(Palette.BottleColorPallete, c => Assert.Equal(1f, c.a));
    }

    [Fact]
    public void EveryFiftiethLevelIsWonByTheSolversPourList()
    {
        var solver = new Solver();
        foreach (var (name, list) in new[] { ("Easy_levels", Levels.Easy_levels), ("normale_levels", Levels.normale_levels), ("hard_levels", Levels.hard_levels) })
            for (int i = 0; i < list.Length; i += 50)
            {
                SolverResult result = solver.Solve(list[i]);

                Assert.True(result.IsSolved, $"{name}[{i}]: {result.Status}");
                Assert.True(Board.Replay(list[i], result.Moves) >= list[i].Numberofbottles_FilledToWin, $"{name}[{i}]");
            }
    }

    [Fact]
    public void EachListStartsEasierThanItEnds()
    {
        foreach (Level[] list in new[] { Levels.Easy_levels, Levels.normale_levels, Levels.hard_levels })
            Assert.True(list[..135].Average(l => l.Numberofbottles_FilledToWin) < list[^135..].Average(l => l.Numberofbottles_FilledToWin));
        Assert.Equal(3, Levels.Easy_levels[0].Numberofbottles_FilledToWin);
        Assert.Equal(12, Levels.hard_levels[^1].Numberofbottles_FilledToWin);
    }
}
