/*
 * Tests the play scene's controller through PlayScreen, which runs the whole scene with its HUD
 * and win screen over a scripted ad network. Tests tap buttons, press keys or call the controller
 * directly, then compare HUD state, stored progress and the ad calls made. A booster paid for by
 * video works in two stages: the press asks for the video, and the effect comes when the test
 * raises the reward events through WatchRewardedVideo. Quest progress is read from the run's own
 * store, because the quest objects are shared between runs.
 */
using Decant.Engine.UI;
using Decant.Game.Content.Shipped;
using Decant.Game.Platform;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;
using Decant.Game.Scenes;
using Decant.Game.Ui;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>The boosters, the coins of completed bottles, the skip cooldown and the advert pacing of a won level.</summary>
public class PlaySceneControllerTests
{
    [Fact]
    public void Undo_counts_down_three_free_undos_then_shows_the_advert_icon_and_a_fourth_press_asks_for_a_video()
    {
        var play = new PlayScreen("AB", "BA", "").Start();
        var c = play.Controller;
        var shown = new List<(string, bool, bool)>();
        shown.Add((c.undoMovesLeft!.text, c.undoMovesLeft.gameObject.activeSelf, c.undoAdsIcon!.activeSelf));
        for (int i = 0; i < 3; i++)
        {
            // Every round pours the top B into the empty bottle and takes it back, so the board is
            // the same at the start of each round and there is always one pour to undo.
            play.Pour(0, 2);
            play.Press(play.HudButton("Undo Booster"));
            shown.Add((c.undoMovesLeft.text, c.undoMovesLeft.gameObject.activeSelf, c.undoAdsIcon.activeSelf));
        }
        // The label and the advert icon swap when the count reaches 0: the icon stays hidden at 3,
        // 2 and 1, and the label is hidden at 0.
        Assert.Equal([("3", true, false), ("2", true, false), ("1", true, false), ("0", false, true)], shown);
        var questsBefore = play.Stored(c.undoQuests);

        play.Pour(0, 2);
        c.UndoMoveCLicked();
        Assert.Equal(1, play.ShowsOf("ShowRewardedVideo"));
        // Asking for the video must not undo anything by itself, so the poured layer is still in
        // bottle 2 until the reward is granted.
        Assert.Single(play.Bottles[2].bottleColors.Take(play.Bottles[2].numberOfColorsInBottle));

        play.WatchRewardedVideo();
        // The reward takes the pour back directly instead of topping up the free undos, so the
        // count stays at 0. This undo doesn't advance the undo quests either.
        Assert.Equal((0, 0), (play.Bottles[2].numberOfColorsInBottle, c._undoMoves));
        Assert.Equal(questsBefore, play.Stored(c.undoQuests));
        Assert.Equal(["undo moves"], play.RewardsReported);
    }

    [Fact]
    public void Undo_with_an_empty_history_keeps_the_count_and_still_advances_the_undo_quests()
    {
        var play = new PlayScreen("AB", "BA", "").Start();
        var c = play.Controller;
        Assert.NotEmpty(c.undoQuests);
        var before = play.Stored(c.undoQuests);

        play.Game.Harness.PressKey(KeyCode.Z, KeyCode.LeftControl);

        Assert.Equal((3, "3"), (c._undoMoves, c.undoMovesLeft!.text));
        // Quests advance on the key press even though nothing was undone, while the free undo is
        // kept. Each quest is compared with its own earlier value.
        Assert.All(play.Stored(c.undoQuests).Zip(before), p => Assert.True(p.First > p.Second, "an undo quest did not advance"));
    }

    [Fact]
    public void The_undo_booster_shakes_no_when_there_is_no_pour_to_take_back_and_keeps_still_when_it_undoes_one()
    {
        var play = new PlayScreen("AB", "BA", "").Start();
        var undo = play.HudButton("Undo Booster");
        var shake = undo.GetComponent<Decant.Game.Art.Kit.KitShake>()!;
        // Steps one frame before reading, so that a shake just started has had time to turn the
        // button; the absolute value accepts a tilt to either side.
        float Rock()
        {
            play.Game.Step();
            return MathF.Abs(undo.transform.localEulerAngles.Z);
        }

        play.Press(undo);
        Assert.True(Rock() > 0.1f, "no pour yet: the booster should rock");
        // Ends the first shake, so that any rocking measured after the next press can come from
        // that press alone.
        shake.Stop();

        play.Pour(0, 2);
        play.Press(undo);
        Assert.Equal(0f, Rock());
    }

