using Decant.Game.Shell;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>
/// Names what the player is looking at: the scene, the splash while it covers it, the bottles once they are
/// out, every open popup or screen over the home screen, an island layer while it dissolves in, and the
/// offerwall and the no-network cover above them. A testing aid saves a picture each time this name changes.
/// </summary>
public static class ScreenKey
{
    public static string Of(Decant.Engine.Engine engine)
    {
        var parts = new List<string> { SceneManager.GetActiveScene().name };
        foreach (var go in engine.AllObjects)
        {
            if (!go.activeInHierarchy) continue;
            if (go.GetComponent<SplashScreenDisplayer>() is { } splash && splash.SplashScreens.Exists(s => s.IsAlive && s.activeInHierarchy))
                parts.Add("Splash");
            // The main menu is the home screen itself, not a screen over it.
            if (go.GetComponent<Menu>() is { IsOpen: true } menu and not Progress.MainMenu) parts.Add(go.name.Replace(" Popup", "").Replace(' ', '-'));
            if (go.name == "Board" && go.transform.childCount > 0) parts.Add("Bottles");
            if (go.GetComponent<Decorations.IslandLayer>() is { IsRevealing: true } && !parts.Contains("Reveal")) parts.Add("Reveal");
            if (go.GetComponent<Network.OfferWallView>() is not null) parts.Add("Offer-Wall");
            if (go.GetComponent<Network.InternetAvailabilityCheck>() is { IsShowing: true }) parts.Add("No-Network");
        }
        return string.Join("+", parts);
    }
}
