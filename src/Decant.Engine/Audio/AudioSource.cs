namespace Decant.Engine;

/// <summary>Plays a clip. Its position advances with real time, so state is the same with or without a sound device.</summary>
public sealed class AudioSource : Behaviour
{
    private bool _mute;
    private float _volume = 1f;

    public AudioClip? clip { get; set; }
    public bool loop { get; set; }
    public bool playOnAwake { get; set; }

    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); PushVolume(); }
    }

    public bool mute
    {
        get => _mute;
        set { _mute = value; PushVolume(); }
    }

    public bool isPlaying { get; private set; }
    public bool isPaused { get; private set; }

    /// <summary>Playback position in seconds.</summary>
    public float time { get; set; }

    private AudioSystem System => Engine.Current.Audio;

    public void Play()
    {
        if (clip is null) return;
        time = 0f;
        isPlaying = true;
        isPaused = false;
        System.Backend.Play(this, clip, 0f);
        PushVolume();
    }

    public void Stop()
    {
        if (!isPlaying && !isPaused) return;
        isPlaying = false;
        isPaused = false;
        time = 0f;
        System.Backend.Stop(this);
    }

    public void Pause()
    {
        if (!isPlaying) return;
        isPlaying = false;
        isPaused = true;
        System.Backend.Pause(this);
    }

    /// <summary>Resumes from where <see cref="Pause"/> left it.</summary>
    public void UnPause()
    {
        if (!isPaused) return;
        isPaused = false;
        isPlaying = true;
        System.Backend.Resume(this);
    }

    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (_mute) return;
        System.Backend.PlayOneShot(oneShot, _volume * volumeScale);
    }

    internal float EffectiveVolume => _mute ? 0f : _volume;

    private void PushVolume()
    {
        if (!IsAlive || !Engine.HasCurrent) return;
        if (isPlaying || isPaused) System.Backend.SetVolume(this, EffectiveVolume);
    }

    internal void Advance(float seconds)
    {
        // A loop waits for its samples, as the window's player does; a one-shot's end must be known, so it makes them.
        if (!isPlaying || clip is null || (loop && !clip.IsLoaded)) return;
        time += seconds;
        if (time < clip.length) return;
        if (loop && clip.length > 0f) time %= clip.length;
        else
        {
            isPlaying = false;
            time = 0f;
        }
    }

    protected internal override void Awake()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        // A source on an object that goes inactive falls silent, as it would on a device.
        if (isPlaying) Stop();
    }

    internal override void OnAttached() => Engine.Current.Audio.Add(this);
    internal override void OnDetached()
    {
        Engine.Current.Audio.Remove(this);
        System.Backend.Stop(this);
    }
}
