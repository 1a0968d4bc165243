/*
 * Builds the island reward popup and connects it to the home screen's coin counter and particle
 * camera, both supplied by the caller. The pictures are made from back to front, rays, glow and
 * then chest, around nearly the same centre. The amount label and the chest's audio source go to
 * the RewardsPopup, which is returned.
 */
using Decant.Engine.UI;
using Decant.Game.Ui;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Decorations;

namespace Decant.Game.Scenes;

/// <summary>The island reward: a chest in a burst of light, the coins it holds, and a star that flies to the coin counter.</summary>
internal static class RewardsPopupView
{
    public static RewardsPopup Build(Transform canvas, RectTransform coins, Camera particles)
    {
        var popup = UiKit.Popup<RewardsPopup>(canvas, "Island complete!", new Vector2(880f, 1000f), "Island Reward");
        var panel = popup.Panel.rectTransform;
        var menu = popup.Menu;
        var rays = UiKit.Icon(panel, "rays", 700f, UiTheme.GoldLight.WithAlpha(0.6f), "Rays");
        rays.rectTransform.At(0f, 180f);
        IdleMotion.Spin(rays.transform);
        UiKit.Icon(panel, "glow", 520f, UiTheme.GoldLight.WithAlpha(0.7f), "Glow").rectTransform.At(0f, 180f);
        var chest = UiKit.Icon(panel, "icon_chest", 300f, name: "Chest");
        chest.rectTransform.At(0f, 190f);
        IdleMotion.Pulse(chest.transform, 0.05f);
        HomePopups.Body(panel, "Your island is finished. Here is your treasure!", new Vector2(720f, 110f), -40f);
        var amount = UiKit.CurrencyPill(panel, "icon_coin", "0", width: 320f, name: "Amount");
        amount.rectTransform.At(0f, -160f);
        menu.l_coinsAmount = amount.Amount;
        var collect = UiKit.PanelButton(panel, "Collect", ButtonStyle.Gold, "icon_check", new Vector2(480f, 150f));
        // Collecting does nothing more here than close the popup, so whatever else goes with it
        // has to hang on the menu's closing.
        collect.Button.onClick.AddAuthoredListener(menu.Close, menu);
        menu.chestAudioSource = menu.gameObject.AddComponent<AudioSource>();
        // Only the clip is set; nothing is played while building.
        menu.chestAudioSource.clip = SoundBank.Chest;

        var star = UiKit.Icon(panel, "icon_star", 110f, name: "Flying Star");
        var flight = star.gameObject.AddComponent<UI_DecorationStar>();
        // The star needs both references: the counter is where it flies to, and the camera
        // converts between screen and canvas positions.
        flight.targetButton = coins;
        flight.particlesCamera = particles;
        return menu;
    }
}
