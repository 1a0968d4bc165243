/*
 * Checks the rules of PuzzleBoard by playing pours on levels written as strings, one letter per
 * layer with the last letter on top. Start builds the board, Pour turns text such as "0>1" into a
 * TryPour call, and Board.Describe gives the result back as text, with a star on a locked bottle.
 * Undo is played as a caller would do it: a clone is stacked before a pour and handed to Restore
 * later.
 */
using Decant.Game.Puzzle;

namespace Decant.Game.Tests.Puzzle;

/// <summary>The board a level is played on: pours applied whole, completions counted and locked, undo by copies.</summary>
public class PuzzleBoardTests
{
    private static PuzzleBoard Start(int toWin, params string[] bottles) => PuzzleBoard.FromLevel(Board.Level(toWin, bottles));

    /// <summary>
    /// In the second row three B layers meet one free place, so one B moves, and that fourth B
    /// completes and locks bottle 1. The next two rows start from that position and are refused in
    /// both directions.
    /// </summary>
    [Theory]
    // level, pours made first ("s>t" each), the pour tried, whether it is made, the board after (letters are colour ids)
    [InlineData(new[] { "ABBB", "", "CA" }, "", "0>1", true, "[A] [BBB] [CA]")]
    [InlineData(new[] { "ABBB", "BBB", "CA" }, "", "0>1", true, "[ABB] [BBBB*] [CA]")]
    [InlineData(new[] { "ABBB", "BBB", "CA" }, "0>1", "1>2", false, "[ABB] [BBBB*] [CA]")]
    [InlineData(new[] { "ABBB", "BBB", "CA" }, "0>1", "2>1", false, "[ABB] [BBBB*] [CA]")]
    [InlineData(new[] { "AB", "B", "" }, "", "0>0", false, "[AB] [B] []")]
    [InlineData(new[] { "AB", "B", "" }, "", "0>3", false, "[AB] [B] []")]
    [InlineData(new[] { "", "A", "" }, "", "0>2", false, "[] [A] []")]
    [InlineData(new[] { "AB", "A", "" }, "", "0>1", false, "[AB] [A] []")]
    [InlineData(new[] { "AB", "A", "" }, "", "0>2", true, "[A] [A] [B]")]
    public void A_pour_is_made_whole_or_not_at_all(string[] level, string before, string pour, bool made, string after)
    {
        var board = Start(2, level);
        foreach (var p in before.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Assert.True(Pour(board, p), p);
        // Read after the preparing pours, so the last check measures the tried pour alone: one
        // step up when made, unchanged when refused.
        int version = board.Version;

        Assert.Equal(made, Pour(board, pour));
        Assert.Equal(after, Board.Describe(board));
        Assert.Equal(made ? version + 1 : version, board.Version);
    }

    [Fact]
    public void The_last_completion_wins_and_undo_takes_completions_back_but_keeps_an_extra_bottle_added_since()
    {
        var board = Start(2, "BAAA", "A", "BB", "B");
        var history = new Stack<PuzzleBoard>();
        void Play(string pour)
        {
            history.Push(board.Clone());
            Assert.True(Pour(board, pour), pour);
        }

        Play("0>1");
        Assert.Equal((1, false), (board.Completed, board.IsWon));
        // Added after the first clone was taken, so that clone knows four bottles while the board
        // has five.
        Assert.Equal(4, board.AddBottle([Color.clear, Color.clear, Color.clear, Color.clear]));
        Play("0>2");
        Play("3>2");
        Assert.Equal((2, true), (board.Completed, board.IsWon));
        Assert.Equal("[] [AAAA*] [BBBB*] [] []", Board.Describe(board));

        board.Restore(history.Pop());
        board.Restore(history.Pop());
        Assert.Equal("[B] [AAAA*] [BB] [B] []", Board.Describe(board));
        // This copy is older than the extra bottle. Restoring it must bring back the layers and
        // the count of 0, yet leave place 4 usable.
        board.Restore(history.Pop());
        Assert.Equal(("[BAAA] [A] [BB] [B] []", 0), (Board.Describe(board), board.Completed));
        Assert.True(Pour(board, "4>0") is false && Pour(board, "0>4"));
    }

    [Fact]
    public void Extra_bottles_fit_in_the_two_places_kept_for_them_only()
    {
        var board = Start(1, "AB", "BA");

        Assert.Equal([2, 3, -1], new[] { Add(board), Add(board), Add(board) });
        Assert.Equal("[AB] [BA] [] []", Board.Describe(board));
    }

    /// <summary>
    /// Near 0.8 neighbouring floats lie about 6e-8 apart, so adding 1e-7 still gives a different
    /// value, which exact matching refuses.
    /// </summary>
    [Theory]
    [InlineData(1e-7f, true)]
    [InlineData(1e-3f, false)]
    public void Pours_match_colours_exactly_while_completion_matches_them_nearly(float difference, bool completes)
    {
        Color blue = new(0.2f, 0.4f, 0.8f), almost = blue with { b = blue.b + difference }, red = new(0.9f, 0.1f, 0.1f);
        // The number after the colours says how many layers are filled; the reds beyond it are
        // filler. Pouring 0 to 1 gives almost, blue, blue, blue, so completion hangs on the bottom
        // layer.
        var board = PuzzleBoard.FromLevel(new Level("near", 1, [
            new Bottle("", [red, blue, red, red], 2),
            new Bottle("", [almost, blue, blue, red], 3),
            new Bottle("", [almost, red, red, red], 1)]));

        Assert.False(board.CanPour(0, 2));
        Assert.True(board.TryPour(0, 1, out int layers, out bool done));
        Assert.Equal((1, completes, completes ? 1 : 0), (layers, done, board.Completed));
    }

    private static int Add(PuzzleBoard board) => board.AddBottle([Color.clear, Color.clear, Color.clear, Color.clear]);

    private static bool Pour(PuzzleBoard board, string pour)
    {
        var ends = pour.Split('>');
        return board.TryPour(int.Parse(ends[0]), int.Parse(ends[1]), out _, out _);
    }
}
