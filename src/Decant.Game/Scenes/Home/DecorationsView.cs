/*
 * Assembles the islands screen once, in its closed state, and wires its widgets into a
 * DecorationsMenu that works them afterwards. The root carries the menu, the canvas group and the
 * fade, while a child named Screen carries what the player sees and can be switched off alone.
 * Prices, names and counts are placeholders here. The caller gets the menu and the coin icon's
 * transform.
 */
using Decant.Engine.UI;
using Decant.Game.Puzzle.Play;
using Decant.Game.Ui;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Decorations;

namespace Decant.Game.Scenes;

/// <summary>
/// The islands screen over the island world: back, tickets and coins along the top; the island's number,
/// name and progress under them; arrows to the neighbouring islands at its sides; and at the bottom the
/// price of the next layer over the button that reveals it, or the island's locked or completed mark.
/// </summary>
internal static class DecorationsView
{
    /// <summary>
    /// Shared by both arrows, so they stay level with each other.
    /// </summary>
    public const float ArrowY = 120f;

    /// <summary>
    /// Coins is the rectangle of the icon inside the coin pill, not of the whole pill.
    /// </summary>
    public sealed record Parts(DecorationsMenu Menu, RectTransform Coins);

    public static Parts Build(Transform canvas) => Decant.Engine.Engine.Current.Build(() =>
    {
        var root = UIFactory.Rect(canvas, "Decorations").Stretch();
        var group = root.gameObject.AddComponent<CanvasGroup>();
        // Separate from the root so that the visible part can be inactive while the menu and the
        // fade on the root stay active.
        var screen = UIFactory.Rect(root, "Screen").Stretch();
        var shade = UiKit.Icon(screen, "vignette", 0f, Color.white.WithAlpha(0.35f), "Vignette");
        // The icon is made with size 0 and gets its real extent from this stretch over the screen.
        shade.rectTransform.Stretch();

        var back = UiKit.IconButton(screen, "icon_back", ButtonStyle.Secondary, 120f, "Back");
        back.rectTransform.Place(Anchors.TopLeft, new Vector2(120f), new Vector2(96f, -86f), Anchors.Center);

        var tickets = UiKit.CurrencyPill(screen, "icon_ticket", "0", width: 250f, name: "Tickets");
        tickets.rectTransform.Place(Anchors.TopLeft, new Vector2(250f, UiMetrics.PillHeight), new Vector2(200f, -86f), new Vector2(0f, 0.5f));
        tickets.Amount.gameObject.name = "Count";
        tickets.Background.gameObject.AddComponent<UI_DecorationsTicketDisplayer>().l_amount = tickets.Amount;

        var coins = UiKit.CurrencyPill(screen, "icon_coin", "0", width: 300f, name: "Coins");
        coins.rectTransform.Place(Anchors.TopRight, new Vector2(300f, UiMetrics.PillHeight), new Vector2(-44f, -86f), new Vector2(1f, 0.5f));
        coins.Amount.gameObject.name = "Count";
        coins.Background.gameObject.AddComponent<UI_CoinsDisplayer>().l_amount = coins.Amount;

        var ribbon = UiKit.Icon(screen, "ribbon", 0f, name: "Name Ribbon");
        ribbon.rectTransform.Place(Anchors.Top, new Vector2(620f, 160f), new Vector2(0f, -250f));
        var name = UiKit.Label(ribbon.rectTransform, "", TextStyle.Title, Color.white, outline: UiTheme.RoseLip, shadow: true, name: "Island Name");
        name.rectTransform.Stretch(0f, 22f, 0f, 0f);
        var title = UiKit.Title(screen, "", TextStyle.Title);
        title.gameObject.name = "Island Title";
        title.fontSize = 64f;
        // Far enough down that the name clears the ribbon's tails.
        title.rectTransform.Place(Anchors.Top, new Vector2(900f, 90f), new Vector2(0f, -384f));

        Progress(screen);
        var prev = Arrow(screen, "Previous", -1f);
        var next = Arrow(screen, "Next", 1f);
        // Both arrows carry the same component; this flag alone sets the direction, and the next
        // arrow keeps the default.
        prev.AddComponent<UI_LoadNextIsland>().isPrev = true;
        next.AddComponent<UI_LoadNextIsland>();

        var price = UiKit.CurrencyPill(screen, "icon_ticket", "0/0", width: 300f, name: "Price");
        // Placed while still a child of the screen, so the offset counts from the screen's bottom
        // edge. The later move under the button keeps that position; placing it after the move
        // would measure from the button instead.
        price.rectTransform.Place(Anchors.Bottom, new Vector2(300f, UiMetrics.PillHeight), new Vector2(0f, 430f));
        price.Amount.fontSize = 52f;
        price.Amount.outlineColor = UiTheme.IndigoDeep;
        price.Amount.outlineWidth = 4f;
        price.Amount.gameObject.name = "Count";
        var unlock = UiKit.Button(screen, "Reveal", ButtonStyle.Primary, "icon_star", new Vector2(620f, 200f), 84f, "Unlock");
        unlock.rectTransform.Place(Anchors.Bottom, new Vector2(620f, 200f), new Vector2(0f, 190f));
        // The price becomes a child of this transform below, so it moves with the pulse too.
        IdleMotion.Pulse(unlock.gameObject.transform, 0.025f);
        unlock.gameObject.AddComponent<KitButtonLook>().kit = unlock;
        // The price belongs with the button: both show only for the island being decorated.
        price.rectTransform.SetParent(unlock.rectTransform, true);

        var menu = root.gameObject.AddComponent<DecorationsMenu>();
        var fade = root.gameObject.AddComponent<CanvasAlphaTween>();
        fade._controlCanvasRaycasts = true;
        fade._setValueAtTweenStart = true;
        fade._tweenDuration = 0.3f;
        // The menu is given the inner screen, the object switched off at the end of this method,
        // and not the root it sits on.
        menu.goAnimObject = screen.gameObject;
        menu.btn_UnlockLayer = unlock.Button;
        menu.l_nextLayerPrice = price.Amount;
        menu.l_currentIslandName = name;
        menu.l_islandTitle = title;
        // Both marks start switched off and take the same place as the reveal button, so at most
        // one of the three should be active at a time.
        menu.locked = Mark(screen, "Locked", "icon_lock", "Finish the islands before this one", ButtonStyle.Secondary);
        menu.completed = Mark(screen, "Completed", "icon_check", "Island complete!", ButtonStyle.Leaf);
        back.Button.onClick.AddAuthoredListener(menu.Close, menu);
        // Built closed: the island world shows only while the screen is open.
        screen.gameObject.SetActive(false);
        // Matches the closed state: invisible, and letting pointer input through to what lies
        // behind. Opening has to undo both as well as switch the screen on.
        group.alpha = 0f;
        group.blocksRaycasts = false;
        return new Parts(menu, coins.Icon.rectTransform);
    });

