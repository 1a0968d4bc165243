using Decant.Engine.UI;
using Decant.Game.Ui;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Decorations;
using Decant.Game.Progress;

namespace Decant.Game.Scenes;

/// <summary>
/// The main menu on the home screen: the quest row above Play, the islands entry (with its progress and the
/// star's landing place) over the video counter on the left, and the quests entry with its mark on the right,
/// under the offers gift. The whole home screen is the menu's canvas, so closing it fades home away to show the islands.
/// </summary>
internal static class MainMenuView
{
    public const float SideX = 440f;
    public const float SideY = 290f;
    public const float LowerSideY = 10f;
    public const float SideSize = 140f;

    public static MainMenu Build(Transform canvas, DecorationsMenu decorations, Func<Quests.UI.QuestsMenu?> quests)
    {
        var root = canvas.gameObject;
        root.AddComponent<CanvasGroup>();
        var fade = root.AddComponent<CanvasAlphaTween>();
        fade._controlCanvasRaycasts = true;
        fade._tweenDuration = 0.3f;
        var menu = root.AddComponent<MainMenu>();
        menu._enableInAwake = true;
        menu.DecorationsMenu = decorations;

        var row = QuestViews.Row(canvas, 920f, "Quest Row");
        ((RectTransform)row.transform).At(0f, -215f);
        menu.mainMenuQuestItem = row;

        var islands = Side(canvas, "Islands", "icon_star", ButtonStyle.Gold, -SideX, SideY, menu.OpenDecorationsMenu);
        islands.gameObject.tag = DecorationsManager.StarsTargetTag;
        islands.gameObject.AddComponent<BumpAnimation>();
        IslandsProgress(islands.rectTransform);

        var questsButton = Side(canvas, "Quests", "icon_check", ButtonStyle.Primary, SideX, LowerSideY, () => quests()?.Open());
        var mark = UiKit.Badge(questsButton.rectTransform, "!");
        menu.notifMark = mark.Disc.gameObject;

        var videos = Side(canvas, "Videos", "icon_advert", ButtonStyle.Secondary, -SideX, LowerSideY, null);
        var count = UiKit.Badge(videos.rectTransform, "0");
        count.Disc.sprite = KitSprites.Get("kit_round_leaf");
        videos.gameObject.AddComponent<UI_AdsCounter>().l_adsNumber = count.Count;
        return menu;
    }

    /// <summary>A round side button with its caption underneath.</summary>
    public static KitButton Side(Transform canvas, string name, string icon, ButtonStyle style, float x, float y, Action? onClick)
    {
        var button = UiKit.IconButton(canvas, icon, style, SideSize, name);
        button.rectTransform.At(x, y);
        if (onClick is not null) button.Button.onClick.AddAuthoredListener(onClick);
        var caption = UiKit.Label(button.rectTransform, name, TextStyle.Caption, Color.white, outline: UiTheme.IndigoDeep, name: "Caption");
        caption.fontSize = 34f;
        caption.bold = true;
        caption.rectTransform.Place(Anchors.Bottom, new Vector2(220f, 46f), new Vector2(0f, -4f), new Vector2(0.5f, 1f));
        // A tap on the caption presses the button above it.
        caption.raycastTarget = true;
        return button;
    }

    /// <summary>Under the islands button: a small bar of the current island's layers, and a mark while one can be bought.</summary>
    private static void IslandsProgress(RectTransform button)
    {
        var widget = UIFactory.Rect(button, "Progress").Place(Anchors.Bottom, new Vector2(150f, 40f), new Vector2(0f, -54f), new Vector2(0.5f, 1f));
        var progress = IslandProgressView.Build(widget, new Vector2(150f, 40f), 30f);
        var mark = UiKit.Badge(button, "!");
        progress.notifMark = mark.Disc.gameObject;
    }
}
