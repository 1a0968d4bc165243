namespace Decant.Game.Ads;

/// <summary>
/// The one-shot reward listeners of <see cref="AdsManager.OnPlayerRewarded"/>. Each listener belongs to
/// the screen that asked (its owner) and is skipped and dropped once that screen is destroyed. The same
/// screen asking again for the same request while its first one waits adds nothing, so one reward never
/// pays one request twice.
/// </summary>
public sealed class RewardListenerList
{
    private readonly EventList _listeners = new();
    private readonly List<(Action Listener, Object? Owner, object Request)> _waiting = new();

    public int Count
    {
        get
        {
            Prune();
            return _waiting.Count;
        }
    }

    /// <summary>Adds a listener; its owner is the component the delegate is bound to unless given.</summary>
    public void AddListener(Action listener, Object? owner = null)
    {
        ArgumentNullException.ThrowIfNull(listener);
        owner ??= listener.Target as Object;
        Add(listener, owner, owner is null ? listener : listener.Method);
    }

    /// <summary>
    /// Adds a listener for <paramref name="request"/>: while one listener of the same owner and request waits,
    /// another is not added. A wrapper around a screen's handler names the handler as its request.
    /// </summary>
    public void AddListener(Action listener, Object owner, object request)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(request);
        Add(listener, owner, request);
    }

    public void RemoveListener(Action listener)
    {
        int i = _waiting.FindLastIndex(w => w.Listener == listener);
        if (i < 0) return;
        _waiting.RemoveAt(i);
        _listeners.RemoveListener(listener);
    }

    /// <summary>Drops every listener that <paramref name="owner"/> added; other screens keep theirs.</summary>
    public void RemoveListenersOf(Object owner)
    {
        for (int i = _waiting.Count - 1; i >= 0; i--)
        {
            if (_waiting[i].Owner != owner) continue;
            _listeners.RemoveListener(_waiting[i].Listener);
            _waiting.RemoveAt(i);
        }
    }

    public void RemoveAllListeners()
    {
        _waiting.Clear();
        _listeners.RemoveAllListeners();
    }

    /// <summary>Runs every listener whose screen still exists, in the order added.</summary>
    public void Invoke() => _listeners.Invoke();

    private void Add(Action listener, Object? owner, object request)
    {
        Prune();
        if (_waiting.Exists(w => w.Owner == owner && w.Request.Equals(request))) return;
        _waiting.Add((listener, owner, request));
        _listeners.AddListener(listener, owner);
    }

    private void Prune() => _waiting.RemoveAll(w => w.Owner is not null && (!w.Owner.IsAlive || w.Owner.IsDestroyPending));
}
