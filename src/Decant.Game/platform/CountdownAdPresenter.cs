namespace Decant.Game.Platform;

/// <summary>Stands in for a player who watches every advert to the end and then closes it.</summary>
public sealed class CountdownAdPresenter : IAdPresenter
{
    public void Present(AdOverlay overlay) => overlay.CountdownEnded += static o => o.Close();

    public void Dismiss(AdOverlay overlay) { }
}
