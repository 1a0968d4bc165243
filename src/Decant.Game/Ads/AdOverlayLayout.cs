/*
 * Builds the objects of a full-screen advert under the canvas that AdOverlayView.Show made. Build
 * runs once per overlay and sets the starting state: it stores the parts that change in the view's
 * fields and wires both buttons to the view's methods. Show then calls Refresh, which from there
 * on sets the texts, the bar and the visibility through those fields. Picture reads the
 * promotion's text to choose what the card shows.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Platform;
using Decant.Game.Scenes;

namespace Decant.Game.Ads;

/// <summary>Lays out an advert overlay: the promotion card with its picture, the countdown and the close button.</summary>
internal static class AdOverlayLayout
{
    /// <summary>
    /// Refresh skips a view field that is null, so a part built here but not stored in the view
    /// would stay as built, without an error.
    /// </summary>
    public static void Build(AdOverlayView view, Transform canvas, AdOverlay overlay)
    {
        // Covers and blocks everything below while the advert is up.
        UIFactory.Panel(canvas, "Backdrop", Color.white, BackgroundArt.Still(2));
        // The backdrop underneath takes the touches, so this tint need not be a raycast target.
        UIFactory.Panel(canvas, "Shade", UiTheme.IndigoDeep.WithAlpha(0.55f)).raycastTarget = false;

        var tag = UiKit.Icon(canvas, "pill", 0f, name: "Tag");
        tag.rectTransform.Place(Anchors.TopLeft, new Vector2(150f, 76f), new Vector2(110f, -80f));
        var ad = UiKit.Label(tag.transform, "AD", TextStyle.Body, UiTheme.GoldLight, name: "Text");
        ad.bold = true;
        ad.rectTransform.Stretch();

        var card = UiKit.Panel(canvas, new Vector2(900f, 1180f), name: "Card");
        card.rectTransform.At(0f, 60f);
        // Titled like every other panel of the game, saying what kind of advert this is.
        UiKit.Ribbon(card.transform, overlay.Format == AdFormat.RewardedVideo ? "Reward video" : "Sponsored", 620f);
        var rays = UiKit.Icon(card.transform, "rays", 760f, UiTheme.Gold.WithAlpha(0.5f), "Rays");
        // Same offset as the frame and the bottle in Picture, so the rays turn around whichever is
        // shown; move all three together.
        rays.rectTransform.At(0f, 170f);
        IdleMotion.Spin(rays.transform);
        Picture(card.rectTransform, overlay.Promotion);

        var heading = UiKit.Label(card.transform, overlay.Promotion, TextStyle.Title, UiTheme.Ink, name: "Promotion");
        heading.rectTransform.Place(Anchors.Bottom, new Vector2(780f, 170f), new Vector2(0f, 330f));
        var sub = UiKit.Label(card.transform, "Find them in the shop on the home screen.", TextStyle.Body, UiTheme.InkSoft, name: "Call");
        sub.rectTransform.Place(Anchors.Bottom, new Vector2(760f, 90f), new Vector2(0f, 200f));
        view.call = sub;
        // Shares the lower part of the card with the call line: offsets 176 and 200 from the
        // bottom overlap, so Refresh shows one or the other.
        var visit = UiKit.Button(card.transform, "Visit the shop", ButtonStyle.Secondary, "icon_shop", new Vector2(560f, 130f), name: "Visit");
        visit.rectTransform.Place(Anchors.Bottom, new Vector2(560f, 130f), new Vector2(0f, 176f));
        visit.Button.onClick.AddAuthoredListener(view.VisitShop);
        view.visit = visit.Button;
        visit.gameObject.SetActive(false);

        var bar = UiKit.ProgressBar(card.transform, new Vector2(700f, 44f), gold: true);
        bar.gameObject.name = "Track";
        bar.rectTransform.Place(Anchors.Bottom, new Vector2(700f, 44f), new Vector2(0f, 110f));
        view.progress = bar;

        var pill = UiKit.Icon(canvas, "pill", 0f, name: "Countdown");
        pill.rectTransform.Place(Anchors.Bottom, new Vector2(620f, 110f), new Vector2(0f, 230f));
        view.countdown = UiKit.Label(pill.transform, "", TextStyle.Body, Color.white, name: "Text");
        view.countdown.bold = true;
        view.countdown.fontSize = UiMetrics.ButtonLabelSize;
        view.countdown.rectTransform.Stretch();
        view.hint = UiKit.Label(canvas, "", TextStyle.Body, UiTheme.CreamShade, outline: UiTheme.IndigoDeep, name: "Hint");
        view.hint.rectTransform.Place(Anchors.Bottom, new Vector2(900f, 60f), new Vector2(0f, 130f));

        var close = UiKit.IconButton(canvas, "icon_close", ButtonStyle.Danger, 120f, "Close");
        close.rectTransform.Place(Anchors.TopRight, new Vector2(120f), new Vector2(-90f, -90f));
        close.Button.onClick.AddAuthoredListener(view.CloseAd);
        view.close = close.Button;
        // Hidden until Refresh finds CloseAllowed true: after 3 seconds for a rewarded video, once
        // watched for an interstitial.
        close.gameObject.SetActive(false);
    }

    /// <summary>What the promotion shows: a bottle of fresh colours, or a background theme.</summary>
    private static void Picture(RectTransform card, string promotion)
    {
        // ShopPromotion.TabOf makes the same case-blind test, so picture and shop tab agree on
        // backgrounds. Any other text, about liquids or tubes for instance, falls through to the
        // bottle.
        if (promotion.Contains("background", StringComparison.OrdinalIgnoreCase))
        {
            var frame = UiKit.Panel(card, new Vector2(330f, 560f), PanelStyle.Card, "Theme Frame");
            frame.rectTransform.At(0f, 170f);
            var theme = UIFactory.Image(frame.transform, "Theme", BackgroundArt.Still(4));
            theme.rectTransform.Stretch(14f, 14f, 14f, 14f);
            return;
        }
        var bottle = UiBottle.Create(card, "Bottle", [UiTheme.Rose, UiTheme.Gold, UiTheme.Aqua, UiTheme.Plum], Anchors.Center, new Vector2(0f, 170f), 1.15f);
        IdleMotion.Bob(bottle, 12f);
    }
}
