namespace Decant.Game.Platform;

/// <summary>The rating dialog on screen; the UI implements it.</summary>
public interface IRatePromptPresenter
{
    /// <summary>Shows the dialog; false when it cannot be shown now. Exactly one of the two answers follows a true.</summary>
    bool TryShow(Action onRated, Action onDismissed);
}
