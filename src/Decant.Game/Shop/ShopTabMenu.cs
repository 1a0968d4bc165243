using Decant.Game.Puzzle;

namespace Decant.Game.Shop;

/// <summary>The bottle-skin tab or the background tab; animated themes get the special widget template.</summary>
public sealed class ShopTabMenu : ShopTabBase<TubeBack, UI_ShopItem>
{
    public Prefab? tabSpecialItemPrefab;

    public override void InitMenuData() =>
        _items = tabType == ShopTabType.backgrounds ? generalGameSettings.shopBackgrounds : generalGameSettings.shopTubes;

    protected override Prefab? TemplateFor(TubeBack item) => item.isAnimated ? tabSpecialItemPrefab : tabItemPrefab;

    protected override void Show(UI_ShopItem widget, TubeBack item, bool isSelected) => widget.UpdateUI(item, isSelected);
}
