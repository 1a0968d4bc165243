/*
 * Names the stage a progression event reports; TelemetrySink sends the member names as text.
 */
namespace Decant.Game.Platform;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
