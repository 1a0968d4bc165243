namespace Decant.Engine;

/// <summary>A list of listeners without arguments, raised synchronously (see <see cref="ListenerList{T}"/>).</summary>
public sealed class EventList : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var e in Snapshot())
            if (!e.OwnerGone) Run(e, 0, static (listener, _) => listener());
    }
}
