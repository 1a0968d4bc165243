using Decant.Engine.UI;

namespace Decant.Game.Shop;

/// <summary>A bottle skin's widget, which also shows the bottle's front glass over its picture.</summary>
public sealed class UI_TubeShopItem : UI_ShopItem
{
    public Image? img_front;

    public override void UpdateImage()
    {
        base.UpdateImage();
        if (!Alive(img_front) || _item is null) return;
        img_front!.sprite = _item.extraThumbnailSprite;
        // An image without a sprite would draw a blank block over the picture.
        img_front.enabled = _item.extraThumbnailSprite is not null;
    }
}
