using Decant.Game.Platform;

namespace Decant.Game.Ads;

/// <summary>Puts the house network's full-screen adverts on screen as an overlay above every scene.</summary>
public sealed class AdOverlayPresenter : IAdPresenter
{
    public void Present(AdOverlay overlay) => AdOverlayView.Show(overlay);

    public void Dismiss(AdOverlay overlay) => AdOverlayView.Hide(overlay);
}
