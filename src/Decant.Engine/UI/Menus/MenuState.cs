/*
 * Tells open from closed; a field left unset reads as Open.
 */
namespace Decant.Engine.UI;

public enum MenuState
{
    Open = 0,
    Closed = 1,
}
