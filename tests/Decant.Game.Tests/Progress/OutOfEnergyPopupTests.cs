/*
 * Drives the out-of-energy popup through the real home screen, from the Play tap to the energy
 * balance after an advert. Three of the tests build a home scene with no energy through Empty, tap
 * Play and then Watch, and use Overlay to follow the advert until it can be closed. They differ in
 * how the advert ends: watched through, closed early, or finished after another scene was loaded.
 * The fourth starts from a store with no energy entry and checks the counter, timer and plus
 * button as points are spent.
 */
using Decant.Engine.UI;
using Decant.Game.Ads;
using Decant.Game.Tests.Shell;

namespace Decant.Game.Tests.Progress;

/// <summary>The out-of-energy popup on the home screen, with the advert overlay the player sees.</summary>
public class OutOfEnergyPopupTests
{
    private const string Popup = "Popup Canvas/Out Of Energy/Panel";

    /// <summary>
    /// The store is filled before the fixture starts, so the game reads zero energy as it boots.
    /// The wait for a loaded video comes last, so a later tap on Watch finds one available.
    /// </summary>
    private static HomeFixture Empty()
    {
        var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0), ("energy", 0))).StartPastSplash();
        game.Harness.StepUntil(() => game.House.IsRewardedVideoAvailable(), "a rewarded video to load");
        return game;
    }

    /// <summary>
    /// Searches the engine's objects on each call and gives null when there is no overlay. That
    /// lets it serve as a wait condition before the advert appears and as proof that it has gone.
    /// </summary>
    private static AdOverlayView? Overlay(HomeFixture game) => game.Harness.Engine.AllObjects
        .Select(o => o.GetComponent<AdOverlayView>()).FirstOrDefault(v => v is not null);

    [Fact]
    public void Play_without_energy_opens_the_popup_and_a_watched_video_pays_three_points_once()
    {
        var game = Empty();

        game.Tap("Home Canvas/Play");
        Assert.True(game.OutOfEnergy.IsOpen);
        Assert.Equal("Out of energy", game.Find<Text>(Popup + "/Ribbon/Title").text);

        game.Tap(Popup + "/Watch");
        // The second tap stands for an impatient player: the balance must end at 3, not 6.
        game.Tap(Popup + "/Watch");
        game.Harness.StepUntil(() => Overlay(game)?.Overlay?.Watched == true, "the video to play to the end");
        game.Tap("Ad Overlay/Close");
        game.StepSeconds(0.5f);

        Assert.Equal(3, game.Energy.PlayerEnergyPoints);
        Assert.False(game.OutOfEnergy.IsOpen);
        Assert.Null(Overlay(game));
        Assert.Equal(0, game.ActiveScene);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_the_popup_stays()
    {
        var game = Empty();
        game.Tap("Home Canvas/Play");
        game.Tap(Popup + "/Watch");

        game.Harness.StepUntil(() => Overlay(game)?.CloseAllowed == true, "the early close button");
        game.Tap("Ad Overlay/Close");
        // Time runs on well after the close so that a late payment would show up in the balance.
        game.StepSeconds(6f);

        Assert.Equal(0, game.Energy.PlayerEnergyPoints);
        Assert.True(game.OutOfEnergy.IsOpen);
    }

    [Fact]
    public void A_reward_for_a_popup_whose_scene_has_gone_pays_nothing()
    {
        var game = Empty();
        game.Tap("Home Canvas/Play");
        game.Tap(Popup + "/Watch");

        // SceneManager is static, so this game's engine is made current before the load is
        // requested.
        game.Harness.Engine.MakeCurrent();
        SceneManager.LoadScene(2);
        game.Harness.StepUntil(() => Overlay(game)?.Overlay?.Watched == true, "the video to play to the end");
        game.Tap("Ad Overlay/Close");
        game.StepSeconds(0.5f);

        Assert.Equal(0, game.Energy.PlayerEnergyPoints);
    }

    [Fact]
    public void The_widget_counts_down_and_shows_plus_only_when_empty()
    {
        var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0))).StartPastSplash();
        var plus = game.Find("Home Canvas/Energy/Add Energy");
        Assert.Equal(("10/10", false), (game.Find<Text>("Home Canvas/Energy/Count").text, plus.activeSelf));

        game.Energy.ConsumeEnergy(1);
        game.Harness.AdvanceClock(TimeSpan.FromSeconds(1));
        game.Step();
        // One point spent gives 9/10, and one second off a ten-minute wait reads 09:59.
        Assert.Equal(("9/10", false, "09:59"), (game.Find<Text>("Home Canvas/Energy/Count").text, plus.activeSelf, game.Find<Text>("Home Canvas/Energy/Timer").text));

        game.Energy.ConsumeEnergy(9);
        game.Step();
        Assert.True(plus.activeSelf);
        game.Tap("Home Canvas/Energy/Add Energy");
        Assert.True(game.OutOfEnergy.IsOpen);
        Assert.True(game.Find<Button>(Popup + "/Watch").interactable);
    }
}
