using System.Collections.Concurrent;

namespace Decant.Engine;

/// <summary>
/// One running game: its objects, scenes, clocks, stores and host parts. Every static facade
/// resolves through <see cref="Current"/>, so tests make a fresh engine and nothing leaks.
/// A frame runs the phases of <see cref="FramePhases"/> in that order.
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

    private static readonly FramePhase[] s_phases =
    [
        FramePhase.InputSnapshot,
        FramePhase.PendingStarts,
        FramePhase.UiEvents,
        FramePhase.PostedWork,
        FramePhase.Update,
        FramePhase.Routines,
        FramePhase.Tweens,
        FramePhase.Animators,
        FramePhase.LateUpdate,
        FramePhase.Audio,
        FramePhase.Render,
        FramePhase.EndOfFrameRoutines,
        FramePhase.DeferredDestroys,
        FramePhase.SceneChange,
    ];

    /// <summary>
    /// One frame, in order: the input snapshot, pending Starts, UI events, work posted from other
    /// threads, Update, routines resumed
    /// after a frame or a game-time wait and the delayed calls that are due, tweens, animators,
    /// LateUpdate, audio, drawing, routines resumed at the end of the frame, deferred destroys, and
    /// a requested scene change.
    /// </summary>
    public static IReadOnlyList<FramePhase> FramePhases => s_phases;

    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly SceneTable _scenes;
    private readonly List<GameObject> _objects = new(256);
    private readonly List<Behaviour> _behaviours = new(256);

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

    /// <summary>True when the quit was asked for because the game cannot go on, so the host ends with a failure.</summary>
    public bool QuitOnFailure { get; private set; }

    /// <summary>The orientation the game asks for (<see cref="Screen.orientation"/>).</summary>
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

    /// <summary>The frame rate the game asks for, -1 for the host's own (<see cref="Application.targetFrameRate"/>).</summary>
    public int TargetFrameRate { get; set; } = -1;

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
        foreach (var phase in s_phases) Run(phase);
    }

    private void Run(FramePhase phase)
    {
        switch (phase)
        {
            case FramePhase.InputSnapshot: Input.BeginFrame(); break;
            case FramePhase.PendingStarts: RunPendingStarts(); break;
            case FramePhase.UiEvents: Ui.ProcessEvents(); break;
            case FramePhase.PostedWork: RunPostedWork(); break;
            case FramePhase.Update: RunUpdate(); break;
            case FramePhase.Routines: Routines.RunUpdatePhase(); break;
            case FramePhase.Tweens: Tweens.Update(); break;
            case FramePhase.Animators: World.UpdateAnimators(FrameTime.DeltaTime); break;
            case FramePhase.LateUpdate: RunLateUpdate(); break;
            case FramePhase.Audio: Audio.Update(FrameTime.UnscaledDeltaTime); break;
            case FramePhase.Render:
                DrawList.Build(this);
                Renderer.Render(DrawList);
                break;
            case FramePhase.EndOfFrameRoutines: Routines.RunEndOfFramePhase(); break;
            case FramePhase.DeferredDestroys: ProcessDestroyQueue(); break;
            case FramePhase.SceneChange: ProcessSceneChange(); break;
        }
    }

    /// <summary>Runs <paramref name="work"/> on this engine's main thread in the next frame; safe from any thread.</summary>
    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _posted.Enqueue(work);
    }

    // In the order posted; work posted while this runs waits for the next frame.
    private void RunPostedWork()
    {
        for (int n = _posted.Count; n > 0 && _posted.TryDequeue(out var work); n--)
        {
            try { work(); }
            catch (Exception ex) { ReportFailure(work.Target, "work posted to the main thread", ex); }
        }
    }

    private void RunPendingStarts()
    {
        // Starts may enable more components; those start in this same pass.
        for (int i = 0; i < _pendingStart.Count; i++) Transition(_pendingStart[i], LifecycleStep.Start);
        _pendingStart.Clear();
    }

    private void RunUpdate() => RunStarted("Update", static b => b.Update());

    private void RunLateUpdate() => RunStarted("LateUpdate", static b => b.LateUpdate());

    // Components added during the pass wait for the next frame: they have not started yet.
    private void RunStarted(string what, Action<Behaviour> call)
    {
        var list = _behaviours;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.LifeState == LifecycleState.Started) SafeCall(b, what, call);
        }
    }

    /// <summary>The one report of a failed callback: what failed, on which object, and why. The frame goes on.</summary>
    internal void ReportFailure(object? source, string what, Exception ex) =>
        Log.Write(LogLevel.Error, $"{Describe(source)} failed in {what}: {ex}");

    private static string Describe(object? source) => source switch
    {
        Component c => $"{c.GetType().Name} on '{c.gameObject.name}'",
        GameObject go => $"'{go.name}'",
        null => "Code without an owner",
        _ => source.GetType().Name,
    };

    // ---- application events ------------------------------------------------------------

    public void SendApplicationPause(bool paused) => Broadcast(b => b.OnApplicationPause(paused));
    public void SendApplicationFocus(bool focused) => Broadcast(b => b.OnApplicationFocus(focused));
    public void SendApplicationQuit() => Broadcast(b => b.OnApplicationQuit());

    private void Broadcast(Action<Behaviour> call)
    {
        MakeCurrent();
        foreach (var b in _behaviours.ToArray())
            if (b.LifeState is > LifecycleState.Created and < LifecycleState.DestroyPending) SafeCall(b, "an application event", call);
    }

    internal void RequestQuit(bool failed = false)
    {
        QuitRequested = true;
        QuitOnFailure |= failed;
    }
}
