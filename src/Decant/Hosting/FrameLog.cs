using System.Diagnostics;
using System.Globalization;

namespace Decant.Host.Hosting;

/// <summary>
/// The <c>--frame-log</c> aid: when the first frame reached the screen (on the system's monotonic clock, so
/// another process can subtract its own start), how long the measured frames took and what they allocated,
/// the processor time they took, and the process's peak memory and how much of it the managed heap holds. Written as "key=value" lines when the run ends.
/// </summary>
public sealed class FrameLog
{
    /// <summary>Frames left out at the start, while the first screen settles and the code warms up.</summary>
    public const int WarmUpFrames = 120;

    private readonly string _path;
    private readonly int _measured;
    private readonly double[] _durations;
    private long _firstFrame;
    private long _last;
    private long _allocatedAtStart;
    private TimeSpan _cpuAtStart;
    private int _frames;

    public FrameLog(string path, int measuredFrames)
    {
        _path = path;
        _measured = measuredFrames;
        _durations = new double[measuredFrames];
    }

    /// <summary>True once the warm-up and every measured frame have been drawn.</summary>
    public bool Done => _frames >= WarmUpFrames + _measured;

    /// <summary>Called right after a frame was swapped onto the screen.</summary>
    public void AfterFrame()
    {
        long now = Stopwatch.GetTimestamp();
        if (_frames == 0) _firstFrame = now;
        int index = _frames - WarmUpFrames;
        if (index == 0)
        {
            _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
            _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        }
        if (index >= 0 && index < _measured) _durations[index] = Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
        if (index == _measured - 1)
        {
            _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
            _cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime - _cpuAtStart;
        }
        _last = now;
        _frames++;
    }

    public void Write()
    {
        var lines = new List<string>
        {
            Line("first_frame_timestamp", _firstFrame),
            Line("timestamp_frequency", Stopwatch.Frequency),
            Line("frames_measured", Math.Clamp(_frames - WarmUpFrames, 0, _measured)),
            Line("peak_rss_kib", StatusKib("VmHWM:")),
            Line("rss_kib", StatusKib("VmRSS:")),
            // How much of the memory is the managed heap's (the rest is native: the GL, pictures on the GPU side, sound).
            Line("gc_committed_kib", GC.GetGCMemoryInfo().TotalCommittedBytes / 1024),
            Line("gc_heap_kib", GC.GetGCMemoryInfo().HeapSizeBytes / 1024),
        };
        if (Done)
        {
            var sorted = _durations.Order().ToArray();
            lines.Add(Line("frame_ms_mean", _durations.Average()));
            lines.Add(Line("frame_ms_median", sorted[sorted.Length / 2]));
            lines.Add(Line("frame_ms_p95", sorted[(int)(sorted.Length * 0.95)]));
            lines.Add(Line("alloc_bytes_per_frame", (double)_allocatedAtStart / _measured));
            // Processor time of every thread (the software rasteriser's too): steadier than the wall clock on a busy machine.
            lines.Add(Line("cpu_ms_per_frame", _cpuAtStart.TotalMilliseconds / _measured));
        }
        string full = Path.GetFullPath(_path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllLines(full, lines);
    }

    private static string Line(string key, double value) => key + "=" + value.ToString("R", CultureInfo.InvariantCulture);
    private static string Line(string key, long value) => key + "=" + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A memory figure of this process in KiB: VmHWM the most it ever held resident, VmRSS what it holds now; 0
    /// where /proc is not there.
    /// </summary>
    private static long StatusKib(string field)
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return 0;
        foreach (string line in File.ReadLines(status))
            if (line.StartsWith(field, StringComparison.Ordinal))
                return long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        return 0;
    }
}
