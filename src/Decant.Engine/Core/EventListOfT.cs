namespace Decant.Engine;

/// <summary>A list of listeners that take one argument (a toggle's state, a slider's value).</summary>
public sealed class EventList<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var e in Snapshot())
            if (!e.OwnerGone) Run(e, value, static (listener, v) => listener(v));
    }
}
