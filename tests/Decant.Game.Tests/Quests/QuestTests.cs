/*
 * Tests how quest progress and claims move through QuestSO, QuestsManager, the protected store and
 * the coins. IncrementProgress raises a count and stores it; ClaimQuest checks the quest, pays,
 * stores the flag and raises the count of the claims quest. Most tests use Fixture, which sets up
 * one ordinary quest with a target of 3 and a claims quest with a target of 1. Stored values must
 * be in place before the game starts, because the counts are taken up from there.
 */
using Decant.Game.Platform;
using Quests;

namespace Decant.Game.Tests.Quests;

/// <summary>Quest counters cap at their targets; a claim pays once, marks the quest and counts towards the claims quest.</summary>
public class QuestTests
{
    private static (GameFixture Game, QuestSO Win, QuestSO Claims) Fixture(string milestone = "", InMemorySettingsStore? store = null)
    {
        var win = new QuestSO { name = "Quest_Win_3", title = "Win", neeededProgress = 3, coinsReward = 40, milestoneEvent = milestone };
        var claims = new QuestSO { name = "Quest_Claims_1", title = "Claims", neeededProgress = 1, coinsReward = 5 };
        // The quests are handed over in the managers callback, as part of the start, so that their
        // stored counts and flags are loaded into them.
        var game = new GameFixture(protectedStore: store, managers: go =>
        {
            var quests = go.GetComponent<QuestsManager>()!;
            quests.QuestsList = [win, claims];
            quests.allMissionsQuest = claims;
        }).Start();
        return (game, win, claims);
    }

    /// <summary>
    /// The undo quest appears only in a play list and the claims quest only as the claims counter;
    /// neither is in the shown list. Their counts must still be loaded: 2 goes to 3 and 1 goes to
    /// 2. Without loading, both would be stored as 1.
    /// </summary>
    [Fact]
    public void Quests_that_only_a_play_list_or_the_claims_count_name_go_on_from_their_stored_counts()
    {
        var store = new InMemorySettingsStore();
        store.SetInt("Quest_Undo_5", 2);
        store.SetInt("Quest_Claims_3", 1);
        var shown = new QuestSO { name = "Quest_Win_3", title = "Win", neeededProgress = 3 };
        var undo = new QuestSO { name = "Quest_Undo_5", title = "Undo", neeededProgress = 5 };
        var claims = new QuestSO { name = "Quest_Claims_3", title = "Claims", neeededProgress = 3 };
        var byName = new[] { shown, undo, claims }.ToDictionary(q => q.name);
        var catalogue = new QuestCatalogue(byName, [shown], claims, [shown], [], [undo], []);
        var game = new GameFixture(protectedStore: store, managers: go => go.GetComponent<QuestsManager>()!.Use(catalogue)).Start();

        undo.IncrementProgress();
        game.QuestsManager.ProgressAllMissionsQuests();

        Assert.Equal((3, 2), (store.GetInt("Quest_Undo_5"), store.GetInt("Quest_Claims_3")));
    }

    [Fact]
    public void Progress_stops_at_the_target_and_is_stored_under_the_quest_s_name()
    {
        var (game, win, _) = Fixture();
        // Five steps against a target of 3: the last two must change neither the quest nor the
        // store.
        for (int i = 0; i < 5; i++) win.IncrementProgress();

        Assert.Equal(3, win.currentProgress);
        Assert.Equal(3, game.Protected.GetInt("Quest_Win_3"));
        Assert.True(win.IsClaimable);
    }

    [Fact]
    public void A_claim_pays_once_stores_the_flag_counts_the_claim_and_announces_it()
    {
        var (game, win, claims) = Fixture();
        int updates = 0;
        game.QuestsManager.OnQuestsUpdated.AddListener(() => updates++, game.QuestsManager);
        for (int i = 0; i < 3; i++) win.IncrementProgress();

        game.QuestsManager.ClaimQuest(win);
        // The second claim must be refused without side effects: 40 coins and not 80, one counted
        // claim, one announcement and a line in the log.
        game.QuestsManager.ClaimQuest(win);

        Assert.Equal(40, game.Coins.Coins);
        Assert.Equal(1, game.Protected.GetInt("Quest_Win_3_claimed"));
        Assert.Equal(1, claims.currentProgress);
        Assert.Equal(1, updates);
        Assert.True(game.Log.Contains("ClaimQuest refused: quest Quest_Win_3 is already claimed"));
    }

    [Fact]
    public void A_quest_that_is_not_complete_pays_nothing()
    {
        var (game, win, claims) = Fixture();
        // One step of three, so the claim leaves the coins, the flag and the claims count
        // untouched.
        win.IncrementProgress();

        game.QuestsManager.ClaimQuest(win);

        Assert.Equal((0, false, 0), (game.Coins.Coins, win.claimed, claims.currentProgress));
    }

    [Fact]
    public void Claiming_the_claims_quest_itself_advances_it_no_further_than_its_target()
    {
        var (game, _, claims) = Fixture();
        // One step already fills the target of 1. Claiming this quest is itself a claim and would
        // count towards it, so the cap has to hold the count at 1.
        claims.IncrementProgress();

        game.QuestsManager.ClaimQuest(claims);

        Assert.Equal((1, true, 5), (claims.currentProgress, claims.claimed, game.Coins.Coins));
    }

    /// <summary>
    /// The flag is compared with exactly 1, so a stored 2 counts as unclaimed just as 0 does. The
    /// progress of 3 is loaded in each case.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void Only_a_stored_one_reads_as_claimed(int stored, bool claimed)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("Quest_Win_3", 3);
        store.SetInt("Quest_Win_3_claimed", stored);
        var (_, win, _) = Fixture(store: store);

        Assert.Equal((3, claimed), (win.currentProgress, win.claimed));
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("mn_quest_win", 1)]
    public void A_milestone_is_sent_on_claim_only_when_one_is_authored(string milestone, int sent)
    {
        var (game, win, _) = Fixture(milestone);
        for (int i = 0; i < 3; i++) win.IncrementProgress();

        // The claim is what sends the milestone; reaching the target has not sent it, or the
        // second row would count two.
        game.QuestsManager.ClaimQuest(win);

        Assert.Equal(sent, game.Telemetry.Of(TelemetrySink.AttributionChannel, "event").Count(e => e.Name == "mn_quest_win"));
    }
}
