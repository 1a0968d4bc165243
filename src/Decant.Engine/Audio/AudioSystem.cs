namespace Decant.Engine;

/// <summary>The engine's audio state: live sources, the global pause, and what was played (for tests).</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> _sources = new();
    private bool _paused;

    public IAudioBackend Backend { get; }

    internal AudioSystem(IAudioBackend backend) => Backend = backend;

    /// <summary>While set, no source advances or sounds.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            Backend.SetListenerPaused(value);
        }
    }

    internal void Add(AudioSource s) => _sources.Add(s);
    internal void Remove(AudioSource s) => _sources.Remove(s);

    internal void Update(float unscaledDelta)
    {
        if (!_paused)
            for (int i = 0; i < _sources.Count; i++) _sources[i].Advance(unscaledDelta);
        Backend.Update();
    }
}

/// <summary>The global audio pause.</summary>
public static class AudioListener
{
    public static bool pause
    {
        get => Engine.Current.Audio.Paused;
        set => Engine.Current.Audio.Paused = value;
    }
}
