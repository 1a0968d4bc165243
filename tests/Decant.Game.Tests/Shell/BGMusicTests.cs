/*
 * Checks that BGMusic.Mute holds the playing position and that UnMute goes on from it, using a
 * one-scene game with a looping source.
 */
using Decant.Game.Shell;

namespace Decant.Game.Tests.Shell;

public class BGMusicTests
{
    [Fact]
    public void UnMute_after_Mute_resumes_where_the_music_was_paused()
    {
        var clip = new AudioClip("music", new float[44100 * 10]);
        var harness = new GameHarness(new SceneTable().Add(0, "home", _ =>
        {
            var go = new GameObject("Music");
            var source = go.AddComponent<AudioSource>();
            source.clip = clip;
            source.loop = true;
            source.playOnAwake = true;
            go.AddComponent<BGMusic>().MusicSource = source;
        })).Start(0);
        harness.StepSeconds(2f);
        var music = BGMusic.Instance!;

        music.Mute();
        float pausedAt = music.MusicSource!.time;
        harness.StepSeconds(3f);
        // Muting alone would let the position run on, so an unchanged time shows that the source
        // is paused too.
        Assert.Equal(pausedAt, music.MusicSource.time);
        Assert.True(music.MusicSource.mute);

        music.UnMute();
        harness.StepSeconds(1f);
        Assert.False(music.MusicSource.mute);
        Assert.True(music.MusicSource.isPlaying);
        // Running on in silence would give about pausedAt + 4, and a restart about 1.
        Assert.InRange(music.MusicSource.time, pausedAt + 0.9f, pausedAt + 1.1f);
    }
}
