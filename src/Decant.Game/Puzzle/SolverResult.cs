namespace Decant.Game.Puzzle;

/// <summary>What the solver found, with the effort it took; the effort figures feed the difficulty grade.</summary>
public sealed record SolverResult(SolverStatus Status, IReadOnlyList<PourMove> Moves, long NodesExpanded)
{
    public bool IsSolved => Status == SolverStatus.Solved;

    public int SolutionLength => Moves.Count;
}
