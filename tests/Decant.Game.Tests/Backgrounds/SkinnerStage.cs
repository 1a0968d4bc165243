using System.Drawing;
using Decant.Engine.UI;
using Decant.Game.Backgrounds;
using Decant.Game.Puzzle;
using Decant.Game.Scenes;
using Decant.Game.Shell;

namespace Decant.Game.Tests.Backgrounds;

/// <summary>
/// A scene with the backdrop every game scene has (picture, theme space, skinner), a loading panel and the
/// assets loader reading theme files from a temporary folder. Theme i is the catalogue's entry i; the
/// catalogue is shared by every load of the scene, as the game's is. An object "Authored" is placed under
/// each theme container when the scene is built.
/// </summary>
internal sealed class SkinnerStage : IDisposable
{
    public const string Car = """
        { "kind": "vehicle", "name": "Car", "y": -7, "order": -80,
          "body": { "painter": "car", "width": 40, "height": 20, "ppu": 20, "colors": ["#EE4A42", "#A8E6FF", "#B82F2A"] },
          "wheels": [ { "art": { "painter": "wheel", "width": 10, "height": 10, "ppu": 20, "colors": ["#23232E", "#DADEE8"] }, "x": -0.5, "y": -0.4 } ] }
        """;

    public const string Sky = """
        { "kind": "parallax", "name": "Sky", "startSensitivity": 1, "endSensitivity": 1,
          "layers": [ { "y": 0, "order": -99, "sprites": [ { "painter": "sky", "width": 40, "height": 60, "ppu": 4,
            "colors": ["#3C78DC", "#92CCF6", "#FFF1C9", "#FFF3C2"] } ] } ] }
        """;

    public string Folder { get; } = Directory.CreateTempSubdirectory("decant-themes-").FullName;
    public BackgorundsSettings Themes { get; } = new();
    public GeneralGameSettings Settings { get; } = new();
    public GameHarness Harness { get; }

    public SkinnerStage(params BackgroundDTO[] themes)
    {
        Themes.Backgrounds = [.. themes];
        Settings.shopBackgrounds = themes.Select((t, i) => new TubeBack
        {
            name = t.BgID,
            prefabSprite = Picture("picture " + i),
            thumbnailSprite = Picture("thumbnail " + i),
        }).ToArray();
        Harness = new GameHarness(new SceneTable().Add(0, "stage", _ =>
        {
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            cam.AddComponent<Camera>().orthographicSize = 10f;
            new GameObject("Loader").AddComponent<AssetsLoader>().root = Folder;
            LoadingView.Build(UIFactory.Canvas("Loading Canvas", 50).transform);
            var skinner = SceneBackdrop.Build(Settings, Themes);
            new GameObject("Authored", skinner.foregroundsParent);
            new GameObject("Authored", skinner.themeParent);
        }));
    }

    public static BackgroundDTO Theme(string id, string[]? foreground = null, string[]? main = null) =>
        new() { BgID = id, foregroundRefrences = [.. foreground ?? []], mainThemeRefences = [.. main ?? []] };

    public void Write(string key, string json)
    {
        string path = Path.Combine(Folder, key);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    public void Start(int selected)
    {
        Harness.Protected.SetInt("Selected_Back", selected);
        Harness.Start(0);
    }

    /// <summary>Loads the scene again, as going to another scene that shows the same theme does.</summary>
    public void Reload()
    {
        Harness.Engine.MakeCurrent();
        SceneManager.LoadScene(0);
        Harness.Step();
    }

    public SceneSkinner Skinner => Harness.Find<SceneSkinner>("Theme Space");
    public LoadingPanel Loading => Harness.Find<LoadingPanel>("Loading Canvas/Loading Panel");
    public bool LoadingPictureShown => Loading.animatedBgThumbnail!.activeSelf;

    public string[] Children(Transform? parent) =>
        Enumerable.Range(0, parent!.childCount).Select(i => parent.GetChild(i)).Where(c => c.gameObject.IsAlive).Select(c => c.gameObject.name).ToArray();

    /// <summary>Steps frames until <paramref name="done"/>: the loader's worker threads take real time, however many frames pass meanwhile.</summary>
    public void StepUntil(Func<bool> done, string what) => Harness.StepUntilOffFrame(done, what);

    private static Sprite Picture(string name) => new(new Texture(4, 4, name), new RectangleF(0, 0, 4, 4), new Vector2(0.5f), 100f);

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
