using System.Collections;
using System.Globalization;
using Decant.Engine.Tweens;
using Decant.Engine.UI;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;

namespace Decant.Game.Scenes;

/// <summary>
/// The hint (button or H): solves the board as it stands, off the frame, and shows the next pour by raising its
/// source and pulsing its target. A board that can no longer be won is said so, pointing at undo and restart.
/// The first hints of a level are free, then each costs coins, taken only for a hint shown. Any change of the
/// board while the search runs drops it; a tap takes a shown hint away, and asking again shows it again.
/// </summary>
public sealed class PlayHint : Behaviour
{
    /// <summary>How far the source of the hinted pour rises, in world units.</summary>
    public const float Lift = 0.45f;

    public const float MessageSeconds = 3f;
    public const string DeadBoardText = "No way to win from here. Undo or restart.";

    public GeneralGameSettings generalGameSettings = null!;
    public GameScManger? controller;
    public Text? message;
    public CanvasGroup? messageGroup;
    public Text? freeLeft;
    public Text? priceText;
    public Transform? undoButton;
    public Transform? restartButton;

    /// <summary>Hints used in this level, the free ones included.</summary>
    public int hintsUsed { get; private set; }

    /// <summary>The pour on show, if any.</summary>
    public PourMove? Shown { get; private set; }

    public bool IsSearching => _state == State.Searching;

    private enum State { Idle, Searching, Showing }

    private State _state;
    private int _search;
    private PuzzleBoard? _board;
    private CancellationTokenSource? _cancel;
    private BottleController? _source;
    private BottleController? _target;
    private Action _onBoardChanged = null!;
    private Action<BottleController> _onTapped = null!;

    private int FreeLeft => Math.Max(generalGameSettings.freeHintsPerLevel - hintsUsed, 0);

    protected override void Awake()
    {
        _onBoardChanged = OnBoardChanged;
        _onTapped = OnTapped;
    }

    protected override void Start()
    {
        if (Alive(priceText)) priceText!.text = generalGameSettings.hintPrice.ToString(CultureInfo.InvariantCulture);
        ShowFreeLeft();
    }

    protected override void OnDestroy() => Stop();

    public void RequestHint()
    {
        if (controller is { HasWon: true }) return;
        // Asked again while one shows: the same pour, shown again.
        if (_state == State.Showing && Shown is { } shown)
        {
            Debug.Log($"hint: pour {shown} (again)");
            Announce();
            return;
        }
        if (_state != State.Idle) return;
        if (LevleGeneartor.instance is not { board: { } board } generator || GameController.instance is not { } taps) return;
        if (generator.parrentRefrence.childCount < board.BottleCount) return;
        if (FreeLeft == 0 && (CoinsManager.Instance?.Coins ?? 0) < generalGameSettings.hintPrice)
        {
            Say($"A hint costs {generalGameSettings.hintPrice} coins.");
            return;
        }

        _state = State.Searching;
        _board = board;
        _cancel = new CancellationTokenSource();
        board.Changed += _onBoardChanged;
        taps.BottleTapped += _onTapped;
        StartCoroutine(Search(HintSearch.Start(board, _cancel.Token), ++_search));
    }

    private IEnumerator Search(AsyncResult<SolverResult> pending, int search)
    {
        yield return pending;
        // Pours the board already holds may still be on their way; the hint waits until the picture agrees.
        while (Current(search) && GameController.instance is { IsIdle: false }) yield return null;
        // A search dropped for a board change may answer after the next one has begun.
        if (!Current(search)) yield break;

        if (!pending.Succeeded)
        {
            Debug.LogWarning("hint: the search failed: " + pending.Error);
            Stop();
            yield break;
        }
        var result = pending.Value;
        switch (result.Status)
        {
            case SolverStatus.Solved when result.Moves.Count > 0:
                if (Pay()) Show(result.Moves[0]);
                else Stop();
                break;
            case SolverStatus.Unsolvable:
                Debug.Log("hint: the board can no longer be won");
                Stop();
                Say(DeadBoardText);
                PointAt(undoButton);
                PointAt(restartButton);
                break;
            default:
                Debug.Log($"hint: no move found ({result.Status} after {result.NodesExpanded} positions)");
                Stop();
                Say("No hint found this time.");
                break;
        }
    }

    private bool Current(int search) => _state == State.Searching && search == _search;

    private bool Pay()
    {
        if (FreeLeft == 0)
        {
            if (CoinsManager.Instance is not { } coins || coins.Coins < generalGameSettings.hintPrice)
            {
                Say($"A hint costs {generalGameSettings.hintPrice} coins.");
                return false;
            }
            coins.ConsumeCoins(generalGameSettings.hintPrice);
        }
        hintsUsed++;
        ShowFreeLeft();
        return true;
    }

    private void Show(PourMove move)
    {
        var generator = LevleGeneartor.instance!;
        _source = generator.BottleAt(move.Source);
        _target = generator.BottleAt(move.Target);
        if (_source is null || _target is null)
        {
            Stop();
            return;
        }
        GameController.instance?.ClearSelection();
        _state = State.Showing;
        Shown = move;
        Debug.Log($"hint: pour {move}");
        Announce();
    }

    /// <summary>Raises the source from its place and sets the target pulsing.</summary>
    private void Announce()
    {
        var source = _source!.transform;
        var target = _target!.transform;
        DOTween.Kill(source);
        DOTween.Kill(target);
        source.position = _source.originalPosition;
        target.localScale = Vector3.One;
        source.DOMove(_source.originalPosition + new Vector3(0f, Lift, 0f), 0.25f).SetEase(Ease.OutBack);
        target.DOScale(1.1f, 0.35f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>Takes the shown hint away; the bottles stand as they did.</summary>
    private void Clear()
    {
        if (_source is { IsAlive: true } source)
        {
            DOTween.Kill(source.transform);
            if (!source.isInPour) source.transform.position = source.originalPosition;
        }
        if (_target is { IsAlive: true } target)
        {
            DOTween.Kill(target.transform);
            target.transform.localScale = Vector3.One;
        }
        _source = _target = null;
        Shown = null;
    }

    private void Stop()
    {
        if (_state == State.Showing) Clear();
        _cancel?.Cancel();
        _cancel?.Dispose();
        _cancel = null;
        if (_board is not null) _board.Changed -= _onBoardChanged;
        if (GameController.instance is { } taps) taps.BottleTapped -= _onTapped;
        _board = null;
        _state = State.Idle;
    }

    private void OnBoardChanged() => Stop();

    // A tap that only lifts a bottle leaves the board as the search saw it; it takes a shown hint away.
    private void OnTapped(BottleController bottle)
    {
        if (_state == State.Showing) Stop();
    }

    private void Say(string text)
    {
        if (!Alive(message)) return;
        message!.text = text;
        if (!Alive(messageGroup)) return;
        DOTween.Kill(messageGroup!);
        messageGroup!.alpha = 1f;
        messageGroup.DOFade(0f, 0.5f).SetDelay(MessageSeconds);
    }

    private static void PointAt(Transform? button)
    {
        if (button is null || !button.IsAlive) return;
        DOTween.Kill(button);
        button.localScale = Vector3.One;
        button.DOScale(1.15f, 0.25f).SetEase(Ease.InOutSine).SetLoops(6, LoopType.Yoyo);
    }

    private void ShowFreeLeft()
    {
        if (!Alive(freeLeft)) return;
        freeLeft!.gameObject.SetActive(FreeLeft > 0);
        freeLeft.text = FreeLeft.ToString(CultureInfo.InvariantCulture);
    }
}
