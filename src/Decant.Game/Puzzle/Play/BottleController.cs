using System.Collections;
using Decant.Engine.Tweens;

namespace Decant.Game.Puzzle.Play;

/// <summary>
/// One bottle in play, as the player sees it: the liquid material that draws the board's contents of this
/// bottle, its cap, and the four routines that show a pour the board has already made. Nothing here decides
/// what a bottle holds; stopping the routines at any point leaves the board whole, and <see cref="Settle"/>
/// brings the picture straight to it.
/// </summary>
public sealed class BottleController : Behaviour
{
    public const string NotTheSame = "not_the_same";

    /// <summary>The colours the liquid shows: the board's slots of this bottle, read again on every change.</summary>
    public Color[] bottleColors = new Color[PourRule.Capacity];
    public SpriteRenderer bottleMaskSR = null!;
    public AnimationCurve FillAmountCurve = AnimationCurve.Constant(-180f, 0f, 1f);
    public AnimationCurve RotationSpeedMultiplaier = AnimationCurve.Constant(-180f, 0f, 1f);
    public Prefab? bottleFull_Effects;
    public GameObject? bottleCap;
    public AudioClip? pouringSound;
    public AudioSource? audioSource;
    public float[] fillamounts = new float[PourRule.Capacity + 1];
    public float[] rotationValues = new float[PourRule.Capacity];
    public int rotationIndex;

    /// <summary>Layers held, as the board has them now; during a pour the fill catches up when the tilt ends.</summary>
    public int numberOfColorsInBottle => _board?.Count(boardIndex) ?? 0;
    public Color topColor;
    public int numberOfTopColorLayers = 1;
    public BottleController? bottleControllerRef;
    public int numberOfColorsToTransfer;
    public Animator? bottle_Animator;
    public Transform leftRotationPoint = null!;
    public Transform rightRotationPoint = null!;
    public Transform? choosenRotationPoint;
    public float directionMultiplier = 1f;
    public Vector3 startposition;
    public Vector3 originalPosition;
    public Vector3 endPosition;
    public LineRenderer? lineRenderer;
    public float bottlemovmentSpeed = 2f;
    public float bottleRotateSpeed = 1f;
    public float timeToTotate = 1f;

    /// <summary>The tilt a pour arrives with, clear of the bottle it pours into (degrees); measured from the skin.</summary>
    public float clearAngle;

    /// <summary>The cavity's bottom and height in local units: where the stream meets the liquid.</summary>
    public float cavityBottom;
    public float cavityHeight = 1f;

    public SelectionGlow? selectionGlow;

    /// <summary>The level's palette, whose order gives each colour its colour-blind symbol.</summary>
    public ColorPallete? palette;
    /// <summary>The completion is shown: cap on, effect played. It follows the board once the liquid lands.</summary>
    public bool doesBottle_full;
    public GameObject? fullVFX;
    public bool t_1 = true;

    /// <summary>This bottle's place on the board, which is also its slot.</summary>
    public int boardIndex { get; private set; } = -1;

    /// <summary>The glass drawn over the liquid; raised with the rest of the source so it stays in front of its own liquid.</summary>
    public SpriteRenderer? glassFrontSR;

    /// <summary>
    /// Set on both bottles from the start of a transfer until the source is home. Such a bottle is neither
    /// source nor target of another pour, so a completion never changes counts that something else changed.
    /// </summary>
    public bool isInPour { get; private set; }

    private PuzzleBoard? _board;
    private BottleController? _pourTarget;
    private bool _landed;
    private float _lift;
    private SpriteRenderer? _rootSR;

    private SpriteRenderer RootSR => _rootSR ??= GetComponent<SpriteRenderer>()!;

    /// <summary>Makes this bottle the picture of bottle <paramref name="index"/> of the board.</summary>
    public void Bind(PuzzleBoard board, int index)
    {
        _board = board;
        boardIndex = index;
        RefreshColors();
    }

    public void InitBottle(Material material)
    {
        bottleMaskSR.material = new Material(material);
        originalPosition = transform.position;
        bottle_Animator = GetComponent<Animator>();
        // The shader's layer bands must meet the fill amounts, which depend on this skin's cavity.
        bottleMaskSR.material.SetFloat("_LayerHeight", fillamounts[1]);
        SetFill(fillamounts[numberOfColorsInBottle]);
        UpdateColorsOnShader();
        UpadateTopColorValues();
        setupBottleTransferSpeed();
    }

