/*
 * Gives engine tests a started headless engine and two behaviours that leave a written trace. A
 * test passes scene builders to EngineFixture, moves time on with Step, and then compares the
 * recorded strings: lifecycle calls in Calls, or coroutine marks in a RoutineHost's Log.
 */
using System.Collections;

namespace Decant.Engine.Tests.Core;

/// <summary>A headless engine with one or two code-built scenes and a recorder of lifecycle calls.</summary>
internal sealed class EngineFixture
{
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Scene 0 is built before the constructor returns. Host is therefore set before Start, so that
    /// a builder can already use the fixture it receives. A scene without a builder stays empty.
    /// </summary>
    public EngineFixture(Action<Scene, EngineFixture>? scene0 = null, Action<Scene, EngineFixture>? scene1 = null)
    {
        var table = new SceneTable()
            .Add(0, "zero", s => scene0?.Invoke(s, this))
            .Add(1, "one", s => scene1?.Invoke(s, this));
        Host = new HeadlessHost(table, fixedStep: 0.1f);
        Engine.Start(0);
    }

    public void Step(int frames = 1) => Host.Step(frames);
}

/// <summary>Writes every lifecycle call to the fixture's list as "name.Call".</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Calls that arrive while this is null are dropped, not kept for later.
    /// </summary>
    public List<string>? Calls;
    public string Label = "";

    private void Note(string call) => Calls?.Add($"{Label}.{call}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() => Note("Start");
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

/// <summary>Runs whatever routine a test hands it.</summary>
internal sealed class RoutineHost : Behaviour
{
    public List<string> Log { get; } = new();

    public void Mark(string what) => Log.Add($"{what}@{Time.frameCount}");

    /// <summary>
    /// With the label "a", a routine begun in frame 3 logs "a.begin@3", and "a.end@" with the
    /// number of the frame in which the instruction let it go on.
    /// </summary>
    public IEnumerator Yields(object? instruction, string label)
    {
        Mark(label + ".begin");
        yield return instruction;
        Mark(label + ".end");
    }
}
