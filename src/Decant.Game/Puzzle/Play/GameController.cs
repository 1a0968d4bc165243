using Decant.Engine.UI;

namespace Decant.Game.Puzzle.Play;

/// <summary>
/// The play scene's tap handler: the first tap lifts a bottle, a tap on it again puts it down, a tap on
/// another bottle tries to pour. A pour is decided and made on the board at the tap, then shown by the
/// bottles; every pour keeps a copy of the board before it in the undo history.
/// </summary>
public sealed class GameController : Behaviour
{
    /// <summary>Taps kept for bottles still in a pour; more than this many waiting are not a player's intent.</summary>
    public const int MaxWaitingTaps = 4;

    public Camera gamePlayCamera = null!;
    public AudioSource? audioSource;
    public AudioClip? tapclip;
    public BottleController? FirstBottle;
    public BottleController? SecondBottle;
    public LineRenderer? lineRenderer;
    public bool is_transform_avilibal = true;
    public List<UndoElement> undoElements = [];

    public static GameController? instance => Engine.Engine.Current.Instances.Get<GameController>();

    /// <summary>Pours between their start and the source's return home; undo waits for none of them, it is refused.</summary>
    public int poursRunning { get; internal set; }

    /// <summary>Nothing is being poured or waiting to be: what is on the board is what shows.</summary>
    public bool IsIdle => poursRunning == 0 && _waitingCount == 0;

    /// <summary>Raised for every tap that reaches a bottle, before it is handled.</summary>
    public event Action<BottleController>? BottleTapped;

    /// <summary>The pour whose stream the shared line shows.</summary>
    internal BottleController? streamOwner;

    private readonly PointerEventData _pointer = new();
    private readonly List<RaycastResult> _uiHits = new(8);
    private readonly BottleController[] _waiting = new BottleController[MaxWaitingTaps];
    private int _waitingCount;

    private static PuzzleBoard? Board => LevleGeneartor.instance?.board;

    protected override void Awake() => InstanceRegistry.Claim(this);

    protected override void Start() => undoElements = [];

    protected override void Update()
    {
        RunWaitingTaps();
        if (!Input.GetMouseButtonDown(0)) return;
        if (IsPointerOverUIObject()) return;
        if (audioSource is not null) audioSource.clip = tapclip;

        var world = gamePlayCamera.ScreenToWorldPoint(Input.mousePosition);
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        if (!hit || hit.collider!.GetComponent<BottleController>() is not { } bottle) return;
        OnBottleTapped(bottle);
    }

    /// <summary>
    /// A tap that hit this bottle. A bottle in a pour is not there to be chosen, as source or as target, so a tap
    /// on it waits, with every tap after it, until it is home.
    /// </summary>
    internal void OnBottleTapped(BottleController bottle)
    {
        BottleTapped?.Invoke(bottle);
        if (_waitingCount > 0 || bottle.isInPour)
        {
            if (_waitingCount < MaxWaitingTaps) _waiting[_waitingCount++] = bottle;
            return;
        }
        HandleTap(bottle);
    }

    /// <summary>Puts down the lifted bottle, if there is one.</summary>
    public void ClearSelection()
    {
        if (FirstBottle is null) return;
        FirstBottle.bottleInselected();
        FirstBottle = null;
    }

    private void RunWaitingTaps()
    {
        if (_waitingCount == 0) return;
        // Taps wait for a board on screen; one hidden behind a popup forgets them.
        if (LevleGeneartor.instance is not { gameObject.activeInHierarchy: true })
        {
            Array.Clear(_waiting);
            _waitingCount = 0;
            return;
        }
        while (_waitingCount > 0 && !_waiting[0].isInPour)
        {
            var next = _waiting[0];
            Array.Copy(_waiting, 1, _waiting, 0, --_waitingCount);
            _waiting[_waitingCount] = null!;
            HandleTap(next);
        }
    }

    /// <summary>The two-tap protocol.</summary>
    private void HandleTap(BottleController bottle)
    {
        var board = Board;
        // A capped bottle has no collider; a tap that waited while it was being completed finds nothing.
        if (board is null || board.IsLocked(bottle.boardIndex)) return;

        if (FirstBottle is null)
        {
            FirstBottle = bottle;
            bottle.lineRenderer = lineRenderer;
            PlayTap();
            bottle.bottleSelected();
            return;
        }
        if (bottle == FirstBottle)
        {
            FirstBottle.bottleInselected();
            FirstBottle = null;
            PlayTap();
            return;
        }
        if (!is_transform_avilibal) return;

        SecondBottle = bottle;
        FirstBottle.bottleControllerRef = bottle;
        PlayTap();
        FirstBottle.UpadateTopColorValues();
        SecondBottle.UpadateTopColorValues();

        int source = FirstBottle.boardIndex, target = bottle.boardIndex;
        if (board.CanPour(source, target))
        {
            var before = board.Clone();
            board.TryPour(source, target, out int layers, out bool completed);
            addNewActionToUndo(new UndoElement(FirstBottle, SecondBottle, before));
            FirstBottle.numberOfColorsToTransfer = layers;
            FirstBottle.startColorTransfer();
            if (completed) LevleGeneartor.instance?.full_abottle();
        }
        else
        {
            FirstBottle.playNot_mus_anime();
            FirstBottle.bottleInselected();
        }
        FirstBottle = null;
        SecondBottle = null;
    }

    public bool IsPointerOverUIObject()
    {
        _pointer.position = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        EventSystem.current.RaycastAll(_pointer, _uiHits);
        return _uiHits.Count > 0;
    }

    public void addNewActionToUndo(UndoElement theElement)
    {
        undoElements.Add(theElement);
        for (int i = 0; i < undoElements.Count; i++) undoElements[i].moveNumber = i;
    }

    /// <summary>True when there is a pour to take back and no pour is running.</summary>
    public bool doesUndoAvailibal() => undoElements.Count > 0 && poursRunning == 0;

    public UndoElement retriveLastActionFromUndo() => undoElements[^1];

    public void makeUndoMovement()
    {
        // A running pour is still being shown; the undo would change what it shows under it.
        if (!doesUndoAvailibal() || Board is not { } board)
        {
            Debug.Log("undo refused: a pour is running or there is nothing to undo");
            return;
        }
        var e = retriveLastActionFromUndo();
        board.Restore(e.before);
        e.undoFirst_ctrl.SyncToBoard();
        e.undoSeccond_ctrl.SyncToBoard();
        undoElements.RemoveAt(e.moveNumber);
    }

    public void setTheAbilityTrans(bool b1) => is_transform_avilibal = b1;

    private void PlayTap() => audioSource?.Play();
}
