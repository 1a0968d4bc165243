/*
 * Drives a network time service against small local HTTP servers and checks which event, stored
 * time and log line come out. A test builds a TimeFixture, points the service at a
 * LoopbackHttpServer, asks for a purpose, then steps frames until the answer shows in Raised,
 * LastReceived or the log. Replies are read on worker threads and wait in an inbox until a frame
 * hands them over, so a check made before stepping would see nothing. The last test leaves the
 * sockets out and runs the whole home scene over scripted web requests.
 */
using Decant.Game.Content.Shipped;
using Decant.Game.Network;
using Decant.Game.Platform;
using Decant.Game.Tests.Shell;

namespace Decant.Game.Tests.Network;

/// <summary>Network time over real HTTP on loopback: each purpose to its event, and every bad reply logged and ignored.</summary>
public sealed class InternetTimeTests
{
    private static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0);

    /// <summary>
    /// Seven fractional digits write the time down to a single tick, so a DateTime read back from
    /// this body can be compared for exact equality. With the doubled dollar sign only double
    /// braces are filled in, and the single ones stay as JSON.
    /// </summary>
    private static string Body(DateTime time) =>
        $$"""{"year":{{time.Year}},"month":{{time.Month}},"day":{{time.Day}},"dateTime":"{{time:yyyy-MM-ddTHH:mm:ss.fffffff}}","timeZone":"UTC","dstActive":false}""";

    public static TheoryData<string> Purposes => new(TimeFixture.Purposes);

    [Theory]
    [MemberData(nameof(Purposes))]
    public void Each_purpose_raises_its_own_event_with_the_reply_time(string purpose)
    {
        using var fixture = new TimeFixture();
        // Gives a different time for each purpose: "CheckOfflineEarning" has index 2, so its reply
        // says 12:03:00.1234567. The odd ticks would expose a reader that rounds to seconds or
        // milliseconds.
        var time = Noon.AddMinutes(Array.IndexOf(TimeFixture.Purposes, purpose) + 1).AddTicks(1234567);
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Json(Body(time)));

        fixture.Request(server, purpose);
        fixture.StepUntilAnswered(events: 1);

        Assert.Equal([(purpose, time)], fixture.Raised);
        Assert.Equal(time, fixture.Time.LastReceived);
        var request = Assert.Single(server.Requests);
        Assert.Equal(("GET", "/api/Time/current/zone?timeZone=Greenwich", "application/json"),
            (request.Method, request.Target, request.Headers["Content-Type"]));
    }

    /// <summary>
    /// The first two rows differ from real purposes only in letter case, so this also pins down
    /// that purposes are matched case-sensitively.
    /// </summary>
    [Theory]
    [InlineData("getPassedTime")]
    [InlineData("SAVEDATETIME")]
    [InlineData("")]
    [InlineData("Lunch")]
    public void Other_purposes_update_the_time_and_raise_nothing(string purpose)
    {
        using var fixture = new TimeFixture();
        using var server = new LoopbackHttpServer(_ => LoopbackHttpServer.Json(Body(Noon)));

        fixture.Request(server, purpose);
        fixture.StepUntil(() => fixture.Time.LastReceived == Noon, "the reply");
        // The time is already stored here. The extra frames give a wrongly raised event or a late
        // failure line the chance to appear before the test claims there is none.
        fixture.Harness.Step(5);

        Assert.Empty(fixture.Raised);
        Assert.False(fixture.Harness.Log.Contains("Error While Sending: "));
    }

    [Fact]
    public void Two_requests_at_once_raise_both_in_the_order_their_replies_arrive()
    {
        using var fixture = new TimeFixture();
        // Holds back the first request's reply until the test completes it, which makes the
        // arrival order certain instead of a matter of timing.
        var slowReply = new TaskCompletionSource();
        using var slow = new LoopbackHttpServer(async _ =>
        {
            await slowReply.Task;
            return LoopbackHttpServer.Json(Body(Noon));
        });
        using var quick = new LoopbackHttpServer(_ => LoopbackHttpServer.Json(Body(Noon.AddHours(1))));

        fixture.Request(slow, "GetPassedTime");
        fixture.Request(quick, "SaveDateTime");
        // Both replies are in before the next frame, the later request's first.
        var inbox = fixture.Inbox;
        // No frame may run while waiting, or the quick reply would be handed over on its own. The
        // slow reply is released only once the quick one is queued, which fixes the order in the
        // inbox.
        TimeFixture.WaitUntil(() => inbox.Waiting == 1, "the quick reply");
        slowReply.SetResult();
        TimeFixture.WaitUntil(() => inbox.Waiting == 2, "the slow reply");
        fixture.StepUntilAnswered(events: 2);

        Assert.Equal([("SaveDateTime", Noon.AddHours(1)), ("GetPassedTime", Noon)], fixture.Raised);
        // The reply handed over last wins, even though its 12:00 is earlier than the 13:00
        // delivered just before it.
        Assert.Equal(Noon, fixture.Time.LastReceived);
    }

    [Fact]
    public void A_redirect_that_keeps_the_scheme_is_followed()
    {
        using var fixture = new TimeFixture();
        // Declared before it is assigned because the handler needs the server's own address for
        // the redirect. The handler runs only when a request comes in, and by then the variable is
        // set.
        LoopbackHttpServer? server = null;
        // The first request, to /api/Time, is redirected to /moved/zone on the same server. The
        // second matches the prefix and gets the time.
        server = new LoopbackHttpServer(r => r.Target.StartsWith("/moved", StringComparison.Ordinal)
            ? LoopbackHttpServer.Json(Body(Noon))
            : LoopbackHttpServer.Redirect(server!.Url("/moved/zone")));
        using var _ = server;

        fixture.Request(server, "CheckOfflineEarning");
        fixture.StepUntilAnswered(events: 1);

        Assert.Equal([("CheckOfflineEarning", Noon)], fixture.Raised);
    }

    /// <summary>
    /// Pairs the name of a reply with a piece of text its log line must contain. A name needs a
    /// case in Bad, except "refused", which is sent to a closed port and so never reaches that
    /// handler.
    /// </summary>
    public static TheoryData<string, string> BadReplies => new()
    {
        { "http error", "HTTP/1.1 500 Internal Server Error" },
        { "refused", "refused" },
        { "no reply", "no reply within 0.3 s" },
        { "not json", "not a time record" },
        { "a list", "not a time record" },
        { "null", "not a JSON object" },
        { "no dateTime", "has no dateTime" },
        { "dateTime of words", "\"next Tuesday\" is not a date and time" },
        { "dateTime a number", "not a time record" },
        { "too long, announced", "longer than 64 KB" },
        { "too long, unannounced", "longer than 64 KB" },
        { "not utf-8", "not UTF-8" },
        { "redirect to https", "another scheme (https)" },
        { "redirect to a file", "another scheme (file)" },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_bad_reply_is_logged_and_changes_nothing(string reply, string logged)
    {
        using var fixture = new TimeFixture();
        using var good = new LoopbackHttpServer(_ => LoopbackHttpServer.Json(Body(Noon)));
        // An empty purpose stores the time without raising an event. LastReceived then holds a
        // known value that a bad reply could spoil, while Raised stays empty.
        fixture.Request(good, "");
        fixture.StepUntil(() => fixture.Time.LastReceived == Noon, "the first, good reply");
        using var bad = new LoopbackHttpServer(r => Bad(reply, r));
        // Only the unanswered request waits out its limit; every other failure must come from the reply itself.
        if (reply == "no reply") fixture.Time._timeoutSeconds = 0.3f;

        if (reply == "refused") fixture.Time._requestURI = $"http://127.0.0.1:{LoopbackHttpServer.ClosedPort()}/api/Time/current/zone?timeZone=Greenwich";
        else fixture.Time._requestURI = bad.Url("/api/Time/current/zone?timeZone=Greenwich");
        // Asks for all five purposes, so a failure has to be logged once for each and none of them
        // may raise its event. The wait below ends at five failure lines.
        foreach (var purpose in TimeFixture.Purposes) fixture.Time.GetInternetTime(purpose);
        fixture.StepUntilAnswered(events: 0, failures: TimeFixture.Purposes.Length);

        Assert.Empty(fixture.Raised);
        Assert.Equal(Noon, fixture.Time.LastReceived);
        // Only the first failure line is read, since the five requests get the same kind of reply.
        var line = fixture.Harness.Log.Lines.First(l => l.Text.StartsWith("Error While Sending: ", StringComparison.Ordinal));
        Assert.Contains(logged, line.Text);
    }

    [Fact]
    public void The_home_scene_asks_the_endpoint_of_the_content_and_plays_on_when_no_reply_comes()
    {
        var home = new HomeFixture(HomeFixture.Store(("gdpr_status", 0))).StartPastSplash();
        var web = (ScriptedWebRequests)GameServices.For(home.Harness.Engine).Web;
        // The service instance is looked up through the engine that is current, so this engine has
        // to be made current before Instance is read.
        home.Harness.Engine.MakeCurrent();

        InternetTime.Instance!.GetInternetTime("SaveDateTime");
        home.Step(2);
        home.Tap("Home Canvas/Play");
        home.Harness.StepUntil(() => home.ActiveScene == 3, "the play scene");

        // Assert.Single also proves that nothing else was sent on the way from the splash to the
        // play scene.
        Assert.Equal(GameContent.General.timeRequestURI, Assert.Single(web.Sent).Address);
        Assert.True(home.Harness.Log.Contains("Error While Sending: " + ScriptedWebRequests.NoConnection));
    }

    /// <summary>
    /// Builds the raw reply for a named row; null makes the server hold the connection open without
    /// answering. Rows that carry a readable date use 2 March, not the stored 1 March, so a reply
    /// accepted by mistake would change LastReceived and be noticed. The "not utf-8" row announces
    /// its three bytes by hand, because Reply would count only the empty text, and 0xC3 must be
    /// followed by a continuation byte, which 0x28 is not.
    /// </summary>
    private static byte[]? Bad(string reply, LoopbackHttpServer.Request request)
    {
        // The padding alone is 65,536 bytes, exactly 64 KB, so the JSON around it takes the body
        // over the limit. The body is otherwise a valid time record, which leaves its length as
        // the only reason to refuse it.
        string padding = new('x', 64 * 1024);
        return reply switch
        {
            "http error" => LoopbackHttpServer.Reply(500, Body(Noon.AddDays(1))),
            "no reply" => null,
            "not json" => LoopbackHttpServer.Json("the time is noon"),
            "a list" => LoopbackHttpServer.Json($"[{Body(Noon.AddDays(1))}]"),
            "null" => LoopbackHttpServer.Json("null"),
            "no dateTime" => LoopbackHttpServer.Json("""{"year":2026,"month":3,"day":2}"""),
            "dateTime of words" => LoopbackHttpServer.Json("""{"dateTime":"next Tuesday"}"""),
            "dateTime a number" => LoopbackHttpServer.Json("""{"dateTime":20260302}"""),
            "too long, announced" => LoopbackHttpServer.Json($$"""{"dateTime":"2026-03-02T00:00:00","pad":"{{padding}}"}"""),
            "too long, unannounced" => LoopbackHttpServer.Reply(200, $$"""{"dateTime":"2026-03-02T00:00:00","pad":"{{padding}}"}""", announceLength: false),
            "not utf-8" => [.. LoopbackHttpServer.Reply(200, "", "Content-Length: 3\r\n", announceLength: false), 0xC3, 0x28, 0x7B],
            "redirect to https" => LoopbackHttpServer.Redirect($"https://127.0.0.1:1{request.Target}"),
            "redirect to a file" => LoopbackHttpServer.Redirect("file:///etc/passwd"),
            _ => throw new ArgumentOutOfRangeException(nameof(reply), reply, null),
        };
    }
}
