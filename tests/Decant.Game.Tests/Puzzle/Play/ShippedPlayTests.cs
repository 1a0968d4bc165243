/*
 * Starts the game from parsed command-line options, with the scene table and start scene that
 * GameScenes derives from them, and runs it on the shipped levels. The tests then read the stored
 * settings, the active scene, the board and the log. Generator and scene lookups are static, so
 * they are made after the harness has started.
 */
using Decant.Engine.UI;
using Decant.Game.Content;
using Decant.Game.Content.Shipped;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;
using Decant.Game.Scenes;
using Decant.Game.Shell;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>The play scene on the shipped files, reached as the command line reaches it.</summary>
public class ShippedPlayTests
{
    /// <summary>
    /// Category names match in any letter case and are stored in their standard spelling. An index
    /// past the end is brought back to the last level, so 99999 in Hard plays and stores 1350.
    /// AllLevels is titled "Level" instead of by its category name.
    /// </summary>
    [Theory]
    [InlineData("Easy", "1", "Easy", 1, "Easy 1")]
    [InlineData("HARD", "1200", "Hard", 1200, "Hard 1200")]
    [InlineData("AllLevels", "9", "AllLevels", 9, "Level 9")]
    [InlineData("Hard", "99999", "Hard", 1350, "Hard 1350")]
    [InlineData("normal", "3", "Normal", 3, "Normal 3")]
    public void Play_on_the_command_line_stores_the_level_and_opens_the_play_scene_on_it(string category, string index, string played, int level, string title)
    {
        var launch = LaunchOptions.Parse(["--play", category, index]);
        var game = new GameHarness(GameScenes.Create(launch)).Start(GameScenes.StartScene(launch));
        game.Step();
        game.StepUntil(() => GameObject.Find("Board")?.transform.childCount > 0, "the bottles to arrive", 5f);

        var generator = LevleGeneartor.instance!;
        // Levels count from one and the list from zero, so level 1200 is entry 1199.
        var source = new LevelChoice(LevelChoice.ParseCategory(played), level).ListIn(GameContent.Levels)[level - 1];
        Assert.Equal((PlayScene.BuildIndex, played, level), (SceneManager.GetActiveScene().buildIndex, game.Protected.GetString("selected_category", ""), game.Protected.GetInt("current_Level_Index", 0)));
        Assert.Equal(source.numberOfBottlesOnlevel.Length, generator.parrentRefrence.childCount);
        // Compares layer counts in child order, so a bottle dealt into the wrong slot fails even
        // when the total is right.
        Assert.Equal(source.numberOfBottlesOnlevel.Select(b => b.numberOfColorsInBottle),
            Enumerable.Range(0, generator.parrentRefrence.childCount).Select(i => generator.parrentRefrence.GetChild(i).gameObject.GetComponent<BottleController>()!.numberOfColorsInBottle));
        Assert.Equal(title, game.Find<Text>("HUD/Level Number").text);
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void An_unknown_category_is_refused_and_the_run_opens_on_the_home_screen_with_nothing_stored()
    {
        var launch = LaunchOptions.Parse(["--play", "Sideways", "3"]);
        var game = new GameHarness(GameScenes.Create(launch)).Start(GameScenes.StartScene(launch));
        game.Step(3);

        Assert.Contains(launch.Problems, p => p.Contains("'Sideways'", StringComparison.Ordinal));
        Assert.Equal(GameScenes.Home, SceneManager.GetActiveScene().buildIndex);
        Assert.False(game.Protected.HasKey("selected_category"));
    }

    [Fact]
    public void Autoplay_wins_the_first_level_with_the_solvers_moves()
    {
        var launch = LaunchOptions.Parse(["--play", "Easy", "1", "--autoplay"]);
        var game = new GameHarness(GameScenes.Create(launch)).Start(GameScenes.StartScene(launch));

        game.StepUntil(() => game.Log.Contains("level won"), "the level to be won", 120f);

        // The fallback is 1, so reading 2 proves that the win wrote the key and opened the next
        // level.
        Assert.Equal(2, game.Protected.GetInt("openLevelsForEasy", 1));
        Assert.DoesNotContain(game.Log.Lines, l => l.Level == LogLevel.Error);
    }
}
