/*
 * Fills the widget of a skin or theme. UpdateUI stores the item before the steps that read it;
 * UpdateImage is virtual so that a subclass can add layers to the picture.
 */
using Decant.Engine.UI;
using Decant.Game.Puzzle;

namespace Decant.Game.Shop;

/// <summary>The widget of a bottle skin or a background theme: its picture, title, price and marks.</summary>
public class UI_ShopItem : ShopItemWidget<TubeBack>
{
    public Image? s_thumbnail;
    public GameObject? isAnimated;

    public void UpdateUI(TubeBack item, bool isSelected)
    {
        _item = item;
        UpdatePrice();
        UpdateCurrauncy();
        UpdateIsAnimated();
        UpdateImage();
        UpdateTitle();
        UpdateOpenState(isSelected);
    }

    public void UpdateIsAnimated()
    {
        if (Alive(isAnimated) && _item is not null) isAnimated!.SetActive(_item.isAnimated);
    }

    public virtual void UpdateImage()
    {
        if (!Alive(s_thumbnail) || _item is null) return;
        s_thumbnail!.sprite = _item.thumbnailSprite;
        // Without a thumbnail the whole picture object is hidden, not just left without a sprite.
        s_thumbnail.gameObject.SetActive(_item.thumbnailSprite is not null);
    }

    protected override void Refresh()
    {
        // Redraws the stored item as not selected; before the first UpdateUI there is nothing to
        // draw.
        if (_item is not null) UpdateUI(_item, false);
    }
}
