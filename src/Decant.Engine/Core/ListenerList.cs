using System.Collections.Concurrent;
using System.Reflection;

namespace Decant.Engine;

/// <summary>
/// The shared rules of the event lists: listeners run in the order added; authored listeners survive
/// RemoveAllListeners; a listener whose owner (the component it belongs to) is destroyed is skipped
/// and dropped; a listener added during a raise waits for the next raise; a listener that throws is
/// logged with its owner's name and the rest still run. A listener added by code that captures state
/// (a closure, or a method of a plain object) must name its owner, so none outlives its component.
/// </summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<Entry> _entries = new();
    private Entry[] _snapshot = Array.Empty<Entry>();
    private bool _dirty = true;

    protected readonly record struct Entry(TListener Listener, Object? Owner, bool Authored)
    {
        public bool OwnerGone => Owner is not null && (!Owner.IsAlive || Owner.IsDestroyPending);
    }

    public int Count
    {
        get
        {
            Prune();
            return _entries.Count;
        }
    }

    /// <summary>Adds a listener; its owner is the component the delegate is bound to unless given.</summary>
    public void AddListener(TListener listener, Object? owner = null) => Add(listener, owner, authored: false);

    /// <summary>Adds a listener that belongs to the scene's authoring and survives RemoveAllListeners.</summary>
    public void AddAuthoredListener(TListener listener, Object? owner = null) => Add(listener, owner, authored: true);

    private void Add(TListener listener, Object? owner, bool authored)
    {
        ArgumentNullException.ThrowIfNull(listener);
        owner ??= listener.Target as Object;
        if (owner is null && !authored && CapturesState(listener.Target))
            throw new ArgumentException(
                $"The listener {listener.Method.Name} captures state but names no owner; pass the component it belongs to as the owner, so it ends with it.",
                nameof(owner));
        _entries.Add(new Entry(listener, owner, authored));
        _dirty = true;
    }

    private static readonly ConcurrentDictionary<Type, bool> s_statefulTargets = new();

    // A lambda that captures nothing is bound to a shared instance without fields; anything else holds state.
    private static bool CapturesState(object? target) =>
        target is not null && s_statefulTargets.GetOrAdd(target.GetType(),
            static t => t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Length > 0);

    /// <summary>Runs one listener; a failure is reported against its owner and the raise goes on.</summary>
    protected static void Run<TArg>(in Entry entry, TArg arg, Action<TListener, TArg> call)
    {
        try { call(entry.Listener, arg); }
        catch (Exception ex) when (Engine.HasCurrent)
        {
            Engine.Current.ReportFailure(entry.Owner ?? entry.Listener.Target, $"the listener {entry.Listener.Method.Name}", ex);
        }
    }

    public void RemoveListener(TListener listener)
    {
        int i = _entries.FindLastIndex(e => !e.Authored && e.Listener == listener);
        if (i < 0) return;
        _entries.RemoveAt(i);
        _dirty = true;
    }

    public void RemoveAllListeners()
    {
        if (_entries.RemoveAll(e => !e.Authored) > 0) _dirty = true;
    }

    /// <summary>The listeners to run now; the array is reused until the list changes.</summary>
    protected Entry[] Snapshot()
    {
        Prune();
        if (_dirty)
        {
            _snapshot = _entries.ToArray();
            _dirty = false;
        }
        return _snapshot;
    }

    private void Prune()
    {
        if (_entries.RemoveAll(e => e.Owner is not null && !e.Owner.IsAlive) > 0) _dirty = true;
    }
}
