/*
 * Builds a small shop scene in code and gives shop tests short ways to its widgets, records and
 * coins. The constructor registers Build as scene 2, starts it and runs one frame, so the tab is
 * filled when a test gets the stage. A reload runs Build again: managers, tab and widgets are new,
 * while the Items records and the harness's store stay, and so do purchases and the selection.
 */
using Decant.Game.Ui;
using Decant.Engine.UI;
using Decant.Game.Puzzle;
using Decant.Game.Shell;
using Decant.Game.Shop;

namespace Decant.Game.Tests.Shop;

/// <summary>
/// A shop scene reduced to its parts: the wallet, the shop controller with its popup, a scene loader, and
/// one tube tab over <see cref="Items"/> spread across two containers. Scene 2 reloads into the same stage.
/// </summary>
internal sealed class ShopStage
{
    public GameHarness Harness { get; }
    public TubeBack[] Items { get; }
    public int Loads { get; private set; }

    public ShopStage(TubeBack[] items)
    {
        // Must be set before the harness starts, because Build hands Items to the tab.
        Items = items;
        void Build(Scene s)
        {
            Loads++;
            new GameObject("Managers").AddComponent<CoinsManager>();
            var controller = new GameObject("Shop");
            var manager = controller.AddComponent<ShopSystem_Manager>();
            controller.AddComponent<SceneLoader>();
            var popup = new GameObject("Popup");
            popup.AddComponent<Menu>();
            manager.notEnoughStarsPanel = popup;
            var tabObject = new GameObject("Tab");
            tabObject.AddComponent<RectTransform>();
            var tab = tabObject.AddComponent<ShopTabMenu>();
            tab.generalGameSettings = new GeneralGameSettings { shopTubes = Items };
            tab.tabType = ShopTabType.tubes;
            // The store key that holds the index of the item in use.
            tab.itemPlayerPref = "Selected_Tube";
            // The order matters: the first item goes to the first container, Left, and the next to
            // Right.
            tab.itemParents = [new GameObject("Left", tabObject.transform).transform, new GameObject("Right", tabObject.transform).transform];
            tab.tabItemPrefab = Widget("Item");
            tab.tabSpecialItemPrefab = Widget("Special Item");
            // Makes the tab open by itself, so tests find its widgets without calling Open.
            tab._enableInAwake = true;
        }
        Harness = new GameHarness(new SceneTable().Add(2, "shop", Build));
        Harness.Start(2);
        Harness.Step();
    }

    /// <summary>
    /// A template that wires a new widget's fields each time the tab makes one. The overload that
    /// takes an int finds a live widget instead.
    /// </summary>
    private static Prefab Widget(string name) => new(name, root =>
    {
        var item = root.AddComponent<UI_ShopItem>();
        item.l_price = UIFactory.Text(root.transform, "Price", "");
        item.price = new GameObject("Price Group", root.transform);
        item.selected = new GameObject("Selected", root.transform);
        item.canBeSelected = new GameObject("Can Be Selected", root.transform);
        item.withAds = new GameObject("Ads", root.transform);
        item.withCoins = new GameObject("Coins", root.transform);
        item.isAnimated = new GameObject("Animated", root.transform);
    });

    /// <summary>
    /// Looked up at each call because a reload replaces the tab; a widget kept from before belongs
    /// to the scene that is gone.
    /// </summary>
    public ShopTabMenu Tab => Harness.Find<ShopTabMenu>("Tab");

    public UI_ShopItem Widget(int i) => Tab.uI_ShopItems[i];

    /// <summary>
    /// Reads and writes the store directly under the wallet's key, without going through
    /// CoinsManager.
    /// </summary>
    public int Coins
    {
        get => Harness.Protected.GetInt(CoinsManager.CoinsKey, 0);
        set => Harness.Protected.SetInt(CoinsManager.CoinsKey, value);
    }

    /// <summary>
    /// With opened left false the item has to be bought. Its index is filled in later by the tab.
    /// </summary>
    public static TubeBack Item(string name, float price, bool opened = false, PurchaseType type = PurchaseType.coins, bool animated = false) =>
        new() { name = name, coinsNumber_To_Unlock = price, isOpened = opened, PurchaseType = type, isAnimated = animated };
}
