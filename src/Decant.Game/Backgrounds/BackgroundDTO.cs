namespace Decant.Game.Backgrounds;

/// <summary>One background theme: fixed when it names no templates, animated when it does.</summary>
public sealed class BackgroundDTO
{
    public string BgID = "";
    /// <summary>The loaded foreground templates; filled in the loaded copy only (none where a load failed).</summary>
    public List<Prefab?> foregroundObjs = [];
    /// <summary>Addressed assets: paths under the content folder.</summary>
    public List<string> foregroundRefrences = [];
    public List<Prefab?> mainThemeObjs = [];
    public List<string> mainThemeRefences = [];

    public bool IsAnimated => foregroundRefrences.Count > 0 || mainThemeRefences.Count > 0;
}
