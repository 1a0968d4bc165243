using Decant.Game.Ui;
using Decant.Engine.UI;
using Decant.Game.Shell;
using Decant.Game.Shop;

namespace Decant.Game.Scenes;

/// <summary>
/// The shop's keys: Esc closes its popup, or goes home when none is open; M switches the sound, as on every
/// other screen. An advert over the shop keeps M for itself.
/// </summary>
internal sealed class ShopKeys : Behaviour
{
    public Menu? Popup;
    public ShopSystem_Manager? Manager;

    protected override void LateUpdate()
    {
        if (Input.GetKeyDown(KeyCode.M) && Object.FindObjectOfType<Ads.AdOverlayView>() is null)
        {
            SoundSwitch.Apply(!SoundSwitch.IsOn);
            Manager?.checkSoundStatus();
        }
        if (!BackKey.Consume()) return;
        if (Popup is { IsOpen: true }) Popup.Close();
        else SceneManager.LoadScene(GameScenes.Home);
    }
}
