/*
 * Lists three cap kinds as plain values, with Cork as zero.
 */
namespace Decant.Game.Art;

internal enum CapStyle
{
    Cork,
    ScrewCap,
    Stopper,
}
