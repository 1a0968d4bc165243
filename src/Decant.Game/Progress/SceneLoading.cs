namespace Decant.Game.Progress;

/// <summary>
/// How the game manager loads the play scene. The shell points this at its scene loader, which shows the
/// loading panel; until then it is the engine's asynchronous load.
/// </summary>
public static class SceneLoading
{
    public static Action<int> LoadScene { get; set; } = static index => SceneManager.LoadSceneAsync(index);
}
