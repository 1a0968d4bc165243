using Decant.Game.Shell;

namespace Decant.Game.Progress;

/// <summary>
/// How the game manager loads the play scene: through the scene's loader, which shows the loading panel;
/// a scene without one loads in the background unseen.
/// </summary>
public static class SceneLoading
{
    public static Action<int> LoadScene { get; set; } = static index =>
    {
        if (SceneLoader.instance is { } loader) loader.LoadScene(index);
        else SceneManager.LoadSceneAsync(index);
    };
}