    public void UpdateColorsOnShader()
    {
        var material = bottleMaskSR.material!;
        var v = material.GetVector("_InnerFoamDistance");
        material.SetColor("_C1", bottleColors[0]);
        material.SetColor("_C2", bottleColors[1]);
        material.SetColor("_C3", bottleColors[2]);
        material.SetColor("_C4", bottleColors[3]);
        material.SetFloat("_SymbolsOn", palette is not null && ColourSymbols.On ? 1f : 0f);
        if (palette is not null)
            material.SetVector("_Symbols", new Vector4(
                ColourSymbols.Of(bottleColors[0], palette), ColourSymbols.Of(bottleColors[1], palette),
                ColourSymbols.Of(bottleColors[2], palette), ColourSymbols.Of(bottleColors[3], palette)));
        material.SetVector("_InnerFoamDistance", new Vector4(
            bottleColors[0].NearlyEquals(bottleColors[1]) ? 0f : v.X,
            bottleColors[1].NearlyEquals(bottleColors[2]) ? 0f : v.Y,
            bottleColors[2].NearlyEquals(bottleColors[3]) ? 0f : v.Z,
            0f));
    }

    public void UpadateTopColorValues()
    {
        if (PourRule.UpdateTopColorValues<Color>(bottleColors, numberOfColorsInBottle, ref topColor, ref numberOfTopColorLayers, ref rotationIndex))
            Debug.Log("it's ful form the update top colors function ");
    }

    /// <summary>
    /// Shows the pour the board has just made into <see cref="bottleControllerRef"/>, moving
    /// <see cref="numberOfColorsToTransfer"/> layers: the target's slots above its fill already hold them.
    /// </summary>
    public void startColorTransfer()
    {
        ChooseRoatationAndDirection();
        var target = bottleControllerRef!;
        target.RefreshColors();
        target.UpdateColorsOnShader();
        rotationIndex = PourRule.RotationIndex(numberOfColorsToTransfer, numberOfColorsInBottle + numberOfColorsToTransfer);

        DOTween.Kill(transform);
        selectionGlow?.Hide();
        _lift = 0f;
        isInPour = true;
        target.isInPour = true;
        _pourTarget = target;
        _landed = false;
        if (GameController.instance is { } controller) controller.poursRunning++;

        RootSR.sortingOrder += 2;
        bottleMaskSR.sortingOrder += 2;
        if (glassFrontSR is not null) glassFrontSR.sortingOrder += 2;
        StartCoroutine(MoveBottle());
    }

    /// <summary>Shows a completion the board counted at the tap: the cap, the effect and the coins it earned.</summary>
    public void is_ref_full()
    {
        if (_board is null || !_board.IsCompleted(boardIndex) || !t_1) return;
        t_1 = false;
        doesBottle_full = true;
        bottleCap?.SetActive(true);
        if (bottleFull_Effects is not null) fullVFX = Object.Instantiate(bottleFull_Effects, transform);
        if (GetComponent<BoxCollider2D>() is { } box) box.enabled = false;
        GameScManger.instance?.ShowBottleCoins(transform.position + new Vector3(0f, BottleSlots.BottleHeight / 2f + 0.5f, 0f));
    }

    public void undoCompletBottler()
    {
        Object.Destroy(fullVFX);
        fullVFX = null;
        bottleCap?.SetActive(false);
        if (GetComponent<BoxCollider2D>() is { } box) box.enabled = true;
        LevleGeneartor.instance?.UndoPlyaerFullA_Bottle();
        doesBottle_full = false;
        t_1 = true;
    }

    public void setBottlemaskr() => SetFill(fillamounts[numberOfColorsInBottle]);

    /// <summary>After an undo: contents, fill, top values and foam from the board, and a completion it took back.</summary>
    public void SyncToBoard()
    {
        RefreshColors();
        setBottlemaskr();
        UpadateTopColorValues();
        UpdateColorsOnShader();
        if (doesBottle_full && _board is not null && !_board.IsCompleted(boardIndex)) undoCompletBottler();
    }

    private void RefreshColors()
    {
        if (_board is null) return;
        for (int i = 0; i < bottleColors.Length; i++) bottleColors[i] = _board.ColorAt(boardIndex, i);
    }

    public void FillUp(float fillAmountToAdd) => SetFill(bottleMaskSR.material!.GetFloat("_FillAmount") + fillAmountToAdd);

