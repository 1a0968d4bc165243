/*
 * Picks a level tile's look; Locked alone also stops clicks.
 */
namespace Decant.Game.Art.Kit;

public enum LevelState
{
    Open,
    Current,
    Locked,
}
