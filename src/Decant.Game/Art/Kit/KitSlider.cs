using Decant.Engine.UI;
namespace Decant.Game.Art.Kit;

/// <summary>A slider: read and set <c>Slider.value</c>, listen on <c>Slider.onValueChanged</c>.</summary>
public sealed record KitSlider(Slider Slider, Image Track, Image Fill, Image Handle)
{
    public RectTransform rectTransform => Slider.rectTransform;
}