    // ---- pour animation ----------------------------------------------------------------------

    public void setupBottleTransferSpeed()
    {
        float s = Stores.Protected.GetFloat("game_bottle_speed_transfer", 1f);
        bottlemovmentSpeed = 2f * s;
        bottleRotateSpeed = s;
    }

    /// <summary>How far a chosen bottle rises above its slot, in world units: plain to see, short of the row above.</summary>
    public const float LiftHeight = 0.6f;
    public const float LiftTime = 0.14f;

    public void bottleSelected()
    {
        Raise(LiftHeight, Ease.OutBack);
        selectionGlow?.Show();
    }

    public void bottleInselected()
    {
        Raise(0f, Ease.OutQuad);
        selectionGlow?.Hide();
    }

    private void Raise(float height, Ease ease)
    {
        _lift = height;
        DOTween.Kill(transform);
        transform.DOMove(originalPosition + new Vector3(0f, height, 0f), LiftTime).SetEase(ease);
    }

    public const float MoveHomeTime = 0.3f;

    /// <summary>A new place on the board, as when the rows are centred again: the bottle slides there, or, in a pour, once the pour is done.</summary>
    public void MoveHome(Vector3 home)
    {
        if (home == originalPosition) return;
        originalPosition = home;
        if (!isInPour) SlideHome();
    }

    private void SlideHome()
    {
        DOTween.Kill(transform);
        transform.DOMove(originalPosition + new Vector3(0f, _lift, 0f), MoveHomeTime).SetEase(Ease.InOutQuad);
    }

    public void playNot_mus_anime() => bottle_Animator?.SetBool(NotTheSame, true);

    protected override void LateUpdate() => bottle_Animator?.SetBool(NotTheSame, false);

    /// <summary>
    /// The tilted body stays on the side the bottle comes from, so it never crosses over the target: coming from
    /// the left it pivots on its right lip and turns clockwise. Where that side has no room in the view, or the
    /// bottle comes from straight below or above, its body swings towards the middle of the board.
    /// </summary>
    public void ChooseRoatationAndDirection()
    {
        var target = bottleControllerRef!;
        float tx = target.originalPosition.X, dx = originalPosition.X - tx;
        float towardsMiddle = tx > BoardCentreX ? -1f : 1f;
        float side = MathF.Abs(dx) < 0.01f ? towardsMiddle : MathF.Sign(dx);
        if (MathF.Abs(tx + side * SwingReach) > BottleSlots.ViewHalfWidth) side = -side;
        // Clockwise (+1) puts the body on the left.
        directionMultiplier = -side;
    }

    /// <summary>How far the body of a pouring bottle reaches out to its side of the target's mouth: tipped past level, its whole length and a little of its rim.</summary>
    public const float SwingReach = BottleSlots.BottleHeight + 0.2f;

    /// <summary>The x the camera centres the board on.</summary>
    public const float BoardCentreX = 0f;

    public void playpouringSound()
    {
        if (audioSource is null) return;
        audioSource.clip = pouringSound;
        audioSource.Play();
    }

    /// <summary>
    /// The way to the pour: over the bottles between, turning as it goes, so that it arrives with its lip corner
    /// just above the middle of the target's mouth, tilted as far as it can be without touching the target.
    /// </summary>
    public IEnumerator MoveBottle()
    {
        startposition = transform.position;
        var target = bottleControllerRef!;
        choosenRotationPoint = directionMultiplier < 0f ? leftRotationPoint : rightRotationPoint;
        var arc = PlanArc(target.PourPoint, -directionMultiplier * ArrivalTilt);
        var end = arc.OriginAt(1f);
        endPosition = new Vector3(end.X, end.Y, 0f);
        yield return Travel(arc);
        StartCoroutine(RotateBottle());
    }

    /// <summary>Where a bottle pouring into this one holds its lip: above the middle of this one's mouth.</summary>
    public Vector2 PourPoint => new(transform.position.X, transform.position.Y + rightRotationPoint.localPosition.Y + PourGeometry.PourGap);

    /// <summary>Where the stream meets this bottle's liquid, under the middle of its mouth.</summary>
    public Vector3 StreamEnd => new(transform.position.X, transform.position.Y + cavityBottom + cavityHeight * bottleMaskSR.material!.GetFloat("_FillAmount"), 0f);

    // The tilt the bottle arrives with; the pour then goes on from there. Never past the pour's own tilt.
    private float ArrivalTilt => Math.Clamp(clearAngle, 0f, rotationValues[rotationIndex]);

