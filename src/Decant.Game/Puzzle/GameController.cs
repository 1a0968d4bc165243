using Decant.Engine.UI;

namespace Decant.Game.Puzzle;

/// <summary>
/// The play scene's tap handler: the first tap lifts a bottle, a tap on it again puts it down, a tap on
/// another bottle tries to pour. Every pour that starts is kept in the undo history.
/// </summary>
public sealed class GameController : Behaviour
{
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

    /// <summary>The pour whose stream the shared line shows.</summary>
    internal BottleController? streamOwner;

    private readonly PointerEventData _pointer = new();
    private readonly List<RaycastResult> _uiHits = new(8);

    protected override void Awake() => InstanceRegistry.Claim(this);

    protected override void Start() => undoElements = [];

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        if (IsPointerOverUIObject()) return;
        if (audioSource is not null) audioSource.clip = tapclip;

        var world = gamePlayCamera.ScreenToWorldPoint(Input.mousePosition);
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        if (!hit || hit.collider!.GetComponent<BottleController>() is not { } bottle) return;
        OnBottleTapped(bottle);
    }

    /// <summary>The two-tap protocol for a tap that hit this bottle.</summary>
    internal void OnBottleTapped(BottleController bottle)
    {
        // A bottle in a pour is not there to be chosen, as source or as target.
        if (bottle.isInPour) return;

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

        if (SecondBottle.FillbottleCheck(FirstBottle.topColor) && FirstBottle.numberOfColorsInBottle >= 1)
        {
            FirstBottle.startColorTransfer();
            var first = Snapshot(FirstBottle);
            var second = Snapshot(SecondBottle);
            addNewActionToUndo(new UndoElement(FirstBottle, SecondBottle, first, second));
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
        // A running pour's completion would change counts the undo has just restored.
        if (!doesUndoAvailibal())
        {
            Debug.Log("undo refused: a pour is running or there is nothing to undo");
            return;
        }
        var e = retriveLastActionFromUndo();
        Restore(e.undoFirst_ctrl, e.undoFirst_btl);
        Restore(e.undoSeccond_ctrl, e.undoSeccond_btl);
        if (e.undoSeccond_ctrl.doesBottle_full) e.undoSeccond_ctrl.undoCompletBottler();
        if (e.undoFirst_ctrl.doesBottle_full) e.undoFirst_ctrl.undoCompletBottler();
        undoElements.RemoveAt(e.moveNumber);
    }

    public void setTheAbilityTrans(bool b1) => is_transform_avilibal = b1;

    private void PlayTap() => audioSource?.Play();

    private static Bottle Snapshot(BottleController bottle) =>
        new("", (Color[])bottle.bottleColors.Clone(), bottle.numberOfColorsInBottle);

    private static void Restore(BottleController bottle, Bottle snapshot)
    {
        bottle.bottleColors = snapshot.bottleColors;
        bottle.numberOfColorsInBottle = snapshot.numberOfColorsInBottle;
        bottle.setBottlemaskr();
        bottle.UpadateTopColorValues();
        bottle.UpdateColorsOnShader();
    }
}
