using Decant.Game.Platform;

namespace Decant.Game.Scenes;

/// <summary>Shows the rating request as an in-game dialog over the current scene.</summary>
public sealed class RateDialogPresenter : IRatePromptPresenter
{
    public bool TryShow(Action onRated, Action onDismissed)
    {
        if (!Decant.Engine.Engine.HasCurrent || Object.FindObjectOfType<RateDialog>() is not null) return false;
        RateDialog.Show(onRated, onDismissed);
        return true;
    }
}
