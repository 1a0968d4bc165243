using System.Reflection;

namespace Decant.Game.Ads;

/// <summary>
/// The one-shot reward listeners of <see cref="AdsManager.OnPlayerRewarded"/>. Each listener belongs to
/// the screen that asked (its owner) and is skipped and dropped once that screen is destroyed. The same
/// screen asking again with the same handler while its first request waits adds nothing, so one reward
/// never pays one request twice.
/// </summary>
public sealed class RewardListenerList
{
    private readonly EventList _listeners = new();
    private readonly List<(Action Listener, Object? Owner, MethodInfo Method)> _waiting = new();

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
        Prune();
        if (_waiting.Exists(w => IsSameRequest(w, listener, owner))) return;
        _waiting.Add((listener, owner, listener.Method));
        _listeners.AddListener(listener, owner);
    }

    public void RemoveListener(Action listener)
    {
        int i = _waiting.FindLastIndex(w => w.Listener == listener);
        if (i < 0) return;
        _waiting.RemoveAt(i);
        _listeners.RemoveListener(listener);
    }

    public void RemoveAllListeners()
    {
        _waiting.Clear();
        _listeners.RemoveAllListeners();
    }

    /// <summary>Runs every listener whose screen still exists, in the order added.</summary>
    public void Invoke() => _listeners.Invoke();

    private static bool IsSameRequest((Action Listener, Object? Owner, MethodInfo Method) waiting, Action listener, Object? owner) =>
        owner is null
            ? waiting.Owner is null && waiting.Listener == listener
            : waiting.Owner == owner && waiting.Method == listener.Method;

    private void Prune() => _waiting.RemoveAll(w => w.Owner is not null && (!w.Owner.IsAlive || w.Owner.IsDestroyPending));
}
