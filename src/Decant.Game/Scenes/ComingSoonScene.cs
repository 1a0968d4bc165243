/*
 * Builds a complete but static screen from one title: camera, backdrop, and a panel with a
 * heading, a message and a Home button. Nothing is read from storage, and the only ways to act,
 * the button and the Esc key, both load the home scene.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>Holds a scene's place until it is built: its name, a word of explanation and the way home.</summary>
public sealed class ComingSoonScene : ISceneBuilder
{
    private readonly string _title;

    public ComingSoonScene(string title) => _title = title;

    /// <summary>
    /// The one title serves three uses: the scene's name, the start of the canvas's name and the
    /// heading on the panel.
    /// </summary>
    public string Name => _title;

    public void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>().backgroundColor = UiTheme.IndigoDeep;
        var canvas = UIFactory.Canvas(_title + " Canvas");
        UIFactory.Panel(canvas.transform, "Backdrop", Color.white, BackgroundArt.Still(1));
        var panel = UiKit.Panel(canvas.transform, new Vector2(860f, 700f)).rectTransform;
        var title = UiKit.Label(panel, _title, TextStyle.Heading, UiTheme.Ink, name: "Title");
        title.fontSize = 84f;
        title.rectTransform.Place(Anchors.Top, new Vector2(700f, 110f), new Vector2(0f, -60f));
        HomePopups.Body(panel, "Opening soon. Thanks for your patience!", new Vector2(680f, 160f), 30f);
        var home = UiKit.Button(panel, "Home", ButtonStyle.Primary, "icon_home", new Vector2(420f, 150f), name: "Home");
        home.rectTransform.Place(Anchors.Bottom, new Vector2(420f, 150f), new Vector2(0f, 70f));
        home.Button.onClick.AddAuthoredListener(static () => SceneManager.LoadScene(GameScenes.Home));
        // Gives Esc the same destination as the button above.
        canvas.gameObject.AddComponent<BackToHome>();
    }
}
