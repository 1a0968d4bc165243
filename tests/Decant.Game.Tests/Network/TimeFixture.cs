using Decant.Game.Network;
using Decant.Game.Platform;

namespace Decant.Game.Tests.Network;

/// <summary>
/// A scene holding one <see cref="InternetTime"/> on the desktop's real web requests, with every one of its
/// five events recorded in the order they were raised.
/// </summary>
internal sealed class TimeFixture : IDisposable
{
    public static readonly string[] Purposes =
        ["UpdateDoubleEarningFinishTime", "LoadDoubleEarningFinishTime", "CheckOfflineEarning", "GetPassedTime", "SaveDateTime"];

    /// <summary>
    /// The requests' own limit here: a loaded machine can take longer than the game's ten seconds to answer on
    /// loopback, and these tests are about the replies, not the limit (the unanswered row sets a short one).
    /// </summary>
    public const float RequestLimitSeconds = 120f;

    private readonly HttpWebRequests _web = new();

    public GameHarness Harness { get; }
    public List<(string Purpose, DateTime Time)> Raised { get; } = new();

    public TimeFixture()
    {
        Harness = new GameHarness(new SceneTable().Add(0, "time", _ => new GameObject("Network Time").AddComponent<InternetTime>()));
        GameServices.Install(Harness.Engine, new GameServices
        {
            Ads = new HouseAdNetwork(),
            Analytics = new TelemetryRecorder(),
            Attribution = new TelemetryRecorder(),
            RatePrompt = new RatePrompt(),
            UrlOpener = new RecordingUrlOpener(Decant.Game.Content.Shipped.GameContent.Links),
            Web = _web,
        });
        Harness.Start(0);
        Harness.Step();
        Time._timeoutSeconds = RequestLimitSeconds;
        InternetTime.OnUpdateDoubleEarningFinishTime += t => Raised.Add((Purposes[0], t));
        InternetTime.OnLoadDoubleEarningFinishTime += t => Raised.Add((Purposes[1], t));
        InternetTime.OnCheckOfflineEarning += t => Raised.Add((Purposes[2], t));
        InternetTime.OnGetPassedTime += t => Raised.Add((Purposes[3], t));
        InternetTime.OnSaveDateTime += t => Raised.Add((Purposes[4], t));
    }

    public InternetTime Time
    {
        get
        {
            Harness.Engine.MakeCurrent();
            return InternetTime.Instance ?? throw new InvalidOperationException("No InternetTime");
        }
    }

    /// <summary>Where replies wait, between the worker that read them and the frame that hands them over.</summary>
    public MainThreadInbox Inbox
    {
        get
        {
            Harness.Engine.MakeCurrent();
            return MainThreadInbox.Current;
        }
    }

    /// <summary>Points the service at a server and asks for one purpose.</summary>
    public void Request(LoopbackHttpServer server, string purpose)
    {
        Time._requestURI = server.Url("/api/Time/current/zone?timeZone=Greenwich");
        Time.GetInternetTime(purpose);
    }

    /// <summary>Runs frames until the condition holds; replies come from other threads.</summary>
    public void StepUntil(Func<bool> condition, string what) => Harness.StepUntilOffFrame(condition, what);

    /// <summary>Waits, running no frame, until a worker has made the condition hold; the bound only catches a hang.</summary>
    public static void WaitUntil(Func<bool> condition, string what) =>
        Assert.True(SpinWait.SpinUntil(condition, GameHarness.OffFrameHangLimit), "Still waiting for: " + what);

    /// <summary>Runs until a request has ended, by its event or its log line.</summary>
    public void StepUntilAnswered(int events, int failures = 0) =>
        StepUntil(() => Raised.Count >= events && Harness.Log.CountOf("Error While Sending: ") >= failures,
            $"{events} events and {failures} failure lines");

    public void Dispose() => _web.Dispose();
}
