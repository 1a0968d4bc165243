using Decant.Game.Backgrounds;
using Decant.Game.Content.Shipped;
using Decant.Game.Puzzle;

namespace Decant.Game.Scenes;

/// <summary>
/// What every scene puts behind everything else: the picture of a fixed theme, the space an animated theme
/// is built in with its follow camera, and the skinner that applies the stored theme.
/// </summary>
internal static class SceneBackdrop
{
    public const int PictureOrder = -100;

    /// <summary>Where the view's centre sits ahead of the vehicle, so the road ahead shows.</summary>
    public static readonly Vector2 CameraLead = new(2.5f, 0f);

    public static SceneSkinner Build(GeneralGameSettings settings, BackgorundsSettings? themes = null)
    {
        var picture = new GameObject("Background").AddComponent<SpriteRenderer>();
        picture.sortingOrder = PictureOrder;

        var space = new GameObject("Theme Space").AddComponent<ThemeSpace>();
        var view = new GameObject("Theme Camera", space.transform);
        view.AddComponent<Camera>().orthographicSize = 10f;
        var follow = view.AddComponent<FollowCamera>();
        follow.offset = CameraLead;
        space.view = follow;

        var skinner = space.gameObject.AddComponent<SceneSkinner>();
        skinner.cinematicCamera = follow;
        skinner.bgsSettings = themes ?? GameContent.Backgrounds;
        skinner.gameSettings = settings;
        skinner.foregroundsParent = new GameObject("Foreground", space.transform).transform;
        skinner.themeParent = new GameObject("Theme", space.transform).transform;
        skinner.fixedImage = picture;
        return skinner;
    }
}