    private static void Progress(RectTransform screen)
    {
        var widget = UIFactory.Rect(screen, "Progress").Place(Anchors.Top, new Vector2(640f, 80f), new Vector2(0f, -478f));
        var progress = IslandProgressView.Build(widget, new Vector2(560f, 64f), 44f);
        var index = UiKit.Label(widget, "", TextStyle.Caption, Color.white, name: "Index");
        // The progress view is still given an index label to write to, but the object is inactive,
        // so the number is not drawn here.
        index.gameObject.SetActive(false);
        progress.l_islandIndex = index;
    }

    private static GameObject Arrow(RectTransform screen, string name, float side)
    {
        var arrow = UiKit.IconButton(screen, "icon_back", ButtonStyle.Secondary, 130f, name);
        // The side's sign picks the edge and the inward direction: -1 gives the left edge and +90,
        // 1 gives the right edge and -90.
        arrow.rectTransform.Place(side < 0f ? Anchors.Left : Anchors.Right, new Vector2(130f), new Vector2(-side * 90f, ArrowY), Anchors.Center);
        // The back icon serves both arrows: side -1 gives a scale of 1 and leaves it alone, side 1
        // gives -1 and mirrors it. Only the icon is flipped, not the button's face.
        arrow.Icon!.rectTransform.localScale = new Vector3(-side, 1f, 1f);
        arrow.gameObject.AddComponent<KitButtonLook>().kit = arrow;
        return arrow.gameObject;
    }

    /// <summary>A badge and a caption in the bottom area, in place of the reveal button.</summary>
    private static GameObject Mark(RectTransform screen, string name, string icon, string caption, ButtonStyle style)
    {
        var mark = UIFactory.Rect(screen, name).Place(Anchors.Bottom, new Vector2(800f, 260f), new Vector2(0f, 220f));
        var pill = UiKit.Panel(mark, new Vector2(800f, 170f), PanelStyle.Dark, "Panel");
        pill.rectTransform.At(0f, -20f);
        // Leaf gets the leaf disc, and any other style falls to the slate one.
        var badge = UiKit.Icon(mark, style == ButtonStyle.Leaf ? "kit_round_leaf" : "kit_round_slate", 150f, name: "Badge");
        badge.rectTransform.At(-300f, -14f);
        UiKit.Icon(badge.rectTransform, icon, 84f, name: "Icon").rectTransform.At(0f, 6f);
        var text = UiKit.Label(mark, caption, TextStyle.Body, Color.white, TextAnchor.MiddleLeft, UiTheme.IndigoDeep, name: "Caption");
        text.bold = true;
        text.rectTransform.Place(Anchors.Center, new Vector2(560f, 120f), new Vector2(70f, -20f));
        // Hidden until switched on through the menu's reference, so opening the screen does not by
        // itself show a mark.
        mark.gameObject.SetActive(false);
        return mark.gameObject;
    }
}
