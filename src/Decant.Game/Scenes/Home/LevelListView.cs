using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Progress;

namespace Decant.Game.Scenes;

/// <summary>
/// The level list popup: a title, three category tabs, a scrolling grid of level buttons (one screen of them, moved
/// along as it scrolls) and a button that brings the open level into view.
/// </summary>
internal static class LevelListView
{
    public const int Columns = 5;
    public const float Cell = 150f;

    public static LevelListMenu Build(Transform canvas)
    {
        var popup = UiKit.Popup<LevelListMenu>(canvas, "EASY", new Vector2(1000f, 1600f), "Level List");
        var panel = popup.Panel.rectTransform;
        // Low enough that its ribbon stays below the home screen's top bar, and still clear of the bottom.
        panel.At(0f, -100f);
        var menu = popup.Menu;
        var manager = menu.gameObject.AddComponent<MainLevelListManager>();
        manager.audioSource = menu.gameObject.AddComponent<AudioSource>();
        manager.levelButtonPrefab = LevelButton();
        menu.manager = manager;
        manager.categoryText = popup.Title;

        menu.easyTab = Tab(panel, "Easy", -300f, manager.selectEasyLevels);
        menu.normalTab = Tab(panel, "Normal", 0f, manager.selectNormaleLevels);
        menu.hardTab = Tab(panel, "Hard", 300f, manager.selectHardLevels);

        var root = UIFactory.Rect(panel, "List");
        root.Stretch(44f, 190f, 44f, 248f);
        // A faint sunken well behind the scrolling grid.
        var well = UiKit.Panel(root, Vector2.Zero, PanelStyle.Dark, "Well");
        well.rectTransform.Stretch();
        well.color = UiTheme.Indigo.WithAlpha(0.18f);
        var scroll = UIFactory.ScrollView(root, "Scroll");
        scroll.rectTransform.Stretch(10f, 14f, 10f, 14f);
        // The list sizes its content itself: a grid would lay out every level, not the screen of them that exists.
        scroll.content!.GetComponent<ContentSizeFitter>()!.enabled = false;
        manager.layout = new LevelGridLayout(Columns, new Vector2(Cell), new Vector2(20f, 22f), 26f, 26f);
        // A wheel notch moves one row of tiles.
        scroll.scrollSensitivity = manager.layout.RowPitch;
        manager.listscrollrect = scroll;
        manager.buttonsParrent = scroll.content.gameObject;
        manager.list_panel = root.gameObject;

        // Below the grid: the way back to the level the player is at, however far the list was scrolled.
        var jump = UiKit.Button(panel, "Level 1", ButtonStyle.Primary, "icon_play", new Vector2(460f, 110f), 46f, "Current Level");
        jump.rectTransform.Place(Anchors.Bottom, new Vector2(460f, 110f), new Vector2(0f, 50f));
        jump.Button.onClick.AddAuthoredListener(manager.ScrollToOpenLevel);
        menu.currentLevelButton = jump;
        root.gameObject.SetActive(false);
        return menu;
    }

    private static KitButton Tab(RectTransform panel, string label, float x, Action onClick)
    {
        var tab = UiKit.Button(panel, label, ButtonStyle.Secondary, size: new Vector2(280f, 120f), fontSize: 48f, name: label + " Tab");
        tab.rectTransform.Place(Anchors.Top, new Vector2(280f, 120f), new Vector2(x, -150f));
        tab.Button.onClick.AddAuthoredListener(onClick);
        return tab;
    }

    /// <summary>One level: the number as child 0, and the lock mark under child 1, as the list manager expects.</summary>
    private static Prefab LevelButton() => new("Level Button", go =>
    {
        // Placed by its centre from the top of the content, as the list lays its tiles out.
        go.AddComponent<RectTransform>().Place(Anchors.Top, new Vector2(Cell), Vector2.Zero, new Vector2(0.5f));
        var face = go.AddComponent<Image>();
        face.sprite = UiSprites.Get("card");
        face.type = UiImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        button.disabledColor = new Color(0.62f, 0.6f, 0.78f, 0.85f);
        button.onClick.AddAuthoredListener(UiAudio.Click, button);
        var number = UiKit.Label(go.transform, "", TextStyle.Title, UiTheme.Ink, name: "Number");
        number.fontSize = LevelNumberFit.Size;
        go.AddComponent<LevelNumberFit>().number = number;
        number.rectTransform.Stretch(0f, 8f, 0f, 0f);
        var badge = UIFactory.Rect(go.transform, "Lock Badge");
        // Inside the card's corner, clear of its rim and shadow.
        badge.Place(Anchors.BottomRight, new Vector2(52f, 52f), new Vector2(-16f, 18f), new Vector2(1f, 0f));
        var lockMark = UiKit.Icon(badge, "icon_lock", 64f, UiTheme.InkSoft, "Lock");
        lockMark.rectTransform.Stretch();
        lockMark.gameObject.SetActive(false);
        // A tap on a locked level says no: the tile rocks and the refusal sounds.
        var shake = go.AddComponent<KitShake>();
        button.onRefusedClick.AddAuthoredListener(() =>
        {
            shake.Play();
            UiAudio.Source.PlayOneShot(SoundBank.Refuse, 0.8f);
        }, button);
    });
}
