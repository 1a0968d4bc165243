/*
 * Lays out sample widgets in fixed rows down one canvas, each row filled by its own helper. The
 * texts, amounts and states are literals, so the page does not depend on a player's saved
 * progress. Build hands the button to hold and the popup to freeze to GalleryPoses, which presses
 * and opens them in its Start and then keeps the popup's alpha fixed on each frame.
 */
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Engine.UI;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>
/// A QA page (<c>--gallery</c>) laying out every kit widget in its states, every icon with its name and
/// a popup caught mid-fade, for the end-to-end screenshot check and for reviewing the look by eye.
/// </summary>
public sealed class GalleryScene : ISceneBuilder
{
    // Every row keeps the same margin from the screen's sides.
    private const float Width = 1000f;
    /// <summary>
    /// Splits the lower row: the level list runs from -500 to -60, and the popup's stage takes the
    /// rest up to 500, less one small gap.
    /// </summary>
    private const float ListWidth = 440f;

    public string Name => "Gallery";

    public void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.backgroundColor = UiTheme.IndigoDeep;

        var canvas = UIFactory.Canvas("Gallery Canvas");
        var root = canvas.transform;
        // The backdrop covers the screen, so it is kept from catching pointer input.
        UIFactory.Panel(root, "Backdrop", sprite: BackgroundArt.Home).raycastTarget = false;
        // Added early but filled in further down; its three fields must be set before its Start
        // runs, or the button is not pressed and the popup stays unopened.
        var poses = canvas.gameObject.AddComponent<GalleryPoses>();

        // Tops and heights are set by hand, and nothing pushes a row down. The first ends at 24 +
        // 110 = 134, before the next begins at 150; the last ends at 1512 + 392 = 1904. Making a
        // row taller means moving the tops of those after it.
        TopBar(Row(root, "Top Bar", 24f, 110f));
        TextSizes(Row(root, "Text Sizes", 150f, 120f));
        poses.pressed = Buttons(Row(root, "Buttons", 285f, 270f));
        IconButtons(Row(root, "Icon Buttons", 570f, 120f));
        Bars(Row(root, "Bars", 710f, 130f));
        Controls(Row(root, "Controls", 860f, 100f));
        UiKit.Tabs(Row(root, "Tabs", 980f, 100f), ["Levels", "Shop", "Quests"], 900f, selected: 1);

        var lower = Row(root, "Lists", 1100f, 400f);
        LevelList(Cell(lower, -Width / 2f, ListWidth));
        var stage = Cell(lower, -Width / 2f + ListWidth + UiMetrics.SmallGap, Width - ListWidth - UiMetrics.SmallGap);
        var popup = UiKit.Popup(stage, "Paused", new Vector2(520f, 350f));
        Popup(popup);
        poses.popup = popup.Menu;
        // The group is handed over apart from the menu because the pose kills the tween that
        // targets it and then writes its alpha directly.
        poses.popupGroup = popup.Group;

