namespace Decant.Game.Puzzle;

public enum SolverStatus
{
    Solved,
    Unsolvable,

    /// <summary>The search gave up at its node budget; the level may or may not be solvable.</summary>
    BudgetExceeded,

    /// <summary>Whoever asked no longer wants the answer: the board changed under a hint.</summary>
    Cancelled,
}
