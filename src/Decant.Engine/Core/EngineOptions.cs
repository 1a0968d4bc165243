namespace Decant.Engine;

/// <summary>What a host hands to a new engine.</summary>
public sealed class EngineOptions
{
    public SceneTable Scenes { get; init; } = new();
    public IClock Clock { get; init; } = new SystemClock();
    public ISettingsStore ProtectedStore { get; init; } = new InMemorySettingsStore();
    public ISettingsStore PlainStore { get; init; } = new InMemorySettingsStore();
    public IRenderBackend Renderer { get; init; } = NullRenderBackend.Instance;
    public IAudioBackend Audio { get; init; } = NullAudioBackend.Instance;
    public IInputSource Input { get; init; } = NullInputSource.Instance;
    public ITextMeasurer TextMeasurer { get; init; } = ApproximateTextMeasurer.Instance;
    public Action<LogLevel, string>? LogSink { get; init; }

    /// <summary>Real seconds an asynchronous scene load takes to reach 0.9.</summary>
    public float AsyncLoadSeconds { get; init; } = 0.4f;
}
