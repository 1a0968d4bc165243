/*
 * Plays the scene at random for 300 actions per seed and checks it after each action and each
 * frame that follows. Random_play picks an action, steps a random number of frames and calls
 * Check, which compares the board's data with the coins, the pours in progress and the visible
 * bottles. Layers gives the colours held as sorted text, the value that no action may change.
 */
using Decant.Engine.Tweens;
using Decant.Game.Content.Shipped;
using Decant.Game.Platform;
using Decant.Game.Puzzle.Play;
using Decant.Game.Puzzle;
using Decant.Game.Scenes;
using Xunit.Abstractions;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>
/// Random taps, undos, restarts and rewards that arrive late, in the middle of pours: every frame the board
/// keeps its layers and its bounds, its completions are counted and paid once, and the bottles show it.
/// </summary>
public class PlaySoakTests(ITestOutputHelper output)
{
    /// <summary>
    /// A and B have four layers each, enough to fill exactly one bottle per colour, so the level
    /// can be won during the run.
    /// </summary>
    private static readonly Level Level = Board.Level(2, "AAB", "BBA", "A", "B", "");

    [Theory]
    [InlineData(20260101)]
    [InlineData(7)]
    [InlineData(-1)]
    public void Random_play_keeps_the_board_whole_and_the_bottles_showing_it(int seed)
    {
        // A negative seed is replaced by one from the clock, so this case differs between runs;
        // the seed is written out and repeated in the messages.
        if (seed < 0) seed = Environment.TickCount;
        output.WriteLine($"seed {seed}");
        var rng = new Random(seed);
        var store = new InMemorySettingsStore();
        store.SetInt("energy", 3);
        var play = new PlayScreen([Level], store).Start();
        string layers = Layers(LevleGeneartor.instance!.board);
        int perBottle = GameContent.General.coinsNumberRewarded_bottleFillsUp;

        for (int action = 0; action < 300; action++)
        {
            string at = $"seed {seed}, action {action}";
            var h = play.Game.Harness;
            int roll = rng.Next(100);
            // The scene is tested first because Controller throws when there is no play scene.
            // Reloading the scene, waiting for bottles and reopening a hidden board come before
            // the random choices, which need bottles on a visible board.
            if (play.Game.ActiveScene != PlayScene.BuildIndex || play.Controller.HasWon)
            {
                play.Game.LoadScene(PlayScene.BuildIndex);
                play.WaitForBottles();
            }
            else if (play.Bottles.Count == 0) play.WaitForBottles();
            else if (GameObject.Find("Board") is { activeSelf: false }) h.PressKey(KeyCode.Escape);
            else if (roll < 70) h.Tap(play.Bottles[rng.Next(play.Bottles.Count)].gameObject);
            else if (roll < 80) h.PressKey(KeyCode.Z, KeyCode.LeftControl);
            else if (roll < 85) play.Controller.UndoMoveCLicked();
            else if (roll < 90) h.PressKey(KeyCode.R);
            else if (roll < 95) play.Press(rng.Next(2) == 0 ? play.Controller.add_bottle_btn : play.Controller.btn_skipButton);
            else play.WatchRewardedVideo();

            int frames = rng.Next(0, 40);
            // Checks once more than it steps: with 0 frames drawn, the state right after the
            // action is still checked. The loop ends early if the action leaves the play scene.
            for (int f = 0; f <= frames && play.Game.ActiveScene == PlayScene.BuildIndex; f++)
            {
                if (LevleGeneartor.instance is { board: { } board } generator && generator.parrentRefrence.childCount > 0)
                    Check(board, generator, layers, perBottle, at);
                if (f < frames) play.Game.Step();
            }
        }
    }

    private static void Check(PuzzleBoard board, LevleGeneartor generator, string layers, int perBottle, string at)
    {
        int completed = 0;
        for (int b = 0; b < board.BottleCount; b++)
        {
            Assert.True(board.Count(b) is >= 0 and <= PourRule.Capacity, $"{at}: bottle {b} holds {board.Count(b)}");
            if (!board.IsCompleted(b)) continue;
            completed++;
            // The rule runs one way: a completed bottle must be full, but a full bottle of mixed
            // colours is not completed.
            Assert.True(board.IsFull(b), $"{at}: bottle {b} is counted complete holding {Board.Describe(board)}");
        }
        // Pours, undos and extra bottles may move layers but not add, lose or recolour any, and a
        // reload brings the same level back.
        Assert.Equal(layers, Layers(board));
        Assert.Equal(completed, board.Completed);
        Assert.Equal(completed * perBottle, GameScManger.instance!._GainedCoins);

        var controller = GameController.instance!;
        if (!generator.gameObject.activeInHierarchy) Assert.Equal(0, controller.poursRunning);
        // Past this point the visible bottles are compared with the board. They can lag behind it
        // during a pour, so this is done just when the controller is idle.
        if (!controller.IsIdle) return;
        for (int b = 0; b < board.BottleCount; b++)
        {
            var bottle = generator.BottleAt(b)!;
            Assert.Equal(board.IsCompleted(b), bottle.doesBottle_full);
            Assert.Equal(bottle.fillamounts[board.Count(b)], bottle.bottleMaskSR.material!.GetFloat("_FillAmount"));
            // A bottle still sliding to a new place in its row is on its way home.
            if (bottle.bottle_Animator!.controller is RefusalShake { IsShaking: false } && !DOTween.IsTweening(bottle.transform))
                Assert.Equal((bottle.originalPosition.X, 0f), (bottle.transform.position.X, bottle.transform.eulerAngles.Z));
        }
        Assert.False(controller.lineRenderer!.enabled, $"{at}: the stream shows with no pour");
    }

    /// <summary>The layers held, as a sorted multiset of colour ids: completed bottles included.</summary>
    private static string Layers(PuzzleBoard board) =>
        string.Concat(Enumerable.Range(0, board.BottleCount).SelectMany(b => Enumerable.Range(0, board.Count(b)).Select(i => (char)('a' + board.IdAt(b, i)))).Order());
}
