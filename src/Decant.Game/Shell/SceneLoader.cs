using System.Collections;

namespace Decant.Game.Shell;

/// <summary>
/// Loads a scene in the background behind this scene's loading panel. One load at a time: a request
/// while one runs is ignored, so a double tap cannot start two loads or flash the panel.
/// </summary>
public sealed class SceneLoader : Behaviour
{
    /// <summary>The engine holds its progress here until the new scene is activated.</summary>
    public const float ActivationProgress = 0.9f;

    private bool _loading;

    public static SceneLoader? instance => Decant.Engine.Engine.Current.Instances.Get<SceneLoader>();

    public bool IsLoading => _loading;

    protected override void Awake() => InstanceRegistry.Claim(this);

    protected override void Start() => LoadingPanel.Instance?.ShowPanel(false);

    public void LoadScene(int sceneindex)
    {
        if (_loading)
        {
            Debug.Log($"LoadScene({sceneindex}) ignored: a scene is already loading");
            return;
        }
        _loading = true;
        StartCoroutine(LoadAsynchronously(sceneindex));
    }

    /// <summary>The share of the load shown to the player, 0 to 1.</summary>
    public static float ShownProgress(float operationProgress) => Math.Clamp(operationProgress / ActivationProgress, 0f, 1f);

    private IEnumerator LoadAsynchronously(int sceneindex)
    {
        LoadingPanel.Instance?.ShowPanel(true);
        var operation = SceneManager.LoadSceneAsync(sceneindex);
        while (true)
        {
            if (operation.isDone)
            {
                LoadingPanel.Instance?.ShowPanel(false);
                _loading = false;
                yield break;
            }
            LoadingPanel.Instance?.UpdateLoadingProgress(ShownProgress(operation.progress));
            yield return null;
        }
    }
}
