using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Decant.Game.Platform;

/// <summary>
/// Appends each event as one JSON line to telemetry/analytics.jsonl or telemetry/attribution.jsonl in the
/// data folder. Each line is written and flushed on its own, so a crash loses at most the event being
/// written. Ints are written without a decimal point and floats always with one, so a reader can tell
/// the types apart. A failing disk never stops the game: the first failure is logged and the event dropped.
/// </summary>
public sealed class JsonLinesTelemetrySink : TelemetrySink
{
    public const string FolderName = "telemetry";
    public const string AnalyticsFile = "analytics.jsonl";
    public const string AttributionFile = "attribution.jsonl";

    private readonly object _gate = new();
    private bool _failureReported;

    public JsonLinesTelemetrySink(string dataFolder, IClock? clock = null) : base(clock)
    {
        Folder = Path.Combine(Path.GetFullPath(dataFolder), FolderName);
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public string PathOf(string channel) =>
        Path.Combine(Folder, channel == AnalyticsChannel ? AnalyticsFile : AttributionFile);

    protected override void Record(TelemetryEvent e)
    {
        byte[] line = Encode(e);
        lock (_gate)
        {
            try
            {
                using var stream = new FileStream(PathOf(e.Channel), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                stream.Write(line);
                stream.Flush(flushToDisk: true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (_failureReported) return;
                _failureReported = true;
                if (Decant.Engine.Engine.HasCurrent)
                    Debug.LogWarning($"Telemetry could not be written to {Folder}; events are dropped ({ex.Message})");
            }
        }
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
