namespace Decant.Engine;

/// <summary>
/// One running game: its objects, scenes, clocks, stores and host parts. Every static facade
/// resolves through <see cref="Current"/>, so tests make a fresh engine and nothing leaks.
///
/// One frame: input snapshot, pending Starts, Update, routines and due delayed calls, tweens and
/// animators, LateUpdate, audio, render, end-of-frame routines, deferred destroys, scene change.
/// </summary>
public sealed partial class Engine
{
    [ThreadStatic] private static Engine? t_current;

    public static Engine Current
    {
        get => t_current ?? throw new InvalidOperationException("No engine is current on this thread");
        private set => t_current = value;
    }

    public static bool HasCurrent => t_current is not null;

    private readonly SceneTable _scenes;
    private readonly List<GameObject> _objects = new(256);
    private readonly List<Behaviour> _behaviours = new(256);
    private readonly List<Behaviour> _pendingStart = new(64);
    private readonly List<Behaviour> _pendingActivation = new(64);
    private readonly List<Object> _destroyQueue = new(32);
    private int _batchDepth;
    private bool _behavioursDirty;

    public FrameTime FrameTime { get; } = new();
    public IClock Clock { get; }
    public ISettingsStore ProtectedStore { get; }
    public ISettingsStore PlainStore { get; }
    public EngineLog Log { get; }
    public RoutineScheduler Routines { get; }
    public TweenRunner Tweens { get; }
    public InputState Input { get; }
    public IRenderBackend Renderer { get; }
    public AudioSystem Audio { get; }
    public World2D World { get; }
    public DrawList DrawList { get; } = new();
    public InstanceRegistry Instances { get; } = new();
    public ITextMeasurer TextMeasurer { get; }

    /// <summary>The UI of this engine: canvases, layout, drawing and pointer routing.</summary>
    internal UI.UiSystem Ui { get; }

    /// <summary>The scene that new objects join.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene KeptScene { get; }

    public bool QuitRequested { get; private set; }

    /// <summary>Raised after a scene has been built and its objects have woken.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Per-frame hooks for engine subsystems that are not components (the UI's event system).</summary>
    public event Action? BeforeUpdate;

    public Engine(EngineOptions options)
    {
        _scenes = options.Scenes;
        Clock = options.Clock;
        ProtectedStore = options.ProtectedStore;
        PlainStore = options.PlainStore;
        Log = new EngineLog(options.LogSink);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenRunner(this);
        Input = new InputState(options.Input);
        Renderer = options.Renderer;
        Audio = new AudioSystem(options.Audio);
        World = new World2D();
        TextMeasurer = options.TextMeasurer;
        Ui = new UI.UiSystem(this);
        _asyncLoadSeconds = options.AsyncLoadSeconds;
        ActiveScene = new Scene(-1, "Untitled");
        KeptScene = new Scene(-1, "DontDestroyOnLoad");
        MakeCurrent();
    }

    public void MakeCurrent() => Current = this;

    /// <summary>Loads the first scene at once.</summary>
    public void Start(int sceneIndex)
    {
        MakeCurrent();
        SwitchScene(sceneIndex);
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> real seconds.</summary>
    public void Tick(float deltaSeconds)
    {
        MakeCurrent();
        FrameTime.Advance(deltaSeconds);
        Input.BeginFrame();

        RunPendingStarts();
        BeforeUpdate?.Invoke();
        RunUpdate();
        Routines.RunUpdatePhase();
        Tweens.Update();
        World.UpdateAnimators(FrameTime.DeltaTime);
        RunLateUpdate();
        Audio.Update(FrameTime.UnscaledDeltaTime);

        DrawList.Build(this);
        Renderer.Render(DrawList);

        Routines.RunEndOfFramePhase();

        ProcessDestroyQueue();
        ProcessSceneChange();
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
        else if (b.gameObject.activeInHierarchy) Wake(b);
    }

    private void FlushActivation()
    {
        // Awake all first, so OnEnable handlers can rely on every manager of the batch being registered.
        for (int i = 0; i < _pendingActivation.Count; i++)
        {
            var b = _pendingActivation[i];
            if (b.IsAlive && !b.awoken && b.gameObject.activeInHierarchy && !b.gameObject.IsDestroyPending)
            {
                b.awoken = true;
                SafeCall(b, static x => x.Awake());
            }
        }
        for (int i = 0; i < _pendingActivation.Count; i++)
        {
            var b = _pendingActivation[i];
            if (b.awoken && b.IsAlive) TryEnable(b);
        }
        _pendingActivation.Clear();
    }

    private void Wake(Behaviour b)
    {
        if (!b.awoken)
        {
            b.awoken = true;
            SafeCall(b, static x => x.Awake());
        }
        TryEnable(b);
    }

    private void TryEnable(Behaviour b)
    {
        if (b.enableCalled || !b.enabled || !b.IsAlive || b.IsDestroyPending) return;
        if (!b.gameObject.activeInHierarchy || b.gameObject.IsDestroyPending) return;
        b.enableCalled = true;
        SafeCall(b, static x => x.OnEnable());
        if (!b.started && !b.queuedForStart)
        {
            b.queuedForStart = true;
            _pendingStart.Add(b);
        }
    }

    private void TryDisable(Behaviour b)
    {
        if (!b.enableCalled) return;
        b.enableCalled = false;
        SafeCall(b, static x => x.OnDisable());
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.IsAlive) return;
        if (_batchDepth > 0 && !b.awoken) return;
        if (b.enabled)
        {
            if (!b.gameObject.activeInHierarchy) return;
            if (!b.awoken) Wake(b);
            else TryEnable(b);
        }
        else TryDisable(b);
    }

