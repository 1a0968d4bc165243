using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Progress;

namespace Decant.Game.Scenes;

/// <summary>The level list popup: a title, three category tabs and a scrolling grid of level buttons.</summary>
internal static class LevelListView
{
    public const int Columns = 5;
    public const float Cell = 150f;

    public static LevelListMenu Build(Transform canvas)
    {
        var popup = UiKit.Popup<LevelListMenu>(canvas, "EASY", new Vector2(1000f, 1640f), "Level List");
        var panel = popup.Panel.rectTransform;
        var menu = popup.Menu;
        var manager = menu.gameObject.AddComponent<MainLevelListManager>();
        manager.audioSource = menu.gameObject.AddComponent<AudioSource>();
        manager.levelButtonPrefab = LevelButton();
        menu.manager = manager;
        manager.categoryText = popup.Title;

        menu.easyTab = Tab(panel, "Easy", -300f, manager.selectEasyLevels);
        menu.normalTab = Tab(panel, "Normal", 0f, manager.selectNormaleLevels);
        menu.hardTab = Tab(panel, "Hard", 300f, manager.selectHardLevels);

        var list = UiKit.ListView(panel, Vector2.Zero, new Vector2(Cell, Cell), Columns, 20f);
        list.Root.Stretch(44f, 60f, 44f, 290f);
        // A faint sunken well behind the scrolling grid.
        var well = UiKit.Panel(list.Root, Vector2.Zero, PanelStyle.Dark, "Well");
        well.rectTransform.Stretch();
        well.color = UiTheme.Indigo.WithAlpha(0.18f);
        well.transform.SetAsFirstSibling();
        list.Scroll.rectTransform.Stretch(10f, 14f, 10f, 14f);
        list.Grid.padding = new RectOffset(22, 22, 26, 26);
        list.Grid.spacing = new Vector2(20f, 22f);
        manager.listscrollrect = list.Scroll;
        manager.buttonsParrent = list.Content.gameObject;
        manager.list_panel = list.Root.gameObject;
        list.Root.gameObject.SetActive(false);
        return menu;
    }

    private static KitButton Tab(RectTransform panel, string label, float x, Action onClick)
    {
        var tab = UiKit.Button(panel, label, ButtonStyle.Secondary, size: new Vector2(280f, 120f), fontSize: 48f, name: label + " Tab");
        tab.rectTransform.Place(Anchors.Top, new Vector2(280f, 120f), new Vector2(x, -190f));
        tab.Button.onClick.AddAuthoredListener(onClick);
        return tab;
    }

    /// <summary>One level: the number as child 0, and the lock mark under child 1, as the list manager expects.</summary>
    private static Prefab LevelButton() => new("Level Button", go =>
    {
        go.AddComponent<RectTransform>();
        var face = go.AddComponent<Image>();
        face.sprite = UiSprites.Get("card");
        face.type = UiImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        button.disabledColor = new Color(0.62f, 0.6f, 0.78f, 0.85f);
        button.onClick.AddAuthoredListener(UiAudio.Click, button);
        var number = UiKit.Label(go.transform, "", TextStyle.Title, UiTheme.Ink, name: "Number");
        number.fontSize = 58f;
        number.rectTransform.Stretch(0f, 8f, 0f, 0f);
        var badge = UIFactory.Rect(go.transform, "Lock Badge");
        badge.Place(Anchors.BottomRight, new Vector2(64f, 64f), new Vector2(4f, -4f), new Vector2(1f, 0f));
        var lockMark = UiKit.Icon(badge, "icon_lock", 64f, UiTheme.InkSoft, "Lock");
        lockMark.rectTransform.Stretch();
        lockMark.gameObject.SetActive(false);
    });
}
