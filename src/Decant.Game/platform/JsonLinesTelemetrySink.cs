using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace Decant.Game.Platform;

/// <summary>
/// Appends each event as one JSON line to telemetry/analytics.jsonl or telemetry/attribution.jsonl in the
/// data folder. Lines are encoded where the event is made and written by a thread of their own through a
/// bounded queue, so no frame waits on a disk sync; a pause or a quit waits for the queue to be on disk,
/// and closing the sink writes everything still queued. Ints are written without a decimal point and
/// floats always with one, so a reader can tell the types apart. A telemetry folder that cannot be made
/// or written never stops the game: the first failure is logged once and the events are dropped.
/// </summary>
public sealed class JsonLinesTelemetrySink : TelemetrySink, IDisposable
{
    public const string FolderName = "telemetry";
    public const string AnalyticsFile = "analytics.jsonl";
    public const string AttributionFile = "attribution.jsonl";

    /// <summary>A game makes a few events a minute, so a full queue means the disk has stalled.</summary>
    public const int QueueCapacity = 1024;

    /// <summary>How long a pause or a quit waits for the queue; a stalled disk must not freeze the game.</summary>
    public static readonly TimeSpan DefaultFlushWait = TimeSpan.FromSeconds(2);

    /// <summary>How long closing the sink waits for the writer to finish.</summary>
    public static readonly TimeSpan DefaultCloseWait = TimeSpan.FromSeconds(5);

    private readonly TimeSpan _flushWait;
    private readonly TimeSpan _closeWait;

    // A class, not a tuple: the channel's code for reference types is precompiled, so opening the sink at start-up
    // compiles nothing.
    private sealed record QueuedLine(string Channel, byte[] Line);

    private readonly Channel<QueuedLine> _queue =
        Channel.CreateBounded<QueuedLine>(new BoundedChannelOptions(QueueCapacity) { SingleReader = true, SingleWriter = true });
    private readonly Thread? _writer;
    private readonly object _progress = new();
    private long _queued;
    private long _written;
    private string? _failure;
    private bool _failureTold;
    private bool _overflowTold;
    private bool _closed;

