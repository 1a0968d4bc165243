/*
 * Feeds the shared tab base with liquid packs from the settings, under the preference key that
 * holds the selected liquid, and draws each through its widget.
 */
using Decant.Game.Puzzle;

namespace Decant.Game.Shop;

/// <summary>The liquid-set tab.</summary>
public sealed class LiquidShopTabMenu : ShopTabBase<MaterialPack, UI_LiquidShopItem>
{
    public LiquidShopTabMenu()
    {
        tabType = ShopTabType.liquids;
        itemPlayerPref = "selected_liquid";
    }

    public override void InitMenuData() => _items = generalGameSettings.shopLiquids;

    protected override void Show(UI_LiquidShopItem widget, MaterialPack item, bool isSelected) => widget.UpdateUI(item, isSelected);
}
