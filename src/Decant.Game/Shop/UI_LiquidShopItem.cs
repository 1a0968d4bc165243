/*
 * Fills a liquid set's widget in the shop. UpdateUI stores the item first, because the steps after
 * it read _item, and ends by giving each bottle mask its own coloured material.
 */
using Decant.Engine.UI;
using Decant.Game.Puzzle;

namespace Decant.Game.Shop;

/// <summary>A liquid set's widget: its price and marks, and a preview bottle poured with four sample colours in the set's own material.</summary>
public sealed class UI_LiquidShopItem : ShopItemWidget<MaterialPack>
{
    public static readonly Color[] SampleColors =
        [Color.FromHex("#005CFF"), Color.FromHex("#5BE754"), Color.FromHex("#005CFF"), Color.FromHex("#D63636")];

    public Image[] liquidMasks = [];

    public void UpdateUI(MaterialPack item, bool isSelected)
    {
        _item = item;
        UpdateTitle();
        UpdatePrice();
        UpdateCurrauncy();
        UpdateOpenState(isSelected);
        UpdateDisplayedMaterial();
    }

    public void UpdateDisplayedMaterial()
    {
        if (_item?.shopMaterial is not { } shared) return;
        foreach (var mask in liquidMasks)
        {
            if (!Alive(mask)) continue;
            // SetColor on the shared material would recolour every user of it, so each mask gets a
            // copy.
            var copy = new Material(shared);
            // Shader slots count from 1: SampleColors[0] goes to _C1, SampleColors[3] to _C4.
            for (int i = 0; i < 4; i++) copy.SetColor($"_C{i + 1}", SampleColors[i]);
            mask.material = copy;
        }
    }

    protected override void Refresh()
    {
        if (_item is not null) UpdateUI(_item, false);
    }
}
