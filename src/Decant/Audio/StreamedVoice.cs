using Raylib_cs;

namespace Decant.Host.Audio;

/// <summary>
/// A long clip (the music) played through a Raylib audio stream that the <see cref="StreamFeeder"/> refills from the
/// clip's own samples, instead of a sound holding a second, device-format copy of all of it in memory.
/// </summary>
internal sealed unsafe class StreamedVoice : Voice
{
    private readonly StreamFeeder _feeder;
    private readonly int _chunkFrames;
    private readonly short[] _chunk;
    private ClipReader? _reader;
    private AudioStream _stream;
    private float _volume = 1f;

    public StreamedVoice(AudioClip clip, StreamFeeder feeder) : base(clip)
    {
        _feeder = feeder;
        _chunkFrames = (int)(clip.frequency * StreamFeeder.ChunkSeconds);
        _chunk = new short[_chunkFrames * clip.channels];
    }

    /// <summary>A fresh stream each time: one that was paused would not take new samples after a stop.</summary>
    public override void Start(bool loop)
    {
        lock (_feeder.Gate)
        {
            Close();
            Raylib.SetAudioStreamBufferSizeDefault(_chunkFrames);
            _stream = Raylib.LoadAudioStream((uint)Clip.frequency, 16, (uint)Clip.channels);
            Raylib.SetAudioStreamBufferSizeDefault(0);
            _reader = new ClipReader(Clip.Samples, loop);
            Fill();
            Fill();
            Raylib.SetAudioStreamVolume(_stream, _volume);
            Raylib.PlayAudioStream(_stream);
            _feeder.Add(this);
        }
    }

    public override void Stop()
    {
        lock (_feeder.Gate) Close();
    }

    public override void Pause()
    {
        lock (_feeder.Gate) if (_reader is not null) Raylib.PauseAudioStream(_stream);
    }

    public override void Resume()
    {
        lock (_feeder.Gate) if (_reader is not null) Raylib.ResumeAudioStream(_stream);
    }

    public override void SetVolume(float volume)
    {
        lock (_feeder.Gate)
        {
            _volume = volume;
            if (_reader is not null) Raylib.SetAudioStreamVolume(_stream, volume);
        }
    }

    public override void SetLoop(bool loop)
    {
        lock (_feeder.Gate) if (_reader is not null) _reader.Loop = loop;
    }

    public override bool IsSounding
    {
        get
        {
            lock (_feeder.Gate) return _reader is { Finished: false };
        }
    }

    public override void Unload() => Stop();

    /// <summary>Called by the feeder, holding its gate: refills each chunk the device has played out.</summary>
    public void Refill()
    {
        if (_reader is null || _reader.Finished) return;
        // Two chunks at most: the stream holds no more, however late this comes.
        for (int i = 0; i < 2 && Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            Fill();
            if (_reader.Finished)
            {
                Raylib.StopAudioStream(_stream);
                return;
            }
        }
    }

    private void Fill()
    {
        _reader!.Read(_chunk);
        fixed (short* samples = _chunk) Raylib.UpdateAudioStream(_stream, samples, _chunkFrames);
    }

    private void Close()
    {
        if (_reader is null) return;
        _feeder.Remove(this);
        Raylib.UnloadAudioStream(_stream);
        _reader = null;
    }
}
