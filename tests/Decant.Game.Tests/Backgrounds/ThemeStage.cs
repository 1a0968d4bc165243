using System.Drawing;
using Decant.Game.Backgrounds;

namespace Decant.Game.Tests.Backgrounds;

/// <summary>
/// A scene with a main camera at the origin (a view 20 units tall, so 5.625 units either side of its
/// centre) and whatever the test puts in front of it; templates are prefab copies, as the themes make them.
/// </summary>
internal sealed class ThemeStage
{
    public const float ViewHalfWidth = 10f * 1080f / 1920f;

    public GameHarness Harness { get; }

    public ThemeStage(Action build)
    {
        Harness = new GameHarness(new SceneTable().Add(0, "stage", _ =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>().orthographicSize = 10f;
            build();
        }));
        Harness.Start(0);
    }

    public Transform Camera
    {
        get
        {
            Harness.Engine.MakeCurrent();
            return global::Decant.Engine.Camera.main!.transform;
        }
    }

    public void Step(int frames = 1) => Harness.Step(frames);

    /// <summary>A template sprite <paramref name="width"/> units wide (and 1 tall), made from a prefab under <paramref name="parent"/>.</summary>
    public static SpriteRenderer Sprite(Transform? parent, float width, float x = 0f, float y = 0f, string name = "Tile")
    {
        var texture = new Texture((int)MathF.Round(width * 100f), 100, name);
        var sprite = new Sprite(texture, new RectangleF(0, 0, texture.width, texture.height), new Vector2(0.5f), 100f);
        var go = Decant.Engine.Object.Instantiate(new Prefab(name, root => root.AddComponent<SpriteRenderer>().sprite = sprite), parent);
        go.transform.position = new Vector3(x, y, 0f);
        return go.GetComponent<SpriteRenderer>()!;
    }

    /// <summary>A parallax (or a variant) with one layer per entry, each layer's templates of the given widths.</summary>
    public static T Parallax<T>(params float[][] layers) where T : BackgroundParalax, new()
    {
        var root = new GameObject("Parallax");
        var parallax = root.AddComponent<T>();
        parallax.backgrounds = layers.Select((widths, k) =>
        {
            var layer = new GameObject("Layer " + k, root.transform).transform;
            foreach (float w in widths) Sprite(layer, w, 0f, k * 2f);
            return layer;
        }).ToArray();
        return parallax;
    }

    /// <summary>Left edges of a row, left to right.</summary>
    public static float[] Lefts(IEnumerable<SpriteRenderer> row) => row.Select(r => r.bounds.min.X).ToArray();
}
