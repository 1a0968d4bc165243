using Decant.Game.Content;
using Decant.Game.Puzzle;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>
/// The first scene of a run, with <c>--play CATEGORY INDEX</c> honoured: the level is stored as the level list
/// would store it and the play scene follows at the end of the first frame. Later loads of scene 0 are plain.
/// </summary>
internal sealed class GameStart(ISceneBuilder home, LaunchOptions launch, Func<GameLevelSettings> levels) : ISceneBuilder
{
    private bool _pending = launch.PlayCategory is not null && launch.PlayIndex is not null;

    public string Name => home.Name;

    public void Build(Scene scene)
    {
        home.Build(scene);
        if (!_pending) return;
        _pending = false;

        string category = launch.PlayCategory!;
        var list = LevleGeneartor.LevelsOf(levels(), category, out var selected);
        if (selected.ToString() != category) Debug.LogWarning($"--play: no category '{category}'; playing {selected}");
        int index = Math.Clamp(launch.PlayIndex!.Value, 1, Math.Max(1, list.Length));
        if (index != launch.PlayIndex) Debug.LogWarning($"--play: {selected} has levels 1 to {list.Length}; playing {index}");
        Stores.Protected.SetString("selected_category", selected.ToString());
        Stores.Protected.SetInt("current_Level_Index", index);
        SceneManager.LoadScene(PlayScene.BuildIndex);
    }

    public static ISceneBuilder Wrap(ISceneBuilder home, LaunchOptions? launch) =>
        launch is null ? home : new GameStart(home, launch, static () => GameContent.Levels);
}
