/*
 * Builds the placeholder scene in one call to Build: camera, backdrop, shelf, four bottles, title
 * card and sound. The glass sprites and the shadow are painted once and shared by the bottles,
 * while each bottle gets its own copy of the liquid material for its colours and fill. A bottle is
 * a root at its foot with a Glass child that holds the three drawn layers. Sorting orders stack it
 * all: backdrop -100, shelf -10, shadow -5, then glass back, liquid, glass front and cap from 0 to
 * 3.
 */
namespace Decant.Game.Scenes;

/// <summary>
/// Stands in for the home screen until the real scenes land: a backdrop, a shelf of glass bottles
/// whose liquid is drawn by the liquid shader, a cap that dissolves in and out, and a title card.
/// </summary>
public sealed class PlaceholderScene : ISceneBuilder
{
    private static readonly Color Coral = Color.FromHex("#FF5D6C");
    private static readonly Color Sky = Color.FromHex("#3FA7FF");
    private static readonly Color Lime = Color.FromHex("#7CDB4B");
    private static readonly Color Sun = Color.FromHex("#FFC83D");
    private static readonly Color Violet = Color.FromHex("#A86BFF");

    private const float ShelfY = -4.1f;
    private const float BottleScale = 0.8f;

    public string Name => "Placeholder";

    public void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.position = new Vector3(0f, 0f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        // Half the screen height in units, so one art pixel at scale 1 matches one screen pixel: a
        // height of 1920 gives 9.6.
        camera.orthographicSize = Screen.height / 2f / PlaceholderArt.PixelsPerUnit;
        camera.backgroundColor = new Color(0.04f, 0.05f, 0.12f);

        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.sprite = PlaceholderArt.Backdrop();
        backdrop.sortingOrder = -100;

        AddShelf();

        var back = PlaceholderArt.GlassBack();
        var mask = PlaceholderArt.LiquidMask();
        var front = PlaceholderArt.GlassFront();
        var liquid = new Material("Decant/Liquid");
        liquid.SetFloat("_LayerHeight", 0.17f);
        liquid.SetVector("_InnerFoamDistance", new Vector4(0.006f, 0.006f, 0.006f, 0f));

        var shadow = PlaceholderArt.Shadow();
        Color[][] contents = [[Coral, Sky, Lime, Sun], [Sky, Sun, Coral], [Lime, Violet], [Violet, Violet, Violet, Violet]];
        for (int i = 0; i < contents.Length; i++)
        {
            var bottle = AddBottle($"Bottle {i + 1}", new Vector3(-3.9f + 2.6f * i, ShelfY, 0f), contents[i], back, mask, front, liquid);
            AddShadow(bottle.transform, shadow);
            if (i == 2) bottle.AddComponent<BottleSway>();
            // Child 0 is Glass because AddBottle creates it first; under it the cap shares the
            // bottle's scale.
            if (i == 3) AddCap(bottle.transform.GetChild(0));
        }

        new GameObject("Title Card").AddComponent<PlaceholderOverlay>();
        // PlaceholderChime looks for the source on its own object, so both go on the camera.
        cameraObject.AddComponent<AudioSource>();
        cameraObject.AddComponent<PlaceholderChime>();
    }

    /// <summary>A bottle stands on the shelf: its root is at its foot, so a tilt rocks it on its base.</summary>
    private static GameObject AddBottle(string name, Vector3 foot, Color[] layers, Sprite back, Sprite mask, Sprite front, Material shared)
    {
        var root = new GameObject(name);
        root.transform.position = foot;
        var glass = new GameObject("Glass", root.transform).transform;
        glass.localScale = new Vector3(BottleScale, BottleScale, 1f);
        // Lifts the centred sprites by half their scaled height, 6 / 2 * 0.8 = 2.4 units, to put
        // their bottom edge at the root.
        glass.localPosition = new Vector3(0f, back.size.Y / 2f * BottleScale, 0f);

        AddPart(glass, "Glass Back", back, 0, null);
        // A copy, so this bottle's colours and fill leave the others alone.
        var material = new Material(shared);
        // Four colour slots are set each time; those beyond the bottle's layers are clear.
        for (int i = 0; i < 4; i++)
            material.SetColor($"_C{i + 1}", i < layers.Length ? layers[i] : Color.clear);
        // Two layers give 0.34 and four give 0.68 of the mask's height.
        material.SetFloat("_FillAmount", layers.Length * shared.GetFloat("_LayerHeight"));
        // Layers of one colour have no seam to show foam at. An empty array passes too, as All
        // then never runs the test.
        if (layers.All(c => c == layers[0]))
            material.SetVector("_InnerFoamDistance", Vector4.Zero);
        AddPart(glass, "Liquid", mask, 1, material);
        AddPart(glass, "Glass Front", front, 2, null);
        return root;
    }

    private static void AddPart(Transform parent, string name, Sprite sprite, int order, Material? material)
    {
        var part = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        part.sprite = sprite;
        part.sortingOrder = order;
        part.material = material;
    }

    private static void AddShadow(Transform bottle, Sprite shadow)
    {
        // Not a child of the bottle, so it stays put when the bottle tilts.
        var part = new GameObject("Shadow").AddComponent<SpriteRenderer>();
        part.transform.position = bottle.position + new Vector3(0f, 0.02f, 0f);
        part.sprite = shadow;
        part.sortingOrder = -5;
    }

    private static void AddCap(Transform bottle)
    {
        var dissolve = new Material("Decant/Dissolve");
        dissolve.SetTexture("_NoiseTex", PlaceholderArt.Noise());
        dissolve.SetColor("_EdgeColor", new Color(1f, 0.85f, 0.45f));
        dissolve.SetFloat("_EdgeWidth", 0.08f);
        var cap = new GameObject("Cap", bottle).AddComponent<SpriteRenderer>();
        // In Glass units, 2.55 is 255 pixels above the sprite's centre at 300, which sets the
        // cap's middle at 555, around the lip.
        cap.transform.localPosition = new Vector3(0f, 2.55f, 0f);
        cap.sprite = PlaceholderArt.Cap();
        cap.sortingOrder = 3;
        cap.material = dissolve;
        cap.gameObject.AddComponent<DissolvePulse>();
    }

    private static void AddShelf()
    {
        var shelf = new GameObject("Shelf").AddComponent<LineRenderer>();
        // The middle point is 0.04 higher than the ends, a slight arch.
        shelf.positionCount = 3;
        shelf.SetPosition(0, new Vector3(-5.2f, ShelfY - 0.1f, 0f));
        shelf.SetPosition(1, new Vector3(0f, ShelfY - 0.06f, 0f));
        shelf.SetPosition(2, new Vector3(5.2f, ShelfY - 0.1f, 0f));
        shelf.startWidth = 0.16f;
        shelf.endWidth = 0.16f;
        shelf.startColor = new Color(0.55f, 0.45f, 0.85f, 0.25f);
        shelf.endColor = new Color(0.95f, 0.7f, 0.95f, 0.75f);
        shelf.sortingOrder = -10;
    }
}
