using Decant.Engine.UI;
using Decant.Game.Progress;
using Decant.Game.Tests.Shell;

namespace Decant.Game.Tests.Progress;

/// <summary>The level list on the home screen: one button per level, locks, and a free start.</summary>
public class LevelListTests
{
    private static HomeFixture OpenList(params (string Key, int Value)[] stored)
    {
        var game = new HomeFixture(HomeFixture.Store([("gdpr_status", 0), .. stored])).StartPastSplash();
        game.Tap("Home Canvas/Levels");
        return game;
    }

    private static Button Level(HomeFixture game, int number) => game.LevelList.levelListButton[number - 1];

    private static bool Locked(Button button) => button.transform.Find("Lock Badge/Lock")!.gameObject.activeSelf;

    [Theory]
    [InlineData("Easy", "EASY", 0, 1)]
    [InlineData("Normal", "NORMAL", 7, 7)]
    [InlineData("Hard", "HARD", 2000, 1350)]
    public void A_category_lists_every_level_and_locks_those_beyond_its_open_level(string tab, string title, int stored, int open)
    {
        var game = OpenList(("openLevelsFor" + tab, stored == 0 ? 1 : stored));

        game.Tap($"Popup Canvas/Level List/Panel/{tab} Tab");

        var buttons = game.LevelList.levelListButton;
        Assert.Equal(1350, buttons.Count);
        Assert.Equal(title, game.LevelList.categoryText!.text);
        Assert.Equal(open, buttons.Count(b => b.interactable));
        Assert.All(buttons.Take(open), b => Assert.False(Locked(b)));
        Assert.All(buttons.Skip(open), b => Assert.True(Locked(b)));
        Assert.Equal("12", buttons[11].GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void Switching_categories_leaves_one_set_of_buttons_and_closing_clears_it()
    {
        var game = OpenList();
        var grid = game.LevelList.buttonsParrent!.transform;

        game.Tap("Popup Canvas/Level List/Panel/Normal Tab");
        game.Tap("Popup Canvas/Level List/Panel/Hard Tab");
        Assert.Equal(1350, grid.childCount);

        game.Tap("Popup Canvas/Level List/Panel/Close");
        Assert.Equal(0, grid.childCount);
        Assert.False(game.LevelList.list_panel!.activeSelf);
    }

    [Fact]
    public void Choosing_an_open_level_stores_it_and_plays_it_without_spending_energy()
    {
        var game = OpenList(("openLevelsForNormal", 7));
        game.Tap("Popup Canvas/Level List/Panel/Normal Tab");

        game.Harness.Tap(Level(game, 8).gameObject);
        Assert.Equal(0, game.ActiveScene);

        game.Harness.Tap(Level(game, 6).gameObject);
        game.Harness.StepUntil(() => game.ActiveScene == 3, "the play scene");

        Assert.Equal(("Normal", 6), (game.Protected.GetString("selected_category"), game.Protected.GetInt("current_Level_Index")));
        Assert.Equal(10, game.Energy.PlayerEnergyPoints);
    }

    [Theory]
    [InlineData(1, 1.004259f)]
    [InlineData(675, 0.505f)]
    [InlineData(1350, 0.005f)]
    public void The_list_scrolls_by_the_level_s_share_of_1350(int level, float value) =>
        Assert.Equal(value, MainLevelListManager.ScrollValueFor(level), 5);
}
