using Decant.Game.Shell;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>
/// The home screen's keys: Esc closes the top popup, or asks to quit on the bare screen; M toggles the
/// sound; Return presses Play. Full-screen adverts and dialogs above take Esc first, in their Update.
/// </summary>
public sealed class HomeKeys : Behaviour
{
    /// <summary>The home popups, the one drawn on top first.</summary>
    public List<Menu> Popups = new();

    public Menu? QuitConfirmation;
    public MainSCgmManager? Controller;

    /// <summary>Anything drawn above the home screen that is not one of its popups, such as the splash.</summary>
    public List<GameObject> Covers = new();

    public bool AnyPopupOpen => Popups.Exists(m => Alive(m) && m.IsOpen) || (QuitConfirmation?.IsOpen ?? false);

    // The home screen's own covers and whatever the platform puts above every scene take the keys first.
    private bool Covered =>
        Covers.Exists(c => Alive(c) && c.activeInHierarchy) || SceneCovers.Any;

    // After every Update, so a dialog above that used Esc this frame has already consumed it.
    protected override void LateUpdate()
    {
        bool back = Input.GetKeyDown(KeyCode.Escape), sound = Input.GetKeyDown(KeyCode.M), play = Input.GetKeyDown(KeyCode.Return);
        if (!(back || sound || play) || Covered) return;
        if (back && BackKey.Consume()) Back();
        if (sound) Controller?.clickOnSoundBtn();
        if (play && !AnyPopupOpen) Controller?.clickOnPlay();
    }

    private void Back()
    {
        if (QuitConfirmation is { IsOpen: true } quit)
        {
            quit.Close();
            return;
        }
        foreach (var menu in Popups)
        {
            if (!Alive(menu) || !menu.IsOpen) continue;
            menu.Close();
            return;
        }
        QuitConfirmation?.Open();
    }
}
