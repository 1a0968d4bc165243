/*
 * Selects the alpha, raycast blocking and position CanvasAlphaTween starts with.
 */
namespace Decant.Game.Ui;

public enum MenuState
{
    Open = 0,
    Closed = 1,
}
