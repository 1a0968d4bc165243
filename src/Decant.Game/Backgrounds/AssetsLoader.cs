using System.Collections;
using Decant.Game.Content;

namespace Decant.Game.Backgrounds;

/// <summary>
/// Loads addressed theme templates from the content folder on demand. Reading, parsing and painting run on
/// a worker thread; the template is handed over on the main thread, where the window uploads its textures
/// when they are first drawn. A load that fails is logged and answers none.
/// </summary>
public sealed class AssetsLoader : Singleton<AssetsLoader>
{
    /// <summary>Where keys are looked up; tests point it at their own folder.</summary>
    public string root = "";

    public AsyncResult<Prefab?> AsyncLoad(string key)
    {
        var result = new AsyncResult<Prefab?>();
        string folder = root.Length > 0 ? root : ContentPaths.Root;
        var work = Task.Run(() => ThemeTemplates.Load(folder, key));
        StartCoroutine(HandOver(key, work, result));
        return result;
    }

    private static IEnumerator HandOver(string key, Task<Prefab> work, AsyncResult<Prefab?> result)
    {
        while (!work.IsCompleted) yield return null;
        if (work.IsCompletedSuccessfully) result.Complete(work.Result);
        else
        {
            Debug.LogWarning($"theme asset \"{key}\" did not load: {work.Exception?.InnerException?.Message ?? "cancelled"}");
            result.Complete(null);
        }
    }
}
