/*
 * Runs one bottle through a pour, from choosing the tilt to standing at home again, and keeps its
 * layer count, top colour and shader level in step. InitBottle must run first, and
 * bottleControllerRef must name the target before startColorTransfer. That method writes the
 * target's colours at once and starts a chain in which each coroutine starts the next: MoveBottle,
 * RotateBottle, RotateBottleBack, MoveBottleBack. The layer counts change only when the forward
 * tilt ends. Overlapping pours meet in GameController, through its pour counter, its availability
 * flag and the owner of the stream line.
 */
using System.Collections;
using Decant.Engine.Tweens;

namespace Decant.Game.Puzzle;

/// <summary>
/// One bottle in play: its four colour slots and layer count, the pour rule as seen from this bottle, the
/// four routines that show a pour, and the liquid material that draws the contents.
/// </summary>
public sealed class BottleController : Behaviour
{
    public const string NotTheSame = "not_the_same";

    public Color[] bottleColors = new Color[PourRule.Capacity];
    public SpriteRenderer bottleMaskSR = null!;
    /// <summary>
    /// Gives the drawn fill level for a signed tilt angle; pours to the right use positive angles,
    /// pours to the left negative ones.
    /// </summary>
    public AnimationCurve FillAmountCurve = AnimationCurve.Constant(-180f, 0f, 1f);
    /// <summary>
    /// Scales the forward tilt's speed by angle. Its values must stay above zero, or the loop in
    /// RotateBottle would not advance to its end.
    /// </summary>
    public AnimationCurve RotationSpeedMultiplaier = AnimationCurve.Constant(-180f, 0f, 1f);
    public Prefab? bottleFull_Effects;
    public GameObject? bottleCap;
    public AudioClip? pouringSound;
    public AudioSource? audioSource;
    /// <summary>
    /// Shader fill level by layer count, from index 0 for empty to Capacity for full, hence the
    /// extra entry.
    /// </summary>
    public float[] fillamounts = new float[PourRule.Capacity + 1];
    /// <summary>
    /// End angle of the tilt in degrees, without direction, picked by rotationIndex.
    /// </summary>
    public float[] rotationValues = new float[PourRule.Capacity];
    public int rotationIndex;
    public int numberOfColorsInBottle = PourRule.Capacity;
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
    public bool doesBottle_full;
    public GameObject? fullVFX;
    /// <summary>
    /// True until the bottle is completed, so is_ref_full reports a completion once;
    /// undoCompletBottler arms it again.
    /// </summary>
    public bool t_1 = true;

    /// <summary>The glass drawn over the liquid; raised with the rest of the source so it stays in front of its own liquid.</summary>
    public SpriteRenderer? glassFrontSR;

    /// <summary>
    /// Set on both bottles from the start of a transfer until the source is home. Such a bottle is neither
    /// source nor target of another pour, so a completion never changes counts that something else changed.
    /// </summary>
    public bool isInPour { get; private set; }

    /// <summary>
    /// Held apart from the public bottleControllerRef, so the flag is cleared on the bottle it was
    /// set on even if that field changes during the return.
    /// </summary>
    private BottleController? _pourTarget;
    private SpriteRenderer? _rootSR;

    private SpriteRenderer RootSR => _rootSR ??= GetComponent<SpriteRenderer>()!;

    private static readonly Vector3 WorldUp = Vector3.UnitY;

    /// <summary>
    /// Needs the slots, the count and the fill amounts set and the bottle standing in its place,
    /// because the current position becomes the home that pours return to.
    /// </summary>
    public void InitBottle(Material material)
    {
        // Each bottle gets its own material, otherwise setting one bottle's level or colours would
        // change the others sharing it.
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
        // X, Y and Z belong to the borders between slots 0-1, 1-2 and 2-3. A border between equal
        // colours gets zero, so red, red, blue, blue gives (0, Y, 0, 0).
        material.SetVector("_InnerFoamDistance", new Vector4(
            bottleColors[0].NearlyEquals(bottleColors[1]) ? 0f : v.X,
            bottleColors[1].NearlyEquals(bottleColors[2]) ? 0f : v.Y,
            bottleColors[2].NearlyEquals(bottleColors[3]) ? 0f : v.Z,
            0f));
    }

    /// <summary>
    /// Refreshes topColor, numberOfTopColorLayers and rotationIndex from the slots and the count.
    /// FillbottleCheck and startColorTransfer read these stored values, so call this after changing
    /// either.
    /// </summary>
    public void UpadateTopColorValues()
    {
        if (PourRule.UpdateTopColorValues<Color>(bottleColors, numberOfColorsInBottle, ref topColor, ref numberOfTopColorLayers, ref rotationIndex))
            Debug.Log("it's ful form the update top colors function ");
    }

    public bool FillbottleCheck(Color colorToCheck) => PourRule.FillbottleCheck(numberOfColorsInBottle, topColor, colorToCheck);