    public IEnumerator RotateBottle()
    {
        var controller = GameController.instance;
        var target = bottleControllerRef!;
        int countBefore = numberOfColorsInBottle + numberOfColorsToTransfer;
        float full = rotationValues[rotationIndex];
        // The move brought the bottle to its arrival tilt; the tilt goes on from there at the same pace.
        float lastAngle = directionMultiplier * ArrivalTilt;
        float t = full > 0f ? timeToTotate * ArrivalTilt / full : 0f;
        while (t < timeToTotate)
        {
            if (controller is not null) controller.is_transform_avilibal = false;
            float angle = Math.Clamp(t / timeToTotate, 0f, 1f) * directionMultiplier * full;
            transform.RotateAround(choosenRotationPoint!.position, Vector3.UnitZ, lastAngle - angle);
            float fill = FillAmountCurve.Evaluate(angle);
            if (fillamounts[countBefore] > fill + 0.005f)
            {
                if (lineRenderer is { enabled: false } line) StartStream(line, target, controller);
                SetFill(fill);
                target.FillUp(FillAmountCurve.Evaluate(lastAngle) - fill);
                if (lineRenderer is not null && (controller is null || controller.streamOwner == this))
                    lineRenderer.SetPosition(1, target.StreamEnd);
            }
            t += Time.deltaTime * RotationSpeedMultiplaier.Evaluate(angle) * bottleRotateSpeed;
            lastAngle = angle;
            yield return WaitForEndOfFrame.Instance;
        }

        Land(target, controller);
        StartCoroutine(RotateBottleBack());
    }

    /// <summary>The end of the tilt: the fills reach what the board holds and a completed target shows it.</summary>
    private void Land(BottleController target, GameController? controller)
    {
        _landed = true;
        setBottlemaskr();
        target.setBottlemaskr();
        target.is_ref_full();

        audioSource?.Stop();
        if (controller is not null) controller.is_transform_avilibal = true;
        // The line is shared: a pour that ends while another pour's stream shows leaves that stream alone.
        if (lineRenderer is not null && (controller is null || controller.streamOwner == this || controller.streamOwner is null))
        {
            lineRenderer.enabled = false;
            if (controller is not null) controller.streamOwner = null;
        }
        target.SetDrawOrders(0, 1, 2);
    }

    /// <summary>Back to the arrival tilt at the pace of a full tilt back; the way home stands the bottle up.</summary>
    public IEnumerator RotateBottleBack()
    {
        float full = rotationValues[rotationIndex];
        float start = directionMultiplier * full, end = directionMultiplier * ArrivalTilt;
        float until = full > 0f ? timeToTotate * (1f - ArrivalTilt / full) : 0f;
        float lastAngle = start, t = 0f;
        while (t < until)
        {
            float angle = start + (0f - start) * Math.Clamp(t / timeToTotate, 0f, 1f);
            transform.RotateAround(choosenRotationPoint!.position, Vector3.UnitZ, lastAngle - angle);
            lastAngle = angle;
            t += Time.deltaTime * bottleRotateSpeed;
            yield return WaitForEndOfFrame.Instance;
        }
        transform.RotateAround(choosenRotationPoint!.position, Vector3.UnitZ, lastAngle - end);
        UpadateTopColorValues();
        StartCoroutine(MoveBottleBack());
    }

    public IEnumerator MoveBottleBack()
    {
        startposition = transform.position;
        endPosition = originalPosition;
        var home = originalPosition + choosenRotationPoint!.localPosition;
        yield return Travel(PlanArc(new Vector2(home.X, home.Y), 0f));
        transform.eulerAngles = Vector3.Zero;
        transform.position = endPosition;
        ArriveHome();
    }

    private void ArriveHome()
    {
        RootSR.sortingOrder -= 2;
        bottleMaskSR.sortingOrder -= 2;
        if (glassFrontSR is not null) glassFrontSR.sortingOrder -= 2;

        isInPour = false;
        // A bottle given a new place during the pour goes there now.
        if (transform.position != originalPosition) SlideHome();
        if (_pourTarget is { } target)
        {
            target.isInPour = false;
            if (target.transform.position != target.originalPosition) target.SlideHome();
        }
        _pourTarget = null;
        if (GameController.instance is { } controller) controller.poursRunning--;
    }

