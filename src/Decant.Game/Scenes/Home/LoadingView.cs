/*
 * Builds the loading panel as two sibling views under one root and hands their parts to the
 * LoadingPanel component that it returns. The plain view holds a backdrop, a bobbing bottle, a
 * caption and a progress bar, while the theme view holds a picture with a fixed caption of its
 * own. Both views leave here inactive, so neither shows until it is activated.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>The loading panel's two views: a progress bar with its percentage, and a theme's picture.</summary>
internal static class LoadingView
{
    public const string LevelCaption = "Pouring the next level…";

    /// <summary>The panel of one scene; <paramref name="caption"/> says what its loads are for.</summary>
    public static LoadingPanel Build(Transform canvas, string caption = LevelCaption)
    {
        var root = UIFactory.Rect(canvas, "Loading Panel");
        var panel = root.gameObject.AddComponent<LoadingPanel>();

        var plain = UIFactory.Rect(root, "Plain");
        UIFactory.Panel(plain, "Backdrop", Color.white, BackgroundArt.Home);
        UIFactory.Panel(plain, "Shade", UiTheme.IndigoDeep.WithAlpha(0.72f));
        var bottle = UiBottle.Create(plain, "Bottle", [UiTheme.Aqua, UiTheme.Gold, UiTheme.Rose], Anchors.Center, new Vector2(0f, 180f), 0.8f);
        IdleMotion.Bob(bottle, 14f);
        Caption(plain, caption).rectTransform.Place(Anchors.Center, new Vector2(900f, 80f), new Vector2(0f, -150f));

        // The kit's slider without its handle: the loader drives a Slider, the player never does.
        var bar = UiKit.Slider(plain, 720f, 0f);
        bar.rectTransform.At(0f, -260f);
        bar.Slider.gameObject.name = "Progress";
        // Hiding the handle below only removes its picture; this is what keeps a touch from moving
        // the bar.
        bar.Slider.interactable = false;
        bar.Handle.enabled = false;
        bar.Fill.sprite = UiSprites.Get("progress_fill_gold");
        var percent = UiKit.Label(plain, "0%", TextStyle.Body, UiTheme.GoldLight, outline: UiTheme.IndigoDeep, name: "Percentage");
        percent.bold = true;
        percent.rectTransform.Place(Anchors.Center, new Vector2(300f, 70f), new Vector2(0f, -340f));

        var theme = UIFactory.Rect(root, "Theme");
        var picture = UIFactory.Panel(theme, "Thumbnail", Color.white);
        Caption(theme, "Building your background…").rectTransform.Place(Anchors.Bottom, new Vector2(900f, 80f), new Vector2(0f, 260f));

        // The panel gets whole views for switching, so the theme's caption comes and goes with its
        // picture, and the image, slider and label separately for updating.
        panel.animObj = plain.gameObject;
        panel.animatedBgThumbnail = theme.gameObject;
        panel.thumbail = picture;
        panel.slider = bar.Slider;
        panel.sliderPrecentage = percent;
        // Only the two children are switched off. The root stays active, so the LoadingPanel on it
        // isn't disabled along with them.
        plain.gameObject.SetActive(false);
        theme.gameObject.SetActive(false);
        return panel;
    }

    private static Text Caption(Transform parent, string text) =>
        UiKit.Label(parent, text, TextStyle.Title, Color.white, outline: UiTheme.IndigoDeep, shadow: true, name: "Caption");
}
