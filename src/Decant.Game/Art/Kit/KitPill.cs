using Decant.Engine.UI;
namespace Decant.Game.Art.Kit;

/// <summary>A currency display: set <c>Amount.text</c>; <see cref="Plus"/> is there when the pill was asked for one.</summary>
public sealed record KitPill(Image Background, Image Icon, Text Amount, KitButton? Plus)
{
    public RectTransform rectTransform => Background.rectTransform;
}