    [Fact]
    public void The_second_extra_bottle_disables_the_booster_and_shows_its_first_child_and_a_third_grant_does_nothing()
    {
        var play = new PlayScreen("AB", "BA", "").Start();
        var c = play.Controller;
        var button = c.add_bottle_btn!;

        play.Press(button);
        play.WatchRewardedVideo();
        // The button's first child works as the sign that no extra is left: hidden after the first
        // bottle, shown after the second, when the button also stops being interactable.
        Assert.Equal((4, true, false), (play.Bottles.Count, button.interactable, button.transform.GetChild(0).gameObject.activeSelf));

        play.Press(button);
        play.WatchRewardedVideo();
        Assert.Equal((5, false, true), (play.Bottles.Count, button.interactable, button.transform.GetChild(0).gameObject.activeSelf));

        // Calls the grant directly, since the button is disabled by now. The limit must hold
        // inside the grant itself: bottles stay at 5, v_btl at 2, and no third reward is reported.
        c.reward_player_addBottle();
        play.Game.Step();
        Assert.Equal((5, 2), (play.Bottles.Count, c.v_btl));
        Assert.Equal(["extra bottle", "extra bottle"], play.RewardsReported);
    }

    [Fact]
    public void The_skip_button_is_open_with_nothing_stored_and_stays_closed_for_two_minutes_after_a_skip()
    {
        var play = new PlayScreen([Board.Level(2, "AB", "BA", ""), Board.Level(2, "AB", "BA", "")]).Start();
        Assert.True(play.Controller.btn_skipButton!.interactable);

        play.Press(play.Controller.btn_skipButton);
        play.WatchRewardedVideo();
        play.Game.Step();
        Assert.Equal(0, play.Game.ActiveScene);
        Assert.True(StoredDateTime.TryParse(play.Game.Protected.GetString(GameScManger.LAST_SKIP_USED_DATE, ""), out var stored));
        // Both times are turned into UTC first, so the comparison doesn't depend on which kind of
        // time the parser returns.
        Assert.Equal(play.Game.Now.ToUniversalTime(), stored.ToUniversalTime());
        Assert.Equal(2, play.Game.Protected.GetInt("current_Level_Index", 1));

        play.Game.LoadScene(PlayScene.BuildIndex);
        play.WaitForBottles();
        Assert.False(play.Controller.btn_skipButton!.interactable);
        // The waits add up to 125 s: after 100 s the two-minute cooldown still holds, and after 25
        // s more it has run out. The button has to reopen while the scene stays loaded.
        play.Game.Wait(TimeSpan.FromSeconds(100));
        Assert.False(play.Controller.btn_skipButton.interactable);
        play.Game.Wait(TimeSpan.FromSeconds(25));
        Assert.True(play.Controller.btn_skipButton.interactable);
    }

    /// <summary>
    /// At 5 and 10 open levels the advert comes with no time played: an interstitial at 5, a video
    /// at 10. At 11 and 40 the time decides, 30 s being too short and 61 s enough, and just these
    /// timed adverts raise the counter. At 7 even 300 s shows nothing. Without a ready interstitial
    /// no advert is shown, the video at 10 included.
    /// </summary>
    [Theory]
    [InlineData(5, 0, true, "interstitial", 0)]
    [InlineData(10, 0, true, "rewarded", 0)]
    [InlineData(11, 30, true, "none", 0)]
    [InlineData(11, 61, true, "interstitial", 1)]
    [InlineData(40, 61, true, "interstitial", 1)]
    [InlineData(7, 300, true, "none", 0)]
    [InlineData(5, 0, false, "none", 0)]
    [InlineData(10, 0, false, "none", 0)]
    [InlineData(11, 61, false, "none", 0)]
    public void A_win_paces_adverts_by_the_open_level_of_the_mixed_list(int openAllLevels, int secondsPlayed, bool interstitialReady, string shown, int counted)
    {
        var play = new PlayScreen("AB", "BA", "").Start();
        play.Game.Protected.SetInt("openLevelsForAllLevels", openAllLevels);
        // Moves the level's start back instead of stepping the game, so the win sees exactly the
        // chosen playing time.
        play.Game.Game.levelStartTime = play.Game.Now.ToLocalTime() - TimeSpan.FromSeconds(secondsPlayed);
        play.Ads.InterstitialReadyNow = interstitialReady;

        play.Controller.win_level();

        // Turns the two call counts into one word; any other mix, such as both adverts at once,
        // falls through to its raw counts and makes the failed comparison readable.
        string actual = (play.ShowsOf("ShowInterstitial"), play.ShowsOf("ShowRewardedVideo")) switch
        {
            (1, 0) => "interstitial",
            (0, 1) => "rewarded",
            (0, 0) => "none",
            var other => other.ToString(),
        };
        Assert.Equal((shown, counted), (actual, play.Game.Ads.interstialCounter));
        Assert.True(play.Win.IsOpen);
        // The level's title would peek out above the win screen's ribbon.
        Assert.False(play.Game.Harness.Find("HUD/Level Number").activeSelf);
    }

