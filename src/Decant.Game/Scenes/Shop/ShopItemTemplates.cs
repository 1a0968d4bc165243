/*
 * Builds the prefabs that fill the shop's grids, one for each kind of card. Tube, Background and
 * Liquid each return a Prefab whose callback furnishes an empty root object. The callback calls
 * Card first, which adds the clickable face, the button and the item widget and hands that widget
 * back; the callback then adds the title and the art and stores the parts that vary in the
 * widget's fields. No pack's data enters here: titles and amounts start as empty text and
 * thumbnails without a sprite, to be filled through those fields.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Puzzle;
using Decant.Game.Shop;

namespace Decant.Game.Scenes;

/// <summary>
/// The shop's item widgets as templates, built from the kit: a card that is its own button, the picture,
/// the title, the price pill with its coin or advert icon, and the marks for owned, in use and animated.
/// </summary>
internal static class ShopItemTemplates
{
    /// <summary>
    /// ShopScene lays out its lists with this size too. Three columns and two gaps of 24 take 3 x
    /// 300 + 2 x 24 = 948 of the 960 units a list asks for, so a card wider than 304 no longer fits
    /// three to a row.
    /// </summary>
    public static readonly Vector2 CellSize = new(300f, 500f);

    // The picture fills the card above its title and price: 300 units tall, its foot 170 above the card's.
    private static readonly Vector2 PictureAt = new(0f, 70f);
    private static readonly Vector2 BottleSize = new(100f, 300f);

    public static Prefab Tube() => new("Tube Item", root =>
    {
        var item = Card<UI_TubeShopItem, TubeBack>(root);
        item.l_title = Title(root.transform);
        item.s_thumbnail = Picture(root.transform, BottleSize, PictureAt);
        // Has the thumbnail's size and place and is made after it, so it draws over it. Move or
        // resize the two together, or the layers come apart.
        item.img_front = Picture(root.transform, BottleSize, PictureAt, "Front");
    });

    public static Prefab Background(bool animated) => new(animated ? "Animated Theme Item" : "Theme Item", root =>
    {
        var item = Card<UI_ShopItem, TubeBack>(root);
        item.l_title = Title(root.transform);
        // Shows as a border: 184 x 318 around a picture of 172 x 306 leaves 6 units on each side.
        // The picture is the frame's child, so its own offset is zero; PictureAt is already
        // applied by the frame.
        var frame = UIFactory.Image(root.transform, "Frame", KitSprites.Get("rounded_white"), UiTheme.IndigoDeep);
        frame.rectTransform.Place(Anchors.Center, new Vector2(184f, 318f), PictureAt);
        frame.raycastTarget = false;
        item.s_thumbnail = Picture(frame.transform, new Vector2(172f, 306f), Vector2.Zero);
        // The plain card is complete here, and isAnimated is left unassigned; only the animated
        // card gets a badge to put in it.
        if (!animated) return;
        var badge = UiKit.Icon(root.transform, "pill", 0f, name: "Animated");
        badge.rectTransform.Place(Anchors.TopLeft, new Vector2(150f, 56f), new Vector2(96f, -44f));
        var play = UiKit.Icon(badge.transform, "icon_play", 36f, UiTheme.GoldLight);
        play.rectTransform.At(-44f, 2f);
        var text = UIFactory.Text(badge.transform, "Text", "LIVE", 30f, TextAnchor.MiddleCenter, Color.white, bold: true);
        text.rectTransform.Place(Anchors.Center, new Vector2(90f, 50f), new Vector2(18f, 2f));
        item.isAnimated = badge.gameObject;
    });

    public static Prefab Liquid() => new("Liquid Item", root =>
    {
        var item = Card<UI_LiquidShopItem, MaterialPack>(root);
        item.l_title = Title(root.transform);
        // Skin 0 is used whichever bottle the player has chosen, so the bottle on a liquid card is
        // fixed by the template.
        var skin = BottleArt.Skin(0);
        var bottle = UIFactory.Rect(root.transform, "Bottle").Place(Anchors.Center, BottleSize, PictureAt);
        // Siblings draw in the order they are made, so the liquid lies between the back and the
        // glass. All three stretch over the one bottle rect, which keeps the mask lined up with
        // the glass if BottleSize changes.
        Part(bottle, "Back", skin.Back);
        var liquid = Part(bottle, "Liquid", skin.Mask);
        Part(bottle, "Glass", skin.Glass);
        item.liquidMasks = [liquid];
    });

    /// <summary>The card every item widget shares: its face is its button; the price and the marks sit along its foot.</summary>
    private static T Card<T, TItem>(GameObject root) where T : ShopItemWidget<TItem>, new() where TItem : ShopPack
    {
        var rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = CellSize;
        var face = root.AddComponent<Image>();
        face.sprite = KitSprites.Panel(PanelStyle.Card);
        face.type = UiImageType.Sliced;
        var button = root.AddComponent<Button>();
        button.targetGraphic = face;
        var item = root.AddComponent<T>();
        button.onClick.AddAuthoredListener(UiAudio.Click);
        // The handler belongs to the widget, so the widget has to be added before this line. The
        // click sound is registered ahead of it.
        button.onClick.AddAuthoredListener(item.OnClickItem, item);

        // The price, the "Use" pill and the "In use" ring share one spot at the card's foot, and
        // none is switched off here. The widget receives each as an object of its own, so each can
        // be shown or hidden by itself.
        var price = UiKit.Icon(root.transform, "pill", 0f, name: "Price");
        price.rectTransform.Place(Anchors.Bottom, new Vector2(230f, 70f), new Vector2(0f, 34f));
        item.price = price.gameObject;
        var coin = UiKit.Icon(price.transform, "icon_coin", 62f, name: "Coin");
        coin.rectTransform.At(-78f, 0f);
        item.withCoins = coin.gameObject;
        // Takes the same place as the coin, left of the amount, so only one of the two icons
        // should show at a time.
        var advert = UiKit.Icon(price.transform, "icon_advert", 58f, name: "Advert");
        advert.rectTransform.At(-78f, 0f);
        item.withAds = advert.gameObject;
        item.l_price = UIFactory.Text(price.transform, "Amount", "", 40f, TextAnchor.MiddleCenter, Color.white, bold: true);
        item.l_price.rectTransform.Place(Anchors.Center, new Vector2(150f, 60f), new Vector2(24f, 2f));
        item.l_price.wrap = false;

        var use = UiKit.Icon(root.transform, "pill_light", 0f, name: "Use");
        use.rectTransform.Place(Anchors.Bottom, new Vector2(200f, 70f), new Vector2(0f, 34f));
        var useText = UIFactory.Text(use.transform, "Text", "Use", 38f, TextAnchor.MiddleCenter, UiTheme.Ink, bold: true);
        useText.rectTransform.Stretch();
        item.canBeSelected = use.gameObject;

        // A bare rect over the card that groups the ring, the check and the text, so switching
        // this one object hides all three. The ring is as wide as the price pill, 8 units taller
        // and 4 lower, so it covers the pill beneath it.
        var selected = UIFactory.Rect(root.transform, "Selected").Stretch();
        var ring = UIFactory.Image(selected, "Ring", KitSprites.Face(ButtonStyle.Leaf));
        ring.rectTransform.Place(Anchors.Bottom, new Vector2(230f, 78f), new Vector2(0f, 30f));
        ring.raycastTarget = false;
        var check = UiKit.Icon(ring.transform, "icon_check", 46f);
        check.rectTransform.At(-70f, 4f);
        var inUse = UIFactory.Text(ring.transform, "Text", "In use", 36f, TextAnchor.MiddleCenter, Color.white, bold: true);
        inUse.rectTransform.Place(Anchors.Center, new Vector2(150f, 60f), new Vector2(20f, 4f));
        item.selected = selected.gameObject;
        return item;
    }

    private static Text Title(Transform card)
    {
        // The box is 48 units tall for text of size 36, room for a single line, which is why
        // wrapping is turned off below.
        var title = UIFactory.Text(card, "Title", "", 36f, TextAnchor.MiddleCenter, UiTheme.Ink, bold: true);
        title.rectTransform.Place(Anchors.Bottom, new Vector2(270f, 48f), new Vector2(0f, 116f));
        title.wrap = false;
        return title;
    }

    private static Image Picture(Transform parent, Vector2 size, Vector2 at, string name = "Thumbnail")
    {
        var image = UIFactory.Image(parent, name, null);
        image.rectTransform.Place(Anchors.Center, size, at);
        // Lets a tap on the art go through to the card's face, the graphic its button listens on.
        image.raycastTarget = false;
        return image;
    }

    private static Image Part(RectTransform bottle, string name, Sprite sprite)
    {
        var image = UIFactory.Image(bottle, name, sprite);
        image.rectTransform.Stretch();
        image.raycastTarget = false;
        return image;
    }
}