        IconGrid(Row(root, "Icons", 1512f, 392f));
    }

    /// <summary>A full-width band <paramref name="top"/> pixels below the top of the screen.</summary>
    private static RectTransform Row(Transform parent, string name, float top, float height) =>
        UIFactory.Rect(parent, name).Place(Anchors.Top, new Vector2(Width, height), new Vector2(0f, -top), Anchors.Top);

    /// <summary>A part of a row from <paramref name="left"/> (relative to its centre), as tall as the row.</summary>
    private static RectTransform Cell(RectTransform row, float left, float width) =>
        UIFactory.Rect(row, $"Cell at {left}").Place(Anchors.Center, new Vector2(width, row.sizeDelta.Y), new Vector2(left + width / 2f, 0f));

    private static void TopBar(RectTransform row)
    {
        UiKit.CurrencyPill(row, "icon_coin", "12,480", plus: true, width: 340f).rectTransform.At(-300f, 0f);
        UiKit.CurrencyPill(row, "icon_energy", "5/5", width: 230f).rectTransform.At(40f, 0f);
        UiKit.CurrencyPill(row, "icon_ticket", "3", width: 180f).rectTransform.At(268f, 0f);
        var settings = UiKit.IconButton(row, "icon_settings", ButtonStyle.Secondary, 104f);
        settings.rectTransform.At(444f, 0f);
        UiKit.Badge(settings.rectTransform, "3");
    }

    private static void TextSizes(RectTransform row)
    {
        // The four samples share the row from its left edge: 0 to 430, 450 to 650, 680 to 810 and
        // 840 to 980, inside the width of 1000. A longer sample text needs the later offsets
        // moved.
        var heading = UiKit.Title(row, "Heading", TextStyle.Heading);
        heading.rectTransform.Place(Anchors.Left, new Vector2(430f, 120f), new Vector2(0f, 0f), Anchors.Left);
        heading.alignment = TextAnchor.MiddleLeft;
        var title = UiKit.Title(row, "Title", TextStyle.Title, UiTheme.RoseLip);
        title.rectTransform.Place(Anchors.Left, new Vector2(200f, 90f), new Vector2(450f, 0f), Anchors.Left);
        title.alignment = TextAnchor.MiddleLeft;
        var body = UiKit.Label(row, "Body", TextStyle.Body, Color.white, TextAnchor.MiddleLeft);
        body.rectTransform.Place(Anchors.Left, new Vector2(130f, 70f), new Vector2(680f, 0f), Anchors.Left);
        var caption = UiKit.Label(row, "Caption", TextStyle.Caption, Color.white.WithAlpha(0.8f), TextAnchor.MiddleLeft);
        caption.rectTransform.Place(Anchors.Left, new Vector2(140f, 50f), new Vector2(840f, 0f), Anchors.Left);
    }

    /// <summary>Every style, plus one held down and one switched off; returns the one to hold.</summary>
    private static Button Buttons(RectTransform row)
    {
        var size = new Vector2(320f, 126f);
        // Steps between button centres: 338 across leaves 18 between buttons 320 wide, and 66 to
        // -70 is 136 down, which leaves 10 between buttons 126 high.
        const float dx = 338f, top = 66f, bottom = -70f;
        UiKit.Button(row, "Play", ButtonStyle.Primary, "icon_play", size).rectTransform.At(-dx, top);
        UiKit.Button(row, "Retry", ButtonStyle.Secondary, "icon_restart", size).rectTransform.At(0f, top);
        UiKit.Button(row, "Quit", ButtonStyle.Danger, size: size).rectTransform.At(dx, top);
        UiKit.Button(row, "500", ButtonStyle.Gold, "icon_coin", size).rectTransform.At(-dx, bottom);
        var held = UiKit.Button(row, "Pressed", ButtonStyle.Leaf, size: size);
        held.rectTransform.At(0f, bottom);
        var off = UiKit.Button(row, "Disabled", ButtonStyle.Primary, size: size);
        off.rectTransform.At(dx, bottom);
        off.interactable = false;
        // Only returned here, not pressed: GalleryPoses sends the pointer-down later, once the
        // scene has started.
        return held.Button;
    }

    private static void IconButtons(RectTransform row)
    {
        (string Icon, ButtonStyle Style)[] buttons =
        [
            ("icon_home", ButtonStyle.Primary), ("icon_undo", ButtonStyle.Secondary), ("icon_close", ButtonStyle.Danger),
            ("icon_shop", ButtonStyle.Gold), ("icon_check", ButtonStyle.Leaf), ("icon_sound_on", ButtonStyle.Secondary),
            ("icon_lock", ButtonStyle.Secondary),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = UiKit.IconButton(row, buttons[i].Icon, buttons[i].Style, 112f);
            // The 3 is the middle index of seven buttons, so they run from -420 to 420 with the
            // lock's neighbours evenly spaced; adding or removing an entry means changing it.
            b.rectTransform.At((i - 3) * 140f, 0f);
            // Index 1 is the undo button; its badge shows a two-character text, where the top
            // bar's badge has one digit.
            if (i == 1) UiKit.Badge(b.rectTransform, "9+");
            // The last entry, the lock, stands for the disabled state.
            if (i == buttons.Length - 1) b.interactable = false;
        }
    }

    private static void Bars(RectTransform row)
    {
        (float Value, bool Gold, float X, float Y)[] bars = [(0f, false, -1f, 1f), (0.08f, false, 1f, 1f), (0.45f, false, -1f, -1f), (1f, true, 1f, -1f)];
        // X and Y are signs that pick a corner of a two-by-two block: (-1, 1) becomes (-250, 36).
        // Centres 500 apart leave 20 between bars 480 wide. The values cover empty, barely filled,
        // part filled and full, with gold on the full one.
        foreach (var (value, gold, x, y) in bars)
        {
            var bar = UiKit.ProgressBar(row, new Vector2(480f, UiMetrics.BarHeight), gold, value);
            bar.rectTransform.At(x * 250f, y * 36f);
            // The fraction is shown as a whole percentage, so 0.45 reads "45%".
            bar.label!.text = $"{value * 100f:0}%";
        }
    }

    private static void Controls(RectTransform row)
    {
        UiKit.ToggleSwitch(row, isOn: true).rectTransform.At(-420f, 0f);
        UiKit.ToggleSwitch(row, isOn: false).rectTransform.At(-250f, 0f);
        UiKit.Slider(row, 560f, 0.62f).rectTransform.At(210f, 0f);
    }

    private static void LevelList(RectTransform cell)
    {
        var panel = UiKit.Panel(cell, cell.sizeDelta, PanelStyle.Cream);
        // Sized so the third row is cut by the viewport, to show the clipping.
        var list = UiKit.ListView(panel.transform, new Vector2(382f, 320f), new Vector2(110f, 110f), columns: 3, spacing: 14f);
        list.Root.At(0f, 4f);
        // Fifteen buttons in three columns make five rows, 5 × 110 + 4 × 14 = 606 high against a
        // viewport of 320, so there is something to scroll.
        for (int n = 1; n <= 15; n++)
        {
            // Levels 1 to 4 are open, 5 is current and 6 to 15 are locked.
            var state = n < 5 ? LevelState.Open : n == 5 ? LevelState.Current : LevelState.Locked;
            UiKit.LevelButton(list.Content, n, state, 110f);
        }
    }

    private static void Popup(KitPopup<Menu> popup)
    {
        var text = UiKit.Label(popup.Content, "Your bottles wait.", TextStyle.Body);
        // The width is read from the content area once, at build time, so the popup must already
        // have its size.
        text.rectTransform.Place(Anchors.Top, new Vector2(popup.Content.rect.width, 60f), Vector2.Zero, Anchors.Top);
        var size = new Vector2(340f, 124f);
        UiKit.Button(popup.Content, "Resume", ButtonStyle.Primary, "icon_play", size)
            .rectTransform.Place(Anchors.Bottom, size, Vector2.Zero, Anchors.Bottom);
    }

    /// <summary>Every icon with its name, split after its prefix so long names fit their cell.</summary>
    private static void IconGrid(RectTransform row)
    {
        var panel = UiKit.Panel(row, row.sizeDelta, PanelStyle.Dark);
        var grid = UIFactory.Rect(panel.transform, "Grid").Stretch(36f, 40f, 36f, 30f);
        var layout = grid.gameObject.AddComponent<GridLayoutGroup>();
        // Eight columns of 116 take 928, the row's 1000 less a margin of 36 on each side. The 322
        // left of its height after 40 and 30 holds four rows of 80, or 32 icons.
        layout.cellSize = new Vector2(116f, 80f);
        layout.constraint = GridConstraint.FixedColumnCount;
        layout.constraintCount = 8;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // Both prefixes end in an underscore, which the split below relies on; other sprites, such
        // as button faces, are left out.
        foreach (var name in UiSprites.Names.Where(n => n.StartsWith("icon_", StringComparison.Ordinal) || n.StartsWith("quest_", StringComparison.Ordinal)))
        {
            var cell = UIFactory.Rect(grid, name);
            UiKit.Icon(cell, name, 48f).rectTransform.Place(Anchors.Top, new Vector2(48f), Vector2.Zero, Anchors.Top);
            // Cuts just after the first underscore: "icon_sound_on" gives "icon_" over "sound_on",
            // and later underscores stay in the second line.
            int cut = name.IndexOf('_') + 1;
            var label = UiKit.Label(cell, name[..cut] + "\n" + name[cut..], TextStyle.Caption, Color.white.WithAlpha(0.85f));
            // Small type and tight spacing let the two lines share a box only 34 high.
            label.fontSize = 18f;
            label.lineSpacing = 0.9f;
            label.rectTransform.Place(Anchors.Bottom, new Vector2(116f, 34f), Vector2.Zero, Anchors.Bottom);
        }
    }
}
