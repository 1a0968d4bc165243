using Decant.Game.Content.Shipped;
using Decant.Game.Puzzle;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>
/// <c>--play CATEGORY INDEX</c>: the run opens on the play scene, and before its first build the level is stored
/// as the level list would store it. Later loads of the play scene read whatever is stored then.
/// </summary>
internal sealed class GameStart(ISceneBuilder play, LaunchOptions launch, Func<GameLevelSettings> levels) : ISceneBuilder
{
    private bool _pending = Requested(launch);

    public string Name => play.Name;

    public static bool Requested(LaunchOptions? launch) => launch is { PlayCategory: not null, PlayIndex: not null };

    public void Build(Scene scene)
    {
        if (_pending)
        {
            _pending = false;
            StoreLevel();
        }
        play.Build(scene);
    }

    private void StoreLevel()
    {
        new LevelChoice(launch.PlayCategory!.Value, launch.PlayIndex!.Value).Store();
        LevelChoice.ForPlay(levels());
    }

    public static ISceneBuilder Wrap(ISceneBuilder play, LaunchOptions? launch) =>
        Requested(launch) ? new GameStart(play, launch!, static () => GameContent.Levels) : play;
}
