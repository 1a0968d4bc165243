/*
 * Checks how the mixed level list is assembled from the easy, normal and hard lists. Create fills
 * the three lists with distinct levels and rebuilds the mix once; the theory then looks up single
 * places in it and compares by reference, so a level taken from the wrong list or position is
 * caught.
 */
using Decant.Game.Puzzle;

namespace Decant.Game.Tests.Puzzle;

public class GameLevelSettingsTests
{
    private static readonly GameLevelSettings Settings = Create();

    /// <summary>
    /// Easy entries in these rows keep their own index, while normal and hard ones are counted
    /// separately: 8 and 9 take normal 0 and 1, and 19 takes hard 0. From 1350 the source is an
    /// offset, so 2700 gives hard 0 and 4049 gives hard 4049 - 2700 = 1349.
    /// </summary>
    [Theory]
    [InlineData(0, "easy", 0)]
    [InlineData(7, "easy", 7)]
    [InlineData(8, "normal", 0)]
    [InlineData(9, "normal", 1)]
    [InlineData(10, "easy", 10)]
    [InlineData(14, "normal", 2)]
    [InlineData(18, "normal", 3)]
    [InlineData(19, "hard", 0)]
    [InlineData(24, "hard", 4)]
    [InlineData(25, "normal", 4)]
    [InlineData(28, "normal", 7)]
    [InlineData(29, "hard", 2)]
    [InlineData(30, "easy", 30)]
    [InlineData(34, "hard", 8)]
    [InlineData(39, "hard", 4)]
    [InlineData(1340, "easy", 1340)]
    [InlineData(1349, "hard", 266)]
    [InlineData(1350, "normal", 0)]
    [InlineData(2700, "hard", 0)]
    [InlineData(4049, "hard", 1349)]
    public void TheMixedListTakesEachEntryFromItsFixedPlace(int index, string list, int source)
    {
        Level[] from = list switch { "easy" => Settings.Easy_levels, "normal" => Settings.normale_levels, _ => Settings.hard_levels };

        Assert.Equal(GameLevelSettings.AllLevelsLength, Settings.All_Levels.Length);
        Assert.Same(from[source], Settings.All_Levels[index]);
    }

    [Fact]
    public void ShortListsAreRefusedRatherThanLeavingHoles()
    {
        // One easy level too few is enough for a refusal.
        Assert.Throws<ArgumentException>(() =>
            GameLevelSettings.DeriveAllLevels(Settings.Easy_levels[..1349], Settings.normale_levels, Settings.hard_levels));
    }

    private static GameLevelSettings Create()
    {
        static Level[] List(string name) =>
            Enumerable.Range(0, GameLevelSettings.CategoryLength).Select(i => new Level($"{name} {i}", 1, [])).ToArray();
        var settings = new GameLevelSettings { Easy_levels = List("easy"), normale_levels = List("normal"), hard_levels = List("hard") };
        // Has to follow the filling of all three lists, since the mix is derived from them.
        settings.RebuildAllLevels();
        return settings;
    }
}
