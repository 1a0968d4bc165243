/*
 * Plays the hint feature through a full play screen: asking, waiting for the search, reading the
 * suggested move and checking what it cost. AskForHint presses H and waits until a move is shown,
 * and StepUntilAnswered does the waiting for a search that runs off the frame loop. A pour changes
 * the board and ends the current hint, so the tests ask again after each move. Hint.hintsUsed and
 * the coin balance show whether an answer was counted and paid for.
 */
using Decant.Game.Content.Shipped;
using Decant.Game.Platform;
using Decant.Game.Puzzle.Play;
using Decant.Game.Puzzle;
using Decant.Game.Scenes;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>The hint: a move from the board as it stands, shown on the bottles, paid after the free ones, dropped when the board changes.</summary>
public class HintTests
{
    private static PlayHint Hint => Decant.Engine.Object.FindObjectOfType<PlayHint>()!;

    /// <summary>
    /// The wait ends when any move is shown, so callers clear an earlier hint first, by pouring or
    /// by tapping a bottle.
    /// </summary>
    private static PourMove AskForHint(PlayScreen play)
    {
        play.Game.Harness.PressKey(KeyCode.H);
        StepUntilAnswered(play, () => Hint.Shown is not null, "a hint");
        return Hint.Shown!.Value;
    }

    /// <summary>The search runs on a worker thread, in real time, however fast the frames are stepped.</summary>
    private static void StepUntilAnswered(PlayScreen play, Func<bool> answered, string what) =>
        play.Game.Harness.StepUntilOffFrame(answered, "no answer from the hint: " + what);

    [Fact]
    public void Following_the_hints_alone_wins_the_level_and_only_hints_beyond_the_free_ones_cost_coins()
    {
        var store = new InMemorySettingsStore();
        store.SetInt(CoinsManager.CoinsKey, 1000);
        var play = new PlayScreen([Board.Level(3, "ABCA", "BCAB", "CABC", "", "")], store).Start();
        var general = GameContent.General;
        int hints = 0;

        // The loop plays nothing but hinted moves, so a win proves that they lead to a solution
        // from every board on the way.
        while (!play.Controller.HasWon)
        {
            var move = AskForHint(play);
            hints++;
            var source = play.Bottles[move.Source];
            // Gives the lift time to reach its full height before the position is compared.
            play.Game.StepSeconds(0.3f);
            Assert.Equal(source.originalPosition.Y + PlayHint.Lift, source.transform.position.Y, 3);
            Assert.NotEqual(1f, play.Bottles[move.Target].transform.localScale.X);

            play.Pour(move.Source, move.Target);
            Assert.Null(Hint.Shown);
            Assert.All(play.Bottles, b => Assert.Equal(1f, b.transform.localScale.X));
            // Hints that undo each other would loop for ever; this limit turns that into a
            // failure.
            Assert.True(hints < 30, "the hints go round in circles");
        }

        // Without at least one paid hint the coin check below would prove nothing about the price.
        Assert.True(hints > general.freeHintsPerLevel);
        Assert.Equal(1000 - (hints - general.freeHintsPerLevel) * general.hintPrice, play.Game.Coins.Coins);
    }

    [Fact]
    public void On_a_board_that_can_no_longer_be_won_the_hint_says_so_points_at_undo_and_restart_and_costs_nothing()
    {
        // Pouring the second A under the B leaves no room to sort: two bottles can never be completed.
        var play = new PlayScreen([Board.Level(2, "AB", "BA", "AB")]).Start();

        play.Game.Harness.PressKey(KeyCode.H);
        StepUntilAnswered(play, () => Hint.message!.text == PlayHint.DeadBoardText, "the dead board");
        play.Game.StepSeconds(0.2f);

        Assert.Null(Hint.Shown);
        // An answer without a move is not counted, so it does not use up a free hint either.
        Assert.Equal(0, Hint.hintsUsed);
        Assert.True(play.HudButton("Undo Booster").transform.localScale.X > 1f);
        Assert.True(play.HudButton("Restart Button").transform.localScale.X > 1f);
    }

    [Fact]
    public void A_pour_made_while_the_hint_is_searching_drops_it_and_a_hint_asked_again_answers_for_the_new_board()
    {
        var play = new PlayScreen([Board.Level(3, "ABCA", "BCAB", "CABC", "", "")]).Start();
        var taps = GameController.instance!;
        var board = LevleGeneartor.instance!.board;
        // Solved before the request to learn what a stale answer would be.
        var before = new Solver().Solve(board).Moves[0];

        Hint.RequestHint();
        // Tapping bottle 1 and then the empty bottle 4 pours the top B across while the first
        // search is still pending.
        taps.OnBottleTapped(play.Bottles[1]);
        taps.OnBottleTapped(play.Bottles[4]);
        var after = new Solver().Solve(board).Moves[0];
        // The test can tell a stale answer from a fresh one only if the two boards have different
        // first moves.
        Assert.NotEqual(before, after);
        Hint.RequestHint();
        StepUntilAnswered(play, () => Hint.Shown is not null, "a hint for the board after the pour");

        // Two requests were made but one hint is counted, so the dropped search costs nothing.
        Assert.Equal((after, 1), (Hint.Shown!.Value, Hint.hintsUsed));
    }

    [Fact]
    public void Without_free_hints_or_coins_the_hint_says_what_it_costs_and_searches_nothing()
    {
        var play = new PlayScreen([Board.Level(3, "ABCA", "BCAB", "CABC", "", "")]).Start();
        for (int i = 0; i < GameContent.General.freeHintsPerLevel; i++)
        {
            AskForHint(play);
            // Two taps on the same bottle clear the hint without pouring, so the board stays as it
            // was for the next round.
            play.Game.Harness.Tap(play.Bottles[0].gameObject);
            play.Game.Harness.Tap(play.Bottles[0].gameObject);
        }

        play.Game.Harness.PressKey(KeyCode.H);

        // Checked without stepping a frame: the refusal comes straight from the key press.
        Assert.False(Hint.IsSearching);
        Assert.Equal($"A hint costs {GameContent.General.hintPrice} coins.", Hint.message!.text);
        // The store began without coins, so the balance must still be 0 and the count must stay at
        // the free allowance.
        Assert.Equal((GameContent.General.freeHintsPerLevel, 0), (Hint.hintsUsed, play.Game.Coins.Coins));
    }
}
