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
    public IOfferWall OfferWall { get; init; } = new HouseOfferWall([], new RecordingUrlOpener(UrlAllowlist.None));

    /// <summary>The save's troubles of this session, which the home screen tells the player about.</summary>
    public SaveNotices SaveNotices { get; init; } = new();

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
            UrlOpener = new RecordingUrlOpener(UrlAllowlist.None),
        };
    }

    /// <summary>
    /// The desktop set: telemetry files in the data folder, the system's address opener for the links the
    /// content names, real web requests, the system's network flag (made by the caller, off the main thread),
    /// the house offerwall with the shipped offers, and the save's notices.
    /// </summary>
    public static GameServices Desktop(JsonLinesTelemetrySink telemetry, UrlAllowlist links, IReadOnlyList<HouseOffer> offers, SaveNotices saveNotices,
        IReachability reachability,
        IAdPresenter? adPresenter = null, IRatePromptPresenter? ratePresenter = null, IOfferWallPresenter? offerWallPresenter = null)
    {
        var urls = new SystemUrlOpener(links);
        return new GameServices
        {
            Ads = new HouseAdNetwork(adPresenter),
            Analytics = telemetry,
            Attribution = telemetry,
            RatePrompt = new RatePrompt(ratePresenter),
            UrlOpener = urls,
            Web = new HttpWebRequests(),
            Reachability = reachability,
            OfferWall = new HouseOfferWall(offers, urls, offerWallPresenter),
            SaveNotices = saveNotices,
        };
    }
}
