/*
 * Places the energy widget and the out-of-energy popup in a game with adverts loaded, then spends
 * energy and presses their buttons. The tests read the widget's texts and the EnergyManager's
 * points, which the popup raises by three when a video has been watched from zero.
 */
using Decant.Game.Progress;

namespace Decant.Game.Tests.Progress;

/// <summary>The energy widget's texts and the out-of-energy popup's advert reward.</summary>
public class EnergyDisplayTests
{
    /// <summary>
    /// Both scenes get the same two objects, so a test can start in either. The setUp callback
    /// receives the EnergyManager while the managers are being set up, which lets a test lower the
    /// cap first.
    /// </summary>
    private static GameFixture Home(Action<EnergyManager>? setUp = null, int scene = 0)
    {
        void Widgets(Scene s)
        {
            new GameObject("Energy").AddComponent<UI_EnergyDisplayer>();
            new GameObject("OutOfEnergy").AddComponent<OutOfEnergyMenu>();
        }
        return new GameFixture(home: Widgets, play: Widgets,
            managers: go => setUp?.Invoke(go.GetComponent<EnergyManager>()!)).StartWithAdsLoaded(scene);
    }

    private static UI_EnergyDisplayer Widget(GameFixture game) => game.Harness.Find<UI_EnergyDisplayer>("Energy");
    private static OutOfEnergyMenu Menu(GameFixture game) => game.Harness.Find<OutOfEnergyMenu>("OutOfEnergy");

    [Fact]
    public void The_widget_counts_down_to_the_next_point_and_hides_the_timer_when_full()
    {
        var game = Home();
        var widget = Widget(game);
        Assert.Equal(("10/10", false, false), (widget.CounterText, widget.TimerShown, widget.AddMoreEnergyShown));

        game.Energy.ConsumeEnergy(1);
        game.Wait(TimeSpan.FromSeconds(1));
        // A point takes ten minutes, so one second after the spend 09:59 is left.
        Assert.Equal(("9/10", true, "09:59", false), (widget.CounterText, widget.TimerShown, widget.TimerText, widget.AddMoreEnergyShown));

        game.Energy.ConsumeEnergy(9);
        // No frame is stepped after the spend, so the widget has to show the empty gauge and its
        // button at once.
        Assert.Equal(("0/10", true), (widget.CounterText, widget.AddMoreEnergyShown));
        widget.OnAddMoreClicked();
        Assert.True(Menu(game).IsOpen);
    }

    [Fact]
    public void The_counter_reads_out_of_ten_whatever_the_cap()
    {
        var game = Home(e => e.MAX_ENERGY = 5);
        // The "/10" is fixed text: a full gauge with a cap of 5 reads 5/10, not 5/5.
        Assert.Equal("5/10", Widget(game).CounterText);
    }

    [Fact]
    public void Watching_the_advert_from_zero_gives_three_points_once_however_often_it_is_pressed()
    {
        var game = Home();
        game.Energy.ConsumeEnergy(10);
        var menu = Menu(game);
        menu.Open();

        menu.OnWatchAdClicked();
        // Both presses come before any frame runs; a second grant would make the total 6 instead
        // of 3.
        menu.OnWatchAdClicked();
        game.Harness.StepUntil(() => game.House!.Showing is null && !game.Ads.IsRewardedVideoShowing, "the video to end");

        Assert.Equal(3, game.Energy.PlayerEnergyPoints);
        Assert.False(menu.IsOpen);
        var watched = Assert.Single(game.Telemetry.Of("analytics", "design"), e => e.Name == "OnRewardedVideoWatched");
        Assert.Equal("energy ad", ((Decant.Game.Platform.EventParameters)watched.Data["fields"])["Ad Type"]);
    }

    [Fact]
    public void The_advert_reward_is_capped_and_needs_an_empty_gauge()
    {
        var game = Home(e => e.MAX_ENERGY = 2);
        // The gauge is full at 2 of 2, so this press must not start a video.
        Menu(game).OnWatchAdClicked();
        game.Step();
        Assert.Null(game.House!.Showing);

        game.Energy.ConsumeEnergy(2);
        Menu(game).OnWatchAdClicked();
        game.Harness.StepUntil(() => !game.Ads.IsRewardedVideoShowing, "the video to end");
        // Three points on an empty gauge would pass the cap of 2, so one of them is dropped.
        Assert.Equal(2, game.Energy.PlayerEnergyPoints);
    }

    [Fact]
    public void A_reward_that_arrives_after_the_popup_s_scene_has_gone_grants_nothing()
    {
        var game = Home(scene: 3);
        game.Energy.ConsumeEnergy(10);

        Menu(game).OnWatchAdClicked();
        // Replaces the play scene, and the popup in it, while its video is still running. The
        // reward then arrives with nobody left to receive it, and the gauge must stay at 0.
        game.LoadScene(0);
        game.Harness.StepUntil(() => !game.Ads.IsRewardedVideoShowing, "the video to end");

        Assert.Equal(0, game.Energy.PlayerEnergyPoints);
    }
}
