/*
 * Lays out quest rows and two popups, and wires each to the component that will fill it. Row makes
 * one card at once and RowPrefab wraps the same private Build in a template, so a single row and
 * the rows of the list look alike. List hands that template to QuestsMenu together with the
 * content and scroll view the rows belong to. Complete builds the popup for a finished quest, with
 * its claim button calling the menu. Texts start empty or at zero here, since the quest data is
 * not known at this stage.
 */
using Decant.Engine.UI;
using Decant.Game.Ui;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Quests.UI;

namespace Decant.Game.Scenes;

/// <summary>The quest row, the quest list popup and the quest completion popup, in the kit's style.</summary>
internal static class QuestViews
{
    /// <summary>
    /// Shared by the single row, the template and the list's cells. The vertical offsets in Build
    /// are fixed numbers that add up within this height, so changing it means checking them again.
    /// </summary>
    public const float RowHeight = 176f;

    /// <summary>
    /// One quest on a card: icon, title, description and progress bar on the left; the reward and the claim
    /// button (or "in progress") on the right; a green check once claimed.
    /// </summary>
    public static UI_QuestItem Row(Transform parent, float width, string name = "Quest Row") => Decant.Engine.Engine.Current.Build(() =>
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().Place(Anchors.Center, new Vector2(width, RowHeight));
        return Build(go, width);
    });

    /// <summary>A row as a template, for lists that make rows on demand.</summary>
    public static Prefab RowPrefab(float width) => new("Quest Row", go =>
    {
        go.AddComponent<RectTransform>().Place(Anchors.Center, new Vector2(width, RowHeight));
        Build(go, width);
    });

    /// <summary>
    /// Expects the caller to have given the object its RectTransform and size already; the width
    /// passed here only sets the room for the text and must match that size.
    /// </summary>
    private static UI_QuestItem Build(GameObject go, float width)
    {
        var card = go.AddComponent<Image>();
        card.sprite = UiSprites.Get("card");
        card.type = UiImageType.Sliced;
        var row = go.AddComponent<UI_QuestItem>();
        var r = card.rectTransform;

        var icon = UiKit.Icon(r, "quest_trophy", 124f, name: "Icon");
        // Centred 86 from the left edge and 124 wide, the icon covers 24 to 148, which leaves 16
        // before the text starts at 164.
        icon.rectTransform.Place(Anchors.Left, new Vector2(124f), new Vector2(86f, 4f), Anchors.Center);
        row.img_sprite = icon;

        // The 250 kept free on the right holds the reward and claim column, which is 200 wide and
        // inset by about 30. A row 920 wide leaves 506 for the text and one 880 wide leaves 466; a
        // width of 414 or less would leave nothing.
        float textLeft = 164f, textWidth = width - textLeft - 250f;
        // Title, description and bar stacked with a gap, so the description's descenders stay off the bar.
        row.l_title = Text(r, "Title", TextStyle.Body, UiTheme.Ink, textLeft, -14f, textWidth, 48f);
        row.l_title.bold = true;
        row.l_description = Text(r, "Description", TextStyle.Caption, UiTheme.InkSoft, textLeft, -62f, textWidth, 42f);
        row.l_description.fontSize = 34f;

        var bar = UiKit.ProgressSlider(r, new Vector2(textWidth, 40f));
        // The title covers 14 to 62 from the top and the description 62 to 104. The bar reaches 64
        // up from the bottom, which is 112 from the top of a 176 row, so the gap is 8.
        bar.rectTransform.Place(Anchors.BottomLeft, new Vector2(textWidth, 40f), new Vector2(textLeft, 24f), Vector2.Zero);
        row.sld_progress = bar;
        row.l_progress = bar.GetComponent<KitProgressBar>()!.label;

        var reward = UIFactory.Rect(r, "Reward").Place(Anchors.TopRight, new Vector2(200f, 64f), new Vector2(-30f, -16f), Anchors.TopRight);
        UiKit.Icon(reward, "icon_coin", 58f, name: "Coin").rectTransform.Place(Anchors.Left, new Vector2(58f), new Vector2(29f, 0f), Anchors.Center);
        row.l_rewardAmount = UiKit.Label(reward, "0", TextStyle.Title, UiTheme.GoldEdge, TextAnchor.MiddleLeft, name: "Amount");
        row.l_rewardAmount.fontSize = 48f;
        // The coin covers the first 58 of the reward strip, so the amount starts 8 after it and
        // grows to the right.
        row.l_rewardAmount.rectTransform.Place(Anchors.Left, new Vector2(136f, 64f), new Vector2(66f, 2f), Anchors.Left);

        // Low enough to sit under the reward, not over its coin.
        var claim = UiKit.Button(r, "Claim", ButtonStyle.Leaf, size: new Vector2(200f, 76f), fontSize: 40f, name: "Claim");
        // The top of the button is 96 above the bottom edge, which is 80 from the top, exactly
        // where the reward strip ends (16 + 64). A taller button would overlap it.
        claim.rectTransform.Place(Anchors.BottomRight, new Vector2(200f, 76f), new Vector2(-28f, 20f), new Vector2(1f, 0f));
        claim.Button.onClick.AddAuthoredListener(row.ClaimReward, row);
        row.btn_Claim = claim.gameObject;

        var busy = UiKit.Label(r, "In progress", TextStyle.Caption, UiTheme.InkSoft, name: "In Progress");
        // Takes up the same corner as the claim button, and both are active when Build returns.
        // The row component holds both objects, so only one of them should be left showing.
        busy.rectTransform.Place(Anchors.BottomRight, new Vector2(200f, 52f), new Vector2(-28f, 38f), new Vector2(1f, 0f));
        row.inProgressGo = busy.gameObject;

        // Made last so that it lies over the rest of the card.
        var claimed = UIFactory.Rect(r, "Claimed").Stretch();
        var tint = UIFactory.Image(claimed, "Tint", UiSprites.Get("card"), UiTheme.Leaf.WithAlpha(0.16f));
        tint.type = UiImageType.Sliced;
        tint.rectTransform.Stretch();
        // The tint covers the whole card, so it must not catch touches.
        tint.raycastTarget = false;
        var check = UiKit.Icon(claimed, "kit_round_leaf", 96f, name: "Check");
        check.rectTransform.Place(Anchors.Right, new Vector2(96f), new Vector2(-110f, 0f), Anchors.Center);
        UiKit.Icon(check.rectTransform, "icon_check", 56f, name: "Tick").rectTransform.At(0f, 5f);
        row.claimedBG = claimed.gameObject;
        // A new row starts unclaimed, without the tint and check.
        claimed.gameObject.SetActive(false);
        return row;
    }

    public static QuestsMenu List(Transform canvas)
    {
        var popup = UiKit.Popup<QuestsMenu>(canvas, "Quests", new Vector2(1000f, 1500f), "Quests");
        var panel = popup.Panel.rectTransform;
        var list = UiKit.ListView(panel, Vector2.Zero, new Vector2(880f, RowHeight), 1, 22f);
        list.Root.Stretch(40f, 60f, 40f, 130f);
        list.Grid.padding = new RectOffset(10, 10, 16, 16);
        var menu = popup.Menu;
        // Has to be the same width as the list's cells above, because the text column is worked
        // out from it.
        menu.questPrefab = RowPrefab(880f);
        menu.itemsParent = list.Content;
        menu.sr_scrollview = list.Scroll;
        return menu;
    }

    public static QuestCompleletionMenu Complete(Transform canvas)
    {
        var popup = UiKit.Popup<QuestCompleletionMenu>(canvas, "Quest complete!", new Vector2(880f, 1040f), "Quest Complete");
        var panel = popup.Panel.rectTransform;
        var menu = popup.Menu;
        // Made before the quest icon and at the same centre, so the rays turn behind it.
        var rays = UiKit.Icon(panel, "rays", 620f, UiTheme.GoldLight.WithAlpha(0.55f), "Rays");
        rays.rectTransform.At(0f, 240f);
        IdleMotion.Spin(rays.transform);
        menu.img_sprite = UiKit.Icon(panel, "quest_trophy", 250f, name: "Icon");
        menu.img_sprite.rectTransform.At(0f, 240f);
        menu.l_title = UiKit.Label(panel, "", TextStyle.Title, UiTheme.Ink, name: "Quest Title");
        menu.l_title.rectTransform.Place(Anchors.Center, new Vector2(720f, 80f), new Vector2(0f, 50f));
        menu.l_description = HomePopups.Body(panel, "", new Vector2(720f, 90f), -30f, "Description");
        var reward = UiKit.CurrencyPill(panel, "icon_coin", "0", width: 300f, name: "Reward");
        reward.rectTransform.At(0f, -140f);
        menu.l_rewardAmount = reward.Amount;
        var claim = UiKit.PanelButton(panel, "Claim", ButtonStyle.Leaf, "icon_check", new Vector2(480f, 150f));
        claim.Button.onClick.AddAuthoredListener(menu.ClaimReward, menu);
        return menu;
    }

    /// <summary>
    /// Places a one-line label from the parent's top left corner. A negative top moves it down, and
    /// wrapping is off because a second line would run into whatever is stacked below.
    /// </summary>
    private static Text Text(RectTransform parent, string name, TextStyle style, Color color, float left, float top, float width, float height)
    {
        var text = UiKit.Label(parent, "", style, color, TextAnchor.MiddleLeft, name: name);
        text.rectTransform.Place(Anchors.TopLeft, new Vector2(width, height), new Vector2(left, top), new Vector2(0f, 1f));
        text.wrap = false;
        return text;
    }
}
