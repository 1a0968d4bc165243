using Decant.Engine.Tweens;
using Decant.Engine.UI;
using Decant.Game.Art.Kit;
using Decant.Game.Decorations;

namespace Decant.Game.Scenes;

/// <summary>
/// The layer the flying stars live in, above the home screens: a camera at the middle of the screen whose
/// world is the canvas, so a screen point converts to the place a star must fly to.
/// </summary>
internal static class ParticlesLayer
{
    public static Camera Build(Transform canvas)
    {
        var centre = UIFactory.Rect(canvas, "Particles Camera").Place(Anchors.Center, Vector2.Zero);
        centre.gameObject.tag = DecorationsManager.ParticlesCameraTag;
        var camera = centre.gameObject.AddComponent<Camera>();
        camera.orthographicSize = Screen.height / 2f;
        // Only its conversion is used: the stars are drawn with the canvas, and the world keeps its own camera.
        camera.enabled = false;
        return camera;
    }

    /// <summary>The star of the star collection effect: a glowing star that grows in as it sets off.</summary>
    public static Prefab Star => new("Claimed Star", go =>
    {
        go.AddComponent<RectTransform>().Place(Anchors.Center, new Vector2(140f));
        UiKit.Icon(go.transform, "glow", 260f, Art.UiTheme.GoldLight.WithAlpha(0.8f), "Glow");
        UiKit.Icon(go.transform, "icon_star", 140f, name: "Star");
        go.AddComponent<PopIn>().fromScale = 0.3f;
        // Gone once it has landed on the button and the button has bumped.
        var group = go.AddComponent<CanvasGroup>();
        group.DOFade(0f, 0.25f).SetDelay(1.5f).OnComplete(() => Object.Destroy(go));
    });
}
