/*
 * Tests the play scene when taps, keys and rewards come at awkward moments: a skip reward after
 * the winning tap, a restart during a pour, a repeated restart, an undo without a finished pour
 * and a stored skip time in the future. Tests that need a pour in progress tap the two bottles
 * themselves, because PlayScreen.Pour waits until the board is idle. They then check stored
 * progress, energy, quests and coins as well as the bottles, since a badly timed action could
 * count or pay twice.
 */
using Decant.Game.Content.Shipped;
using Decant.Game.Platform;
using Decant.Game.Puzzle.Play;
using Decant.Game.Puzzle;
using Decant.Game.Scenes;

namespace Decant.Game.Tests.Puzzle.Play;

/// <summary>What the boosters, restart and skip must never do, whatever the timing of a tap, a key or a reward.</summary>
public class PlaySceneTimingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_reward_after_the_winning_tap_changes_nothing_and_the_win_still_pays(bool onTheWinScreen)
    {
        var play = new PlayScreen([Board.Level(2, "BAAA", "A", "BB", "B"), Board.Level(2, "AB", "BA", "")]).Start();
        int completed = 0;
        play.Game.Game.OnLevelCompleted.AddListener(() => completed++, play.Game.Game);
        var levelQuests = play.Controller.levelQuests;
        var quests = play.Stored(levelQuests);
        // These two pours leave BBB in bottle 2 and B in bottle 3, so one more pour wins the
        // level.
        play.Pour(0, 1);
        play.Pour(0, 2);

        // Tapped without waiting, so the skip is pressed while the winning pour is still being
        // shown. The flag decides whether the reward arrives then or once the win screen is open.
        play.Game.Harness.Tap(play.Bottles[3].gameObject);
        play.Game.Harness.Tap(play.Bottles[2].gameObject);
        play.Press(play.Controller.btn_skipButton);
        if (onTheWinScreen) play.Game.Harness.StepUntil(() => play.Win.IsOpen, "the win screen");
        play.WatchRewardedVideo();
        play.Game.Harness.StepUntil(() => play.Win.IsOpen, "the win screen");
        play.Press(play.Win.b_next);
        play.Game.Step();

        // A skip that took effect would have moved the current level to 2. One completion, one
        // step for each level quest and the coins of two bottles show that just the win was
        // counted.
        Assert.Equal((1, 1, 2), (completed, play.Game.Protected.GetInt("current_Level_Index", 1), play.Game.Protected.GetInt("openLevelsForEasy", 1)));
        Assert.Equal(quests.Select(q => q + 1), play.Stored(levelQuests));
        Assert.Equal(2 * GameContent.General.coinsNumberRewarded_bottleFillsUp, play.Game.Coins.Coins);
        Assert.Empty(play.RewardsReported);
    }

    /// <summary>
    /// The three times interrupt the pour at different points; the board must come back the same
    /// from each.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    [InlineData(1.2f)]
    public void Restart_without_energy_in_the_middle_of_a_pour_gives_back_a_whole_playable_board(float secondsIn)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("energy", 0);
        var play = new PlayScreen([Board.Level(3, "ABBB", "", "CA", "C")], store).Start();
        play.Game.Harness.Tap(play.Bottles[0].gameObject);
        play.Game.Harness.Tap(play.Bottles[1].gameObject);
        play.Game.StepSeconds(secondsIn);

        play.Game.Harness.PressKey(KeyCode.R);
        // With no energy, the restart key hides the board instead of reloading the level, and
        // Escape brings it back. Find returns the board here even though it is inactive.
        Assert.False(GameObject.Find("Board")!.activeSelf);
        play.Game.Harness.PressKey(KeyCode.Escape);
        play.Game.Step();

        Assert.True(GameObject.Find("Board")!.activeSelf);
        var bottles = play.Bottles;
        // The interrupted pour is kept and completed, not rolled back: ABBB has given its three B
        // layers to the empty bottle. Position, rotation, fill level and stream must all match
        // that end state.
        Assert.Equal([1, 3, 2, 1], bottles.Select(b => b.numberOfColorsInBottle));
        Assert.All(bottles, b => Assert.Equal((b.originalPosition, Vector3.Zero), (b.transform.position, b.transform.eulerAngles)));
        Assert.All(bottles, b => Assert.Equal(b.fillamounts[b.numberOfColorsInBottle], b.bottleMaskSR.material!.GetFloat("_FillAmount")));
        Assert.False(GameController.instance!.lineRenderer!.enabled);
        Assert.True(GameController.instance.doesUndoAvailibal());

        // Proves that the board still accepts play: the A on top of CA goes onto the lone A,
        // giving counts of 2 and 1.
        play.Pour(2, 0);
        Assert.Equal([2, 3, 1, 1], play.Bottles.Select(b => b.numberOfColorsInBottle));
    }

    [Fact]
    public void Restart_replays_the_level_on_screen_for_one_energy_point_and_counts_one_restart_however_often_it_is_pressed()
    {
        var mixed = new[] { Board.Level(2, "AB", "BA", "") };
        // Just the second hard level has five bottles, so finding five after the restart shows
        // that both the category and the index were kept.
        var hard = new[] { Board.Level(2, "AB", "BA", ""), Board.Level(3, "ABC", "CAB", "BCA", "", ""), Board.Level(2, "AB", "BA", "") };
        var store = new InMemorySettingsStore();
        store.SetString("selected_category", "Hard");
        store.SetInt("current_Level_Index", 2);
        var play = new PlayScreen(new GameLevelSettings { Easy_levels = mixed, hard_levels = hard, All_Levels = mixed }, store).Start();
        var quests = play.Stored(play.Controller.restartQuests);
        int energy = play.Game.Energy.PlayerEnergyPoints;
        var before = LevleGeneartor.instance;

        play.Press(play.HudButton("Restart Button"));
        play.Game.Harness.PressKey(KeyCode.R);
        // Waits for a new generator with bottles under it; the old instance may still be there
        // right after the presses, and a new one starts with an empty board.
        play.Game.Harness.StepUntil(() => LevleGeneartor.instance is { } g && g != before && g.parrentRefrence.childCount > 0, "the level again", 10f);

        var again = LevleGeneartor.instance!;
        Assert.Equal((LevelsCategories.Hard, 2, 5), (again.currentCategory, again.getCurrentLevelIndex(), again.parrentRefrence.childCount));
        Assert.Equal(energy - 1, play.Game.Energy.PlayerEnergyPoints);
        Assert.Equal(quests.Select(q => q + 1), play.Stored(play.Controller.restartQuests));
    }

    [Fact]
    public void With_no_free_undo_left_a_video_is_asked_for_only_when_there_is_a_finished_pour_to_undo()
    {
        var play = new PlayScreen([Board.Level(3, "ABBB", "", "CA", "C")]).Start();
        var c = play.Controller;
        c._undoMoves = 0;

        // Neither click may ask for a video: the first finds no pour at all, the second finds one
        // that is still running.
        c.UndoMoveCLicked();
        play.Game.Harness.Tap(play.Bottles[0].gameObject);
        play.Game.Harness.Tap(play.Bottles[1].gameObject);
        play.Game.Step(5);
        c.UndoMoveCLicked();
        Assert.Equal(0, play.ShowsOf("ShowRewardedVideo"));

        play.Game.Harness.StepUntil(() => GameController.instance!.poursRunning == 0, "the pour to end");
        c.UndoMoveCLicked();
        play.WatchRewardedVideo();

        Assert.Equal(1, play.ShowsOf("ShowRewardedVideo"));
        Assert.Equal((4, 0), (play.Bottles[0].numberOfColorsInBottle, play.Bottles[1].numberOfColorsInBottle));
    }

    [Fact]
    public void A_skip_stored_by_a_clock_that_was_later_set_back_holds_the_button_for_at_most_the_cooldown()
    {
        var store = new InMemorySettingsStore();
        // The stored time lies three days ahead of the run's clock. Counting the cooldown from it
        // would keep the button closed for days; it has to reopen after one cooldown.
        store.SetString(GameScManger.LAST_SKIP_USED_DATE, StoredDateTime.Format(GameFixture.Start0.AddDays(3)));
        var play = new PlayScreen([Board.Level(2, "AB", "BA", "")], store).Start();
        Assert.False(play.Controller.btn_skipButton!.interactable);

        play.Game.Wait(GameScManger.SkipCooldown + TimeSpan.FromSeconds(1));

        Assert.True(play.Controller.btn_skipButton.interactable);
    }
}
