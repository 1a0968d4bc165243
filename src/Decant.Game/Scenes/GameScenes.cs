using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>The game's scenes by build index.</summary>
public static class GameScenes
{
    public const int Home = 0;
    public const int Shop = 2;
    public const int Play = 3;

    /// <summary>The widget gallery, reached only with <c>--gallery</c>.</summary>
    public const int Gallery = 9;

    /// <summary>The launch options reach the scenes through here.</summary>
    public static SceneTable Create(LaunchOptions? launch = null)
    {
        // A screen asked for on the command line opens on the first visit only.
        var open = launch?.Open ?? HomeOpen.None;
        return new SceneTable()
            .Add(Home, () =>
            {
                var scene = new HomeScene(open);
                open = HomeOpen.None;
                return scene;
            })
            .Add(Shop, () => new ComingSoonScene("Shop"))
            .Add(Play, () => new ComingSoonScene("Play"))
            .Add(Gallery, () => new GalleryScene());
    }

    /// <summary>The scene the game opens on.</summary>
    public static int StartScene(LaunchOptions? launch) => launch is { Gallery: true } ? Gallery : Home;
}
