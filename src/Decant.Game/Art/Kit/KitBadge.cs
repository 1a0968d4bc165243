using Decant.Engine.UI;
namespace Decant.Game.Art.Kit;

/// <summary>A small red counter disc; hide it with <c>Disc.gameObject.SetActive(false)</c> when there is nothing to count.</summary>
public sealed record KitBadge(Image Disc, Text Count)
{
    public RectTransform rectTransform => Disc.rectTransform;
}
