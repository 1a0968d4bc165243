using Decant.Game.Puzzle.Play;
using Decant.Game.Shell;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>
/// The play screen's keys: R restarts, H asks for a hint, M toggles the sound, Esc closes the open popup or
/// asks whether to leave the level, since leaving spends the energy it cost.
/// Adverts, dialogs and the loading panel above take the keys first; the win screen pays only by its buttons.
/// </summary>
public sealed class PlayKeys : Behaviour
{
    public GameScManger? Controller;
    public Menu? EnergyPopup;
    public Menu? WinMenu;
    public Menu? LeaveConfirmation;
    public PlayHint? Hint;

    // After every Update, so a dialog above that used Esc this frame has already consumed it.
    protected override void LateUpdate()
    {
        bool back = Input.GetKeyDown(KeyCode.Escape), sound = Input.GetKeyDown(KeyCode.M), restart = Input.GetKeyDown(KeyCode.R);
        bool hint = Input.GetKeyDown(KeyCode.H);
        if (!(back || sound || restart || hint) || Controller is null || SceneCovers.Any) return;
        if (sound) Controller.CLickOnSOundBtn();
        // Once won, the win screen pays and goes home; there is nothing to leave.
        if (WinMenu is { IsOpen: true } || Controller.HasWon) return;
        if (back && BackKey.Consume())
        {
            if (LeaveConfirmation is { IsOpen: true } leave) leave.Close();
            else if (EnergyPopup is { IsOpen: true } popup) popup.Close();
            else if (LeaveConfirmation is not null) LeaveConfirmation.Open();
            else Controller.openHomeScene();
            return;
        }
        if (EnergyPopup is { IsOpen: true } || LeaveConfirmation is { IsOpen: true }) return;
        if (restart) Controller.restartBtnCLikced();
        if (hint) Hint?.RequestHint();
    }
}
