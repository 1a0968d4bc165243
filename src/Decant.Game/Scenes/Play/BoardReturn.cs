using Decant.Game.Puzzle.Play;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>
/// A restart without energy hides the board behind the out-of-energy popup; closing the popup without
/// restarting gives the board back, unless the level is already won.
/// </summary>
public sealed class BoardReturn : Behaviour
{
    public Menu? popup;
    public GameObject? board;
    public GameScManger? controller;
    private bool _wasOpen;

    protected override void LateUpdate()
    {
        if (popup is null) return;
        bool open = popup.IsOpen;
        if (_wasOpen && !open && board is { activeSelf: false } && controller is { HasWon: false }) board.SetActive(true);
        _wasOpen = open;
    }
}
