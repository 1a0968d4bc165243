/*
 * Builds three of the home screen's popups and wires their buttons to the home controller. Each
 * builder gets a popup from UiKit, fills its panel and returns the menu without opening it. No
 * state is kept here: what a tap does lies with the controller, the colour symbols setting or the
 * menus the button actions capture. The text helper also serves the energy popup, so a change to
 * its look shows there too.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Puzzle;
using Decant.Game.Shell;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>The home screen's small popups: advertising consent, settings with the links, and the quit question.</summary>
internal static class HomePopups
{
    public static Menu Consent(Transform canvas, MainSCgmManager home)
    {
        var popup = UiKit.Popup(canvas, "Your privacy", new Vector2(920f, 1080f), "Consent");
        var panel = popup.Panel.rectTransform;
        UiKit.Icon(panel, "icon_info", 130f, UiTheme.Aqua, "Badge").rectTransform.At(0f, 330f);
        // Starts empty and is handed over through GDPR_Message_txt, so this popup has to be built
        // before the controller can write its message.
        home.GDPR_Message_txt = Body(panel, "", new Vector2(760f, 380f), 60f);
        var policy = UiKit.Label(panel, "Read our privacy policy", TextStyle.Body, UiTheme.AquaDeep, name: "Policy Link");
        policy.bold = true;
        policy.rectTransform.Place(Anchors.Center, new Vector2(600f, 70f), new Vector2(0f, -190f));
        policy.raycastTarget = true;
        var link = policy.gameObject.AddComponent<Button>();
        link.onClick.AddAuthoredListener(UiAudio.Click, link);
        link.onClick.AddAuthoredListener(home.openPrivacyPolicy);

        Answer(panel, "Accept", ButtonStyle.Leaf, "icon_check", -195f, home.acceptDatausage);
        Answer(panel, "Decline", ButtonStyle.Secondary, null, 195f, home.DesmissDataUsage);
        return popup.Menu;
    }

    /// <summary>
    /// The quit popup comes as a function and is looked up only when its row is tapped, so it may
    /// be built after the settings. A null result leaves the settings closed and opens nothing.
    /// </summary>
    public static Menu Settings(Transform canvas, MainSCgmManager home, Func<Menu?> quit)
    {
        var popup = UiKit.Popup(canvas, "Settings", new Vector2(900f, 1230f), "Settings");
        var panel = popup.Panel.rectTransform;
        var menu = popup.Menu;
        const float step = 168f;
        // Rows run down from 355 in steps of 168: 187, 19, -149, then the pair of links at -317
        // and Quit at -485. Buttons 140 high leave 28 between rows, and a further row would need a
        // taller panel or a smaller step.
        float y = 355f;
        SymbolsRow(panel, y);
        y -= step;
        // Lowers the shared y after placing its button, so the order of the calls is the order on
        // screen. A row placed without it has to subtract the step itself, as the pair of links
        // does.
        void Row(string name, string label, ButtonStyle style, string icon, Action action)
        {
            Link(panel, name, label, style, icon, new Vector2(680f, 140f), new Vector2(0f, y), action);
            y -= step;
        }
        Row("Privacy Policy", "Privacy policy", ButtonStyle.Secondary, "icon_info", home.openPrivacyPolicy);
        // One dimmed popup at a time: the consent question takes the place of the settings.
        Row("Ad Choices", "Ad choices", ButtonStyle.Secondary, "icon_advert", () => { menu.Close(); home.showGdprPanel(); });
        Row("More Games", "More games", ButtonStyle.Gold, "icon_play", home.clickOnMoreGames);
        // The pair shares one y: 328 wide at -176 and 176, the buttons span -340 to -12 and 12 to
        // 340, which matches the edges of the 680 wide rows.
        Link(panel, "Photos", "Follow us", ButtonStyle.Gold, "icon_star", new Vector2(328f, 140f), new Vector2(-176f, y), home.clickOnInstagram);
        Link(panel, "Page", "Our page", ButtonStyle.Gold, "icon_home", new Vector2(328f, 140f), new Vector2(176f, y), home.clickOnFacebookBtn);
        y -= step;
        Row("Quit", "Quit game", ButtonStyle.Danger, "icon_back", () => { menu.Close(); quit()?.Open(); });
        var version = UiKit.Label(panel, $"Version {GameVersion.Text}", TextStyle.Caption, UiTheme.InkSoft, name: "Version");
        version.rectTransform.Place(Anchors.Bottom, new Vector2(680f, 48f), new Vector2(0f, 18f));
        return menu;
    }

    /// <summary>The colour-blind symbols switch, its state read from the store each time the row is built.</summary>
    private static void SymbolsRow(RectTransform panel, float y)
    {
        var label = UiKit.Label(panel, "Colour-blind symbols", TextStyle.Body, UiTheme.Ink, TextAnchor.MiddleLeft, name: "Symbols Label");
        label.bold = true;
        label.rectTransform.Place(Anchors.Center, new Vector2(480f, 110f), new Vector2(-95f, y));
        var toggle = UiKit.ToggleSwitch(panel, ColourSymbols.On, 150f);
        toggle.rectTransform.At(265f, y);
        toggle.Toggle.gameObject.name = "Symbols Switch";
        // Attached after the switch has its starting state, so building the row does not write the
        // setting back.
        toggle.Toggle.onValueChanged.AddListener(ColourSymbols.Set, toggle.Toggle);
    }

    public static Menu Quit(Transform canvas, MainSCgmManager home)
    {
        var popup = UiKit.Popup(canvas, "Leave Decant?", new Vector2(860f, 660f), "Quit Confirmation");
        var panel = popup.Panel.rectTransform;
        Body(panel, "Your progress is saved. The bottles will wait for you.", new Vector2(680f, 160f), 40f);
        Answer(panel, "Stay", ButtonStyle.Secondary, null, -175f, popup.Menu.Close);
        Answer(panel, "Quit", ButtonStyle.Danger, null, 175f, home.clickOnQuit);
        return popup.Menu;
    }

    /// <summary>Wrapped body text, centred on the panel at <paramref name="y"/>.</summary>
    public static Text Body(RectTransform panel, string text, Vector2 size, float y, string name = "Message")
    {
        var body = UiKit.Label(panel, text, TextStyle.Body, UiTheme.InkSoft, name: name);
        body.rectTransform.Place(Anchors.Center, size, new Vector2(0f, y));
        return body;
    }

    /// <summary>One of the two answers side by side along a panel's bottom.</summary>
    public static KitButton Answer(RectTransform panel, string label, ButtonStyle style, string? icon, float x, Action onClick)
    {
        var button = UiKit.PanelButton(panel, label, style, icon, new Vector2(340f, 150f), x);
        button.Button.onClick.AddAuthoredListener(onClick);
        return button;
    }

    private static void Link(RectTransform panel, string name, string label, ButtonStyle style, string icon, Vector2 size, Vector2 at, Action onClick)
    {
        // The narrow 328 wide links fall under the 400 limit and get size 42; the 680 wide rows
        // get 50.
        var button = UiKit.Button(panel, label, style, icon, size, size.X < 400f ? 42f : 50f, name);
        button.rectTransform.At(at.X, at.Y);
        button.Button.onClick.AddAuthoredListener(onClick);
    }
}
