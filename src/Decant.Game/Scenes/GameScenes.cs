using Decant.Game.Puzzle;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>The game's scenes by build index.</summary>
public static class GameScenes
{
    public const int Home = 0;
    public const int Play = PlayScene.BuildIndex;

    /// <summary>The launch options reach the scenes through here: <c>--play</c> starts in a level, <c>--autoplay</c> plays it.</summary>
    public static SceneTable Create(LaunchOptions? launch = null)
    {
        // One start wrapper for the run, so --play applies to the first load of scene 0 only.
        var start = GameStart.Wrap(new PlaceholderScene(), launch);
        bool autoplay = launch?.AutoPlay == true;
        return new SceneTable()
            .Add(Home, () => start)
            .Add(Play, () => autoplay ? new AutoPlayScene(new PlayScene()) : new PlayScene());
    }

    private sealed class AutoPlayScene(ISceneBuilder play) : ISceneBuilder
    {
        public string Name => play.Name;

        public void Build(Scene scene)
        {
            play.Build(scene);
            new GameObject("Auto Player").AddComponent<AutoPlayer>();
        }
    }
}
