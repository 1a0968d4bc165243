namespace Decant.Game.Shell;

/// <summary>The background music, kept for the whole run; every sound toggle mutes and unmutes it here.</summary>
public sealed class BGMusic : Singleton<BGMusic>
{
    public AudioSource? MusicSource;

    public void Mute()
    {
        if (MusicSource is null) return;
        MusicSource.mute = true;
        MusicSource.Pause();
    }

    /// <summary>Resumes from where the music was paused, not from the start.</summary>
    public void UnMute()
    {
        if (MusicSource is null) return;
        MusicSource.mute = false;
        if (MusicSource.isPaused) MusicSource.UnPause();
        else if (!MusicSource.isPlaying) MusicSource.Play();
    }
}
