/*
 * Builds the shop's objects and wires them to one another. Build makes the camera, the run's
 * managers and the backdrop, then the ShopSystem_Manager, which has to exist before the top bar
 * and the popup because both hand it their texts and panels. It then settles the opening tab and
 * calls Tab for each entry of TabTypes, where Configure fills the fields that the page types
 * share. One settings object goes to the backdrop, the manager and the pages, so they work from
 * the same catalogue.
 */
using Decant.Game.Content.Shipped;
using Decant.Game.Ui;
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Puzzle;
using Decant.Game.Shell;
using Decant.Game.Shop;

namespace Decant.Game.Scenes;

/// <summary>
/// Scene 2: the shop. The coins and the way home along the top, three tabs (bottles, liquids, themes), each
/// a scrolling grid of item cards, the "not enough coins" popup, and the selected theme behind it all. It opens
/// on the tab it is given, or else on the tab the player last had open.
/// </summary>
public sealed class ShopScene(ShopTabType? tab = null, GeneralGameSettings? shipped = null) : ISceneBuilder
{
    /// <summary>
    /// Runs parallel to TabTypes: one index gives a tab's label, its type and its toggle. A new tab
    /// needs an entry at the same position in both arrays.
    /// </summary>
    public static readonly string[] TabNames = ["Bottles", "Liquids", "Themes"];
    private static readonly ShopTabType[] TabTypes = [ShopTabType.tubes, ShopTabType.liquids, ShopTabType.backgrounds];

    public string Name => "Shop";

    public void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Camera>().backgroundColor = UiTheme.IndigoDeep;
        RunManagers.Build();

        // Settings passed to the constructor win over the shipped ones. Either way they go through
        // ShopCatalogue first, and only its result is used from here on.
        var settings = ShopCatalogue.Of(shipped ?? GameContent.General);
        SceneBackdrop.Build(settings);

        var controller = new GameObject("Shop");
        var manager = controller.AddComponent<ShopSystem_Manager>();
        manager.m_generalGameSettings = settings;
        manager.sceneAudio_source = UiAudio.Source;
        controller.AddComponent<SceneLoader>();

        var canvas = UIFactory.Canvas("Shop Canvas", 0);
        // Made first on this canvas, so the top bar, the tabs and the shelf draw over it.
        var vignette = UiKit.Icon(canvas.transform, "vignette", 0f, Color.white.WithAlpha(0.45f), "Vignette");
        vignette.rectTransform.Stretch();
        TopBar(canvas.transform, manager);

        var opening = tab ?? ShopTabMemory.Recall();
        // A tab given to the constructor becomes the remembered one as well. It is stored here
        // because the toggle listeners, which save later changes, are not attached yet.
        ShopTabMemory.Remember(opening);
        // For liquids this is 1, which selects the second toggle and makes the loop below build
        // the second page open. A type missing from TabTypes would give -1, and no page would be
        // built open.
        int selectedTab = Array.IndexOf(TabTypes, opening);
        var tabs = UiKit.Tabs(canvas.transform, TabNames, 960f, selectedTab);
        tabs.Root.Place(Anchors.Top, new Vector2(960f, UiMetrics.TabHeight), new Vector2(0f, -300f));
        var board = UiKit.Panel(canvas.transform, new Vector2(1010f, 1480f), PanelStyle.Dark, "Shelf");
        board.rectTransform.Place(Anchors.Bottom, new Vector2(1010f, 1480f), new Vector2(0f, 40f));

        var menu = canvas.gameObject.AddComponent<ShopMenu>();
        for (int i = 0; i < TabTypes.Length; i++)
        {
            menu.shopTabMenus.Add(new ShopTabMenuData(Tab(board.transform, TabTypes[i], settings, i == selectedTab), tabs.Toggles[i]));
            // The listener needs a copy made in this pass. The loop shares one i between its
            // passes, so a listener that read TabTypes[i] later would find i at 3, past the end of
            // the array.
            var type = TabTypes[i];
            // The toggle being left reports a change too, with on false; the check keeps that tab
            // from being stored over the new one.
            tabs.Toggles[i].onValueChanged.AddListener(on => { if (on) ShopTabMemory.Remember(type); }, menu);
        }

