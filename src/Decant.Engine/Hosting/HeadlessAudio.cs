/*
 * Keeps a log of clip names in call order, from both normal and one-shot plays, so a test can
 * check what was started; it makes no sound.
 */
namespace Decant.Engine;

/// <summary>Records which clips the game started, for tests.</summary>
public sealed class HeadlessAudio : IAudioBackend
{
    private readonly List<string> _played = new();

    public IReadOnlyList<string> Played => _played;
    public bool ListenerPaused { get; private set; }

    /// <summary>
    /// The source and start offset are dropped, and a clip played twice is listed twice.
    /// </summary>
    public void Play(AudioSource source, AudioClip clip, float fromSeconds) => _played.Add(clip.name);
    public void Stop(AudioSource source) { }
    public void Pause(AudioSource source) { }
    public void Resume(AudioSource source) { }
    public void SetVolume(AudioSource source, float volume) { }
    public void PlayOneShot(AudioClip clip, float volume) => _played.Add(clip.name);
    public void SetListenerPaused(bool paused) => ListenerPaused = paused;
    public void Update() { }
}
