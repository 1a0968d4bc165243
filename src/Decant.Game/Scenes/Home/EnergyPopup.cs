using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Progress;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>The out-of-energy popup: the gauge, the countdown, and three points for a video.</summary>
internal static class EnergyPopup
{
    public static OutOfEnergyMenu Build(Transform canvas, Func<Action, Action> click)
    {
        var menu = ShellUi.Popup<OutOfEnergyMenu>(canvas, "Out Of Energy", new Vector2(880f, 1060f), out var panel);
        var title = ShellUi.Title(panel, "Out of energy");
        ShellUi.Sprite(panel, "Glow", "glow", Anchors.Center, new Vector2(460f, 460f), new Vector2(0f, 180f), UiTheme.GoldLight.WithAlpha(0.7f)).raycastTarget = false;
        ShellUi.Sprite(panel, "Icon", "icon_energy", Anchors.Center, new Vector2(250f, 250f), new Vector2(0f, 190f)).raycastTarget = false;
        var count = ShellUi.Label(panel, "Count", "0/10", 72f, ShellUi.Ink);
        count.rectTransform.Place(Anchors.Center, new Vector2(400f, 90f), new Vector2(0f, 10f));
        var timer = ShellUi.Body(panel, "Timer", "", 700f, 70f, -70f, 44f);
        ShellUi.Body(panel, "Offer", "Watch a short video for 3 energy now.", 700f, 120f, -165f, 40f);

        var watch = ShellUi.Button(panel, "Watch", "+3 Energy", "button_gold", Anchors.Bottom, new Vector2(560f, 160f), new Vector2(0f, 90f),
            null, "icon_advert", 58f);
        menu.b_AddMoreEnergy = watch;
        ShellUi.CloseButton(panel, click(menu.Close));

        var view = menu.gameObject.AddComponent<EnergyPopupView>();
        view.title = title;
        view.count = count;
        view.timer = timer;
        view.watch = watch;
        return menu;
    }
}
