namespace Decant.Engine;

/// <summary>
/// Component lifecycles: one transition function changes every state, and <see cref="Refresh"/>
/// brings a behaviour in line with its enabled flag and its object's activity, whoever changed them.
/// </summary>
public sealed partial class Engine
{
    private readonly List<Behaviour> _pendingStart = new(64);
    private readonly List<Behaviour> _pendingActivation = new(64);
    private int _batchDepth;

    /// <summary>
    /// The only place a lifecycle state changes. A step that does not apply in the current state is
    /// ignored. The new state is set before the callback runs, so a callback that enables, disables or
    /// destroys its own component sees where it stands; the closing calls of a destroy run while it
    /// is still pending, and it is destroyed once they have returned.
    /// </summary>
    internal void Transition(Object obj, LifecycleStep step)
    {
        var from = obj.LifeState;
        var to = (from, step) switch
        {
            (LifecycleState.Created, LifecycleStep.Wake) => LifecycleState.Awake,
            (LifecycleState.Awake, LifecycleStep.Enable) => LifecycleState.Enabled,
            (LifecycleState.Disabled, LifecycleStep.Enable) => LifecycleState.Started,
            (LifecycleState.Enabled, LifecycleStep.Start) => LifecycleState.Started,
            (LifecycleState.Enabled, LifecycleStep.Disable) => LifecycleState.Awake,
            (LifecycleState.Started, LifecycleStep.Disable) => LifecycleState.Disabled,
            (< LifecycleState.DestroyPending, LifecycleStep.RequestDestroy) => LifecycleState.DestroyPending,
            (LifecycleState.DestroyPending, LifecycleStep.Destroy) => LifecycleState.Destroyed,
            _ => from,
        };
        if (to == from) return;

        if (step == LifecycleStep.Destroy)
        {
            if (obj is Behaviour closing) Close(closing);
            obj.LifeState = to;
            return;
        }
        if (step == LifecycleStep.RequestDestroy) obj.LifeStateBeforeDestroy = from;
        obj.LifeState = to;
        if (obj is not Behaviour b) return;
        switch (step)
        {
            case LifecycleStep.Wake: SafeCall(b, "Awake", static x => x.Awake()); break;
            case LifecycleStep.Enable:
                if (to == LifecycleState.Enabled) _pendingStart.Add(b);
                SafeCall(b, "OnEnable", static x => x.OnEnable());
                break;
            case LifecycleStep.Start: SafeCall(b, "Start", static x => x.Start()); break;
            case LifecycleStep.Disable: SafeCall(b, "OnDisable", static x => x.OnDisable()); break;
        }
    }

    // The calls a destroyed behaviour is owed: OnDisable if it was running, OnDestroy if it ever woke.
    private void Close(Behaviour b)
    {
        var before = b.LifeStateBeforeDestroy;
        if (before is LifecycleState.Enabled or LifecycleState.Started) SafeCall(b, "OnDisable", static x => x.OnDisable());
        if (before != LifecycleState.Created) SafeCall(b, "OnDestroy", static x => x.OnDestroy());
        Routines.StopOwnedBy(b);
    }

    /// <summary>
    /// Moves a behaviour to where its enabled flag and its object say it should be: awake once its
    /// object is active (enabled or not), then enabled or disabled. Inside a batch a component that
    /// has not woken waits for the batch to end.
    /// </summary>
    private void Refresh(Behaviour b)
    {
        if (b.IsDestroyPending) return;
        var go = b.gameObject;
        if (go.IsDestroyPending)
        {
            Transition(b, LifecycleStep.RequestDestroy);
            return;
        }
        if (b.LifeState == LifecycleState.Created)
        {
            if (!go.activeInHierarchy) return;
            if (_batchDepth > 0)
            {
                _pendingActivation.Add(b);
                return;
            }
            Transition(b, LifecycleStep.Wake);
        }
        Transition(b, b.enabled && go.activeInHierarchy ? LifecycleStep.Enable : LifecycleStep.Disable);
    }

    private void SafeCall(Behaviour b, string what, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception ex) { ReportFailure(b, what, ex); }
    }

    // ---- creation and activation -------------------------------------------------------

    internal void Register(GameObject go)
    {
        _objects.Add(go);
        ActiveScene.Roots.Add(go);
    }

    /// <summary>
    /// Inside a batch, new components wait: they wake (Awake, then OnEnable) together when the
    /// outermost batch ends, after the builder has wired their fields.
    /// </summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (_batchDepth == 0) throw new InvalidOperationException("EndBatch without BeginBatch");
        if (--_batchDepth == 0) FlushActivation();
    }

    /// <summary>Builds objects in a batch, so their components wake only after the builder has run.</summary>
    public T Build<T>(Func<T> build)
    {
        BeginBatch();
        try { return build(); }
        finally { EndBatch(); }
    }

    public void Build(Action build)
    {
        BeginBatch();
        try { build(); }
        finally { EndBatch(); }
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is not Behaviour b) return;
        _behaviours.Add(b);
        if (_batchDepth > 0) _pendingActivation.Add(b);
        else Refresh(b);
    }

    private void FlushActivation()
    {
        // Awake all first, so OnEnable handlers can rely on every manager of the batch being registered.
        // A component may be listed twice; the steps that no longer apply are ignored.
        for (int i = 0; i < _pendingActivation.Count; i++)
        {
            var b = _pendingActivation[i];
            if (b.gameObject.IsDestroyPending) Transition(b, LifecycleStep.RequestDestroy);
            else if (b.gameObject.activeInHierarchy) Transition(b, LifecycleStep.Wake);
        }
        for (int i = 0; i < _pendingActivation.Count; i++)
        {
            var b = _pendingActivation[i];
            if (b.LifeState != LifecycleState.Created) Refresh(b);
        }
        _pendingActivation.Clear();
    }

    internal void OnBehaviourEnabledChanged(Behaviour b) => Refresh(b);

    internal void RefreshActive(GameObject go) => RefreshActive(go, go.transform.parent?.gameObject.activeInHierarchy ?? true);

    private void RefreshActive(GameObject go, bool parentActive)
    {
        bool now = parentActive && go.activeSelf;
        bool changed = now != go.activeInHierarchy;
        go.activeInHierarchy = now;
        if (changed)
        {
            go.transform.OnHierarchyChanged();
            // By index: a callback may add components to this object, and those are refreshed too.
            var components = go.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not Behaviour b) continue;
                Refresh(b);
                if (!now) Routines.StopAll(b);
            }
        }
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) RefreshActive(t.GetChild(i).gameObject, now);
    }

    internal void OnParentChanged(Transform t)
    {
        var go = t.gameObject;
        var parent = t.parent;
        var targetScene = parent?.gameObject.scene ?? go.scene;
        go.scene.Roots.Remove(go);
        if (parent is null) targetScene.Roots.Add(go);
        SetSceneRecursive(go, targetScene);
        RefreshActive(go);
    }

    private static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.scene = scene;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) SetSceneRecursive(t.GetChild(i).gameObject, scene);
    }

    internal void KeepAcrossLoads(Object obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null) return;
        var root = go.transform.root.gameObject;
        if (root.scene == KeptScene) return;
        root.scene.Roots.Remove(root);
        KeptScene.Roots.Add(root);
        SetSceneRecursive(root, KeptScene);
    }
}
