/*
 * Counts finished work from any thread and lets a timer redraw the line every 250 ms, so workers
 * do not wait on the console. Advance and the drawing code share only the counter, which is why it
 * is accessed with Interlocked and Volatile.
 */
using System.Diagnostics;

namespace LevelForge;

/// <summary>A one-line progress bar on stderr, redrawn a few times a second, so stdout stays clean for the report.</summary>
public sealed class ProgressBar : IDisposable
{
    private const int Width = 40;
    private readonly string _label;
    private readonly int _total;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly Timer _timer;
    private int _done;

    public ProgressBar(string label, int total)
    {
        _label = label;
        _total = total;
        _timer = new Timer(_ => Draw(), null, 0, 250);
    }

    public void Advance(int count) => Interlocked.Add(ref _done, count);

    public void Dispose()
    {
        // The last draw shows counts added since the previous tick, and the newline frees the line
        // for later output.
        _timer.Dispose();
        Draw();
        Console.Error.WriteLine();
    }

    private void Draw()
    {
        // Capped at the total, because a larger count would make the dot string's length negative
        // and throw. With 150 of 300 done, 20 of 40 cells fill.
        int done = Math.Min(Volatile.Read(ref _done), _total);
        int filled = _total == 0 ? Width : done * Width / _total;
        lock (_timer)
            Console.Error.Write($"\r{_label} [{new string('#', filled)}{new string('.', Width - filled)}] {done}/{_total} {_clock.Elapsed.TotalSeconds,6:0.0} s");
    }
}