        // Order 10 lies between the shop's 0 and the loading canvas's 50, so the popup covers the
        // shop and the loading view covers both.
        var popups = UIFactory.Canvas("Popup Canvas", 10);
        var poor = UiKit.Popup(popups.transform, "Not enough coins", new Vector2(860f, 760f), "Not-enough-coins Popup");
        var coin = UiKit.Icon(poor.Content, "icon_coin", 200f);
        coin.rectTransform.At(0f, 150f);
        manager.notEnoughText = UiKit.Label(poor.Content, "", TextStyle.Body, UiTheme.Ink, name: "Message");
        manager.notEnoughText.rectTransform.Place(Anchors.Center, new Vector2(700f, 200f), new Vector2(0f, -40f));
        var ok = UiKit.Button(poor.Content, "OK", ButtonStyle.Primary, null, new Vector2(360f, 140f), name: "OK");
        ok.rectTransform.Place(Anchors.Bottom, new Vector2(360f, 140f), new Vector2(0f, 10f));
        ok.Button.onClick.AddAuthoredListener(poor.Menu.Close);
        // Despite the field's name, this is the "Not enough coins" popup. The manager gets its
        // root object, while the OK button and ShopKeys close it through its Menu.
        manager.notEnoughStarsPanel = poor.Root;

        // The shop only ever reloads itself, to put a new choice on show.
        LoadingView.Build(UIFactory.Canvas("Loading Canvas", 50).transform, "Setting out your new look…");
        var keys = controller.AddComponent<ShopKeys>();
        keys.Popup = poor.Menu;
    }

    /// <summary>
    /// The manager must already exist: the home button calls its LoadHomeScene, and the amount's
    /// text is handed to it. The "0" stands only until that text is set.
    /// </summary>
    private static void TopBar(Transform canvas, ShopSystem_Manager manager)
    {
        var home = UiKit.IconButton(canvas, "icon_home", ButtonStyle.Secondary, 130f, "Home");
        home.rectTransform.Place(Anchors.TopLeft, new Vector2(130f), new Vector2(100f, -110f));
        home.Button.onClick.AddAuthoredListener(manager.LoadHomeScene);
        var title = UiKit.Title(canvas, "Shop", TextStyle.Heading);
        title.rectTransform.Place(Anchors.TopLeft, new Vector2(320f, 130f), new Vector2(260f, -110f));
        var coins = UiKit.CurrencyPill(canvas, "icon_coin", "0", name: "Coins");
        coins.rectTransform.Place(Anchors.TopRight, new Vector2(UiMetrics.PillWidth, UiMetrics.PillHeight), new Vector2(-60f, -126f));
        manager.coinsNumberTxt = coins.Amount;
    }

    /// <summary>
    /// Returns the page as a Menu, so Build can pair either page type with its toggle. Liquids need
    /// a class of their own because their card's widget works on a MaterialPack, while bottles and
    /// themes both use TubeBack and share ShopTabMenu.
    /// </summary>
    private static Menu Tab(Transform board, ShopTabType type, GeneralGameSettings settings, bool open)
    {
        var root = UIFactory.Rect(board, TabNames[Array.IndexOf(TabTypes, type)] + " Tab").Stretch(20f, 30f, 20f, 30f);
        var list = UiKit.ListView(root, new Vector2(960f, 1400f), ShopItemTemplates.CellSize, columns: 3, spacing: 24f);
        list.Root.Stretch();
        Menu menu;
        if (type == ShopTabType.liquids)
        {
            var tab = root.gameObject.AddComponent<LiquidShopTabMenu>();
            tab.tabItemPrefab = ShopItemTemplates.Liquid();
            Configure(tab, list, settings, open);
            menu = tab;
        }
        else
        {
            var tab = root.gameObject.AddComponent<ShopTabMenu>();
            tab.tabType = type;
            // Liquids took the other branch, so a type that is not tubes means themes here:
            // backgrounds gets "Selected_Back" and the plain theme card.
            tab.itemPlayerPref = type == ShopTabType.tubes ? "Selected_Tube" : "Selected_Back";
            tab.tabItemPrefab = type == ShopTabType.tubes ? ShopItemTemplates.Tube() : ShopItemTemplates.Background(false);
            tab.tabSpecialItemPrefab = ShopItemTemplates.Background(true);
            Configure(tab, list, settings, open);
            menu = tab;
        }
        return menu;
    }

    /// <summary>
    /// Generic over the item and widget types, which are inferred from the page passed in, so one
    /// body serves both page classes.
    /// </summary>
    private static void Configure<TItem, TWidget>(ShopTabBase<TItem, TWidget> tab, KitList list, GeneralGameSettings settings, bool open)
        where TItem : ShopPack where TWidget : Component
    {
        tab.generalGameSettings = settings;
        tab.itemParents = [list.Content];
        tab.sr_scrollview = list.Scroll;
        tab.goAnimObject = list.Root.gameObject;
        // Must agree with the hiding below, so both follow open. Only the list is hidden; the
        // object that carries the page's component stays active.
        tab._enableInAwake = open;
        // A closed tab starts hidden, so its empty list never lies over the open one and takes its taps.
        if (!open) list.Root.gameObject.SetActive(false);
    }
}
