/*
 * Lays out the out-of-energy panel once and leaves it to a second component to keep it current.
 * Build creates the popup and its fixed parts, then adds an EnergyPopupView to the menu's object
 * and hands it the texts and the button it has to update. The menu goes back to the caller, since
 * nothing here opens it.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Progress;

namespace Decant.Game.Scenes;

/// <summary>The out-of-energy popup: the gauge, the countdown, and three points for a video.</summary>
internal static class EnergyPopup
{
    public static OutOfEnergyMenu Build(Transform canvas)
    {
        var popup = UiKit.Popup<OutOfEnergyMenu>(canvas, "Out of energy", new Vector2(880f, 1060f), "Out Of Energy");
        var panel = popup.Panel.rectTransform;
        var menu = popup.Menu;
        UiKit.Icon(panel, "glow", 460f, UiTheme.GoldLight.WithAlpha(0.7f), "Glow").rectTransform.At(0f, 200f);
        UiKit.Icon(panel, "icon_energy", 250f, name: "Icon").rectTransform.At(0f, 210f);
        // The 0/10 is only a placeholder: the view's first Update that finds an EnergyManager
        // replaces it.
        var count = UiKit.Label(panel, "0/10", TextStyle.Title, UiTheme.Ink, name: "Count");
        count.fontSize = 72f;
        count.rectTransform.Place(Anchors.Center, new Vector2(400f, 90f), new Vector2(0f, 20f));
        var timer = HomePopups.Body(panel, "", new Vector2(700f, 70f), -60f, "Timer");
        HomePopups.Body(panel, "Watch a short video for 3 energy now.", new Vector2(700f, 120f), -150f, "Offer");

        var watch = UiKit.PanelButton(panel, "+3 Energy", ButtonStyle.Gold, "icon_advert", new Vector2(560f, 160f), fontSize: 58f, name: "Watch");
        menu.b_AddMoreEnergy = watch.Button;

        var view = menu.gameObject.AddComponent<EnergyPopupView>();
        view.title = popup.Title;
        view.count = count;
        view.timer = timer;
        view.watch = watch;
        return menu;
    }
}
