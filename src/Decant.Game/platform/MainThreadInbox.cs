using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Decant.Game.Platform;

/// <summary>
/// Carries results finished on other threads back to one engine's main thread, through the engine's posted
/// work, one a frame: routines that wait on them then resume in the order the results came in, which they
/// would not if two arrived in the same frame and resumed in the order they were started.
/// </summary>
public sealed class MainThreadInbox
{
    private static readonly ConditionalWeakTable<Decant.Engine.Engine, MainThreadInbox> s_byEngine = new();

    private readonly Decant.Engine.Engine _engine;
    private readonly ConcurrentQueue<Action> _items = new();
    private int _pumping;

    private MainThreadInbox(Decant.Engine.Engine engine) => _engine = engine;

    /// <summary>The inbox of the engine current on this thread.</summary>
    public static MainThreadInbox Current => s_byEngine.GetValue(Decant.Engine.Engine.Current, static e => new MainThreadInbox(e));

    /// <summary>Results waiting for their frame.</summary>
    internal int Waiting => _items.Count;

    /// <summary>Safe from any thread.</summary>
    public void Post(Action item)
    {
        _items.Enqueue(item);
        StartPump();
    }

    private void StartPump()
    {
        if (Interlocked.CompareExchange(ref _pumping, 1, 0) == 0) _engine.Post(Pump);
    }

    // Posted work that posts again runs in the next frame.
    private void Pump()
    {
        try
        {
            if (_items.TryDequeue(out var item)) item();
        }
        finally
        {
            Continue();
        }
    }

    private void Continue()
    {
        if (!_items.IsEmpty)
        {
            _engine.Post(Pump);
            return;
        }
        Volatile.Write(ref _pumping, 0);
        // An item that came in after the check above would otherwise wait for the next one.
        if (!_items.IsEmpty) StartPump();
    }
}