    /// <summary>
    /// Ends the pour this bottle is showing at once, as if its routines had run to the end: upright at home,
    /// fills as the board holds them, the stream off. A board hidden mid-pour comes back whole and playable.
    /// </summary>
    public void Settle()
    {
        // A lift or a slide to a new place ends where it was going.
        DOTween.Kill(transform, complete: true);
        if (!isInPour || _pourTarget is not { } target) return;
        selectionGlow?.HideNow();
        StopAllCoroutines();
        if (!_landed) Land(target, GameController.instance);
        transform.eulerAngles = Vector3.Zero;
        transform.position = originalPosition;
        UpadateTopColorValues();
        ArriveHome();
    }

    // Hiding the board stops the routines; the picture must not stay half poured. A bottle going with its scene needs nothing.
    protected override void OnDisable()
    {
        if (!IsDestroyPending) Settle();
    }

    /// <summary>One move of a pour along its arc, a step each frame, easing in and out.</summary>
    private IEnumerator Travel(PourArc arc)
    {
        float t = 0f;
        while (true)
        {
            Place(arc, Math.Clamp(t, 0f, 1f));
            t += Time.deltaTime * bottlemovmentSpeed;
            yield return WaitForEndOfFrame.Instance;
            if (t > 1f) break;
        }
        Place(arc, 1f);
    }

    private void Place(PourArc arc, float t)
    {
        float s = t * t * (3f - 2f * t);
        var origin = arc.OriginAt(s);
        transform.eulerAngles = new Vector3(0f, 0f, arc.AngleAt(s));
        transform.position = new Vector3(origin.X, origin.Y, 0f);
    }

    // The body a travelling bottle must keep off its neighbours: a little inside its glass.
    private static readonly Vector2 BodySize = new(BottleSlots.BottleWidth * 0.85f, BottleSlots.BottleHeight * 0.95f);

    // What of the target the travelling bottle must not pass through: its body under the shoulders. The neck is
    // left free, so the pour can hold its lip above the mouth; every other bottle is passed over whole.
    private static readonly Vector3 TargetBodySize = new(BottleSlots.BottleWidth * 0.85f, BottleSlots.BottleHeight * 0.72f, 0f);
    private static readonly Vector3 TargetBodyCentre = new(0f, -BottleSlots.BottleHeight * 0.12f, 0f);

    /// <summary>From where the bottle stands now to its lip corner at <paramref name="to"/>, turned to <paramref name="toAngle"/>, over the other bottles at rest.</summary>
    private PourArc PlanArc(Vector2 to, float toAngle)
    {
        var pivot = choosenRotationPoint!.localPosition;
        var from = choosenRotationPoint.position;
        var others = new List<Bounds>(BottleSlots.Capacity);
        if (transform.parent is { } board)
            for (int i = 0; i < board.childCount; i++)
                if (board.GetChild(i).gameObject.GetComponent<BottleController>() is { } other && other != this)
                    others.Add(other == _pourTarget
                        ? new Bounds(other.originalPosition + TargetBodyCentre, TargetBodySize)
                        : new Bounds(other.originalPosition, new Vector3(BodySize.X, BodySize.Y, 0f)));
        // The stored angle runs 0 to 360; the arc turns the short way.
        float angle = transform.eulerAngles.Z;
        if (angle > 180f) angle -= 360f;
        return PourArc.Plan(new Vector2(from.X, from.Y), angle, to, toAngle, new Vector2(pivot.X, pivot.Y), BodySize,
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(others));
    }

    private void StartStream(LineRenderer line, BottleController target, GameController? controller)
    {
        topColor = topColor.WithAlpha(StreamAlpha);
        line.startColor = topColor;
        line.endColor = topColor;
        var from = choosenRotationPoint!.position;
        line.SetPosition(0, from);
        line.SetPosition(1, target.StreamEnd);
        target.SetDrawOrders(3, 4, 5);
        line.enabled = true;
        if (controller is not null) controller.streamOwner = this;
        playpouringSound();
    }

    /// <summary>The stream's alpha of 200 on the 0–255 scale.</summary>
    public const float StreamAlpha = 200f / 255f;

    private void SetDrawOrders(int root, int mask, int front)
    {
        RootSR.sortingOrder = root;
        bottleMaskSR.sortingOrder = mask;
        if (glassFrontSR is not null) glassFrontSR.sortingOrder = front;
    }

    private void SetFill(float value) => bottleMaskSR.material!.SetFloat("_FillAmount", value);
}