    [Fact]
    public void A_completed_bottle_pops_its_coins_over_itself_and_they_fly_into_the_counter_until_an_undo_takes_them_off()
    {
        var store = new InMemorySettingsStore();
        store.SetInt(CoinsManager.CoinsKey, 40);
        var play = new PlayScreen([Board.Level(2, "BAAA", "A", "BB", "B")], store).Start();
        var c = play.Controller;
        int perBottle = c.generalGameSettings.coinsNumberRewarded_bottleFillsUp;
        var counter = play.Game.Harness.Find<Text>("HUD/icon_coin Pill/Amount");
        var popup = c.addCoinsAfterBottleFilled!;
        var completed = play.Bottles[1];

        play.Pour(0, 1);
        // The coins are credited before the popup appears. The HUD counter lags behind on purpose
        // and still shows 40 until the popup has run its course.
        Assert.Equal(perBottle, c._GainedCoins);
        play.Game.Harness.StepUntil(() => popup.activeSelf, "the liquid to land and the coins to pop up");
        // Over the bottle that earned them; the counter waits for them.
        var bottleOnScreen = Camera.main!.WorldToScreenPoint(completed.transform.position);
        Assert.True(popup.transform.TryGetScreenCenter(out var popped));
        // Allows 60 units of screen space to either side of the bottle, while the check on Y below
        // requires the popup to be higher than the bottle's position.
        Assert.InRange(popped.X, bottleOnScreen.X - 60f, bottleOnScreen.X + 60f);
        Assert.True(popped.Y > bottleOnScreen.Y);
        Assert.Equal("40", counter.text);

        play.Game.StepSeconds(CoinsPopup.Duration + 0.1f);
        Assert.False(popup.activeSelf);
        Assert.Equal((40 + perBottle).ToString(), counter.text);

        c.UndoMoveCLicked();
        play.Game.Step();
        // Undo removes the coins from both the running total and the counter, even though the
        // popup has already delivered them.
        Assert.Equal((0, "40"), (c._GainedCoins, counter.text));
    }

    [Fact]
    public void Esc_in_a_level_asks_before_leaving_another_Esc_stays_and_Leave_goes_home()
    {
        var play = new PlayScreen([Board.Level(2, "AB", "BA", "")]).Start();
        var h = play.Game.Harness;
        var ask = h.Find<Menu>("Popup Canvas/Leave Level");
        int energy = play.Game.Protected.GetInt("energy", -1);

        h.PressKey(KeyCode.Escape);
        Assert.True(ask.IsOpen);
        // While it asks, the level's keys wait.
        h.PressKey(KeyCode.R);
        h.PressKey(KeyCode.Escape);
        play.Game.StepSeconds(0.5f);
        Assert.Equal((false, GameScenes.Play), (ask.IsOpen, SceneManager.GetActiveScene().buildIndex));
        Assert.Equal(energy, play.Game.Protected.GetInt("energy", -1));

        h.PressKey(KeyCode.Escape);
        play.Game.StepSeconds(0.5f);
        h.Tap("Popup Canvas/Leave Level/Panel/Leave");
        play.Game.Step(2);
        Assert.Equal(GameScenes.Home, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void A_reward_granted_after_the_play_scene_has_gone_changes_nothing()
    {
        var play = new PlayScreen([Board.Level(2, "AB", "BA", ""), Board.Level(2, "AB", "BA", "")]).Start();
        var c = play.Controller;
        c._undoMoves = 0;
        play.Press(c.add_bottle_btn);
        c.UndoMoveCLicked();
        play.Press(c.btn_skipButton);
        // Closes the video without granting it, so the first requests end unrewarded. The presses
        // that follow ask again, which leaves requests open when the scene is left.
        play.Ads.Raise("rewarded closed");
        play.Press(c.add_bottle_btn);
        play.Press(c.btn_skipButton);

        play.Press(play.HudButton("Home Button"));
        play.Game.Step();
        Assert.Equal(0, play.Game.ActiveScene);
        // Taken after the home scene has loaded, so that the comparison covers just what the late
        // reward does and not what leaving the level may store.
        string before = play.Progress();
        play.WatchRewardedVideo();

        Assert.Equal((before, 0), (play.Progress(), play.Game.ActiveScene));
        Assert.Empty(play.RewardsReported);
    }
}
