/*
 * Plays one rewarded video from the home screen's button and follows its reward into the protected
 * store and on to the counter's text.
 */
using Decant.Game.Ads;
using Decant.Game.Progress;
using Decant.Game.Tests.Shell;

namespace Decant.Game.Tests.Progress;

/// <summary>The main menu's video counter: a reward counts once however often the button was pressed, and the text follows the save.</summary>
public class AdsCounterTests
{
    [Fact]
    public void Presses_while_a_video_is_on_its_way_count_one_reward_once()
    {
        var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0)), rewardedSeconds: 1f).StartPastSplash();
        game.Harness.StepUntil(() => game.House.IsRewardedVideoAvailable(), "a rewarded video to load");
        var counter = game.Find<UI_AdsCounter>("Home Canvas/Videos");

        game.Tap("Home Canvas/Videos");
        // A second request while the first is still under way; the stored count must end at 1, not
        // 2.
        counter.WatchAdPoint();
        game.Harness.StepUntil(() => Decant.Engine.Object.FindObjectOfType<AdOverlayView>()?.Overlay?.Watched == true, "the video to play to the end");
        game.Tap("Ad Overlay/Close");
        game.StepSeconds(0.5f);

        Assert.Equal(1, game.Protected.GetInt(UI_AdsCounter.WatchedKey));
        // Writes past the counter, so the "7" one frame later can only come from reading the store
        // again.
        game.Protected.SetInt(UI_AdsCounter.WatchedKey, 7);
        game.Step();
        Assert.Equal("7", counter.l_adsNumber!.text);
    }
}
