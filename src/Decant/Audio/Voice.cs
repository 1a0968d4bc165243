namespace Decant.Host.Audio;

/// <summary>What sounds one clip for a source or a one-shot, and whether the game last started or paused it.</summary>
internal abstract class Voice(AudioClip clip)
{
    public AudioClip Clip { get; } = clip;
    public bool Playing { get; set; }
    public bool Paused { get; set; }

    /// <summary>Plays the clip from its start.</summary>
    public abstract void Start(bool loop);
    public abstract void Stop();
    public abstract void Pause();
    public abstract void Resume();
    public abstract void SetVolume(float volume);

    /// <summary>Follows a source whose loop setting changed while it plays.</summary>
    public abstract void SetLoop(bool loop);

    /// <summary>False once the clip has played to its end (or was never started).</summary>
    public abstract bool IsSounding { get; }

    /// <summary>Gives the voice's native parts back; it is not used again.</summary>
    public abstract void Unload();
}
