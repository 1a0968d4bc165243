/*
 * Wires an engine to an in-memory renderer, audio log and input queue, then advances it by ticking
 * with a fixed time step. Game time therefore follows the number of frames stepped, not real time.
 */
namespace Decant.Engine;

/// <summary>Runs an engine without a window: fixed time steps, injected input, recorded draws and sounds.</summary>
public sealed class HeadlessHost
{
    public Engine Engine { get; }
    public HeadlessInput Input { get; } = new();
    public HeadlessRenderer Renderer { get; } = new();
    public HeadlessAudio Audio { get; } = new();
    public float FixedStep { get; set; }

    public HeadlessHost(SceneTable scenes, IClock? clock = null, float fixedStep = 1f / 60f,
        ISettingsStore? protectedStore = null, ISettingsStore? plainStore = null, Action<LogLevel, string>? logSink = null)
    {
        FixedStep = fixedStep;
        // The engine gets the same instances that the properties expose, so input queued on them
        // reaches it and its output can be read back.
        Engine = new Engine(new EngineOptions
        {
            Scenes = scenes,
            Clock = clock ?? new ManualClock(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
            ProtectedStore = protectedStore ?? new InMemorySettingsStore(),
            PlainStore = plainStore ?? new InMemorySettingsStore(),
            Renderer = Renderer,
            Audio = Audio,
            Input = Input,
            LogSink = logSink,
        });
    }

    public void Step(int frames = 1)
    {
        // FixedStep is read on each tick; a count of zero or less runs none.
        for (int i = 0; i < frames; i++) Engine.Tick(FixedStep);
    }
}
