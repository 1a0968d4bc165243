using Decant.Engine.UI;
namespace Decant.Game.Art.Kit;

/// <summary>An on/off switch: read and set <c>Toggle.isOn</c>, listen on <c>Toggle.onValueChanged</c>.</summary>
public sealed record KitSwitch(Toggle Toggle, Image Track, Image OnTrack, Image Knob)
{
    public RectTransform rectTransform => Toggle.rectTransform;
}
