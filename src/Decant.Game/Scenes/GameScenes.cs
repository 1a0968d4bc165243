using Decant.Game.Puzzle.Play;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>The game's scenes by build index.</summary>
public static class GameScenes
{
    public const int Home = 0;
    public const int Shop = 2;
    public const int Play = PlayScene.BuildIndex;

    /// <summary>The widget gallery, reached only with <c>--gallery</c>.</summary>
    public const int Gallery = 9;

    /// <summary>The launch options reach the scenes through here: <c>--open</c> opens a home screen on the first
    /// visit, <c>--play</c> starts in a level, <c>--autoplay</c> plays it.</summary>
    public static SceneTable Create(LaunchOptions? launch = null)
    {
        bool autoplay = launch?.AutoPlay == true;
        // One wrapper for the run, so --play stores its level before the first play scene only.
        var play = GameStart.Wrap(new FreshPlay(autoplay), launch);
        var open = launch?.Open ?? HomeOpen.None;
        Puzzle.ShopTabType? tab = launch is { Open: HomeOpen.Shop } ? launch.ShopTab : null;
        return new SceneTable()
            .Add(Home, () =>
            {
                var scene = new HomeScene(open);
                open = HomeOpen.None;
                return scene;
            })
            .Add(Shop, () =>
            {
                var scene = new ShopScene(tab);
                tab = null;
                return scene;
            })
            .Add(Play, () => play)
            .Add(Gallery, () => new GalleryScene());
    }

    /// <summary>A new play scene builder for every load, with the auto player when asked for.</summary>
    private sealed class FreshPlay(bool autoplay) : ISceneBuilder
    {
        public string Name => "Play";

        public void Build(Scene scene)
        {
            new PlayScene().Build(scene);
            if (autoplay) new GameObject("Auto Player").AddComponent<AutoPlayer>();
        }
    }

    /// <summary>The scene the game opens on.</summary>
    public static int StartScene(LaunchOptions? launch) =>
        launch is { Gallery: true } ? Gallery : GameStart.Requested(launch) ? Play : Home;
}
