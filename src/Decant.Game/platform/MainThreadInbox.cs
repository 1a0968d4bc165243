using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Decant.Game.Platform;

/// <summary>
/// Carries work finished on other threads back to one engine's main thread. One item is handed over per
/// frame, in the update phase and so before the routines resume, so whatever waits on the items sees them
/// in the order they were posted.
/// </summary>
public sealed class MainThreadInbox
{
    private static readonly ConditionalWeakTable<Decant.Engine.Engine, MainThreadInbox> s_byEngine = new();

    private readonly ConcurrentQueue<Action> _items = new();
    private MainThreadInboxDriver? _driver;

    /// <summary>The inbox of the engine current on this thread; call it from the main thread.</summary>
    public static MainThreadInbox Current
    {
        get
        {
            var inbox = s_byEngine.GetOrCreateValue(Decant.Engine.Engine.Current);
            inbox.EnsureDriver();
            return inbox;
        }
    }

    /// <summary>Safe from any thread.</summary>
    public void Post(Action item) => _items.Enqueue(item);

    internal void DeliverOne()
    {
        if (_items.TryDequeue(out var item)) item();
    }

    private void EnsureDriver()
    {
        if (_driver is { IsAlive: true }) return;
        var go = new GameObject("Main Thread Inbox");
        Object.DontDestroyOnLoad(go);
        _driver = go.AddComponent<MainThreadInboxDriver>();
        _driver.Inbox = this;
    }
}
