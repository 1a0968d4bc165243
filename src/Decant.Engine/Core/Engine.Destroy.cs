/*
 * Destroys objects in two steps. QueueDestroy marks an object pending at once, along with its
 * components and children, and ProcessDestroyQueue later runs the closing calls, detaches the
 * parts and sweeps the engine's lists. The queue is drained in the DeferredDestroys phase and also
 * inside a scene switch.
 */
namespace Decant.Engine;

/// <summary>Destruction: requested at any time, carried out in the frame's deferred-destroy phase.</summary>
public sealed partial class Engine
{
    private readonly List<Object> _destroyQueue = new(32);
    private bool _behavioursDirty;

    internal void QueueDestroy(Object obj)
    {
        if (obj is Transform)
        {
            Log.Write(LogLevel.Warning, $"The transform of '{obj.name}' goes with its object; destroy the object instead");
            return;
        }
        Transition(obj, LifecycleStep.RequestDestroy);
        if (obj is GameObject go) MarkPending(go);
        // A second request for the same object is queued too; the IsAlive check skips it once the
        // first has been carried out.
        _destroyQueue.Add(obj);
    }

    private void MarkPending(GameObject go)
    {
        Transition(go, LifecycleStep.RequestDestroy);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) Transition(components[i], LifecycleStep.RequestDestroy);
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) MarkPending(t.GetChild(i).gameObject);
    }

    private void ProcessDestroyQueue()
    {
        // Destroy handlers may destroy more; keep going until the queue is empty.
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            if (!obj.IsAlive) continue;
            switch (obj)
            {
                case GameObject go: DestroyNow(go); break;
                case Component c: DestroyComponentNow(c); break;
            }
        }
        _destroyQueue.Clear();
        if (_behavioursDirty)
        {
            // One sweep after the whole queue, instead of a list search for each destroyed object.
            _behaviours.RemoveAll(static b => !b.IsAlive);
            _objects.RemoveAll(static o => !o.IsAlive);
            _behavioursDirty = false;
        }
    }

    private void DestroyNow(GameObject go)
    {
        var t = go.transform;
        // Children go first, and backwards, because each one leaves this child list as it is
        // destroyed.
        for (int i = t.childCount - 1; i >= 0; i--) DestroyNow(t.GetChild(i).gameObject);
        // Loops over a copy, since each destroyed component is removed from the object's own list.
        foreach (var c in go.Components.ToArray())
            if (c is not Transform) DestroyComponentNow(c);
        // Anything added to the object while it was pending goes with it.
        Transition(go, LifecycleStep.RequestDestroy);
        Transition(go, LifecycleStep.Destroy);
        // The transform ends last, so OnDisable and OnDestroy of the other components still have a
        // live one.
        Transition(t, LifecycleStep.RequestDestroy);
        Transition(t, LifecycleStep.Destroy);
        t.DetachFromParent();
        go.scene.Roots.Remove(go);
        _behavioursDirty = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (!c.IsAlive) return;
        Transition(c, LifecycleStep.RequestDestroy);
        Transition(c, LifecycleStep.Destroy);
        c.OnDetached();
        c.gameObject.RemoveComponent(c);
        _behavioursDirty = true;
    }
}
