using Decant.Game.Platform;

namespace Decant.Game.Tests.Platform;

/// <summary>A player who keeps the advert on screen until the test presses its close button.</summary>
public sealed class HeldAdPresenter : IAdPresenter
{
    public AdOverlay? Current { get; private set; }
    public int Presented { get; private set; }

    public void Present(AdOverlay overlay)
    {
        Current = overlay;
        Presented++;
    }

    public void Dismiss(AdOverlay overlay)
    {
        if (Current == overlay) Current = null;
    }
}
