namespace Decant.Engine;

/// <summary>
/// A list of listeners without arguments, raised synchronously. Authored listeners are those wired
/// by a scene builder; RemoveAllListeners removes only the ones added by code. A listener whose owner
/// (the component it belongs to) has been destroyed is skipped and dropped.
/// </summary>
public sealed class EventList
{
    private readonly List<Entry> _entries = new();
    private Entry[] _snapshot = Array.Empty<Entry>();
    private bool _dirty = true;

    private readonly record struct Entry(Action Listener, Object? Owner, bool Authored);

    public int Count
    {
        get
        {
            Prune();
            return _entries.Count;
        }
    }

    /// <summary>Adds a listener; its owner is the component the delegate is bound to unless given.</summary>
    public void AddListener(Action listener, Object? owner = null) => Add(listener, owner, authored: false);

    /// <summary>Adds a listener that belongs to the scene's authoring and survives RemoveAllListeners.</summary>
    public void AddAuthoredListener(Action listener, Object? owner = null) => Add(listener, owner, authored: true);

    private void Add(Action listener, Object? owner, bool authored)
    {
        _entries.Add(new Entry(listener, owner ?? listener.Target as Object, authored));
        _dirty = true;
    }

    public void RemoveListener(Action listener)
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

    /// <summary>Runs every live listener once, in the order they were added. Listeners added meanwhile wait for the next raise.</summary>
    public void Invoke()
    {
        Prune();
        if (_dirty)
        {
            _snapshot = _entries.ToArray();
            _dirty = false;
        }
        var snapshot = _snapshot;
        for (int i = 0; i < snapshot.Length; i++)
        {
            var e = snapshot[i];
            if (e.Owner is not null && (!e.Owner.IsAlive || e.Owner.IsDestroyPending)) continue;
            e.Listener();
        }
    }

    private void Prune()
    {
        if (_entries.RemoveAll(e => e.Owner is not null && !e.Owner.IsAlive) > 0) _dirty = true;
    }
}
