/*
 * Names the screen edge for a banner; HouseAdNetwork just records it.
 */
namespace Decant.Game.Platform;

public enum BannerPosition
{
    Top,
    Bottom,
}
