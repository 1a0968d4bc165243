/*
 * Loads the shipped palette and levels once for the class and checks them as a whole: palette
 * size, solvable levels, rising difficulty, and boards unchanged by loading. The tests only read
 * the shared static data. If either file fails to load, the static fields cannot be set and all
 * the tests here fail together.
 */
using Decant.Game.Content;
using Decant.Game.Puzzle;
using Decant.Game.Tests.Puzzle;

namespace Decant.Game.Tests.Content;

/// <summary>The files the game ships, read from the build output through the real loaders.</summary>
public class ShippedContentTests
{
    /// <summary>
    /// Must stay above Levels: static fields are initialised in the order they are written, and the
    /// levels are loaded against this palette.
    /// </summary>
    private static readonly ColorPallete Palette = PaletteLoader.Load(ContentPaths.Palette);
    private static readonly GameLevelSettings Levels = LevelSettingsLoader.Load(ContentPaths.Levels, Palette);

    [Fact]
    public void ThePaletteCoversTheLargestLevel()
    {
        int largest = Levels.All_Levels.Max(l => l.Numberofbottles_FilledToWin);

        // Asks for one colour more than the largest number of bottles to fill: with 12 that is 13,
        // which is also the floor. The upper limit is 16.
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
                // Replays the pours on the level, so a solver that reports success with a wrong
                // move list still fails.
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

    [Fact]
    public void LoadedLevelsKeepTheFilesBoardsAndShareTheMixedListsEntries()
    {
        // Read as authored, without the loader's packing, to compare every level with what the file says.
        var authored = ContentFile.Read<GameLevelSettings>(ContentPaths.Levels);
        foreach (var (loaded, file) in new[] { (Levels.Easy_levels, authored.Easy_levels), (Levels.normale_levels, authored.normale_levels), (Levels.hard_levels, authored.hard_levels) })
            for (int i = 0; i < file.Length; i++)
            {
                Assert.Equal(file[i].BottleCount, loaded[i].BottleCount);
                // Compares the boards as text, since the loaded levels are packed and need not
                // match the authored objects member by member.
                Assert.Equal(PuzzleBoard.FromLevel(file[i]).ToString(), PuzzleBoard.FromLevel(loaded[i]).ToString());
            }

        Assert.Equal(GameLevelSettings.AllLevelsLength, Levels.All_Levels.Length);
        // Same, not Equal: the mixed list must hold the very level objects of the three lists.
        // Index 8 pins where the first normale level comes in the mix.
        Assert.Same(Levels.normale_levels[0], Levels.All_Levels[8]);
        Assert.Same(Levels.hard_levels[^1], Levels.All_Levels[^1]);
    }
}
