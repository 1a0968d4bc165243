using Decant.Host.Hosting;
using Raylib_cs;

namespace Decant.Host.Audio;

/// <summary>
/// Sounds what the engine's audio sources ask for. Each short clip becomes one Raylib sound; each source
/// and each one-shot voice plays an alias of it, so the same clip can overlap itself. A source's long clip (the
/// music) is streamed from its samples instead. Without an audio device every call does nothing and the game runs
/// silent. A source whose clip is still being made starts when its samples are ready, so a long clip is never made
/// on a frame.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private const int OneShotVoices = 8;

    /// <summary>Longer clips are streamed: held as a sound, 24 s of music takes 9 MB in the device's format.</summary>
    private const float StreamedFromSeconds = 5f;

    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly SoundVoice?[] _oneShots = new SoundVoice?[OneShotVoices];
    private readonly Dictionary<AudioSource, AudioClip> _waiting = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _ready = new();
    private readonly StreamFeeder _feeder = new();
    private readonly HostLog _log;
    private readonly Task<bool> _opening;
    private bool? _open;
    private int _nextOneShot;
    private bool _listenerPaused;

    /// <summary>Opens the sound device on a worker thread, so the window goes on opening meanwhile; the first use waits for it.</summary>
    public RaylibAudio(HostLog log)
    {
        _log = log;
        _opening = Task.Run(static () =>
        {
            Raylib.InitAudioDevice();
            return (bool)Raylib.IsAudioDeviceReady();
        });
    }

    public bool IsReady => _open ??= Opened();

    private bool Opened()
    {
        bool ready = _opening.GetAwaiter().GetResult();
        _log.Info(ready ? "Audio: device ready." : "Audio: no sound device; the game runs silent.");
        return ready;
    }

    public void Play(AudioSource source, AudioClip clip, float fromSeconds)
    {
        if (!IsReady) return;
        if (!clip.IsLoaded)
        {
            clip.LoadInBackground();
            _waiting[source] = clip;
            return;
        }
        _waiting.Remove(source);
        var voice = VoiceFor(source, clip);
        voice.SetVolume(VolumeOf(source));
        voice.Start(source.loop);
        voice.Playing = true;
        voice.Paused = false;
        if (_listenerPaused) voice.Pause();
    }

    public void Stop(AudioSource source)
    {
        _waiting.Remove(source);
        if (!IsReady || !_voices.TryGetValue(source, out var voice)) return;
        voice.Stop();
        voice.Playing = voice.Paused = false;
        if (source.IsAlive) return;
        // A destroyed source never plays again: give its voice back.
        voice.Unload();
        _voices.Remove(source);
    }

    public void Pause(AudioSource source)
    {
        if (!IsReady || !_voices.TryGetValue(source, out var voice) || !voice.Playing) return;
        voice.Pause();
        voice.Paused = true;
    }

    public void Resume(AudioSource source)
    {
        if (!IsReady || !_voices.TryGetValue(source, out var voice) || !voice.Paused) return;
        voice.Paused = false;
        if (!_listenerPaused) voice.Resume();
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (!IsReady || !_voices.TryGetValue(source, out var voice)) return;
        voice.SetVolume(Math.Clamp(volume, 0f, 1f));
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!IsReady || _listenerPaused) return;
        int slot = FreeOneShot();
        var voice = _oneShots[slot];
        if (voice?.Clip != clip)
        {
            voice?.Unload();
            voice = _oneShots[slot] = new SoundVoice(clip, SoundFor(clip));
        }
        voice.SetVolume(Math.Clamp(volume, 0f, 1f));
        voice.Start(loop: false);
        voice.Playing = true;
    }

    public void SetListenerPaused(bool paused)
    {
        _listenerPaused = paused;
        if (!IsReady) return;
        foreach (var voice in _voices.Values.Concat<Voice?>(_oneShots))
        {
            if (voice is null || !voice.Playing || voice.Paused) continue;
            if (paused) voice.Pause(); else voice.Resume();
        }
    }

    /// <summary>A looping source whose sound reached its end starts again; a streamed one loops by itself.</summary>
    public void Update()
    {
        if (!IsReady) return;
        StartReadySources();
        if (_listenerPaused) return;
        foreach (var (source, voice) in _voices)
        {
            if (!voice.Playing || voice.Paused) continue;
            voice.SetLoop(source.loop);
            if (voice.IsSounding) continue;
            if (source.loop && source.isPlaying) voice.Start(loop: true);
            else voice.Playing = false;
        }
        foreach (var voice in _oneShots)
            if (voice is { Playing: true, IsSounding: false }) voice.Playing = false;
    }

    private void StartReadySources()
    {
        if (_waiting.Count == 0) return;
        // A source paused while it waited keeps waiting, so its resume still starts it.
        foreach (var (source, clip) in _waiting)
            if (clip.IsLoaded && !(source.isPaused && source.IsAlive && source.clip == clip)) _ready.Add(source);
        foreach (var source in _ready)
        {
            var clip = _waiting[source];
            _waiting.Remove(source);
            if (source.IsAlive && source.isPlaying && source.clip == clip) Play(source, clip, source.time);
        }
        _ready.Clear();
    }

    private Voice VoiceFor(AudioSource source, AudioClip clip)
    {
        if (_voices.TryGetValue(source, out var voice))
        {
            if (voice.Clip == clip) return voice;
            voice.Stop();
            voice.Unload();
        }
        if (clip.length >= StreamedFromSeconds)
        {
            voice = new StreamedVoice(clip, _feeder);
            _log.Info($"Audio: streaming '{clip.name}' ({clip.length:0.0} s).");
        }
        else voice = new SoundVoice(clip, SoundFor(clip));
        _voices[source] = voice;
        return voice;
    }

    /// <summary>The index of a voice that is free, else of the one that started longest ago.</summary>
    private int FreeOneShot()
    {
        for (int i = 0; i < _oneShots.Length; i++)
        {
            int candidate = (_nextOneShot + i) % _oneShots.Length;
            if (_oneShots[candidate] is not { Playing: true })
            {
                _nextOneShot = (candidate + 1) % _oneShots.Length;
                return candidate;
            }
        }
        int oldest = _nextOneShot;
        _oneShots[oldest]!.Stop();
        _nextOneShot = (oldest + 1) % _oneShots.Length;
        return oldest;
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip.Samples, clip.channels, clip.frequency));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        _sounds[clip] = sound;
        return sound;
    }

    private static float VolumeOf(AudioSource source) => source.mute ? 0f : source.volume;

    public void Dispose()
    {
        if (!IsReady) return;
        _feeder.Dispose();
        foreach (var voice in _voices.Values) voice.Unload();
        foreach (var voice in _oneShots) voice?.Unload();
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _voices.Clear();
        _sounds.Clear();
        Raylib.CloseAudioDevice();
        _open = false;
    }
}