    internal void RefreshActive(GameObject go) => RefreshActive(go, go.transform.parent?.gameObject.activeInHierarchy ?? true);

    private void RefreshActive(GameObject go, bool parentActive)
    {
        bool now = parentActive && go.activeSelf;
        bool changed = now != go.activeInHierarchy;
        go.activeInHierarchy = now;
        if (changed)
        {
            go.transform.OnHierarchyChanged();
            foreach (var c in go.Components)
            {
                if (c is not Behaviour b || !b.IsAlive) continue;
                if (now)
                {
                    if (_batchDepth > 0 && !b.awoken) { if (!_pendingActivation.Contains(b)) _pendingActivation.Add(b); }
                    else if (b.enabled) Wake(b);
                    else if (!b.awoken) { /* wakes when enabled */ }
                }
                else
                {
                    TryDisable(b);
                    Routines.StopAll(b);
                }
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

    // ---- frame phases ------------------------------------------------------------------

    private void RunPendingStarts()
    {
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            if (!b.IsAlive || b.started) continue;
            if (!b.isActiveAndEnabled || b.IsDestroyPending) continue;
            b.started = true;
            SafeCall(b, static x => x.Start());
        }
        _pendingStart.RemoveAll(static b => b.started || !b.IsAlive);
    }

    private void RunUpdate()
    {
        var list = _behaviours;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.started || !b.enableCalled || b.IsDestroyPending) continue;
            try { b.Update(); }
            catch (Exception ex) { ReportFailure(b, "Update", ex); }
        }
    }

    private void RunLateUpdate()
    {
        var list = _behaviours;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (!b.started || !b.enableCalled || b.IsDestroyPending) continue;
            try { b.LateUpdate(); }
            catch (Exception ex) { ReportFailure(b, "LateUpdate", ex); }
        }
    }

    private void SafeCall(Behaviour b, Action<Behaviour> call)
    {
        try { call(b); }
        catch (Exception ex) { ReportFailure(b, "lifecycle", ex); }
    }

    private void ReportFailure(Behaviour b, string phase, Exception ex) =>
        Log.Write(LogLevel.Error, $"{b.GetType().Name} on '{b.gameObject.name}' failed in {phase}: {ex}");

    // ---- destruction -------------------------------------------------------------------

    internal void QueueDestroy(Object obj)
    {
        obj.IsDestroyPending = true;
        if (obj is GameObject go) MarkPending(go);
        _destroyQueue.Add(obj);
    }

    private static void MarkPending(GameObject go)
    {
        go.IsDestroyPending = true;
        foreach (var c in go.Components) c.IsDestroyPending = true;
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
                case Transform: break; // a transform goes with its object
                case Component c: DestroyComponentNow(c); break;
            }
        }
        _destroyQueue.Clear();
        if (_behavioursDirty)
        {
            _behaviours.RemoveAll(static b => !b.IsAlive);
            _objects.RemoveAll(static o => !o.IsAlive);
            _behavioursDirty = false;
        }
    }

    private void DestroyNow(GameObject go)
    {
        var t = go.transform;
        for (int i = t.childCount - 1; i >= 0; i--) DestroyNow(t.GetChild(i).gameObject);
        foreach (var c in go.Components.ToArray())
            if (c is not Transform) DestroyComponentNow(c);
        go.IsAlive = false;
        go.transform.IsAlive = false;
        t.DetachFromParent();
        go.scene.Roots.Remove(go);
        _behavioursDirty = true;
    }

    private void DestroyComponentNow(Component c)
    {
        if (!c.IsAlive) return;
        if (c is Behaviour b)
        {
            TryDisable(b);
            if (b.awoken) SafeCall(b, static x => x.OnDestroy());
            Routines.StopOwnedBy(b);
        }
        c.IsAlive = false;
        c.IsDestroyPending = true;
        c.OnDetached();
        c.gameObject.RemoveComponent(c);
        _behavioursDirty = true;
    }

    // ---- application events ------------------------------------------------------------

    public void SendApplicationPause(bool paused) => Broadcast(b => b.OnApplicationPause(paused));
    public void SendApplicationFocus(bool focused) => Broadcast(b => b.OnApplicationFocus(focused));
    public void SendApplicationQuit() => Broadcast(b => b.OnApplicationQuit());

    private void Broadcast(Action<Behaviour> call)
    {
        MakeCurrent();
        foreach (var b in _behaviours.ToArray())
            if (b.IsAlive && b.awoken) SafeCall(b, call);
    }

    internal void RequestQuit() => QuitRequested = true;
}
