using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Network;

namespace Decant.Game.Scenes;

/// <summary>The offers popup of the home screen, and the gift on the home screen that opens it.</summary>
internal static class OffersMenuView
{
    public static OffersMenu Build(Transform canvas)
    {
        var popup = UiKit.Popup<OffersMenu>(canvas, "Offers", new Vector2(900f, 980f), "Offers");
        var panel = popup.Panel.rectTransform;
        var rays = UiKit.Icon(panel, "rays", 520f, UiTheme.Gold.WithAlpha(0.45f), "Rays");
        rays.rectTransform.At(0f, 230f);
        IdleMotion.Spin(rays.transform);
        var gift = UiKit.Icon(panel, "icon_gift", 250f, name: "Gift");
        gift.rectTransform.At(0f, 230f);
        IdleMotion.Bob(gift.rectTransform, 10f);
        HomePopups.Body(panel, "Try a few things from the Decant studio: new pages to follow and more games to play.",
            new Vector2(720f, 200f), -60f);
        var open = UiKit.PanelButton(panel, "See offers", ButtonStyle.Gold, "icon_star", new Vector2(480f, 150f), name: "See Offers");
        open.Button.onClick.AddAuthoredListener(popup.Menu.OpenOfferWalls);
        return popup.Menu;
    }

    /// <summary>The gift across from the islands entry that opens the offers popup, a side button like it.</summary>
    public static void Entry(Transform canvas, Action open)
    {
        var button = MainMenuView.Side(canvas, "Offers", "icon_gift", ButtonStyle.Secondary, MainMenuView.SideX, MainMenuView.SideY, open);
        IdleMotion.Pulse(button.gameObject.transform, 0.06f, 1.4f);
    }
}
