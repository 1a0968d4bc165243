/*
 * Tests RewardedRequest against a scripted mediation, so a test decides whether a video is
 * available and when its reward arrives. Ask takes a screen, a label and a callback, and returns
 * whether a video was asked for; Watch then raises the reward and the close, after which the
 * waiting callbacks have run. Who was paid is read from Screen.Paid, and what analytics was told
 * from Reported.
 */
using Decant.Game.Ads;
using Decant.Game.Tests.Platform;

namespace Decant.Game.Tests.Ads;

/// <summary>The one way screens ask for a rewarded video: what is asked, what is reported and who is paid.</summary>
public class RewardedRequestTests
{
    private sealed class Screen : Behaviour
    {
        public readonly List<string> Paid = new();
        public void First() => Paid.Add("first");
        public void Second() => Paid.Add("second");
    }

    private static (GameFixture Game, ScriptedAdMediation Ads, Screen A, Screen B) Fixture()
    {
        var ads = new ScriptedAdMediation();
        Screen? a = null, b = null;
        var game = new GameFixture(mediation: ads, home: _ =>
        {
            a = new GameObject("A").AddComponent<Screen>();
            b = new GameObject("B").AddComponent<Screen>();
        }).Start();
        return (game, ads, a!, b!);
    }

    /// <summary>
    /// Raises the reward before the close, the order of a video watched to its end.
    /// </summary>
    private static void Watch(ScriptedAdMediation ads)
    {
        ads.Raise("rewarded");
        ads.Raise("rewarded closed");
    }

    private static List<string> Reported(GameFixture game) =>
        game.Telemetry.Of("analytics", "design").Where(e => e.Name == "OnRewardedVideoWatched")
            .Select(e => (string)((Decant.Game.Platform.EventParameters)e.Data["fields"])["Ad Type"]).ToList();

    /// <summary>
    /// Only the second case refuses: no video is available and the caller asked to check first.
    /// Without that check the request goes to the network even when none is available.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    public void Only_a_request_that_asks_the_network_first_gives_up_without_a_video(bool available, bool onlyIfAvailable, bool asked)
    {
        var (game, ads, a, _) = Fixture();
        ads.RewardedAvailable = available;

        bool result = RewardedRequest.Ask(a, "extra bottle", a.First, onlyIfAvailable);
        // Raised even after a refusal, to show that no callback was left waiting.
        Watch(ads);

        Assert.Equal((asked, asked ? 1 : 0), (result, ads.Calls.Count(c => c == "ShowRewardedVideo")));
        Assert.Equal(asked ? ["first"] : [], a.Paid);
        Assert.Equal(asked ? ["extra bottle"] : [], Reported(game));
    }

    [Fact]
    public void One_screen_waiting_for_two_rewards_gets_both_but_a_second_press_of_one_adds_nothing()
    {
        var (game, ads, a, _) = Fixture();

        RewardedRequest.Ask(a, "undo moves", a.First);
        RewardedRequest.Ask(a, "undo moves", a.First);
        RewardedRequest.Ask(a, "extra bottle", a.Second);
        Watch(ads);

        Assert.Equal(["first", "second"], a.Paid);
        Assert.Equal(["undo moves", "extra bottle"], Reported(game));
        Assert.Equal(0, game.Ads.OnPlayerRewarded.Count);
    }

    [Fact]
    public void Replacing_drops_the_other_screens_requests_and_withdrawing_drops_only_the_owners()
    {
        var (game, ads, a, b) = Fixture();

        RewardedRequest.Ask(a, "energy ad", a.First);
        // Drops the waiting request of screen A while asking for B, so the video pays B alone.
        RewardedRequest.Ask(b, "tubes ad", b.First, replaceWaiting: true);
        Watch(ads);
        Assert.Empty(a.Paid);
        Assert.Equal(["first"], b.Paid);

        RewardedRequest.Ask(a, "energy ad", a.First);
        RewardedRequest.Ask(b, "skip level", b.Second);
        RewardedRequest.Withdraw(b);
        Watch(ads);

        Assert.Equal(["first"], a.Paid);
        Assert.Equal(["first"], b.Paid);
        // Labels are reported on payment, not on asking: the replaced first energy ad and the
        // withdrawn skip level do not appear.
        Assert.Equal(["tubes ad", "energy ad"], Reported(game));
    }
}
