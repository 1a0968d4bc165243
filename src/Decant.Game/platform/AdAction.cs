/*
 * Distinguishes an advert being shown, clicked, failing or earning its reward.
 */
namespace Decant.Game.Platform;

public enum AdAction
{
    Show,
    Clicked,
    FailedShow,
    RewardReceived,
}
