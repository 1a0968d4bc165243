using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Progress;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>The level list popup: a title, three category tabs and a scrolling grid of level buttons.</summary>
internal static class LevelListView
{
    public const int Columns = 5;
    public const float Cell = 150f;

    public static LevelListMenu Build(Transform canvas, Func<Action, Action> click)
    {
        var menu = ShellUi.Popup<LevelListMenu>(canvas, "Level List", new Vector2(1000f, 1640f), out var panel);
        var manager = menu.gameObject.AddComponent<MainLevelListManager>();
        manager.audioSource = menu.gameObject.AddComponent<AudioSource>();
        manager.levelButtonPrefab = LevelButton();
        menu.manager = manager;

        manager.categoryText = ShellUi.Title(panel, "EASY", 44f);
        menu.easyTab = Tab(panel, "Easy", -300f, click(manager.selectEasyLevels));
        menu.normalTab = Tab(panel, "Normal", 0f, click(manager.selectNormaleLevels));
        menu.hardTab = Tab(panel, "Hard", 300f, click(manager.selectHardLevels));

        var list = UIFactory.Rect(panel, "List");
        list.Stretch(44f, 60f, 44f, 290f);
        UIFactory.Image(list, "Well", UiSprites.Get("panel_dark"), UiTheme.Indigo.WithAlpha(0.18f)).rectTransform.Stretch();
        var scroll = UIFactory.ScrollView(list, "Scroll");
        scroll.rectTransform.Stretch(10f, 14f, 10f, 14f);
        var grid = scroll.content!.gameObject.AddComponent<GridLayoutGroup>();
        grid.constraint = GridConstraint.FixedColumnCount;
        grid.constraintCount = Columns;
        grid.cellSize = new Vector2(Cell, Cell);
        grid.spacing = new Vector2(20f, 22f);
        grid.padding = new RectOffset(22, 22, 26, 26);
        grid.childAlignment = TextAnchor.UpperCenter;
        manager.listscrollrect = scroll;
        manager.buttonsParrent = scroll.content.gameObject;
        manager.list_panel = list.gameObject;
        list.gameObject.SetActive(false);

        ShellUi.CloseButton(panel, click(menu.Close));
        return menu;
    }

    private static Button Tab(RectTransform panel, string label, float x, Action onClick) =>
        ShellUi.Button(panel, label + " Tab", label, "button_secondary", Anchors.Top, new Vector2(280f, 120f), new Vector2(x, -190f), onClick, null, 48f);

    /// <summary>One level: the number as child 0, and the lock mark under child 1.</summary>
    private static Prefab LevelButton() => new("Level Button", go =>
    {
        go.AddComponent<RectTransform>();
        var face = go.AddComponent<Image>();
        face.sprite = UiSprites.Get("card");
        face.type = UiImageType.Sliced;
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        button.disabledColor = new Color(0.62f, 0.6f, 0.78f, 0.85f);
        var number = ShellUi.Label(go.transform, "Number", "", 58f, ShellUi.Ink);
        number.rectTransform.Stretch(0f, 8f, 0f, 0f);
        var badge = UIFactory.Rect(go.transform, "Lock Badge");
        badge.Place(Anchors.BottomRight, new Vector2(64f, 64f), new Vector2(4f, -4f), new Vector2(1f, 0f));
        var lockMark = UIFactory.Image(badge, "Lock", UiSprites.Get("icon_lock"), UiTheme.InkSoft);
        lockMark.rectTransform.Stretch();
        lockMark.raycastTarget = false;
        lockMark.gameObject.SetActive(false);
    });
}
