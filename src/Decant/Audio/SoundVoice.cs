using Raylib_cs;

namespace Decant.Host.Audio;

/// <summary>
/// An alias of a clip's Raylib sound, so the same clip can overlap itself. Sounds do not loop by themselves: the
/// audio backend starts a looping one again when it reaches its end.
/// </summary>
internal sealed class SoundVoice(AudioClip clip, Sound sound) : Voice(clip)
{
    private readonly Sound _alias = Raylib.LoadSoundAlias(sound);

    public override void Start(bool loop) => Raylib.PlaySound(_alias);
    public override void Stop() => Raylib.StopSound(_alias);
    public override void Pause() => Raylib.PauseSound(_alias);
    public override void Resume() => Raylib.ResumeSound(_alias);
    public override void SetVolume(float volume) => Raylib.SetSoundVolume(_alias, volume);
    public override void SetLoop(bool loop) { }
    public override bool IsSounding => Raylib.IsSoundPlaying(_alias);
    public override void Unload() => Raylib.UnloadSoundAlias(_alias);
}
