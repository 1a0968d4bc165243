/*
 * Builds the splash as one inactive object and returns it for the caller to activate. Two
 * components on its root do the moving: SplashFade controls the whole picture through the
 * CanvasGroup, and SplashPour drives the stream and the lower bottle's liquid. Both take their
 * start time in OnEnable, so activating the root starts the fade and the pour together.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;

namespace Decant.Game.Scenes;

/// <summary>The splash screen: the game's name over a bottle pouring into another, faded in and out.</summary>
internal static class SplashView
{
    public static GameObject Build(Transform canvas, float seconds)
    {
        var root = UIFactory.Rect(canvas, "Splash");
        // SplashFade looks for this group on its own object and has nothing to fade without it.
        root.gameObject.AddComponent<CanvasGroup>();
        var fade = root.gameObject.AddComponent<SplashFade>();
        // The fade-out is part of this time: with 2 seconds and the default fade of 0.35 it begins
        // at 1.65.
        fade.visibleSeconds = seconds;

        UIFactory.Panel(root, "Backdrop", Color.white, BackgroundArt.Still(Content.Shipped.GamePreload.SplashBackdrop));
        UiKit.Icon(root, "vignette", 0f, Color.white.WithAlpha(0.8f), "Vignette").rectTransform.Stretch();
        UiKit.Icon(root, "glow", 900f, Color.white.WithAlpha(0.35f), "Glow").rectTransform.At(0f, -120f);

        var title = UiKit.Title(root, "Decant", TextStyle.Heading);
        title.fontSize = 230f;
        title.outlineWidth = 7f;
        title.rectTransform.Place(Anchors.Center, new Vector2(1000f, 280f), new Vector2(0f, 520f));
        var tagline = UiKit.Label(root, "Pour. Sort. Relax.", TextStyle.Title, UiTheme.CreamShade, outline: UiTheme.IndigoDeep, shadow: true, name: "Tagline");
        tagline.rectTransform.Place(Anchors.Center, new Vector2(900f, 90f), new Vector2(0f, 360f));

        // The pouring bottle tips over the mouth of the one below; the shader keeps its liquid level.
        var source = UiBottle.Create(root, "Pouring Bottle", [UiTheme.Coral, UiTheme.Aqua, UiTheme.Coral], Anchors.Center, new Vector2(-150f, 40f), 0.9f);
        source.localEulerAngles = new Vector3(0f, 0f, -62f);
        var stream = UIFactory.Image(root, "Stream", UiSprites.Get("rounded_white"), UiTheme.Coral);
        // Turned upside down so its fill runs from the bottle's mouth downwards.
        stream.rectTransform.Place(Anchors.Center, new Vector2(24f, 410f), new Vector2(28f, 130f), new Vector2(0.5f, 0f));
        // The pivot is at the image's bottom edge, so the half turn hangs it from y 130 down to
        // -280.
        stream.rectTransform.localEulerAngles = new Vector3(0f, 0f, 180f);
        stream.type = UiImageType.Filled;
        stream.fillMethod = UiFillMethod.Vertical;
        stream.raycastTarget = false;
        var target = UiBottle.Create(root, "Filling Bottle", [UiTheme.Plum, UiTheme.Coral], Anchors.Center, new Vector2(30f, -470f), 0.9f);

        var pour = root.gameObject.AddComponent<SplashPour>();
        pour.stream = stream;
        // Relies on the bottle having a child named Liquid with an Image and a material; if one is
        // missing, the build fails here.
        var liquid = target.Find("Liquid")!.GetComponent<Image>()!.material!;
        pour.fromFill = liquid.GetFloat("_FillAmount");
        // The bottle is made with two layers, so half as much again adds a third.
        pour.toFill = pour.fromFill * 1.5f;
        pour.target = liquid;

        root.gameObject.SetActive(false);
        return root.gameObject;
    }
}
