namespace Decant.Engine;

/// <summary>
/// PCM samples made by code: interleaved floats in -1..1. A clip made with a synthesiser makes its samples the
/// first time they are read, once, on whichever thread asks, so a long clip can be made off the main thread.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public string name { get; }
    public float[] Samples => _samples.Value;
    public int channels { get; }
    public int frequency { get; }

    /// <summary>True once the samples exist, so a player can start the clip without waiting for them.</summary>
    public bool IsLoaded => _samples.IsValueCreated;

    public AudioClip(string name, float[] samples, int channels = 1, int frequency = 44100)
        : this(name, channels, frequency, new Lazy<float[]>(samples))
    {
    }

    public AudioClip(string name, Func<float[]> synthesise, int channels = 1, int frequency = 44100)
        : this(name, channels, frequency, new Lazy<float[]>(synthesise, LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int channels, int frequency, Lazy<float[]> samples)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        this.name = name;
        this.channels = channels;
        this.frequency = frequency;
        _samples = samples;
    }

    /// <summary>Makes the samples on a worker thread if they are not made yet.</summary>
    public void LoadInBackground()
    {
        if (!IsLoaded) ThreadPool.QueueUserWorkItem(static clip =>
        {
            // A synthesiser that fails keeps its failure for the reader on the main thread, which reports it.
            try { _ = clip.Samples; }
            catch (Exception) { }
        }, this, preferLocal: false);
    }

    public int samples => Samples.Length / channels;
    public float length => (float)samples / frequency;
}
