/*
 * Packs each analytics or attribution call into an EventParameters and passes it to Emit, which
 * adds the time and hands one TelemetryEvent to the subclass's Record. Both services share this
 * path and differ in the channel. Nothing is buffered here, so a subclass that delays its writing
 * has to override Flush.
 */
namespace Decant.Game.Platform;

/// <summary>Turns the services' operations into <see cref="TelemetryEvent"/>s; subclasses keep or write them.</summary>
public abstract class TelemetrySink : IAnalyticsSink, IAttributionSink
{
    public const string AnalyticsChannel = "analytics";
    public const string AttributionChannel = "attribution";

    private readonly IClock? _clock;

    /// <summary>Without a clock of its own the sink stamps events with the current engine's device clock.</summary>
    protected TelemetrySink(IClock? clock) => _clock = clock;

    /// <summary>
    /// Runs inside the reporting call, on the caller's thread, so a slow or throwing override is
    /// felt there.
    /// </summary>
    protected abstract void Record(TelemetryEvent e);

    /// <summary>A sink that keeps its events in memory has nothing to wait for.</summary>
    public virtual void Flush()
    {
    }

    /// <summary>
    /// Both interfaces declare Initialize, so each is implemented explicitly to reach its own
    /// channel.
    /// </summary>
    void IAnalyticsSink.Initialize() => Emit(AnalyticsChannel, "init", "", new());

    public void ProgressionEvent(ProgressionStatus status, string progression01, string? progression02 = null, string? progression03 = null)
    {
        var data = new EventParameters().Add("status", status.ToString()).Add("progression01", progression01);
        if (progression02 is not null) data.Add("progression02", progression02);
        if (progression03 is not null) data.Add("progression03", progression03);
        // Null parts drop out of the name: Complete, "a", null, "b" gives "Complete:a:b". Only the
        // data still tells that "b" was progression03.
        var parts = new[] { status.ToString(), progression01, progression02, progression03 }.Where(p => p is not null);
        Emit(AnalyticsChannel, "progression", string.Join(":", parts), data);
    }

    public void DesignEvent(string eventId) => Emit(AnalyticsChannel, "design", eventId, new());

    public void DesignEvent(string eventId, float value) =>
        Emit(AnalyticsChannel, "design", eventId, new EventParameters().Add("value", value));

    /// <summary>
    /// The custom fields stay nested under "fields"; mergeFields is only recorded, and no merging
    /// happens here.
    /// </summary>
    public void DesignEvent(string eventId, EventParameters customFields, bool mergeFields) =>
        Emit(AnalyticsChannel, "design", eventId, new EventParameters().Add("fields", customFields).Add("mergeFields", mergeFields));

    public void AdEvent(AdAction action, AdType adType, string sdkName, string placement) =>
        Emit(AnalyticsChannel, "ad", action.ToString(), new EventParameters()
            .Add("action", action.ToString()).Add("adType", adType.ToString()).Add("sdkName", sdkName).Add("placement", placement));

    void IAttributionSink.Initialize() => Emit(AttributionChannel, "init", "", new());

    /// <summary>
    /// The caller's parameters go into the event with no copy made here.
    /// </summary>
    public void CustomEvent(string name, EventParameters parameters) => Emit(AttributionChannel, "event", name, parameters);

    public void AdRevenue(AdRevenueRecord record)
    {
        var data = new EventParameters()
            .Add("adPlatform", record.AdPlatform).Add("currency", record.Currency).Add("revenue", record.Revenue);
        AddIfSet(data, "adUnitId", record.AdUnitId);
        AddIfSet(data, "adUnitName", record.AdUnitName);
        AddIfSet(data, "impressionId", record.ImpressionId);
        AddIfSet(data, "networkName", record.NetworkName);
        AddIfSet(data, "placementName", record.PlacementName);
        AddIfSet(data, "adType", record.AdType);
        Emit(AttributionChannel, "adRevenue", record.AdPlatform, data);
    }

    /// <summary>
    /// Leaves out a null value altogether, while an empty string is still recorded.
    /// </summary>
    private static void AddIfSet(EventParameters data, string name, string? value)
    {
        if (value is not null) data.Add(name, value);
    }

    /// <summary>
    /// The time is read before Record runs, so later writing does not shift it.
    /// </summary>
    private void Emit(string channel, string kind, string name, EventParameters data) =>
        Record(new TelemetryEvent(channel, kind, name, data, _clock?.UtcNow ?? Clock.UtcNow));
}
