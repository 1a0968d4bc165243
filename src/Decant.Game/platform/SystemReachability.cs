using System.Net.NetworkInformation;

namespace Decant.Game.Platform;

/// <summary>
/// The operating system's network-availability flag, read once at start and once per change notification,
/// so a frame only reads a cached value. Where the system cannot tell, the network counts as there: the
/// game plays without one anyway, and a wrong "offline" would only cover the screen.
/// </summary>
public sealed class SystemReachability : IReachability, IDisposable
{
    private readonly Func<bool> _read;
    private readonly bool _subscribed;
    private volatile bool _available;

    public SystemReachability() : this(NetworkInterface.GetIsNetworkAvailable) { }

    /// <summary>Tests pass the reading of the flag.</summary>
    public SystemReachability(Func<bool> read)
    {
        _read = read;
        _available = Read();
        try
        {
            NetworkChange.NetworkAvailabilityChanged += OnChanged;
            _subscribed = true;
        }
        catch (Exception e) when (e is PlatformNotSupportedException or NetworkInformationException)
        {
            // No notifications here: the first reading stands.
        }
    }

    public bool IsNetworkAvailable => _available;

    /// <summary>What a change notification does: reads the flag again. Notifications arrive on a worker thread.</summary>
    internal void OnChanged(object? sender, EventArgs e) => _available = Read();

    public void Dispose()
    {
        if (_subscribed) NetworkChange.NetworkAvailabilityChanged -= OnChanged;
    }

    private bool Read()
    {
        try
        {
            return _read();
        }
        catch (NetworkInformationException)
        {
            return true;
        }
    }
}
