using Decant.Game.Art.Kit;

namespace Decant.Game.Shell;

/// <summary>
/// The one sound switch behind every sound toggle of the game: the stored setting, the kit's shared click
/// source, the global audio pause and the music. A toggle adds only its own picture and audio source.
/// </summary>
public static class SoundSwitch
{
    public const string Key = "sound_status";

    /// <summary>The stored setting; a fresh install has sound on.</summary>
    public static bool IsOn => Stores.Protected.GetInt(Key, 1) != 0;

    public static void Apply(bool on)
    {
        Stores.Protected.SetInt(Key, on ? 1 : 0);
        UiAudio.Source.mute = !on;
        // Undone by every unmute, whichever screen paused it.
        AudioListener.pause = !on;
        if (on) BGMusic.Instance?.UnMute();
        else BGMusic.Instance?.Mute();
    }
}
