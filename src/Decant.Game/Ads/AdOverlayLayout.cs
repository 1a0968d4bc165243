using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Platform;
using Decant.Game.Scenes;
using Decant.Game.Shell;

namespace Decant.Game.Ads;

/// <summary>Lays out an advert overlay: the promotion card with its picture, the countdown and the close button.</summary>
internal static class AdOverlayLayout
{
    public static void Build(AdOverlayView view, Transform canvas, AdOverlay overlay)
    {
        // Covers and blocks everything below while the advert is up.
        UIFactory.Panel(canvas, "Backdrop", Color.white, BackgroundArt.Still(2));
        UIFactory.Panel(canvas, "Shade", UiTheme.IndigoDeep.WithAlpha(0.55f)).raycastTarget = false;

        var tag = ShellUi.Sprite(canvas, "Tag", "pill", Anchors.TopLeft, new Vector2(150f, 76f), new Vector2(110f, -80f));
        ShellUi.Label(tag.transform, "Text", "AD", 40f, UiTheme.GoldLight).rectTransform.Stretch();

        var card = ShellUi.Sprite(canvas, "Card", "panel", Anchors.Center, new Vector2(900f, 1180f), new Vector2(0f, 60f));
        var rays = ShellUi.Sprite(card.transform, "Rays", "rays", Anchors.Center, new Vector2(760f, 760f), new Vector2(0f, 170f), UiTheme.Gold.WithAlpha(0.5f));
        rays.raycastTarget = false;
        rays.gameObject.AddComponent<Spin>();
        Picture(card.rectTransform, overlay.Promotion);

        var heading = ShellUi.Label(card.transform, "Promotion", overlay.Promotion, 64f, ShellUi.Ink);
        heading.rectTransform.Place(Anchors.Bottom, new Vector2(780f, 170f), new Vector2(0f, 300f));
        var sub = ShellUi.Label(card.transform, "Call", "Find them in the shop on the home screen.", 40f, ShellUi.InkSoft, bold: false);
        sub.rectTransform.Place(Anchors.Bottom, new Vector2(760f, 90f), new Vector2(0f, 200f));

        var track = ShellUi.Sprite(card.transform, "Track", "progress_track", Anchors.Bottom, new Vector2(700f, 44f), new Vector2(0f, 110f));
        track.type = UiImageType.Sliced;
        var fill = ShellUi.Sprite(track.transform, "Fill", "progress_fill_gold", Anchors.Left, new Vector2(700f, 44f), Vector2.Zero);
        fill.rectTransform.Stretch();
        fill.type = UiImageType.Filled;
        fill.fillMethod = UiFillMethod.Horizontal;
        view.progress = fill;

        var pill = ShellUi.Sprite(canvas, "Countdown", "pill", Anchors.Bottom, new Vector2(620f, 110f), new Vector2(0f, 230f));
        view.countdown = ShellUi.Label(pill.transform, "Text", "", 52f, Color.white);
        view.countdown.rectTransform.Stretch();
        view.hint = ShellUi.Label(canvas, "Hint", "", 38f, UiTheme.CreamShade, outline: true);
        view.hint.rectTransform.Place(Anchors.Bottom, new Vector2(900f, 60f), new Vector2(0f, 130f));

        view.close = ShellUi.RoundButton(canvas, "Close", "icon_close", Anchors.TopRight, 120f, new Vector2(-90f, -90f), view.CloseAd, "button_danger");
        view.close.gameObject.SetActive(false);
    }

    /// <summary>What the promotion shows: a bottle of fresh colours, or a background theme.</summary>
    private static void Picture(RectTransform card, string promotion)
    {
        if (promotion.Contains("background", StringComparison.OrdinalIgnoreCase))
        {
            var frame = ShellUi.Sprite(card, "Theme Frame", "card", Anchors.Center, new Vector2(330f, 560f), new Vector2(0f, 170f));
            var theme = UIFactory.Image(frame.transform, "Theme", BackgroundArt.Still(4));
            theme.rectTransform.Stretch(14f, 14f, 14f, 14f);
            return;
        }
        var bottle = UiBottle.Create(card, "Bottle", [UiTheme.Rose, UiTheme.Gold, UiTheme.Aqua, UiTheme.Plum], Anchors.Center, new Vector2(0f, 170f), 1.15f);
        bottle.gameObject.AddComponent<Bob>().height = 12f;
    }
}
