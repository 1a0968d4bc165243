using System.Diagnostics;

namespace Decant.Host.Hosting;

/// <summary>
/// Start-up paints and synthesises far more than it keeps, and a settled frame allocates nothing, so the collector
/// would never run again to give that memory back. Once the start has settled, one full collection does.
/// </summary>
public sealed class StartupHeapTrim
{
    /// <summary>Well after the first screens' pictures and sounds are made, even on a slow or busy machine.</summary>
    public static readonly TimeSpan After = TimeSpan.FromSeconds(4);

    private readonly Stopwatch _sinceFirstFrame = new();
    private bool _done;

    /// <summary>Called once a frame; collects once, a while after the first frame.</summary>
    public void AfterFrame()
    {
        if (_done) return;
        if (!_sinceFirstFrame.IsRunning) _sinceFirstFrame.Start();
        if (_sinceFirstFrame.Elapsed < After) return;
        _done = true;
        // Compacting and handing the emptied memory back to the system: a background collection frees too little of
        // it. Done once, a frame or two's pause on a settled screen.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
