/*
 * Runs the quest screens on a started home scene whose store is filled beforehand. A quest's count
 * is stored under its name and its claim under the name with "_claimed" added, so a test picks the
 * state of a quest by storing numbers before the start. The tests then tap real buttons by their
 * path and read the rows, the popup, the main menu and the coin balance. A claimable quest opens
 * the completion popup at the start, which a test of another screen has to close first.
 */
using Decant.Game.Tests.Ui;
using Decant.Game.Progress;
using Decant.Game.Tests.Shell;
using Quests;
using Quests.UI;

namespace Decant.Game.Tests.Quests;

/// <summary>The quest list, its rows, the completion popup and the main menu's quest row, on the real home screen with the shipped quests.</summary>
public class QuestMenuTests
{
    private const string Win5 = "Quest_WinLevels_5", Undo3 = "Quest_UseUndo_3", Bottle2 = "Quest_ExtraBottle_2";

    /// <summary>
    /// A stored consent answer keeps the consent question from opening over the home screen. The
    /// caller's values follow it.
    /// </summary>
    private static HomeFixture Home(params (string Key, int Value)[] stored) =>
        new HomeFixture(HomeFixture.Store([("gdpr_status", 0), .. stored])).StartPastSplash();

    [Fact]
    public void The_list_puts_claimed_finished_quests_last_and_keeps_the_rest_in_order()
    {
        // With a target of 3, A is finished and claimed, B is unfinished, and C is finished but
        // unclaimed. Only A moves to the end; being finished is not enough.
        QuestSO Quest(string name, int progress, bool claimed) => new() { name = name, neeededProgress = 3, currentProgress = progress, claimed = claimed };
        var a = Quest("A", 3, true);
        var b = Quest("B", 1, false);
        var c = Quest("C", 3, false);

        Assert.Equal([b, c, a], QuestsMenu.Sorted([a, b, c]));
    }

    [Fact]
    public void Claiming_from_the_list_pays_moves_the_quest_to_the_end_and_shows_it_claimed()
    {
        // Two of two makes this quest claimable from the start.
        var game = Home((Bottle2, 2));
        // The completion popup offers the quest first; put it off.
        game.Harness.PressKey(KeyCode.Escape);
        game.Tap("Home Canvas/Quests");
        var menu = game.Find<QuestsMenu>("Popup Canvas/Quests");
        Assert.True(menu.IsOpen);
        // Looked up by quest and kept, because a claim changes which quest a row shows. After the
        // claim this same row holds another quest.
        var row = menu.ui_QuestsITems.Single(r => r.quest!.name == Bottle2);
        Assert.Equal(("2 / 2", true, false), (row.l_progress!.text, row.btn_Claim!.activeSelf, row.inProgressGo!.activeSelf));

        game.Harness.Tap(row.btn_Claim!);

        // The store began without coins, so the balance is the reward alone.
        Assert.Equal(40, game.Protected.GetInt("game_coins_number"));
        var last = menu.ui_QuestsITems[^1];
        Assert.Equal(Bottle2, last.quest!.name);
        // A claimed row hides its bar, its reward and its claim button and shows the claimed
        // background.
        Assert.Equal((false, false, false, true), (last.sld_progress!.gameObject.activeSelf, last.l_rewardAmount!.transform.parent!.gameObject.activeSelf,
            last.btn_Claim!.activeSelf, last.claimedBG!.activeSelf));
        Assert.Equal(last.quest.questCompletionDesc, last.l_description!.text);
        // The row that showed the claimed quest now shows the next one.
        Assert.NotEqual(Bottle2, row.quest!.name);
    }

    [Fact]
    public void The_completion_popup_offers_the_first_claimable_quest_when_home_starts_and_claims_it()
    {
        // Both quests are claimable, which makes the order matter: the undo quest has to be
        // offered first.
        var game = Home((Undo3, 3), (Bottle2, 2));
        var popup = game.Find<QuestCompleletionMenu>("Popup Canvas/Quest Complete");
        Assert.True(popup.IsOpen);
        Assert.Equal(Undo3, popup.quest!.name);

        game.Tap("Popup Canvas/Quest Complete/Panel/Claim");
        // The popup closes after the claim although the second quest can still be claimed. The 30
        // coins are the first quest's reward alone.
        Assert.Equal((false, 1, 30), (popup.IsOpen, game.Protected.GetInt(Undo3 + "_claimed"), game.Protected.GetInt("game_coins_number")));
        // A home screen with nothing claimable starts with the popup closed.
        Assert.False(Home().Find<QuestCompleletionMenu>("Popup Canvas/Quest Complete").IsOpen);
    }

    public static TheoryData<(string, int)[], bool, string> MenuRows => new()
    {
        // Nothing to claim: the first quest still short of its target.
        { [], false, Win5 },
        // The first quest waits to be claimed: the mark shows and the row moves on to the next unfinished one.
        { [(Win5, 5)], true, Undo3 },
    };

    [Theory]
    [MemberData(nameof(MenuRows))]
    public void The_main_menu_marks_a_claimable_quest_and_shows_the_first_unfinished_one((string, int)[] stored, bool mark, string shown)
    {
        var game = Home(stored);
        var main = game.Find<MainMenu>("Home Canvas");
        // The mark and the row answer different questions: a claimable quest lights the mark,
        // while the row passes over it to the next quest that still needs progress.
        Assert.Equal((mark, shown), (main.notifMark!.activeSelf, main.mainMenuQuestItem!.quest!.name));
    }

    [Fact]
    public void With_every_quest_claimed_the_main_menu_shows_the_first_one_claimed_and_no_mark()
    {
        // Stores two entries per shipped quest, the count at its target and the claim flag, so
        // none is left to progress or to claim. The row then falls back to the first quest.
        var all = Decant.Game.Content.Shipped.GameContent.Quests.QuestsList.SelectMany(q => new[] { (q.name, q.neeededProgress), (q.name + "_claimed", 1) }).ToArray();
        var main = Home(all).Find<MainMenu>("Home Canvas");
        Assert.Equal((false, Win5, true), (main.notifMark!.activeSelf, main.mainMenuQuestItem!.quest!.name, main.mainMenuQuestItem.claimedBG!.activeSelf));
    }

    [Fact]
    public void No_part_of_a_quest_row_runs_into_another_on_the_main_menu_or_in_the_list()
    {
        var game = Home();
        game.Tap("Home Canvas/Quests");
        // The main menu's row is put in front of the list's rows, so one loop holds both places to
        // the same layout rule.
        var rows = game.Find<QuestsMenu>("Popup Canvas/Quests").ui_QuestsITems.Prepend(game.Find<MainMenu>("Home Canvas").mainMenuQuestItem!);

        foreach (var row in rows)
            LayoutAssert.Apart(row.quest!.name,
            [
                ("title", row.l_title!.gameObject), ("description", row.l_description!.gameObject), ("bar", row.sld_progress!.gameObject),
                ("reward", row.l_rewardAmount!.transform.parent!.gameObject), ("in progress", row.inProgressGo!), ("claim button", row.btn_Claim!),
            ],
            // The claim button takes the place of "in progress".
            ("in progress", "claim button"));
    }
}