    /// <summary>
    /// Tests neither FillbottleCheck nor isInPour itself; the caller settles both beforehand.
    /// </summary>
    public void startColorTransfer()
    {
        ChooseRoatationAndDirection();
        var target = bottleControllerRef!;
        numberOfColorsToTransfer = PourRule.LayersToMove(numberOfTopColorLayers, target.numberOfColorsInBottle);
        // The colours go into the slots above the target's present count before any liquid
        // arrives, so the rising level already has its colour. The count itself waits for
        // RotateBottle.
        PourRule.WriteTransfer(topColor, target.bottleColors, target.numberOfColorsInBottle, numberOfColorsToTransfer);
        target.UpdateColorsOnShader();
        // UpadateTopColorValues writes this field too, so calling it before the return tilt has
        // begun would change the angle in mid-pour.
        rotationIndex = PourRule.RotationIndex(numberOfColorsToTransfer, numberOfColorsInBottle);

        isInPour = true;
        target.isInPour = true;
        _pourTarget = target;
        if (GameController.instance is { } controller) controller.poursRunning++;

        RootSR.sortingOrder += 2;
        bottleMaskSR.sortingOrder += 2;
        if (glassFrontSR is not null) glassFrontSR.sortingOrder += 2;
        StartCoroutine(MoveBottle());
    }

    public bool testMuchColors() => PourRule.TestMuchColors<Color, NearlyEqualColors>(bottleColors, default);

    /// <summary>
    /// Completes the bottle when its slots match and it is full. The count matters because slots
    /// keep their colour after being poured out: four red slots with a count of 3 are not complete.
    /// </summary>
    public void is_ref_full()
    {
        if (!(testMuchColors() && t_1 && numberOfColorsInBottle == PourRule.Capacity)) return;
        t_1 = false;
        doesBottle_full = true;
        bottleCap?.SetActive(true);
        if (bottleFull_Effects is not null) fullVFX = Object.Instantiate(bottleFull_Effects, transform);
        if (GetComponent<BoxCollider2D>() is { } box) box.enabled = false;
        LevleGeneartor.instance?.full_abottle();
    }

    /// <summary>
    /// Reverses is_ref_full but leaves slots and count alone. It reports to the level generator on
    /// every call, so it is for a completed bottle only.
    /// </summary>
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

    /// <summary>
    /// Adds to the level held in the material without clamping; RotateBottle sets the exact level
    /// when the pour ends.
    /// </summary>
    public void FillUp(float fillAmountToAdd) => SetFill(bottleMaskSR.material!.GetFloat("_FillAmount") + fillAmountToAdd);

    // ---- pour animation ----------------------------------------------------------------------

    public void setupBottleTransferSpeed()
    {
        // At the default of 1 a glide takes about half a second, since Glide runs from 0 to 1 at
        // speed 2. A changed setting takes effect when this runs again.
        float s = Stores.Protected.GetFloat("game_bottle_speed_transfer", 1f);
        bottlemovmentSpeed = 2f * s;
        bottleRotateSpeed = s;
    }

    public void bottleSelected() => Lift(1f);

    public void bottleInselected() => Lift(-1f);

    /// <summary>
    /// One call moves the bottle 5 units per second of frame time, so 0.1 for a frame of 0.02 s,
    /// rather than to a fixed height.
    /// </summary>
    private void Lift(float direction)
    {
        var p = transform.position;
        float k = Math.Clamp(Time.deltaTime, 0f, 1f);
        transform.position = new Vector3(p.X, p.Y + 5f * direction * k, 0f);
    }

    public void playNot_mus_anime() => bottle_Animator?.SetBool(NotTheSame, true);

    /// <summary>
    /// Clears the flag each frame after the animators have run, so playNot_mus_anime acts as a
    /// one-shot trigger.
    /// </summary>
    protected override void LateUpdate() => bottle_Animator?.SetBool(NotTheSame, false);

    /// <summary>
    /// Tilts towards the middle of the board: a bottle pouring into the right half pivots on its right lip and
    /// turns clockwise, so its body swings over the board instead of out of the view.
    /// </summary>
    public void ChooseRoatationAndDirection()
    {
        var target = bottleControllerRef!;
        directionMultiplier = target.originalPosition.X > BoardCentreX ? 1f : -1f;
    }

    /// <summary>The x the camera centres the board on.</summary>
    public const float BoardCentreX = 0f;

    public void playpouringSound()
    {
        if (audioSource is null) return;
        audioSource.clip = pouringSound;
        audioSource.Play();
    }

