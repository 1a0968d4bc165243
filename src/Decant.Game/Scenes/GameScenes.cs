using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>The game's scenes by build index.</summary>
public static class GameScenes
{
    public const int Home = 0;

    /// <summary>The widget gallery, reached only with <c>--gallery</c>.</summary>
    public const int Gallery = 9;

    /// <summary>The launch options reach the scenes through here once the play scene reads <c>--play</c>.</summary>
    public static SceneTable Create(LaunchOptions? launch = null)
    {
        return new SceneTable().Add(Home, () => new PlaceholderScene())
            .Add(Gallery, () => new GalleryScene());
    }

    /// <summary>The scene the game opens on.</summary>
    public static int StartScene(LaunchOptions? launch) => launch is { Gallery: true } ? Gallery : Home;
}
