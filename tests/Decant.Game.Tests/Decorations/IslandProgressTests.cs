using Decant.Game.Content.Shipped;
using Decant.Game.Decorations;
using Decant.Game.Scenes;

namespace Decant.Game.Tests.Decorations;

/// <summary>
/// The first island from a fresh save, as a player meets it: ten won levels, four layers bought on the islands
/// screen, the reward after the last reveal, the next island. The app is closed and opened again between any
/// two steps, and the result is the same: the reward paid once, nothing lost.
/// </summary>
public class IslandProgressTests
{
    private static readonly Action<IslandRun>[] Steps =
    [
        run => { for (int i = 0; i < 10; i++) run.WinLevel(); },
        run => run.Unlock(),
        run => { run.Unlock(); run.H.StepSeconds(1f); run.Unlock(); },
        run => run.Unlock(),
        run => run.H.StepSeconds(DecorationsManager.RewardDelay + 0.5f),
        run =>
        {
            if (run.Reward.IsOpen) run.H.Tap(IslandRun.CollectButton);
            run.H.StepSeconds(1f);
        },
    ];

    public static TheoryData<int> RestartPoints => new(Enumerable.Range(-1, Steps.Length));

    [Theory]
    [MemberData(nameof(RestartPoints))]
    public void The_first_island_is_earned_bought_and_paid_once_whenever_the_game_restarts(int restartAfter)
    {
        var run = new IslandRun();
        for (int i = 0; i < Steps.Length; i++)
        {
            Steps[i](run);
            if (i == restartAfter) run.Restart();
        }
        // A reward left due by a restart during the last reveal comes due when the island shows again.
        run.H.StepSeconds(DecorationsManager.RewardDelay + 0.5f);
        if (run.Reward.IsOpen) run.H.Tap(IslandRun.CollectButton);

        int reward = GameContent.Islands[0].IslandReward;
        Assert.Equal((0, 1, 0, reward), (run.Store.GetInt("decorationTickets"), run.Store.GetInt("currentIslandIndex"),
            run.Store.GetInt("currentIslandLayer"), run.Store.GetInt("game_coins_number")));
        Assert.Equal(["mn_island_1"], run.Milestones);
        var shown = run.Decorations.GetSelectedIslandDTO();
        Assert.Equal((1, true, 0), (shown.Index, shown.IsCurrent, shown.LayersUnlcoked));
    }

    [Fact]
    public void Each_step_shows_on_the_islands_screen_and_the_reward_waits_for_the_reveal()
    {
        var run = new IslandRun();
        for (int i = 0; i < 10; i++) run.WinLevel();
        Assert.Equal((10, true), (run.Decorations.DecorationTickets, run.Decorations.hasGainedStar || run.Decorations.IsInvoking(nameof(DecorationsManager.DisplayStarCollection))));

        run.Unlock();
        Assert.Equal((9, 1), (run.Decorations.DecorationTickets, run.Store.GetInt("currentIslandLayer")));
        var island = run.Decorations.IslandsObjectsDict[0];
        Assert.True(island.Layers[0].Layer!.gameObject.activeSelf);
        Assert.False(island.Layers[1].Layer!.gameObject.activeSelf);

        for (int i = 0; i < 3; i++) run.Unlock();
        Assert.Equal(0, run.Decorations.DecorationTickets);
        // The last reveal is still running: nothing paid, nothing more to buy.
        run.H.StepSeconds(DecorationsManager.RewardDelay - 0.5f);
        Assert.Equal((0, false, false), (run.Game.Coins.Coins, run.Reward.IsOpen, run.Decorations.CanUnlockNextLayer()));
        run.H.StepSeconds(1f);
        Assert.True(run.Reward.IsOpen);
        Assert.Equal(GameContent.Islands[0].IslandReward, run.Game.Coins.Coins);
        Assert.Equal("Island 1", run.Screen.l_currentIslandName!.text);

        run.H.Tap(IslandRun.CollectButton);
        run.H.StepSeconds(DecorationIsland.SlideSeconds + 0.2f);
        Assert.False(island.gameObject.activeSelf);
        Assert.True(run.Decorations.IslandsObjectsDict[1].gameObject.activeSelf);
        Assert.Equal(("Island 2", GameContent.Islands[1].title), (run.Screen.l_currentIslandName!.text, run.Screen.l_islandTitle!.text));
    }

    [Fact]
    public void A_reward_that_comes_due_after_the_player_left_the_islands_is_still_paid_once_and_the_next_island_is_current()
    {
        var store = new InMemorySettingsStore();
        store.SetInt("decorationTickets", 4);
        store.SetInt("currentIslandLayer", 3);
        var run = new IslandRun(store);

        run.Unlock();
        run.Game.LoadScene(GameScenes.Play);
        run.H.StepSeconds(DecorationsManager.RewardDelay + 0.5f);

        Assert.Equal((GameContent.Islands[0].IslandReward, 1, 0), (run.Game.Coins.Coins, store.GetInt("currentIslandIndex"), store.GetInt("currentIslandLayer")));
        run.Game.LoadScene(GameScenes.Home);
        run.H.StepSeconds(DecorationsManager.RewardDelay + 0.5f);
        Assert.Equal((GameContent.Islands[0].IslandReward, 1), (run.Game.Coins.Coins, run.Decorations.GetSelectedIslandDTO().Index));
        Assert.Equal(["mn_island_1"], run.Milestones);
    }
}
