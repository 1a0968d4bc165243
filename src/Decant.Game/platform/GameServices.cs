using System.Runtime.CompilerServices;

namespace Decant.Game.Platform;

/// <summary>
/// The outside services the game reaches, one set per engine so each test's engine has its own. The host
/// installs the desktop set once at start-up; an engine without one gets the headless set on first use.
/// </summary>
public sealed class GameServices
{
    private static readonly ConditionalWeakTable<Decant.Engine.Engine, GameServices> s_byEngine = new();

    public required IAdMediation Ads { get; init; }
    public required IAnalyticsSink Analytics { get; init; }
    public required IAttributionSink Attribution { get; init; }
    public required IRatePrompt RatePrompt { get; init; }
    public required IUrlOpener UrlOpener { get; init; }

    /// <summary>None of these leave the process unless set: requests fail, the network reads as there, the offerwall is empty.</summary>
    public IWebRequests Web { get; init; } = new ScriptedWebRequests();
    public IReachability Reachability { get; init; } = new ScriptedReachability();
    public IOfferWall OfferWall { get; init; } = new HouseOfferWall([], new RecordingUrlOpener());

    public static GameServices Current => For(Decant.Engine.Engine.Current);

    public static GameServices For(Decant.Engine.Engine engine) => s_byEngine.GetValue(engine, static _ => Headless());

    public static void Install(Decant.Engine.Engine engine, GameServices services) => s_byEngine.AddOrUpdate(engine, services);

    /// <summary>Nothing leaves the process: telemetry is kept in memory and addresses are only recorded.</summary>
    public static GameServices Headless()
    {
        var telemetry = new TelemetryRecorder();
        return new GameServices
        {
            Ads = new HouseAdNetwork(),
            Analytics = telemetry,
            Attribution = telemetry,
            RatePrompt = new RatePrompt(),
            UrlOpener = new RecordingUrlOpener(),
        };
    }

    /// <summary>
    /// The desktop set: telemetry files in the data folder, the system's address opener, real web requests and
    /// network flag, and the house offerwall with the shipped offers.
    /// </summary>
    public static GameServices Desktop(string dataFolder, IAdPresenter? adPresenter = null, IRatePromptPresenter? ratePresenter = null,
        IOfferWallPresenter? offerWallPresenter = null)
    {
        var telemetry = new JsonLinesTelemetrySink(dataFolder);
        var urls = new SystemUrlOpener();
        return new GameServices
        {
            Ads = new HouseAdNetwork(adPresenter),
            Analytics = telemetry,
            Attribution = telemetry,
            RatePrompt = new RatePrompt(ratePresenter),
            UrlOpener = urls,
            Web = new HttpWebRequests(),
            Reachability = new SystemReachability(),
            OfferWall = new HouseOfferWall(Content.GameContent.Offers, urls, offerWallPresenter),
        };
    }
}
