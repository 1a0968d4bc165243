using System.Runtime.CompilerServices;
using GameEngine = Decant.Engine.Engine;

namespace Decant.Game.Art.Kit;

/// <summary>
/// The one audio source every kit widget clicks through, kept across scene loads. The sound toggle
/// mutes it through <see cref="Source"/>.
/// </summary>
public static class UiAudio
{
    // One source per engine, so a test's fresh engine never reaches a source from the last one.
    private static readonly ConditionalWeakTable<GameEngine, AudioSource> Sources = new();

    public static AudioSource Source
    {
        get
        {
            var engine = GameEngine.Current;
            if (Sources.TryGetValue(engine, out var source) && source.IsAlive) return source;
            var go = new GameObject("UI Audio");
            Object.DontDestroyOnLoad(go);
            source = go.AddComponent<AudioSource>();
            Sources.AddOrUpdate(engine, source);
            return source;
        }
    }

    public static void Click() => Source.PlayOneShot(SoundBank.Click, 0.8f);
}
