using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>The loading panel's two views: a progress bar with its percentage, and a theme's picture.</summary>
internal static class LoadingView
{
    public static LoadingPanel Build(Transform canvas)
    {
        var root = UIFactory.Rect(canvas, "Loading Panel");
        var panel = root.gameObject.AddComponent<LoadingPanel>();

        var plain = UIFactory.Rect(root, "Plain");
        UIFactory.Panel(plain, "Backdrop", Color.white, BackgroundArt.Home);
        UIFactory.Panel(plain, "Shade", ShellUi.Dim);
        var bottle = UiBottle.Create(plain, "Bottle", [UiTheme.Aqua, UiTheme.Gold, UiTheme.Rose], Anchors.Center, new Vector2(0f, 180f), 0.8f);
        bottle.gameObject.AddComponent<Bob>().height = 14f;
        var caption = ShellUi.Label(plain, "Caption", "Pouring the next level…", 54f, Color.white, outline: true);
        caption.rectTransform.Place(Anchors.Center, new Vector2(900f, 80f), new Vector2(0f, -150f));
        var slider = UIFactory.Slider(plain, "Progress", 0f, 1f, 0f);
        slider.rectTransform.Place(Anchors.Center, new Vector2(720f, 56f), new Vector2(0f, -260f));
        slider.interactable = false;
        Skin(slider);
        var percent = ShellUi.Label(plain, "Percentage", "0%", 46f, UiTheme.GoldLight, outline: true);
        percent.rectTransform.Place(Anchors.Center, new Vector2(300f, 70f), new Vector2(0f, -340f));

        var theme = UIFactory.Rect(root, "Theme");
        var picture = UIFactory.Panel(theme, "Thumbnail", Color.white);
        var themeCaption = ShellUi.Label(theme, "Caption", "Building your background…", 54f, Color.white, outline: true);
        themeCaption.rectTransform.Place(Anchors.Bottom, new Vector2(900f, 80f), new Vector2(0f, 260f));

        panel.animObj = plain.gameObject;
        panel.animatedBgThumbnail = theme.gameObject;
        panel.thumbail = picture;
        panel.slider = slider;
        panel.sliderPrecentage = percent;
        plain.gameObject.SetActive(false);
        theme.gameObject.SetActive(false);
        return panel;
    }

    private static void Skin(Slider slider)
    {
        if (slider.targetGraphic is Image back)
        {
            back.sprite = UiSprites.Get("progress_track");
            back.type = UiImageType.Sliced;
            back.color = Color.white;
        }
        if (slider.fillRect?.GetComponent<Image>() is { } fill)
        {
            fill.sprite = UiSprites.Get("progress_fill_gold");
            fill.type = UiImageType.Sliced;
            fill.color = Color.white;
        }
    }
}
