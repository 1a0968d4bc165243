namespace Decant.Game.Puzzle;

/// <summary>Hides the pop-up it sits on; the pop-up's animation calls it by name when it ends.</summary>
public sealed class actionFailedAnimeEvent : Behaviour
{
    public void desactiveFailedPanel() => gameObject.SetActive(false);
}