    /// <param name="flushWait">How long a flush waits for the writer; <see cref="Timeout.InfiniteTimeSpan"/> waits until it is done.</param>
    /// <param name="closeWait">How long closing waits for the writer; <see cref="Timeout.InfiniteTimeSpan"/> waits until it is done.</param>
    public JsonLinesTelemetrySink(string dataFolder, IClock? clock = null, TimeSpan? flushWait = null, TimeSpan? closeWait = null)
        : base(clock)
    {
        _flushWait = flushWait ?? DefaultFlushWait;
        _closeWait = closeWait ?? DefaultCloseWait;
        Folder = Path.Combine(Path.GetFullPath(dataFolder), FolderName);
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Told with the first event, when the game's engine is there to log it.
            _failure = $"Telemetry folder {Folder} cannot be made; events are dropped ({ex.Message})";
            return;
        }
        _writer = new Thread(WriteQueued) { IsBackground = true, Name = "Telemetry writer" };
        _writer.Start();
    }

    public string Folder { get; }

    public string PathOf(string channel) =>
        Path.Combine(Folder, channel == AnalyticsChannel ? AnalyticsFile : AttributionFile);

    protected override void Record(TelemetryEvent e)
    {
        TellFailure();
        if (_writer is null || _closed) return;
        byte[] line = Encode(e);
        if (_queue.Writer.TryWrite(new QueuedLine(e.Channel, line)))
        {
            _queued++;
            return;
        }
        if (_overflowTold) return;
        _overflowTold = true;
        Warn($"Telemetry is written slower than events arrive ({QueueCapacity} waiting); events are dropped until it catches up");
    }

    public override void Flush()
    {
        WaitForQueue(_flushWait);
        TellFailure();
    }

    /// <summary>Writes everything still queued, then closes the files.</summary>
    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _queue.Writer.TryComplete();
        if (_writer is not null && !_writer.Join(_closeWait))
            Warn($"Telemetry writer did not finish within {_closeWait.TotalSeconds:0} seconds; the last events may be lost");
        TellFailure();
    }

    private void WaitForQueue(TimeSpan limit)
    {
        long target = _queued;
        bool forever = limit == Timeout.InfiniteTimeSpan;
        var deadline = forever ? DateTime.MaxValue : DateTime.UtcNow + limit;
        lock (_progress)
        {
            while (_written < target)
            {
                var left = forever ? Timeout.InfiniteTimeSpan : deadline - DateTime.UtcNow;
                if ((!forever && left <= TimeSpan.Zero) || !Monitor.Wait(_progress, left)) break;
            }
        }
    }

    // The writer thread: takes whatever is queued, appends it, syncs each file once per batch.
    private void WriteQueued()
    {
        var files = new Dictionary<string, FileStream?>(StringComparer.Ordinal);
        var touched = new HashSet<string>(StringComparer.Ordinal);
        var reader = _queue.Reader;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            long batch = 0;
            while (reader.TryRead(out var item))
            {
                batch++;
                if (Append(files, item.Channel, item.Line)) touched.Add(item.Channel);
            }
            foreach (string channel in touched)
                if (files[channel] is { } stream) Guard(files, channel, () => stream.Flush(flushToDisk: true));
            touched.Clear();
            lock (_progress)
            {
                _written += batch;
                Monitor.PulseAll(_progress);
            }
        }
        foreach (string channel in files.Keys.ToList())
            if (files[channel] is { } stream) Guard(files, channel, stream.Dispose);
    }

    private bool Append(Dictionary<string, FileStream?> files, string channel, byte[] line)
    {
        if (!files.TryGetValue(channel, out var stream) || stream is null)
        {
            try
            {
                stream = new FileStream(PathOf(channel), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Failed(ex);
                return false;
            }
            files[channel] = stream;
        }
        return Guard(files, channel, () => stream.Write(line));
    }

    // A failed stream is dropped, so the next event tries a fresh one: a disk that frees up takes lines again.
    private bool Guard(Dictionary<string, FileStream?> files, string channel, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Failed(ex);
            var stream = files[channel];
            files[channel] = null;
            try
            {
                stream?.Dispose();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Its buffer could not be written either; the failure is already told.
            }
            return false;
        }
    }

    private void Failed(Exception ex) =>
        Interlocked.CompareExchange(ref _failure, $"Telemetry could not be written to {Folder}; events are dropped ({ex.Message})", null);

    // The writer thread has no engine; its failure is told on the main thread, at the next event or flush.
    private void TellFailure()
    {
        if (_failureTold || Volatile.Read(ref _failure) is not { } failure) return;
        if (!Decant.Engine.Engine.HasCurrent) return;
        _failureTold = true;
        Debug.LogWarning(failure);
    }

    private static void Warn(string text)
    {
        if (Decant.Engine.Engine.HasCurrent) Debug.LogWarning(text);
    }

    public static byte[] Encode(TelemetryEvent e)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("at", e.AtUtc.ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("kind", e.Kind);
            json.WriteString("name", e.Name);
            json.WritePropertyName("data");
            WriteParameters(json, e.Data);
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteParameters(Utf8JsonWriter json, EventParameters parameters)
    {
        json.WriteStartObject();
        foreach (var (name, value) in parameters)
        {
            json.WritePropertyName(name);
            switch (value)
            {
                case int i: json.WriteNumberValue(i); break;
                case float f: WriteReal(json, f, f.ToString("R", CultureInfo.InvariantCulture)); break;
                case double d: WriteReal(json, d, d.ToString("R", CultureInfo.InvariantCulture)); break;
                case string s: json.WriteStringValue(s); break;
                case bool b: json.WriteBooleanValue(b); break;
                case EventParameters nested: WriteParameters(json, nested); break;
                default: throw new InvalidOperationException($"Parameter '{name}' has unsupported type {value.GetType().Name}");
            }
        }
        json.WriteEndObject();
    }

    private static void WriteReal(Utf8JsonWriter json, double value, string text)
    {
        // JSON has no NaN or infinity; a text keeps the line readable.
        if (!double.IsFinite(value)) { json.WriteStringValue(text); return; }
        if (text.IndexOfAny(['.', 'E', 'e']) < 0) text += ".0";
        json.WriteRawValue(Encoding.UTF8.GetBytes(text));
    }
}
