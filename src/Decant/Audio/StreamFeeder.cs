namespace Decant.Host.Audio;

/// <summary>
/// Keeps the streamed voices filled from a thread of its own, so a slow frame (a scene build, the first frames under
/// software GL) never leaves a stream empty. Every call on a stream, from any thread, holds <see cref="Gate"/>.
/// </summary>
internal sealed class StreamFeeder : IDisposable
{
    /// <summary>A stream holds two chunks this long, so the feeder has a whole chunk's time to refill one.</summary>
    public const float ChunkSeconds = 0.25f;

    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(40);

    private readonly List<StreamedVoice> _voices = new();
    private Thread? _thread;
    private bool _stopping;

    public object Gate { get; } = new();

    /// <summary>Starts refilling the voice; called holding <see cref="Gate"/>.</summary>
    public void Add(StreamedVoice voice)
    {
        _voices.Add(voice);
        if (_thread is not null) return;
        _thread = new Thread(Run) { IsBackground = true, Name = "Audio streams", Priority = ThreadPriority.AboveNormal };
        _thread.Start();
    }

    /// <summary>Called holding <see cref="Gate"/>.</summary>
    public void Remove(StreamedVoice voice) => _voices.Remove(voice);

    private void Run()
    {
        lock (Gate)
        {
            while (!_stopping)
            {
                foreach (var voice in _voices) voice.Refill();
                Monitor.Wait(Gate, Period);
            }
        }
    }

    public void Dispose()
    {
        lock (Gate)
        {
            _stopping = true;
            Monitor.PulseAll(Gate);
        }
        _thread?.Join();
    }
}
