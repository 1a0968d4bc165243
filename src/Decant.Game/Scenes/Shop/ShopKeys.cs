using Decant.Game.Ui;
using Decant.Engine.UI;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>Esc in the shop closes its popup, or goes home when none is open.</summary>
internal sealed class ShopKeys : Behaviour
{
    public Menu? Popup;

    protected override void LateUpdate()
    {
        if (!BackKey.Consume()) return;
        if (Popup is { IsOpen: true }) Popup.Close();
        else SceneManager.LoadScene(GameScenes.Home);
    }
}
