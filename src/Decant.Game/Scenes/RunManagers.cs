using Decant.Game.Ads;
using Decant.Game.Art;
using Decant.Game.Content.Shipped;
using Decant.Game.Decorations;
using Decant.Game.Network;
using Decant.Game.Progress;
using Decant.Game.Puzzle;
using Decant.Game.Shell;
using Quests;

namespace Decant.Game.Scenes;

/// <summary>
/// The managers of the whole run. Every scene the game can open on carries a copy; the first copy of the
/// run registers and is kept, and the copies in later scenes destroy themselves.
/// </summary>
public static class RunManagers
{
    public static void Build()
    {
        var managers = new GameObject("Managers");
        managers.AddComponent<GameManager>();
        managers.AddComponent<CoinsManager>();
        managers.AddComponent<EnergyManager>();
        managers.AddComponent<QuestsManager>().Use(GameContent.Quests);
        var decorations = managers.AddComponent<DecorationsManager>();
        decorations.Use(GameContent.Islands);
        decorations.StarClaimEffect = ParticlesLayer.Star;
        managers.AddComponent<AdsManager>();
        managers.AddComponent<AnalyticsManager>();
        managers.AddComponent<AttributionManager>();
        managers.AddComponent<SplashScreenManager>();
        managers.AddComponent<Backgrounds.AssetsLoader>();
        managers.AddComponent<OfferWallManager>();
        NetworkOverlay.Build();

        var music = new GameObject("Music");
        var source = music.AddComponent<AudioSource>();
        source.clip = SoundBank.Music;
        source.loop = true;
        source.volume = 0.45f;
        music.AddComponent<BGMusic>().MusicSource = source;
    }
}
