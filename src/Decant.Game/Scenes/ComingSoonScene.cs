using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>Holds a scene's place until it is built: its name, a word of explanation and the way home.</summary>
public sealed class ComingSoonScene : ISceneBuilder
{
    private readonly string _title;

    public ComingSoonScene(string title) => _title = title;

    public string Name => _title;

    public void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = UiTheme.IndigoDeep;
        var canvas = UIFactory.Canvas(_title + " Canvas");
        UIFactory.Panel(canvas.transform, "Backdrop", Color.white, BackgroundArt.Still(1));
        var panel = ShellUi.Sprite(canvas.transform, "Panel", "panel", Anchors.Center, new Vector2(860f, 700f), Vector2.Zero);
        var title = ShellUi.Title(panel.rectTransform, _title);
        title.fontSize = 84f;
        ShellUi.Body(panel.rectTransform, "Message", "Opening soon. Thanks for your patience!", 680f, 160f, 30f);
        ShellUi.Button(panel.rectTransform, "Home", "Home", "button_primary", Anchors.Bottom, new Vector2(420f, 150f), new Vector2(0f, 80f),
            static () => SceneManager.LoadScene(GameScenes.Home), "icon_home");
        canvas.gameObject.AddComponent<BackToHome>();
    }
}
