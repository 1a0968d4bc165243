/*
 * Hands the renderer one draw command per image and tells layout how big its sprite is. Layout
 * reads PreferredSize through LayoutUtility, while Emit copies the current rectangle, tint, clip
 * and fill settings into the frame's command list. Slicing, filling and aspect are only recorded
 * here; no geometry is built.
 */
using System.Drawing;

namespace Decant.Engine.UI;

/// <summary>A sprite (or a plain rectangle without one), drawn simple, nine-sliced or filled.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }
    public UiImageType type { get; set; } = UiImageType.Simple;
    public UiFillMethod fillMethod { get; set; } = UiFillMethod.Horizontal;
    public bool preserveAspect { get; set; }

    /// <summary>Larger values draw nine-slice borders thinner.</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>
    /// Clamped on write, so 1.3 is stored as 1 and -0.2 as 0.
    /// </summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        rectTransform.sizeDelta = new Vector2(sprite.rect.Width, sprite.rect.Height);
    }

    /// <summary>
    /// Negative without a sprite, which LayoutUtility skips and turns into a size of 0.
    /// </summary>
    internal override Vector2 PreferredSize => sprite is null ? new(-1f, -1f) : new(sprite.rect.Width, sprite.rect.Height);

    internal override void Emit(List<UiDrawCommand> output, in Matrix3x2 toCanvas, float groupAlpha, RectangleF? clip)
    {
        var r = rectTransform.rect;
        // SliceScale is the inverse of the multiplier, so 2 gives borders at half scale; zero or a
        // negative multiplier falls back to 1 and avoids dividing by zero.
        output.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.Image,
            Transform = toCanvas,
            Rect = new RectangleF(r.x, r.y, r.width, r.height),
            Color = DrawColor(groupAlpha),
            Clip = clip,
            Sprite = sprite,
            Material = material,
            ImageType = type,
            FillAmount = _fillAmount,
            FillMethod = fillMethod,
            PreserveAspect = preserveAspect,
            SliceScale = pixelsPerUnitMultiplier > 0f ? 1f / pixelsPerUnitMultiplier : 1f,
        });
    }
}
