namespace Decant.Game.Platform;

/// <summary>Puts a full-screen advert on screen and takes it away; the UI's overlay implements it.</summary>
public interface IAdPresenter
{
    void Present(AdOverlay overlay);

    void Dismiss(AdOverlay overlay);
}
