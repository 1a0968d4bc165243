/*
 * Carries play requests to whatever makes the sound; AudioSystem holds one backend, calls Update
 * on it in each audio phase even while paused, and forwards a listener pause only when the value
 * changes.
 */
namespace Decant.Engine;

/// <summary>Plays what the audio sources ask for. The engine keeps the play state; the backend only sounds it.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source, AudioClip clip, float fromSeconds);
    void Stop(AudioSource source);
    void Pause(AudioSource source);
    void Resume(AudioSource source);
    void SetVolume(AudioSource source, float volume);
    /// <summary>
    /// Takes no source, so the calls keyed by a source cannot stop, pause or change it once
    /// started.
    /// </summary>
    void PlayOneShot(AudioClip clip, float volume);
    void SetListenerPaused(bool paused);
    void Update();
}

public sealed class NullAudioBackend : IAudioBackend
{
    public static readonly NullAudioBackend Instance = new();
    public void Play(AudioSource source, AudioClip clip, float fromSeconds) { }
    public void Stop(AudioSource source) { }
    public void Pause(AudioSource source) { }
    public void Resume(AudioSource source) { }
    public void SetVolume(AudioSource source, float volume) { }
    public void PlayOneShot(AudioClip clip, float volume) { }
    public void SetListenerPaused(bool paused) { }
    public void Update() { }
}
