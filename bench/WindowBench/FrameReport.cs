using System.Globalization;

namespace Decant.WindowBench;

/// <summary>The "key=value" lines a measured window writes with <c>--frame-log</c>.</summary>
public sealed class FrameReport
{
    private readonly Dictionary<string, double> _values;

    private FrameReport(Dictionary<string, double> values) => _values = values;

    public static FrameReport Read(string path) => new(File.ReadAllLines(path)
        .Select(l => l.Split('=', 2)).Where(p => p.Length == 2)
        .ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture)));

    public double this[string key] => _values.TryGetValue(key, out var v) ? v : double.NaN;

    /// <summary>Milliseconds from the launch to the first frame on screen.</summary>
    public double FirstFrameMs(long launchTimestamp) =>
        (this["first_frame_timestamp"] - launchTimestamp) * 1000.0 / this["timestamp_frequency"];
}
