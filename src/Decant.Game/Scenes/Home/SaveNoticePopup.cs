/*
 * Builds the save notice with an empty message and an OK button that closes it, then puts a
 * SaveNoticeTeller on the popup's root and gives it the menu and the label.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Shell;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>The popup that tells the player about a trouble with the save, and where the old file is kept.</summary>
internal static class SaveNoticePopup
{
    public static Menu Build(Transform canvas)
    {
        var popup = UiKit.Popup(canvas, SaveNoticeWords.Title, new Vector2(920f, 1020f), "Save Notice");
        var panel = popup.Panel.rectTransform;
        UiKit.Icon(panel, "icon_info", 130f, UiTheme.Aqua, "Badge").rectTransform.At(0f, 290f);
        var message = HomePopups.Body(panel, "", new Vector2(780f, 420f), -20f);
        // The label is 420 high and the text is set at 40, which leaves room for several lines.
        message.fontSize = 40f;
        var ok = UiKit.PanelButton(panel, "OK", ButtonStyle.Leaf, "icon_check", new Vector2(340f, 150f));
        ok.Button.onClick.AddAuthoredListener(popup.Menu.Close);
        var teller = popup.Root.AddComponent<SaveNoticeTeller>();
        teller.popup = popup.Menu;
        teller.message = message;
        return popup.Menu;
    }
}
