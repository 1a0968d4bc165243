using Decant.Host.Hosting;
using Raylib_cs;

namespace Decant.Host.Audio;

/// <summary>
/// Sounds what the engine's audio sources ask for. Each clip becomes one Raylib sound; each source
/// and each one-shot voice plays an alias of it, so the same clip can overlap itself. Without an
/// audio device every call does nothing and the game runs silent. A source whose clip is still being made
/// starts when its samples are ready, so a long clip (the music) is never made on a frame.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private const int OneShotVoices = 8;

    private sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Alias;
        public bool Playing;
        public bool Paused;
    }

    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly Voice[] _oneShots = new Voice[OneShotVoices];
    private readonly Dictionary<AudioSource, AudioClip> _waiting = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _ready = new();
    private readonly HostLog _log;
    private readonly Task<bool> _opening;
    private bool? _open;
    private int _nextOneShot;
    private bool _listenerPaused;

    /// <summary>Opens the sound device on a worker thread, so the window goes on opening meanwhile; the first use waits for it.</summary>
    public RaylibAudio(HostLog log)
    {
        _log = log;
        for (int i = 0; i < _oneShots.Length; i++) _oneShots[i] = new Voice();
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
        Raylib.SetSoundVolume(voice.Alias, VolumeOf(source));
        Raylib.PlaySound(voice.Alias);
        voice.Playing = true;
        voice.Paused = false;
        if (_listenerPaused) Raylib.PauseSound(voice.Alias);
    }

    public void Stop(AudioSource source)
    {
        _waiting.Remove(source);
        if (!IsReady || !_voices.TryGetValue(source, out var voice)) return;
        Raylib.StopSound(voice.Alias);
        voice.Playing = voice.Paused = false;
        if (source.IsAlive) return;
        // A destroyed source never plays again: give its alias back.
        Raylib.UnloadSoundAlias(voice.Alias);
        _voices.Remove(source);
    }

    public void Pause(AudioSource source)
    {
        if (!IsReady || !_voices.TryGetValue(source, out var voice) || !voice.Playing) return;
        Raylib.PauseSound(voice.Alias);
        voice.Paused = true;
    }

    public void Resume(AudioSource source)
    {
        if (!IsReady || !_voices.TryGetValue(source, out var voice) || !voice.Paused) return;
        voice.Paused = false;
        if (!_listenerPaused) Raylib.ResumeSound(voice.Alias);
    }

    public void SetVolume(AudioSource source, float volume)
    {
        if (!IsReady || !_voices.TryGetValue(source, out var voice)) return;
        Raylib.SetSoundVolume(voice.Alias, Math.Clamp(volume, 0f, 1f));
    }

    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!IsReady || _listenerPaused) return;
        var voice = FreeOneShot();
        if (voice.Clip != clip)
        {
            if (voice.Clip is not null) Raylib.UnloadSoundAlias(voice.Alias);
            voice.Alias = Raylib.LoadSoundAlias(SoundFor(clip));
            voice.Clip = clip;
        }
        Raylib.SetSoundVolume(voice.Alias, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice.Alias);
        voice.Playing = true;
    }

    public void SetListenerPaused(bool paused)
    {
        _listenerPaused = paused;
        if (!IsReady) return;
        foreach (var voice in _voices.Values.Concat(_oneShots))
        {
            if (!voice.Playing || voice.Paused || voice.Clip is null) continue;
            if (paused) Raylib.PauseSound(voice.Alias); else Raylib.ResumeSound(voice.Alias);
        }
    }

    /// <summary>Raylib sounds do not loop by themselves; a looping source that reached its end starts again.</summary>
    public void Update()
    {
        if (!IsReady) return;
        StartReadySources();
        if (_listenerPaused) return;
        foreach (var (source, voice) in _voices)
        {
            if (!voice.Playing || voice.Paused || Raylib.IsSoundPlaying(voice.Alias)) continue;
            if (source.loop && source.isPlaying) Raylib.PlaySound(voice.Alias);
            else voice.Playing = false;
        }
        foreach (var voice in _oneShots)
            if (voice.Playing && !Raylib.IsSoundPlaying(voice.Alias)) voice.Playing = false;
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
            Raylib.StopSound(voice.Alias);
            Raylib.UnloadSoundAlias(voice.Alias);
        }
        else
        {
            voice = new Voice();
            _voices[source] = voice;
        }
        voice.Alias = Raylib.LoadSoundAlias(SoundFor(clip));
        voice.Clip = clip;
        return voice;
    }

    /// <summary>A voice that is free, else the one that started longest ago.</summary>
    private Voice FreeOneShot()
    {
        for (int i = 0; i < _oneShots.Length; i++)
        {
            var candidate = _oneShots[(_nextOneShot + i) % _oneShots.Length];
            if (!candidate.Playing)
            {
                _nextOneShot = (_nextOneShot + i + 1) % _oneShots.Length;
                return candidate;
            }
        }
        var oldest = _oneShots[_nextOneShot];
        Raylib.StopSound(oldest.Alias);
        _nextOneShot = (_nextOneShot + 1) % _oneShots.Length;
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
        foreach (var voice in _voices.Values) Raylib.UnloadSoundAlias(voice.Alias);
        foreach (var voice in _oneShots) if (voice.Clip is not null) Raylib.UnloadSoundAlias(voice.Alias);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _voices.Clear();
        _sounds.Clear();
        Raylib.CloseAudioDevice();
        _open = false;
    }
}
