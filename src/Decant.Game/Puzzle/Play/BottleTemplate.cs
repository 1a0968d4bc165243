/*
 * Both Create overloads end in one build callback, which assembles a bottle on the root it is
 * given. A Lazy shared by a prefab's builds holds the look and the PourTuning measured from it, so
 * art and measurements are made once. The callback creates the renderers, lip points and audio
 * source first, because BottleController is then handed references to them. CompletionEffect is a
 * separate prefab, of the kind Create takes as completionEffect.
 */
namespace Decant.Game.Puzzle.Play;

/// <summary>
/// Builds the bottle object of a skin: the glass back on the root, under its first child the liquid and the
/// glass front, the hidden cap, the halo of a lifted bottle, the two lip points a pour pivots on, its collider,
/// animator and pour sound.
/// </summary>
public static class BottleTemplate
{
    /// <summary>
    /// The halo sits behind the glass back, and the liquid between back and front.
    /// CompletionBurst's default order of 6 is above them all.
    /// </summary>
    public const int GlowOrder = -1;
    public const int BackOrder = 0;
    public const int LiquidOrder = 1;
    public const int GlassOrder = 2;
    public const int CapOrder = 3;

    /// <summary>
    /// The look already exists here, but measuring it still waits for the first build.
    /// </summary>
    public static Prefab Create(BottleLook look, AudioClip? pourSound, Prefab? completionEffect) =>
        Create(look.Name, () => look, pourSound, completionEffect);

    /// <summary>A bottle whose art is made, and measured, only when the first one is built.</summary>
    public static Prefab Create(string name, Func<BottleLook> makeLook, AudioClip? pourSound, Prefab? completionEffect)
    {
        // Runs at the first made.Value. If makeLook or Measure throws, Lazy keeps the exception
        // and later builds throw it again.
        var made = new Lazy<(BottleLook Look, PourTuning Tuning)>(() =>
        {
            var look = makeLook();
            return (look, PourGeometry.Measure(look));
        });
        return new Prefab("Bottle " + name, root =>
        {
            var (look, tuning) = made.Value;
            var back = root.AddComponent<SpriteRenderer>();
            back.sprite = look.Back;
            back.sortingOrder = BackOrder;

            // Created before any other child, which is what makes it the root's first child.
            var contents = new GameObject("Contents", root.transform);
            var liquid = Part(contents.transform, "Liquid", tuning.LiquidMask, LiquidOrder);
            var glass = Part(contents.transform, "Glass", look.Glass, GlassOrder);
            var surface = liquid.gameObject.AddComponent<LiquidSurface>();
            surface.mask = liquid;
            surface.levels = tuning.Levels;

            var cap = Part(root.transform, "Cap", look.Cap, CapOrder).gameObject;
            cap.transform.localPosition = new Vector3(look.CapOffset, 0f);
            cap.SetActive(false);

            var glow = root.AddComponent<SelectionGlow>();
            // A look without a halo still gets the SelectionGlow, so the controller's
            // selectionGlow is set either way.
            if (look.Glow is { } halo) glow.halo = Part(root.transform, "Glow", halo, GlowOrder);
            glow.HideNow();

            var left = new GameObject("LeftRotationPoint", root.transform).transform;
            left.localPosition = new Vector3(tuning.LeftLip, 0f);
            var right = new GameObject("RightRotationPoint", root.transform).transform;
            right.localPosition = new Vector3(tuning.RightLip, 0f);

            // GameController looks for the BottleController on the collider that was hit, so both
            // must sit on the same object.
            root.AddComponent<BoxCollider2D>().size = look.Back.size;
            var audio = root.AddComponent<AudioSource>();
            audio.loop = true;
            var animator = root.AddComponent<Animator>();

            var bottle = root.AddComponent<BottleController>();
            bottle.bottleColors = [Color.clear, Color.clear, Color.clear, Color.clear];
            bottle.bottleMaskSR = liquid;
            bottle.glassFrontSR = glass;
            bottle.FillAmountCurve = tuning.FillAmountCurve;
            bottle.RotationSpeedMultiplaier = tuning.RotationSpeedMultiplaier;
            bottle.bottleFull_Effects = completionEffect;
            bottle.bottleCap = cap;
            bottle.pouringSound = pourSound;
            bottle.audioSource = audio;
            // The tuning is shared by the prefab's bottles; cloning gives each its own array, so a
            // change to one bottle's values doesn't reach the others.
            bottle.fillamounts = (float[])tuning.FillAmounts.Clone();
            bottle.rotationValues = (float[])tuning.RotationValues.Clone();
            bottle.clearAngle = tuning.ClearAngle;
            bottle.cavityBottom = tuning.CavityBottom;
            bottle.cavityHeight = tuning.CavityHeight;
            bottle.selectionGlow = glow;
            bottle.leftRotationPoint = left;
            bottle.rightRotationPoint = right;
            animator.controller = new RefusalShake(bottle);
        });
    }

    public static Prefab CompletionEffect(Sprite particle) => new("Bottle Full Effect", root =>
        root.AddComponent<CompletionBurst>().particleSprite = particle);

    private static SpriteRenderer Part(Transform parent, string name, Sprite sprite, int order)
    {
        var sr = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingOrder = order;
        return sr;
    }
}
