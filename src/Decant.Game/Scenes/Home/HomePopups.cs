using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Shell;

namespace Decant.Game.Scenes;

/// <summary>The home screen's small popups: advertising consent, settings with the links, and the quit question.</summary>
internal static class HomePopups
{
    public static Menu Consent(Transform canvas, MainSCgmManager home, Func<Action, Action> click)
    {
        var menu = ShellUi.Popup<Menu>(canvas, "Consent", new Vector2(920f, 1120f), out var panel);
        ShellUi.Sprite(panel, "Badge", "icon_info", Anchors.Top, new Vector2(130f, 130f), new Vector2(0f, -60f), UiTheme.Aqua).raycastTarget = false;
        ShellUi.Title(panel, "Your privacy", 200f);
        home.GDPR_Message_txt = ShellUi.Body(panel, "Message", "", 760f, 380f, 60f);
        var policy = ShellUi.Label(panel, "Policy Link", "Read our privacy policy", 40f, UiTheme.AquaDeep);
        policy.rectTransform.Place(Anchors.Center, new Vector2(600f, 70f), new Vector2(0f, -190f));
        policy.raycastTarget = true;
        policy.gameObject.AddComponent<Button>().onClick.AddAuthoredListener(click(home.openPrivacyPolicy));

        ShellUi.Button(panel, "Accept", "Accept", "button_secondary", Anchors.Bottom, new Vector2(360f, 150f), new Vector2(-195f, 90f),
            click(home.acceptDatausage), "icon_check", 52f);
        ShellUi.Button(panel, "Decline", "Decline", "button_primary", Anchors.Bottom, new Vector2(360f, 150f), new Vector2(195f, 90f),
            click(home.DesmissDataUsage), null, 52f);
        ShellUi.CloseButton(panel, click(home.closeGdprPanel));
        return menu;
    }

    public static Menu Settings(Transform canvas, MainSCgmManager home, Func<Action, Action> click, Func<Menu?> quit)
    {
        var menu = ShellUi.Popup<Menu>(canvas, "Settings", new Vector2(900f, 1100f), out var panel);
        ShellUi.Title(panel, "Settings");
        float y = 250f;
        void Row(string name, string label, string face, string icon, Action action)
        {
            ShellUi.Button(panel, name, label, face, Anchors.Center, new Vector2(680f, 140f), new Vector2(0f, y), click(action), icon, 50f);
            y -= 168f;
        }
        Row("Privacy Policy", "Privacy policy", "button_secondary", "icon_info", home.openPrivacyPolicy);
        Row("Ad Choices", "Ad choices", "button_secondary", "icon_advert", home.showGdprPanel);
        Row("More Games", "More games", "button_gold", "icon_play", home.clickOnMoreGames);

        ShellUi.Button(panel, "Photos", "Follow us", "button_gold", Anchors.Center, new Vector2(328f, 140f), new Vector2(-176f, y),
            click(home.clickOnInstagram), "icon_star", 42f);
        ShellUi.Button(panel, "Page", "Our page", "button_gold", Anchors.Center, new Vector2(328f, 140f), new Vector2(176f, y),
            click(home.clickOnFacebookBtn), "icon_home", 42f);
        y -= 168f;
        Row("Quit", "Quit game", "button_danger", "icon_back", () => { menu.Close(); quit()?.Open(); });
        ShellUi.CloseButton(panel, click(menu.Close));
        return menu;
    }

    public static Menu Quit(Transform canvas, MainSCgmManager home, Func<Action, Action> click)
    {
        var menu = ShellUi.Popup<Menu>(canvas, "Quit Confirmation", new Vector2(820f, 660f), out var panel);
        ShellUi.Title(panel, "Leave Decant?");
        ShellUi.Body(panel, "Message", "Your progress is saved. The bottles will wait for you.", 660f, 160f, 40f);
        ShellUi.Button(panel, "Stay", "Stay", "button_secondary", Anchors.Bottom, new Vector2(320f, 150f), new Vector2(-175f, 80f), click(menu.Close));
        ShellUi.Button(panel, "Quit", "Quit", "button_danger", Anchors.Bottom, new Vector2(320f, 150f), new Vector2(175f, 80f), click(home.clickOnQuit));
        return menu;
    }
}
