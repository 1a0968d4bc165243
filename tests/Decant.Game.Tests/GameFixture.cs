using Decant.Game.Ads;
using Decant.Game.Decorations;
using Decant.Game.Platform;
using Decant.Game.Progress;
using Decant.Game.Puzzle;
using Quests;

namespace Decant.Game.Tests;

/// <summary>
/// A headless run of the game with every persistent manager in scenes 0, 2 and 3 (the later copy
/// destroys itself, as in the authored scenes), the house ad network on short timings and telemetry kept
/// in memory. A second fixture over the same stores is the next run of the app.
/// </summary>
internal sealed class GameFixture
{
    public static readonly DateTime Start0 = new(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc);

    public GameHarness Harness { get; }
    public IAdMediation Mediation { get; }
    public HouseAdNetwork? House => Mediation as HouseAdNetwork;
    public TelemetryRecorder Telemetry { get; } = new();
    public RecordingUrlOpener Urls { get; } = new(Decant.Game.Content.Shipped.GameContent.Links);
    public InMemorySettingsStore Protected => Harness.Protected;
    public InMemorySettingsStore Plain => Harness.Plain;
    public EngineLog Log => Harness.Log;

    public GameFixture(
        Action<Scene>? home = null,
        Action<Scene>? play = null,
        InMemorySettingsStore? protectedStore = null,
        InMemorySettingsStore? plainStore = null,
        DateTime? utcStart = null,
        IAdMediation? mediation = null,
        IAnalyticsSink? analytics = null,
        IAttributionSink? attribution = null,
        Action<GameObject>? managers = null,
        Action<Scene>? shop = null)
    {
        var table = new SceneTable()
            .Add(0, "home", s => { Managers(managers); home?.Invoke(s); })
            .Add(2, "shop", s => { Managers(managers); shop?.Invoke(s); })
            .Add(3, "play", s => { Managers(managers); play?.Invoke(s); });
        Harness = new GameHarness(table, utcStart ?? Start0, 1f / 60f, protectedStore, plainStore);
        Mediation = mediation ?? new HouseAdNetwork
        {
            InitSeconds = 0.1f,
            LoadSeconds = 0.5f,
            InterstitialSeconds = 1f,
            RewardedSeconds = 2f,
        };
        GameServices.Install(Harness.Engine, new GameServices
        {
            Ads = Mediation,
            Analytics = analytics ?? Telemetry,
            Attribution = attribution ?? Telemetry,
            RatePrompt = new RatePrompt(),
            UrlOpener = Urls,
        });
    }

    /// <summary>Starts at the scene and runs its first frames, so the scene is built and every manager has started.</summary>
    public GameFixture Start(int scene = 0)
    {
        Harness.Start(scene);
        StepPastBuild(Harness);
        return this;
    }

    /// <summary>
    /// Runs the first frame, and then any frames a home screen needs to be built behind its splash, and one more so
    /// what they made has started.
    /// </summary>
    public static void StepPastBuild(GameHarness harness)
    {
        harness.Step();
        if (!Decant.Game.Shell.StagedBuild.InProgress) return;
        harness.StepUntil(() => !Decant.Game.Shell.StagedBuild.InProgress, "the home screen built behind its splash");
        harness.Step();
    }

    /// <summary>Runs until the house network has initialised and its first loads are in.</summary>
    public GameFixture StartWithAdsLoaded(int scene = 0)
    {
        Start(scene);
        Harness.StepUntil(() => House!.RewardedLoaded && House.InterstitialLoaded && House.BannerIsLoaded, "adverts loaded");
        Harness.Step();
        return this;
    }

    public void Step(int frames = 1) => Harness.Step(frames);

    public void StepSeconds(float seconds) => Harness.StepSeconds(seconds);

    /// <summary>Moves the device clock and runs one frame.</summary>
    public void Wait(TimeSpan clock)
    {
        Harness.AdvanceClock(clock);
        Harness.Step();
    }

    public void LoadScene(int index)
    {
        Harness.Engine.MakeCurrent();
        SceneManager.LoadScene(index);
        Harness.Step();
    }

    public int ActiveScene
    {
        get
        {
            Harness.Engine.MakeCurrent();
            return SceneManager.GetActiveScene().buildIndex;
        }
    }

    public DateTime Now => Harness.Clock.Now;

    public AdsManager Ads => Get(AdsManager.Instance);
    public EnergyManager Energy => Get(EnergyManager.Instance);
    public GameManager Game => Get(GameManager.Instance);
    public CoinsManager Coins => Get(CoinsManager.Instance);
    public QuestsManager QuestsManager => Get(global::Quests.QuestsManager.Instance);
    public DecorationsManager Decorations => Get(DecorationsManager.Instance);
    public AttributionManager Attribution => Get(AttributionManager.Instance);
    public AnalyticsManager Analytics => Get(AnalyticsManager.Instance);

    private T Get<T>(T? instance) where T : class
    {
        Harness.Engine.MakeCurrent();
        return instance ?? throw new InvalidOperationException($"No {typeof(T).Name}");
    }

    private static void Managers(Action<GameObject>? configure)
    {
        var go = new GameObject("Managers");
        go.AddComponent<GameManager>();
        go.AddComponent<CoinsManager>();
        go.AddComponent<EnergyManager>();
        go.AddComponent<QuestsManager>();
        var decorations = go.AddComponent<DecorationsManager>();
        decorations.decorationIslandsSettings.Add(new DecorationIslandSettings { IslandReward = 100 });
        decorations.decorationIslandsSettings.Add(new DecorationIslandSettings { IslandReward = 200 });
        go.AddComponent<AdsManager>();
        go.AddComponent<AnalyticsManager>();
        go.AddComponent<AttributionManager>();
        configure?.Invoke(go);
    }
}