    public IEnumerator MoveBottle()
    {
        startposition = transform.position;
        var target = bottleControllerRef!;
        choosenRotationPoint = directionMultiplier < 0f ? leftRotationPoint : rightRotationPoint;
        // The pivot and the goal are on opposite sides: a bottle turning on its right point glides
        // to the target's left point.
        endPosition = (directionMultiplier < 0f ? target.rightRotationPoint : target.leftRotationPoint).position;
        yield return Glide();
        StartCoroutine(RotateBottle());
    }

    public IEnumerator RotateBottle()
    {
        var controller = GameController.instance;
        var target = bottleControllerRef!;
        float t = 0f, lastAngle = 0f;
        while (t < timeToTotate)
        {
            // Repeated every frame because another pour ending meanwhile sets the flag back to
            // true.
            if (controller is not null) controller.is_transform_avilibal = false;
            // Halfway through, with direction -1 and a rotation value of 80, the angle is -40.
            // RotateAround gets only the change since the last frame.
            float angle = Math.Clamp(t / timeToTotate, 0f, 1f) * directionMultiplier * rotationValues[rotationIndex];
            transform.RotateAround(choosenRotationPoint!.position, Vector3.UnitZ, lastAngle - angle);
            float fill = FillAmountCurve.Evaluate(angle);
            // The bottle tilts without flowing until the curve falls below its starting level; the
            // count, and so that level, stays fixed during the loop.
            if (fillamounts[numberOfColorsInBottle] > fill + 0.005f)
            {
                // While another pour holds the line, this one flows without stream or sound, and
                // starts them if the line becomes free in time.
                if (lineRenderer is { enabled: false } line) StartStream(line, target, controller);
                SetFill(fill);
                // The target rises by what the curve dropped since the last frame.
                target.FillUp(FillAmountCurve.Evaluate(lastAngle) - fill);
            }
            t += Time.deltaTime * RotationSpeedMultiplaier.Evaluate(angle) * bottleRotateSpeed;
            lastAngle = angle;
            yield return WaitForEndOfFrame.Instance;
        }

        int n = numberOfColorsToTransfer;
        // The loop ends short of the full angle, so both levels are set exactly from the counts.
        // Moving 2 layers from 4 onto 1 leaves 2 and 3.
        SetFill(fillamounts[numberOfColorsInBottle - n]);
        numberOfColorsInBottle -= n;
        target.numberOfColorsInBottle += n;
        target.SetFill(fillamounts[target.numberOfColorsInBottle]);
        // Must follow the count change, which it tests.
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
        StartCoroutine(RotateBottleBack());
    }

    public IEnumerator RotateBottleBack()
    {
        float t = 0f;
        float start = directionMultiplier * rotationValues[rotationIndex];
        float lastAngle = start;
        while (t < timeToTotate)
        {
            float angle = start + (0f - start) * Math.Clamp(t / timeToTotate, 0f, 1f);
            transform.RotateAround(choosenRotationPoint!.position, Vector3.UnitZ, lastAngle - angle);
            lastAngle = angle;
            t += Time.deltaTime * bottleRotateSpeed;
            yield return WaitForEndOfFrame.Instance;
        }
        UpadateTopColorValues();
        // Both tilt loops stop a step short of their end angle; this clears the remainder, and the
        // glide home corrects the position.
        transform.eulerAngles = Vector3.Zero;
        StartCoroutine(MoveBottleBack());
    }

    public IEnumerator MoveBottleBack()
    {
        startposition = transform.position;
        endPosition = originalPosition;
        yield return Glide();
        RootSR.sortingOrder -= 2;
        bottleMaskSR.sortingOrder -= 2;
        if (glassFrontSR is not null) glassFrontSR.sortingOrder -= 2;

        // Released only once the bottle is home, so neither bottle joins another pour while this
        // one still moves.
        isInPour = false;
        if (_pourTarget is not null) _pourTarget.isInPour = false;
        _pourTarget = null;
        if (GameController.instance is { } controller) controller.poursRunning--;
    }

    /// <summary>One move of a pour, from <see cref="startposition"/> to <see cref="endPosition"/>, a step each frame.</summary>
    private IEnumerator Glide()
    {
        float t = 0f;
        while (true)
        {
            transform.position = Vector3.Lerp(startposition, endPosition, Math.Clamp(t, 0f, 1f));
            t += Time.deltaTime * bottlemovmentSpeed;
            yield return WaitForEndOfFrame.Instance;
            if (t > 1f) break;
        }
        transform.position = endPosition;
    }

    private void StartStream(LineRenderer line, BottleController target, GameController? controller)
    {
        topColor = topColor.WithAlpha(StreamAlpha);
        line.startColor = topColor;
        line.endColor = topColor;
        var from = choosenRotationPoint!.position;
        line.SetPosition(0, from);
        // The pivot stays put while the bottle turns about it, so points set once hold for the
        // whole pour.
        line.SetPosition(1, from - 2f * WorldUp);
        // Puts the target in front of a source raised from 0, 1, 2 to 2, 3, 4.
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
