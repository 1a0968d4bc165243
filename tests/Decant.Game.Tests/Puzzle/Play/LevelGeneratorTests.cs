/*
 * Tests the level generator through PlayTable, which sets up a play scene from levels written as
 * text, one string per bottle with the top layer last. A test may seed the settings store first,
 * then starts the table, drives pours, extra bottles, wins or skips, and reads back the bottles,
 * the store or the log. Stepping the game between action and check matters: bottles arrive after a
 * delay, and pours and slides take time, whereas a win is settled at the tap itself.
 */
using Decant.Engine.UI;
using Decant.Game.Content.Shipped;
using Decant.Game.Progress;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>The level generator in the play scene: picking, re-colouring, creating bottles, counting completions.</summary>
public class LevelGeneratorTests
{
    [Fact]
    public void With_nothing_stored_the_first_easy_level_is_recoloured_by_first_appearance()
    {
        var e = new Color(0.9f, 0.1f, 0.1f, 1f);
        var level = Board.Level(2, "AABB", "BBAA", "");
        // The third bottle has no layers, yet its four stored colours are set to one the other
        // bottles don't use. Recolouring must therefore reach slots above the layer count: A is
        // met first and takes palette[0], B takes palette[1], and this colour takes palette[2]
        // while the bottle's count stays 0.
        for (int i = 0; i < 4; i++) level.numberOfBottlesOnlevel[2].bottleColors[i] = e;
        var table = new PlayTable(level, Board.Level(2, "BBAA")).Start();
        var palette = GameContent.Palette.BottleColorPallete;

        Assert.Equal([palette[0], palette[0], palette[1], palette[1]], table[0].bottleColors);
        Assert.Equal([palette[1], palette[1], palette[0], palette[0]], table[1].bottleColors);
        Assert.Equal([palette[2], palette[2], palette[2], palette[2]], table[2].bottleColors);
        Assert.Equal((0, LevelsCategories.Easy, "level2"), (table[2].numberOfColorsInBottle, table.Generator.currentCategory, table.Generator.m_currentLevel.level_name));
        Assert.Equal("Easy 1", table.Game.Find<Text>("HUD/Level Number").text);
        Assert.Equal("Easy 1", table.Game.Find<Text>("HUD/Level Start Text").text);
    }

    [Fact]
    public void Bottles_arrive_two_seconds_in_at_their_slots_under_the_board()
    {
        var table = new PlayTable(Board.Level(2, "AB", "BA", ""));
        table.Game.Start(3);
        // Stops 0.1 s short of the delay, when no bottle may exist yet; the 0.2 s step below then
        // crosses it.
        table.Game.StepSeconds(LevleGeneartor.BottlesDelay - 0.1f);
        Assert.Empty(table.Bottles);

        table.Game.StepSeconds(0.2f);

        var slots = table.Generator.bottlesPositions;
        Assert.Equal(3, table.Bottles.Count);
        for (int i = 0; i < 3; i++) Assert.Equal(slots[i].position, table[i].transform.position);
        Assert.Equal(2f * 1.8f, table[0].bottlemovmentSpeed, 4);
    }

    /// <summary>
    /// Playing 7 with 7 open opens 8; replaying 3 with 8 open leaves 8. A stored value of 0 means
    /// the key is left out, so the default of 1 applies and winning level 1 opens 2.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 8)]
    [InlineData(3, 8, 8)]
    [InlineData(1, 0, 2)]
    public void A_win_opens_the_next_level_only_from_the_highest_open_one(int playing, int storedOpen, int openAfter)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("current_Level_Index", playing);
        if (storedOpen > 0) store.SetInt("openLevelsForEasy", storedOpen);
        var levels = Enumerable.Range(0, 8).Select(_ => Board.Level(2, "AB", "BA", "")).ToArray();
        var table = new PlayTable(levels, store).Start();

        table.Generator.openTheWinsLevel();

