using System.Collections;

namespace Decant.Game.Backgrounds;

/// <summary>
/// The catalogue of background themes, parallel to the shop's background items, and the last animated theme
/// loaded with its templates, kept so scenes showing the same theme build it without loading it again.
/// </summary>
public sealed class BackgorundsSettings
{
    public List<BackgroundDTO> Backgrounds = [];
    public BackgroundDTO? loadedTheme;

    /// <summary>The theme at <paramref name="index"/>, or the first one for an index past the end.</summary>
    public BackgroundDTO GetTheme(int index) => index >= 0 && index < Backgrounds.Count ? Backgrounds[index] : Backgrounds[0];

    /// <summary>The theme at <paramref name="index"/> with its templates, loaded one at a time, or the cached one at once.</summary>
    public AsyncResult<BackgroundDTO> LoadCurrentBg(int index, AssetsLoader loader)
    {
        var result = new AsyncResult<BackgroundDTO>();
        var entry = Backgrounds[index];
        if (loadedTheme is { } cached && cached.BgID == entry.BgID) result.Complete(cached);
        else loader.StartCoroutine(Load(entry, loader, result));
        return result;
    }

    private IEnumerator Load(BackgroundDTO entry, AssetsLoader loader, AsyncResult<BackgroundDTO> result)
    {
        var loaded = new BackgroundDTO { BgID = entry.BgID };
        foreach (var (keys, templates) in new[] { (entry.foregroundRefrences, loaded.foregroundObjs), (entry.mainThemeRefences, loaded.mainThemeObjs) })
        {
            foreach (var key in keys)
            {
                var one = loader.AsyncLoad(key);
                yield return one;
                templates.Add(one.Value);
            }
        }
        loadedTheme = loaded;
        result.Complete(loaded);
    }
}
