using Decant.Game.Platform;
using Decant.Game.Shell;

namespace Decant.Game.Network;

/// <summary>
/// Covers the screen while the device has no network, following the system's flag frame by frame. The game
/// plays without a network, so the player may set the cover aside ("Play offline"); it comes back only after
/// the network has returned and gone again.
/// </summary>
public sealed class InternetAvailabilityCheck : Singleton<InternetAvailabilityCheck>
{
    public GameObject? _canvas;
    public GameObject? _searchInternetConnectionPanel;

    /// <summary>The flag followed; the run's own unless a testing aid sets another.</summary>
    public IReachability? reachability;

    private bool _setAside;

    /// <summary>Whether the cover is on screen now.</summary>
    public bool IsShowing => Alive(_canvas) && _canvas!.activeSelf;

    protected override void Update()
    {
        bool reachable = (reachability ?? GameServices.Current.Reachability).IsNetworkAvailable;
        if (reachable) _setAside = false;
        Show(!reachable && !_setAside);
        if (IsShowing && BackKey.Consume()) PlayOffline();
    }

    /// <summary>The cover's button: plays on without a network until it next goes away.</summary>
    public void PlayOffline()
    {
        _setAside = true;
        Show(false);
    }

    private void Show(bool shown)
    {
        if (Alive(_canvas)) _canvas!.SetActive(shown);
        if (Alive(_searchInternetConnectionPanel)) _searchInternetConnectionPanel!.SetActive(shown);
    }
}
