namespace Decant.Game.Puzzle.Play;

/// <summary>
/// A testing aid for <c>--autoplay</c>: once the bottles are out it plays the solver's moves through the same
/// tap handling as the pointer, one tap per frame, waiting while a bottle it needs is still pouring.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    private IReadOnlyList<PourMove>? _moves;
    private int _next;
    private bool _sourceTapped;
    private float _pause;

    /// <summary>Seconds to wait between two pours, so each can be watched.</summary>
    public float pauseBetweenPours = 0.3f;

    protected override void Update()
    {
        var generator = LevleGeneartor.instance;
        var controller = GameController.instance;
        if (generator is null || controller is null) return;
        if (generator.parrentRefrence.childCount < generator.board.BottleCount) return;

        if (_moves is null)
        {
            var result = new Solver().Solve(generator.board);
            _moves = result.Moves;
            if (!result.IsSolved) Debug.LogWarning($"autoplay: the solver gave {result.Status}; playing what it found");
        }
        if (_next >= _moves.Count) return;
        if (_pause > 0f)
        {
            _pause -= Time.deltaTime;
            return;
        }

        var move = _moves[_next];
        var source = generator.BottleAt(move.Source)!;
        var target = generator.BottleAt(move.Target)!;
        if (!_sourceTapped)
        {
            if (source.isInPour || target.isInPour || !controller.is_transform_avilibal) return;
            controller.OnBottleTapped(source);
            _sourceTapped = true;
            return;
        }
        controller.OnBottleTapped(target);
        _sourceTapped = false;
        _next++;
        _pause = pauseBetweenPours;
    }
}
