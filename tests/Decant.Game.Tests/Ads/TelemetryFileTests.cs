/*
 * Runs the game with a JsonLinesTelemetrySink as both analytics and attribution service and checks
 * the JSON lines it leaves on disk. Game creates the sink in _sink and starts the game; a test
 * then triggers events, and Lines flushes the sink before reading, since events are queued and
 * written later. Game must come before Lines, which needs _sink. The tests of pause and of closing
 * read the files directly, because the flush in Lines would hide whether those steps write by
 * themselves. Others block the telemetry folder or feed in non-finite numbers to see that the game
 * carries on.
 */
using System.Text.Json;
using Decant.Game.Platform;
using Decant.Game.Tests.Platform;

namespace Decant.Game.Tests.Ads;

/// <summary>Level, rewarded-video and milestone events as they land in the telemetry files of a real data folder.</summary>
public sealed class TelemetryFileTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// folder.
    /// </summary>
    private readonly string _dataFolder = Directory.CreateTempSubdirectory("decant-telemetry-").FullName;
    private JsonLinesTelemetrySink? _sink;

    /// <summary>
    /// Closes the sink before deleting, because an open file can block the removal of its folder.
    /// The field stays null in a test that never calls Game.
    /// </summary>
    public void Dispose()
    {
        _sink?.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }

    // A loaded machine can take seconds to sync a file: the tests wait for the writer however long it takes.
    private static JsonLinesTelemetrySink Sink(string dataFolder) =>
        new(dataFolder, flushWait: Timeout.InfiniteTimeSpan, closeWait: Timeout.InfiniteTimeSpan);

    private GameFixture Game(InMemorySettingsStore? protectedStore = null, InMemorySettingsStore? plain = null, IAdMediation? mediation = null)
    {
        _sink = Sink(_dataFolder);
        return new GameFixture(protectedStore: protectedStore, plainStore: plain, mediation: mediation, analytics: _sink, attribution: _sink).Start();
    }

    /// <summary>The file's lines once everything sent so far is written, as after a pause.</summary>
    private List<JsonElement> Lines(string file)
    {
        _sink!.Flush();
        string path = Path.Combine(_dataFolder, "telemetry", file);
        // A file that was never created reads as no lines, so a test can assert emptiness without
        // a special case.
        return File.Exists(path) ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList() : [];
    }

    /// <summary>"int", "float" or "text", as the services will take the value.</summary>
    private static string TypeOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => "text",
        JsonValueKind.Number => value.GetRawText().IndexOfAny(['.', 'E', 'e']) >= 0 ? "float" : "int",
        var kind => kind.ToString(),
    };

    /// <summary>
    /// Writes one name=type:value entry per property, in file order, so a single string comparison
    /// covers names, types, values and order: for example time=int:90.
    /// </summary>
    private static string Describe(JsonElement data) =>
        string.Join(", ", data.EnumerateObject().Select(p => $"{p.Name}={TypeOf(p.Value)}:{p.Value}"));

    [Fact]
    public void A_completed_level_sends_the_attribution_event_and_the_analytics_progression_with_its_three_values()
    {
        var protectedStore = new InMemorySettingsStore();
        // The level is stored as an integer but sent as text, while the 90.5 s of play time below
        // is sent as the whole number 90.
        protectedStore.SetInt("current_Level_Index", 7);
        var plain = new InMemorySettingsStore();
        plain.SetInt("interstitial_video_richevent", 3);
        plain.SetInt("rewarded_video_richevent", 1);
        plain.SetFloat("LTV_richment", 0.05f);
        plain.SetFloat("cumulativePlayTimeInSecs", 90.5f);
        var game = Game(protectedStore, plain);

        game.Game.OnLevelCompleted.Invoke();

        var attribution = Lines("attribution.jsonl").Last();
        Assert.Equal(("event", "sng_level_achieved"), (attribution.GetProperty("kind").GetString(), attribution.GetProperty("name").GetString()));
        Assert.Equal("sng_attr_level=text:7, interstitial_views=int:3, rewarded_views=int:1, ltv=float:0.05, time=int:90",
            Describe(attribution.GetProperty("data")));
        Assert.True(game.Log.Contains("Level complete"));

        var analytics = Lines("analytics.jsonl").Where(l => l.GetProperty("kind").GetString() != "init").ToList();
        Assert.Equal(
            [
                "progression Complete:Level_complete:7 {status=text:Complete, progression01=text:Level_complete, progression02=text:7}",
                "design Rich_Money_Event:7:interstitial_viewed {value=float:3.0}",
                "design Rich_Money_Event:7:rewarded_viewed {value=float:1.0}",
                "design Rich_Money_Event:7:LTV {value=float:0.05}",
            ],
            analytics.Select(l => $"{l.GetProperty("kind").GetString()} {l.GetProperty("name").GetString()} {{{Describe(l.GetProperty("data"))}}}"));
    }

    [Fact]
    public void A_fresh_install_sends_zeros_and_two_events_without_time_passing_carry_the_same_time()
    {
        var game = Game();
        game.StepSeconds(2.5f);

        game.Attribution.SendMilestoneEvent("mn_island_1");
        game.Attribution.SendMilestoneEvent("mn_island_2");

        var lines = Lines("attribution.jsonl").Where(l => l.GetProperty("kind").GetString() == "event").ToList();
        Assert.Equal(["mn_island_1", "mn_island_2"], lines.Select(l => l.GetProperty("name").GetString()));
        // No frame is stepped between the two events, so both report the same 2, from 2.5 s
        // played. With empty stores the level reads as 1.
        Assert.All(lines, l => Assert.Equal("sng_attr_level=text:1, interstitial_views=int:0, rewarded_views=int:0, ltv=float:0.0, time=int:2",
            Describe(l.GetProperty("data"))));
    }

    [Fact]
    public void A_rewarded_video_watched_is_a_design_event_with_its_ad_type_and_no_merge()
    {
        var game = Game();

        game.Analytics.OnRewardedVideoWatched("double coins");

        var line = Lines("analytics.jsonl").Last();
        Assert.Equal("OnRewardedVideoWatched", line.GetProperty("name").GetString());
        Assert.Equal("double coins", line.GetProperty("data").GetProperty("fields").GetProperty("Ad Type").GetString());
        Assert.False(line.GetProperty("data").GetProperty("mergeFields").GetBoolean());
    }

    [Fact]
    public void The_analytics_service_starts_five_seconds_after_its_manager_and_attribution_at_once()
    {
        var game = Game();
        var initialised = () => Lines("analytics.jsonl").Count(l => l.GetProperty("kind").GetString() == "init");

        Assert.Single(Lines("attribution.jsonl"), l => l.GetProperty("kind").GetString() == "init");
        // Empty before the delay is over; 5.1 s then passes it with a small margin.
        Assert.Empty(Lines("analytics.jsonl"));
        game.StepSeconds(5.1f);
        Assert.Equal(1, initialised());
    }

    [Fact]
    public void Play_time_is_saved_on_resume_and_on_losing_focus_not_on_pause()
    {
        var game = Game();
        game.StepSeconds(3f);
        var engine = game.Harness.Engine;

        engine.SendApplicationPause(true);
        // Three seconds were played and still nothing is stored: the key appears with the resume.
        Assert.False(game.Plain.HasKey("cumulativePlayTimeInSecs"));
        engine.SendApplicationPause(false);
        float afterResume = game.Plain.GetFloat("cumulativePlayTimeInSecs");
        Assert.InRange(afterResume, 3f, 3.1f);

        game.StepSeconds(1f);
        engine.SendApplicationFocus(false);
        // Subtracting the earlier total leaves the one second since the resume, so time already
        // saved may not be added twice.
        Assert.InRange(game.Plain.GetFloat("cumulativePlayTimeInSecs") - afterResume, 0.99f, 1.1f);
    }

    [Fact]
    public void A_telemetry_folder_that_cannot_be_written_is_logged_once_and_never_stops_the_game()
    {
        var game = Game();
        string analytics = Path.Combine(_dataFolder, "telemetry", "analytics.jsonl");
        // A folder under the file's own name makes opening it for writing fail, whatever rights
        // the user has.
        File.Delete(analytics);
        Directory.CreateDirectory(analytics);

        game.Analytics.OnRewardedVideoWatched("skip level");
        _sink!.Flush();
        // A second event is sent into the same blocked file, and the warning count must stay at
        // one.
        game.Analytics.OnRewardedVideoWatched("undo moves");
        _sink.Flush();

        Assert.Equal(1, game.Log.CountOf("Telemetry could not be written"));
        Assert.NotEmpty(Lines("attribution.jsonl"));
    }

    [Theory]
    [InlineData("a file of that name")]
    [InlineData("a file in the way of the data folder")]
    public void A_telemetry_folder_that_cannot_be_made_drops_the_events_with_one_warning_and_the_game_starts(string how)
    {
        string dataFolder = Path.Combine(_dataFolder, "data");
        // In the first case only the telemetry folder is blocked by a file; in the second the data
        // folder itself is one, so nothing can be created below it.
        if (how == "a file of that name")
        {
            Directory.CreateDirectory(dataFolder);
            File.WriteAllText(Path.Combine(dataFolder, "telemetry"), "not a folder");
        }
        else File.WriteAllText(dataFolder, "not a folder");
        // Kept in a local rather than in _sink, and closed by its using before Dispose deletes the
        // folder.
        using var sink = Sink(dataFolder);
        var game = new GameFixture(analytics: sink, attribution: sink).Start();

        // Passes the five seconds after which analytics starts, so its init event also meets the
        // missing folder.
        game.StepSeconds(6f);
        game.Game.OnLevelCompleted.Invoke();
        sink.Flush();

        Assert.Equal(1, game.Log.CountOf("Telemetry folder"));
        Assert.NotNull(game.Coins);
    }

    [Fact]
    public void Every_event_still_queued_when_the_game_closes_is_written()
    {
        var game = Game();
        for (int level = 1; level <= 200; level++)
        {
            game.Protected.SetInt("current_Level_Index", level);
            game.Game.OnLevelCompleted.Invoke();
        }

        // Closes without a flush first, so closing itself must empty the queue. The class's
        // Dispose closes the sink a second time after the test, which it has to accept.
        _sink!.Dispose();

        var levels = File.ReadAllLines(Path.Combine(_dataFolder, "telemetry", "attribution.jsonl"))
            .Select(l => JsonDocument.Parse(l).RootElement).Where(l => l.GetProperty("name").GetString() == "sng_level_achieved")
            .Select(l => l.GetProperty("data").GetProperty("sng_attr_level").GetString()).ToList();
        // Comparing with 1 to 200 in sequence finds lost, repeated and reordered events alike.
        Assert.Equal(Enumerable.Range(1, 200).Select(n => n.ToString()), levels);
    }

    [Fact]
    public void A_pause_waits_until_the_events_sent_before_it_are_on_disk()
    {
        var game = Game();
        game.Attribution.SendMilestoneEvent("mn_island_1");

        game.Harness.Engine.SendApplicationPause(true);

        // Reads the file directly: Lines would flush and so write the event even if the pause had
        // not.
        string path = Path.Combine(_dataFolder, "telemetry", "attribution.jsonl");
        Assert.Contains("mn_island_1", File.ReadAllText(path));
    }

    [Fact]
    public void A_non_finite_play_time_or_revenue_is_never_stored_or_sent()
    {
        var plain = new InMemorySettingsStore();
        // Both stored values are already unusable when the game starts: the play time must count
        // again from 0, and the lifetime revenue must be sent as 0.
        plain.SetFloat("cumulativePlayTimeInSecs", float.NaN);
        plain.SetFloat("LTV_richment", float.PositiveInfinity);
        var sdk = new ScriptedAdMediation();
        var game = Game(plain: plain, mediation: sdk);

        // Neither tick may add to the play time; the 2 s stepped afterwards are what remains.
        game.Harness.Engine.Tick(float.NaN);
        game.Harness.Engine.Tick(float.PositiveInfinity);
        game.StepSeconds(2f);
        sdk.RaiseImpression(new ImpressionData("interstitial", double.NaN, double.PositiveInfinity, "i", "I", "a", "net", "Main"));
        game.Game.OnLevelCompleted.Invoke();

        float time = plain.GetFloat("cumulativePlayTimeInSecs");
        Assert.InRange(time, 1.9f, 2.1f);
        Assert.True(float.IsPositiveInfinity(plain.GetFloat("LTV_richment")), "a bad lifetime revenue from the network was stored over the old value");
        var attribution = Lines("attribution.jsonl");
        Assert.DoesNotContain(attribution, l => l.GetProperty("kind").GetString() == "adRevenue");
        var level = attribution.Last(l => l.GetProperty("name").GetString() == "sng_level_achieved").GetProperty("data");
        Assert.Equal("ltv=float:0.0, time=int:2", string.Join(", ", Describe(level).Split(", ").Where(p => p.StartsWith("ltv") || p.StartsWith("time"))));
        var ltv = Lines("analytics.jsonl").Last(l => l.GetProperty("name").GetString()!.EndsWith(":LTV"));
        Assert.Equal("value=float:0.0", Describe(ltv.GetProperty("data")));
    }
}
