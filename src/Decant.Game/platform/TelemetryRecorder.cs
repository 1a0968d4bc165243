namespace Decant.Game.Platform;

/// <summary>Keeps every event in memory, for tests and for runs without a data folder.</summary>
public sealed class TelemetryRecorder : TelemetrySink
{
    private readonly List<TelemetryEvent> _events = new();

    public TelemetryRecorder(IClock? clock = null) : base(clock) { }

    public IReadOnlyList<TelemetryEvent> Events => _events;

    public IEnumerable<TelemetryEvent> Of(string channel, string kind) =>
        _events.Where(e => e.Channel == channel && e.Kind == kind);

    public void Clear() => _events.Clear();

    protected override void Record(TelemetryEvent e) => _events.Add(e);
}
