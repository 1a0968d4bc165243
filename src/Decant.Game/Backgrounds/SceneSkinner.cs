using Decant.Engine.UI;
using System.Collections;
using Decant.Game.Puzzle;
using Decant.Game.Shell;

namespace Decant.Game.Backgrounds;

/// <summary>
/// Applies the stored background theme when its scene starts, behind everything else: a fixed picture, or
/// an animated landscape built from its loaded templates under the two containers, with the theme's
/// picture on the loading panel until it is in.
/// </summary>
public sealed class SceneSkinner : SceneSingleton<SceneSkinner>
{
    public FollowCamera? cinematicCamera;
    public BackgorundsSettings bgsSettings = new();
    public GeneralGameSettings gameSettings = new();
    public Transform? foregroundsParent;
    public Transform? themeParent;
    /// <summary>The fixed picture; a world sprite so it sits behind the play board as well as behind the menus.</summary>
    public SpriteRenderer? fixedImage;

    /// <summary>
    /// A screen-wide overlay of the scene (its vignette): painted into a fixed picture and hidden, shown over an
    /// animated theme, which cannot carry it.
    /// </summary>
    public Image? overlay;

    public int _curThemeIndex;

    public int CurThemeIndex => _curThemeIndex;

    protected override void Start() => UpdateSelectedBg();

    public void UpdateSelectedBg()
    {
        _curThemeIndex = Stores.Protected.GetInt("Selected_Back", 0);
        // A stored theme past the end of either list (content that shrank) shows the first theme.
        int count = Math.Min(bgsSettings.Backgrounds.Count, gameSettings.shopBackgrounds.Length);
        if (_curThemeIndex < 0 || _curThemeIndex >= count) _curThemeIndex = 0;
        if (count == 0) return;
        var theme = bgsSettings.GetTheme(_curThemeIndex);
        DeleteOldTheme();
        if (theme.IsAnimated) StartCoroutine(CreateAnimatedTheme());
        else UpdateFixedTheme();
    }

    public void DeleteOldTheme()
    {
        foreach (var parent in new[] { foregroundsParent, themeParent })
            if (parent is not null)
                foreach (Transform child in parent) Destroy(child.gameObject);
    }

    public void UpdateFixedTheme()
    {
        if (!Alive(fixedImage)) return;
        fixedImage!.enabled = true;
        var picture = gameSettings.shopBackgrounds[_curThemeIndex].prefabSprite;
        bool baked = picture is not null && Alive(overlay) && overlay!.sprite is not null;
        fixedImage.sprite = baked ? Art.VignettedStill.Of(picture!, overlay!.color.a) : picture;
        if (Alive(overlay)) overlay!.enabled = !baked;
    }

    public IEnumerator CreateAnimatedTheme()
    {
        LoadingPanel.Instance?.ShowLoadingBgPanel(true, gameSettings.shopBackgrounds[_curThemeIndex].thumbnailSprite);
        if (AssetsLoader.Instance is not { } loader)
        {
            Debug.LogWarning("no assets loader: the theme stays a still picture");
            UpdateFixedTheme();
            LoadingPanel.Instance?.ShowLoadingBgPanel(false, null);
            yield break;
        }
        var load = bgsSettings.LoadCurrentBg(_curThemeIndex, loader);
        yield return load;
        Build(load.Value);
        // Hidden whatever happened above, so the player is never left on the loading picture.
        LoadingPanel.Instance?.ShowLoadingBgPanel(false, null);
    }

    private void Build(BackgroundDTO theme)
    {
        try
        {
            if (Alive(fixedImage)) fixedImage!.enabled = false;
            if (Alive(overlay)) overlay!.enabled = true;
            Create(theme.foregroundObjs, foregroundsParent);
            Create(theme.mainThemeObjs, themeParent);
            UpdateCinematicCamera();
        }
        catch (Exception e)
        {
            Debug.LogError($"theme {theme.BgID} could not be built: {e.Message}");
        }
    }

    private void Create(List<Prefab?> templates, Transform? parent)
    {
        foreach (var template in templates)
        {
            if (template is null)
            {
                Debug.LogWarning("a theme template failed to load and is skipped");
                continue;
            }
            Instantiate(template, parent);
        }
    }

    public void UpdateCinematicCamera()
    {
        if (!Alive(cinematicCamera)) return;
        var target = GameObject.FindWithTag(ThemeTemplates.FollowTag);
        if (target is null)
        {
            Debug.LogWarning($"the theme has no object tagged {ThemeTemplates.FollowTag}; its camera stays put");
            return;
        }
        cinematicCamera!.Follow = target.transform;
        cinematicCamera.LookAt = target.transform;
    }
}
