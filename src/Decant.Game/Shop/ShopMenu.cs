/*
 * Keeps the open tab in step with the toggles: a toggle turning on triggers a pass that opens or
 * closes every tab by its own toggle's state.
 */
using Decant.Game.Ui;
using Decant.Engine.UI;

namespace Decant.Game.Shop;

/// <summary>The shop's screen: its toggles open one tab at a time.</summary>
public sealed class ShopMenu : Menu
{
    public List<ShopTabMenuData> shopTabMenus = [];

    protected override void Start() => InitTogglesOnValueChanged();

    public void InitTogglesOnValueChanged()
    {
        foreach (var tab in shopTabMenus)
            tab.menuToggle.onValueChanged.AddListener(on => { if (on) OpenSelectedMenu(); }, this);
    }

    public void OpenSelectedMenu()
    {
        foreach (var tab in shopTabMenus)
        {
            if (tab.menuToggle.isOn) tab.menuRef.Open();
            else tab.menuRef.Close();
        }
    }

    public void LoadHomeScene() => SceneManager.LoadScene(Scenes.GameScenes.Home);
}
