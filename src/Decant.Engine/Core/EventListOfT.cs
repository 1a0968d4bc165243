namespace Decant.Engine;

/// <summary>
/// A list of listeners that take one argument (a toggle's state, a slider's value). Same rules as
/// <see cref="EventList"/>: raised synchronously in order, listeners of destroyed owners are skipped
/// and dropped, and RemoveAllListeners keeps the authored ones.
/// </summary>
public sealed class EventList<T>
{
    private readonly List<Entry> _entries = new();
    private Entry[] _snapshot = Array.Empty<Entry>();
    private bool _dirty = true;

    private readonly record struct Entry(Action<T> Listener, Object? Owner, bool Authored);

    public int Count
    {
        get
        {
            Prune();
            return _entries.Count;
        }
    }

    public void AddListener(Action<T> listener, Object? owner = null) => Add(listener, owner, authored: false);

    public void AddAuthoredListener(Action<T> listener, Object? owner = null) => Add(listener, owner, authored: true);

    private void Add(Action<T> listener, Object? owner, bool authored)
    {
        _entries.Add(new Entry(listener, owner ?? listener.Target as Object, authored));
        _dirty = true;
    }

    public void RemoveListener(Action<T> listener)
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

    public void Invoke(T value)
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
            e.Listener(value);
        }
    }

    private void Prune()
    {
        if (_entries.RemoveAll(e => e.Owner is not null && !e.Owner.IsAlive) > 0) _dirty = true;
    }
}
