using Decant.Game.Backgrounds;
using Decant.Game.Content.Shipped;
using Decant.Game.Scenes;

namespace Decant.Bench;

/// <summary>
/// A headless scene with the play scene's camera and the backdrop every scene has, showing one shipped
/// animated theme, read by the assets loader from the shipped content folder. The theme catalogue is the
/// stage's own, so a benchmark can empty its cache.
/// </summary>
internal sealed class ThemeStage
{
    public const float Step = 1f / 60f;

    public HeadlessHost Host { get; }
    public BackgorundsSettings Themes { get; } = new() { Backgrounds = GameContent.Backgrounds.Backgrounds };

    public ThemeStage(string themeId)
    {
        var store = new InMemorySettingsStore();
        int index = Themes.Backgrounds.FindIndex(t => t.BgID == themeId);
        if (index < 0 || !Themes.Backgrounds[index].IsAnimated) throw new ArgumentException($"{themeId} is not a shipped animated theme");
        store.SetInt("Selected_Back", index);
        Host = new HeadlessHost(new SceneTable().Add(0, "theme", _ =>
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.AddComponent<Camera>().orthographicSize = 10f;
            new GameObject("Loader").AddComponent<AssetsLoader>();
            SceneBackdrop.Build(GameContent.General, Themes);
        }), fixedStep: Step, protectedStore: store);
        Host.Engine.Start(0);
    }

    /// <summary>Loads the scene again and steps until its theme stands: read, parsed and painted, or taken from the cache.</summary>
    public void Show()
    {
        Host.Engine.MakeCurrent();
        SceneManager.LoadScene(0);
        Host.Step();
        WaitUntilBuilt();
    }

    public void WaitUntilBuilt()
    {
        // The loader's worker runs on real time, whatever the frames do meanwhile.
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!Built())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the theme was not built");
            Host.Step();
        }
    }

    public int LiveSprites
    {
        get
        {
            Host.Engine.MakeCurrent();
            return Host.Engine.AllObjects.Count(o => o.activeInHierarchy && o.GetComponent<SpriteRenderer>() is { enabled: true });
        }
    }

    private bool Built()
    {
        Host.Engine.MakeCurrent();
        return Decant.Engine.Object.FindObjectOfType<SceneSkinner>()?.themeParent is { childCount: > 0 };
    }
}
