/*
 * Checks how a stored category and index become the level choice that play uses. Each case writes
 * raw values to the protected store of a running harness, calls ForPlay against small lists, and
 * then looks at the choice, the log and what the store holds afterwards.
 */
using Decant.Game.Puzzle;

namespace Decant.Game.Tests.Puzzle;

/// <summary>The stored level choice: how a damaged or foreign choice reads, and the one clamp play uses.</summary>
public class LevelChoiceTests
{
    /// <summary>
    /// The four lengths differ, so a clamped index reveals which list set the limit: 99999 under
    /// Normal becomes 5.
    /// </summary>
    private static readonly GameLevelSettings Lists = new()
    {
        Easy_levels = Levels(4),
        normale_levels = Levels(5),
        hard_levels = Levels(3),
        All_Levels = Levels(12),
    };

    private static Level[] Levels(int n) => Enumerable.Range(0, n).Select(_ => Board.Level(1, "A", "")).ToArray();

    [Theory]
    // stored category text (null: none), stored index (0: none), category and index played, whether the log warns
    [InlineData(null, 0, LevelsCategories.Easy, 1, false)]
    [InlineData("Hard", 3, LevelsCategories.Hard, 3, false)]
    [InlineData("Sideways", 2, LevelsCategories.Easy, 2, false)]
    [InlineData("hard", 2, LevelsCategories.Easy, 2, false)]
    [InlineData("Normal", 99999, LevelsCategories.Normal, 5, true)]
    [InlineData("AllLevels", -4, LevelsCategories.AllLevels, 1, true)]
    public void Play_reads_the_stored_choice_inside_its_list_and_stores_back_an_index_it_had_to_move(
        string? category, int index, LevelsCategories played, int playedIndex, bool warns)
    {
        var game = new GameHarness(new SceneTable().Add(0, "empty", _ => { })).Start(0);
        // A null category or a zero index leaves its key unset, which is how a first run is
        // represented.
        if (category is not null) game.Protected.SetString(LevelChoice.CategoryKey, category);
        if (index != 0) game.Protected.SetInt(LevelChoice.IndexKey, index);

        var choice = LevelChoice.ForPlay(Lists);

        Assert.Equal(new LevelChoice(played, playedIndex), choice);
        Assert.Equal(warns, game.Log.Lines.Any(l => l.Level == LogLevel.Warning));
        // Only an index that had to be moved is written back. With nothing stored, play uses 1 but
        // the key still reads as the default 0.
        Assert.Equal(warns ? playedIndex : index, game.Protected.GetInt(LevelChoice.IndexKey, 0));
        // Reading again must give the same choice, so a corrected index has to be stable.
        Assert.Equal(choice, LevelChoice.ForPlay(Lists));
    }
}
