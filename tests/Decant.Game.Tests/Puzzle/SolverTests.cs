/*
 * Checks Solver on small levels with known outcomes: solvable ones, unsolvable ones, locked
 * bottles and a search cut short by its budget. A reported solution is not compared with a fixed
 * move list but replayed through Board.Replay, which returns the completions reached. Solve is
 * called both with a fresh level and with a board in mid-game, where locks already exist.
 */
using Decant.Game.Puzzle;

namespace Decant.Game.Tests.Puzzle;

public class SolverTests
{
    private readonly Solver _solver = new();

    /// <summary>
    /// In the last entry two of the three B layers fit into bottle 1, giving AB and BBBB, which is
    /// already the one completion needed.
    /// </summary>
    public static TheoryData<string, Level> Solvable => new()
    {
        { "two colours, two empties", Board.Level(2, "ABAB", "BABA", "", "") },
        { "three colours, one empty", Board.Level(3, "ABCA", "BCAB", "CABC", "") },
        { "partly filled bottles", Board.Level(2, "AB", "BA", "ABA", "B", "AB", "") },
        { "won by a pour that only has room for part of the run", Board.Level(1, "ABBB", "BB", "A") },
    };

    [Theory]
    [MemberData(nameof(Solvable))]
    public void ItsPourListWinsWhenPlayedThroughThePourRule(string name, Level level)
    {
        SolverResult result = _solver.Solve(level);

        Assert.True(result.IsSolved, name);
        Assert.True(Board.Replay(level, result.Moves) >= level.Numberofbottles_FilledToWin, name);
        Assert.Equal(result.Moves.Count, result.SolutionLength);
    }

    /// <summary>
    /// Two full bottles leave no room for a pour. In the second row eight layers make two full
    /// bottles at most, so a target of three is out of reach.
    /// </summary>
    [Theory]
    [InlineData("no legal pour at all", 2, new[] { "ABAB", "BABA" })]
    [InlineData("more bottles to fill than colours", 3, new[] { "ABAB", "BABA", "", "" })]
    // Pouring out of a completed bottle and back would count it twice; a capped bottle cannot be tapped.
    [InlineData("one colour cannot be completed twice", 2, new[] { "AAA", "A", "" })]
    public void Unsolvable(string name, int toWin, string[] bottles)
    {
        SolverResult result = _solver.Solve(Board.Level(toWin, bottles));

        Assert.True(result.Status == SolverStatus.Unsolvable, $"{name}: {result.Status}");
        Assert.Empty(result.Moves);
    }

    [Fact]
    public void FourEqualLayersPourOnlyThree()
    {
        // A start-complete bottle never counts and pours three, so winning takes a second pour.
        Level level = Board.Level(1, "AAAA", "");

        SolverResult result = _solver.Solve(level);

        // The first pour gives A and AAA, the second joins them again, and that counts as the one
        // completion.
        Assert.Equal(2, result.SolutionLength);
        Assert.Equal(1, Board.Replay(level, result.Moves));
    }

    [Fact]
    public void ALockedBottleIsNeverTapped()
    {
        // Mid-game, bottle 0 has just been capped: pouring its layers out again would be the only way on.
        var board = PuzzleBoard.FromLevel(Board.Level(2, "AAA", "A", "A", ""));
        // Leaves a locked AAAA, two empty bottles and one loose A, so a second completion cannot
        // be built.
        Assert.True(board.TryPour(1, 0, out _, out bool capped) && capped);

        Assert.Equal(SolverStatus.Unsolvable, _solver.Solve(board).Status);
        // The same layers given as a fresh level carry no lock, so the full bottle can be poured
        // and one completion is possible.
        Assert.True(_solver.Solve(Board.Level(1, "AAAA", "", "A", "")).IsSolved);
    }

    [Fact]
    public void TheBudgetStopsTheSearch()
    {
        var tight = new Solver { NodeBudget = 3 };

        // Two colours cannot fill three bottles, so the search cannot end early with a win and has
        // to run into the limit.
        SolverResult result = tight.Solve(Board.Level(3, "ABAB", "BABA", "", ""));

        Assert.Equal(SolverStatus.BudgetExceeded, result.Status);
        Assert.True(result.NodesExpanded <= 3);
    }
}