        Assert.Equal(openAfter, store.GetInt("openLevelsForEasy", 1));
    }

    [Fact]
    public void A_third_extra_bottle_advances_the_count_and_creates_nothing()
    {
        var table = new PlayTable(Board.Level(2, "AB", "BA", "")).Start();

        for (int i = 0; i < 3; i++) table.Generator.addAnotherBottle();
        table.Game.Step();

        // The two figures part on purpose: three starting bottles plus three requests give a count
        // of 6, but just two extras are created, so 5 bottles stand on the board.
        Assert.Equal((6, 5), (table.Generator.current_levelBottlesNumber, table.Bottles.Count));
        Assert.Equal((0, 0), (table[3].numberOfColorsInBottle, table[4].numberOfColorsInBottle));
        Assert.Equal(table.Generator.bottlesPositions[4].position, table[4].transform.position);
    }

    [Fact]
    public void Each_extra_bottle_joins_the_last_row_which_moves_over_to_stand_centred_and_a_bottle_in_a_pour_follows_when_it_is_done()
    {
        // Six bottles stand four above two, in the layout of eight that has room for both extras below.
        var table = new PlayTable(Board.Level(3, "ABBB", "C", "C", "A", "CA", "")).Start();
        // Three frames leave this pour unfinished when the extra bottle is added, so bottle 5 is
        // in use while its row moves over. It has to finish the pour, holding BBB, and then slide
        // to its new place, hence the wait for idle followed by the wait for the slide.
        table.Pour(0, 5);
        table.Game.Step(3);

        table.Generator.addAnotherBottle();
        table.StepUntilIdle();
        table.Game.StepSeconds(BottleController.MoveHomeTime + 0.05f);
        AssertCentredRows(table, 7);
        Assert.Equal("BBB", table.Contents(5));

        table.Generator.addAnotherBottle();
        table.Game.StepSeconds(BottleController.MoveHomeTime + 0.05f);
        AssertCentredRows(table, 8);
        Assert.Equal(BottleSlots.Positions(8), table.Bottles.Select(b => b.transform.position));
    }

    private static void AssertCentredRows(PlayTable table, int count)
    {
        var bottles = table.Bottles;
        Assert.Equal(count, bottles.Count);
        Assert.All(bottles, b => Assert.Equal(b.originalPosition, b.transform.position));
        // Rows are found by equal Y. A row is centred on X = 0 when its outermost bottles cancel
        // out, for example -1.5 and 1.5; the sum is compared to three decimals to absorb float
        // rounding.
        foreach (var row in bottles.GroupBy(b => b.transform.position.Y))
            Assert.Equal(0f, row.Min(b => b.transform.position.X) + row.Max(b => b.transform.position.X), 3);
        Assert.Equal(2, bottles.Select(b => b.transform.position.Y).Distinct().Count());
    }

    [Fact]
    public void Undoing_a_completing_pour_takes_the_count_and_coins_back_and_completing_again_counts_again()
    {
        // Pouring AAA from the first bottle onto the A completes the second. The lone B left
        // behind and the bottles BB and B then make up the second colour, so two more pours win
        // the level.
        var table = new PlayTable(Board.Level(2, "BAAA", "A", "BB", "B")).Start();
        var game = GameManager.Instance!;
        int completed = 0;
        game.OnLevelCompleted.AddListener(() => completed++, game);
        int perBottle = GameContent.General.coinsNumberRewarded_bottleFillsUp;

        table.Pour(0, 1);
        table.StepUntilIdle();
        Assert.Equal((1, perBottle, true, true), (table.Generator.bottle_fulled, table.SceneManager._GainedCoins, table[1].doesBottle_full, table[1].bottleCap!.activeSelf));

        // Undo must reverse everything the completion did: the layers, the completed count, the
        // coins, the full flag, the cap and the collider. Anything left over would show up when
        // the same pour is made again, as a count of 2 instead of 1.
        table.Controller.makeUndoMovement();
        Assert.Equal(("BAAA", "A"), (table.Contents(0), table.Contents(1)));
        Assert.Equal((0, 0, false, false), (table.Generator.bottle_fulled, table.SceneManager._GainedCoins, table[1].doesBottle_full, table[1].bottleCap!.activeSelf));
        Assert.True(table[1].GetComponent<BoxCollider2D>()!.enabled);

        table.Pour(0, 1);
        table.StepUntilIdle();
        Assert.Equal(1, table.Generator.bottle_fulled);
        table.Pour(0, 2);
        table.StepUntilIdle();
        // Bottle 2 holds BBB here, one layer short, so the level must not be won yet.
        Assert.False(table.Game.Log.Contains("level won"));
        table.Pour(3, 2);
        Assert.True(table.SceneManager.HasWon);
        // The win is made at the tap; its screen opens once the pour has been shown.
        Assert.False(table.SceneManager.winMenu!.IsOpen);
        table.Game.StepUntil(() => table.SceneManager.winMenu!.IsOpen, "the win screen");

        // Two bottles are counted although three completing pours were made, one of them undone,
        // and the win is announced once.
        Assert.Equal((2, 1, 1), (table.Generator.bottle_fulled, table.Game.Log.CountOf("level won"), completed));
        Assert.Equal(2, table.Game.Protected.GetInt("openLevelsForEasy", 1));
        Assert.True(table.SceneManager.winMenu!.IsOpen);
    }

    [Fact]
    public void Skipping_the_last_level_logs_the_end_and_goes_home_without_announcing_a_completion()
    {
        var store = new InMemorySettingsStore();
        store.SetInt("current_Level_Index", 2);
        var table = new PlayTable([Board.Level(2, "AB", "BA", ""), Board.Level(2, "AB", "BA", "")], store).Start();
        var game = GameManager.Instance!;
        int completed = 0;
        game.OnLevelCompleted.AddListener(() => completed++, game);

        table.Generator.Skip_Level();
        table.Game.Step();

        Assert.True(table.Game.Log.Contains("you finish the game"));
        // With two levels and the second one skipped, the current index stays at 2 because there
        // is no third level to move to, while the open-level value still goes up to 3. The
        // completion listener is not called, since a skip is not a win.
        Assert.Equal((0, 2, 3), (completed, store.GetInt("current_Level_Index", 1), store.GetInt("openLevelsForEasy", 1)));
        Assert.Equal(0, SceneManager.GetActiveScene().buildIndex);
    }
}
