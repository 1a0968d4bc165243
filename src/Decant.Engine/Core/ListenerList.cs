namespace Decant.Engine;

/// <summary>
/// The shared rules of the event lists: listeners run in the order added; authored listeners survive
/// RemoveAllListeners; a listener whose owner (the component it belongs to) is destroyed is skipped
/// and dropped; a listener added during a raise waits for the next raise.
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
        _entries.Add(new Entry(listener, owner ?? listener.Target as Object, authored));
        _dirty = true;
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
