namespace Decant.Game.Puzzle;

/// <summary>
/// The hint's solve: a copy of the board searched on a worker thread, its answer handed back on the main
/// thread through the engine, so the frame never waits for it. A cancelled search answers
/// <see cref="SolverStatus.Cancelled"/>.
/// </summary>
public static class HintSearch
{
    /// <summary>Enough for every shipped level mid-play, and a bound on how long a dead board keeps a core busy.</summary>
    public const long NodeBudget = 400_000;

    private static readonly Solver s_solver = new() { NodeBudget = NodeBudget };

    /// <summary>The search itself, on the calling thread; <paramref name="board"/> must not change while it runs.</summary>
    public static SolverResult Find(PuzzleBoard board, CancellationToken cancel = default) => s_solver.Solve(board, cancel);

    /// <summary>Starts a search of a copy of <paramref name="board"/>; the result completes on the main thread of the current engine.</summary>
    public static AsyncResult<SolverResult> Start(PuzzleBoard board, CancellationToken cancel)
    {
        var result = new AsyncResult<SolverResult>();
        var engine = Engine.Engine.Current;
        var copy = board.Clone();
        Task.Run(() => Find(copy, cancel), CancellationToken.None).ContinueWith(done => engine.Post(() =>
        {
            if (done.IsCompletedSuccessfully) result.Complete(done.Result);
            else result.Fail(done.Exception?.GetBaseException().Message ?? "the search stopped");
        }), TaskScheduler.Default);
        return result;
    }
}
