namespace Decant.Engine;

/// <summary>Scene loads by build index on the current engine.</summary>
public static class SceneManager
{
    /// <summary>Replaces the scene at the end of the frame.</summary>
    public static void LoadScene(int buildIndex) => Engine.Current.RequestScene(buildIndex);

    public static AsyncOperation LoadSceneAsync(int buildIndex) => Engine.Current.RequestSceneAsync(buildIndex);

    public static Scene GetActiveScene() => Engine.Current.ActiveScene;
}
