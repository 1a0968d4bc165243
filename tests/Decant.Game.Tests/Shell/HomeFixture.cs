/*
 * Runs the shipped HomeScene on a GameHarness, so shell tests can tap and inspect it as a player
 * would. The constructor lists the scenes, makes the harness and installs the services on its
 * engine, but loads nothing; a test must call Start or StartPastSplash next. From then on it moves
 * time with the step methods and finds objects by their path in the scene. The static SceneManager
 * works on whichever engine is current, so the members that use it make this fixture's engine
 * current first.
 */
using Decant.Engine.UI;
using Decant.Game.Ads;
using Decant.Game.Platform;
using Decant.Game.Progress;
using Decant.Game.Scenes;
using Decant.Game.Shell;
using Decant.Game.Ui;

namespace Decant.Game.Tests.Shell;

/// <summary>
/// The real home scene with the desktop's UI presenters on a quick house network, addresses recorded and
/// rating requests counted. Scenes 2 and 3 are empty stand-ins. A second fixture over the same stores is
/// the next run of the app.
/// </summary>
internal sealed class HomeFixture
{
    public GameHarness Harness { get; }
    public HouseAdNetwork House { get; }
    public RecordingUrlOpener Urls { get; } = new(Decant.Game.Content.Shipped.GameContent.Links);
    public CountingRatePrompt Rating { get; } = new();
    /// <summary>
    /// Hand this to the constructor of a second fixture to carry the saved values into the next
    /// run.
    /// </summary>
    public InMemorySettingsStore Protected => Harness.Protected;

    /// <summary>
    /// Without saveNotices the home scene gets a fresh list with no notice added; without offerWall
    /// it gets a house wall with no offers.
    /// </summary>
    public HomeFixture(InMemorySettingsStore? store = null, float rewardedSeconds = 5f, IOfferWall? offerWall = null, SaveNotices? saveNotices = null)
    {
        var table = new SceneTable()
            .Add(0, () => new HomeScene())
            .Add(2, "shop", _ => { })
            .Add(3, "play", _ => { });
        Harness = new GameHarness(table, GameFixture.Start0, 1f / 60f, store);
        House = new HouseAdNetwork(new AdOverlayPresenter())
        {
            InitSeconds = 0.1f,
            LoadSeconds = 0.3f,
            InterstitialSeconds = 2f,
            RewardedSeconds = rewardedSeconds,
        };
        var telemetry = new TelemetryRecorder();
        // Comes after the harness, whose engine it needs, and before any scene is started, so the
        // home scene finds its services while it is being built.
        GameServices.Install(Harness.Engine, new GameServices
        {
            Ads = House,
            Analytics = telemetry,
            Attribution = telemetry,
            RatePrompt = Rating,
            UrlOpener = Urls,
            OfferWall = offerWall ?? new HouseOfferWall([], Urls),
            SaveNotices = saveNotices ?? new SaveNotices(),
        });
    }

    public static InMemorySettingsStore Store(params (string Key, int Value)[] values)
    {
        var store = new InMemorySettingsStore();
        // Pairs are written in argument order, so the later of two pairs with the same key is
        // written last.
        foreach (var (key, value) in values) store.SetInt(key, value);
        return store;
    }

    /// <summary>Starts the home scene and runs its first frames, until the home screen behind the splash is built and started.</summary>
    public HomeFixture Start()
    {
        Harness.Start(0);
        GameFixture.StepPastBuild(Harness);
        return this;
    }

    /// <summary>Starts and waits out the splash, so the home screen takes taps.</summary>
    public HomeFixture StartPastSplash()
    {
        Start();
        // Waits for the splash object to go inactive rather than for a fixed time, so a changed
        // splash delay does not break the callers.
        Harness.StepUntil(() => !Find("Splash Canvas/Splash").activeSelf, "the splash to end");
        return this;
    }

    public GameObject Find(string path) => Harness.Find(path);

    public T Find<T>(string path) where T : class => Harness.Find<T>(path);

    public void Tap(string path) => Harness.Tap(path);

    public void Step(int frames = 1) => Harness.Step(frames);

    /// <summary>
    /// Goes straight to the SceneManager, without a tap or the game's loading panel; the step
    /// afterwards lets the load take place.
    /// </summary>
    public void LoadScene(int index)
    {
        Harness.Engine.MakeCurrent();
        SceneManager.LoadScene(index);
        Harness.Step();
    }

    public void StepSeconds(float seconds) => Harness.StepSeconds(seconds);

    /// <summary>
    /// Read from the static instance at each access, so after a scene load a test does not hold on
    /// to the manager of the scene it left.
    /// </summary>
    public MainSCgmManager Home => Current(MainSCgmManager.instance);
    public EnergyManager Energy => Current(EnergyManager.Instance);
    public AdsManager Ads => Current(AdsManager.Instance);
    public Menu Consent => Find<Menu>("Popup Canvas/Consent");
    public OutOfEnergyMenu OutOfEnergy => Find<OutOfEnergyMenu>("Popup Canvas/Out Of Energy");
    public Menu QuitConfirmation => Find<Menu>("Popup Canvas/Quit Confirmation");
    public MainLevelListManager LevelList => Find<MainLevelListManager>("Popup Canvas/Level List");

    public int ActiveScene
    {
        get
        {
            Harness.Engine.MakeCurrent();
            return SceneManager.GetActiveScene().buildIndex;
        }
    }

    public bool MusicMuted => Current(BGMusic.Instance).MusicSource!.mute;

    /// <summary>
    /// Turns a missing singleton into an error that names it, such as "No AdsManager", where a null
    /// would fail later and less clearly.
    /// </summary>
    private T Current<T>(T? instance) where T : class
    {
        Harness.Engine.MakeCurrent();
        return instance ?? throw new InvalidOperationException($"No {typeof(T).Name}");
    }
}
