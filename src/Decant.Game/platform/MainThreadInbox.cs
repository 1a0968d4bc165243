using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Decant.Game.Platform;

/// <summary>
/// Carries work finished on other threads back to one engine's main thread. One item is handed over per
/// frame, before the frame's updates, so whatever waits on the items sees them in the order they were posted.
/// </summary>
public sealed class MainThreadInbox
{
    private static readonly ConditionalWeakTable<Decant.Engine.Engine, MainThreadInbox> s_byEngine = new();

    private readonly ConcurrentQueue<Action> _items = new();

    private MainThreadInbox(Decant.Engine.Engine engine) => engine.BeforeUpdate += DeliverOne;

    /// <summary>The inbox of the engine current on this thread; call it from the main thread.</summary>
    public static MainThreadInbox Current => s_byEngine.GetValue(Decant.Engine.Engine.Current, static e => new MainThreadInbox(e));

    /// <summary>Safe from any thread.</summary>
    public void Post(Action item) => _items.Enqueue(item);

    private void DeliverOne()
    {
        if (_items.TryDequeue(out var item)) item();
    }
}
