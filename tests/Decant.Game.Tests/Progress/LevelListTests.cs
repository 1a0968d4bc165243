/*
 * Opens the level list from the home screen and works it by taps, keys and the wheel. The list
 * holds only a few dozen buttons for 1350 levels and gives them new levels as it scrolls, so tests
 * find a button through ButtonFor and LevelOf, not by its place in the pool. OpenList prepares the
 * save and opens the panel, and AssertBound checks that each visible button matches the level it
 * currently stands for.
 */
using Decant.Engine.UI;
using Decant.Game.Progress;
using Decant.Game.Tests.Shell;

namespace Decant.Game.Tests.Progress;

/// <summary>
/// The level list on the home screen: a screen of buttons that follows the scroll over every level of the category,
/// locks, the keys and the way back to the open level, a refusal on a locked level and a free start on an open one.
/// </summary>
public class LevelListTests
{
    private const string Panel = "Popup Canvas/Level List/Panel";

    /// <summary>
    /// The given entries join the consent entry in the save before the game starts, because the
    /// open level of each category is read from there. Two frames then pass before a test looks at
    /// the list.
    /// </summary>
    private static HomeFixture OpenList(params (string Key, int Value)[] stored)
    {
        var game = new HomeFixture(HomeFixture.Store([("gdpr_status", 0), .. stored])).StartPastSplash();
        game.Tap("Home Canvas/Levels");
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Reads the lock's own switch, so a hidden parent does not make a locked level look open.
    /// </summary>
    private static bool Locked(Button button) => button.transform.Find("Lock Badge/Lock")!.gameObject.activeSelf;

    /// <summary>
    /// The pool may hold inactive buttons that stand for no visible level; these are left out of
    /// the checks.
    /// </summary>
    private static List<Button> Shown(MainLevelListManager list) => [.. list.levelListButton.Where(b => b.gameObject.activeInHierarchy)];

    /// <summary>Every shown button names its level, and is locked exactly when the level is beyond the open one.</summary>
    private static void AssertBound(MainLevelListManager list, int open)
    {
        // The open level itself can be played: with 7 open, button 7 has no lock and can be
        // pressed, while 8 is locked and cannot.
        foreach (var button in Shown(list))
        {
            int level = list.LevelOf(button);
            Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), button.GetComponentInChildren<Text>()!.text);
            Assert.Equal(level > open, Locked(button));
            Assert.Equal(level <= open, button.interactable);
        }
    }

    [Fact]
    public void The_lists_ribbon_stays_below_the_top_bar_and_each_lock_sits_inside_its_tile()
    {
        var game = OpenList();
        game.StepSeconds(0.5f);

        var ribbon = game.Find<RectTransform>($"{Panel}/Ribbon").GetWorldBounds();
        // A pill passes when it lies wholly above or wholly below the ribbon. Touching edges are
        // allowed, and the horizontal position plays no part.
        foreach (var pill in game.Find("Home Canvas").GetComponentsInChildren<RectTransform>())
            if (pill.gameObject.name.EndsWith(" Pill", StringComparison.Ordinal))
                Assert.True(pill.GetWorldBounds().yMax <= ribbon.yMin || pill.GetWorldBounds().yMin >= ribbon.yMax,
                    $"{pill.gameObject.name} {pill.GetWorldBounds()} meets the ribbon {ribbon}");
        foreach (var button in Shown(game.LevelList))
        {
            var tile = button.rectTransform.GetWorldBounds();
            var badge = ((RectTransform)button.transform.Find("Lock Badge")!).GetWorldBounds();
            // All four edges are compared, so a badge that sticks out on one side only is still
            // caught.
            Assert.True(badge.xMin >= tile.xMin && badge.xMax <= tile.xMax && badge.yMin >= tile.yMin && badge.yMax <= tile.yMax,
                $"lock {badge} off its tile {tile}");
        }
    }

    /// <summary>
    /// The last row stores 2000 and expects 1350, since the open level may not pass the category's
    /// last one.
    /// </summary>
    [Theory]
    [InlineData("Easy", "EASY", 0, 1)]
    [InlineData("Normal", "NORMAL", 7, 7)]
    [InlineData("Hard", "HARD", 2000, 1350)]
    public void A_category_shows_its_levels_through_a_screen_of_buttons_that_follow_the_scroll(string tab, string title, int stored, int open)
    {
        // The row with 0 saves level 1, the lowest open level.
        var game = OpenList(("openLevelsFor" + tab, stored == 0 ? 1 : stored));
        game.Tap($"{Panel}/{tab} Tab");
        game.Step(2);
        var list = game.LevelList;

        Assert.Equal(title, list.categoryText!.text);
        Assert.Equal(1350, list.LevelCount);
        // The pool is sized by the view and not by the category, so it stays this small for 1350
        // levels.
        Assert.InRange(list.levelListButton.Count, 40, 60);
        AssertBound(list, open);

        // Every jump gives the pooled buttons other levels; checking after each one catches a
        // label or lock left over from the previous position.
        foreach (var key in new[] { KeyCode.End, KeyCode.PageUp, KeyCode.UpArrow, KeyCode.Home })
        {
            game.Harness.PressKey(key);
            AssertBound(list, open);
        }
        game.Harness.PressKey(KeyCode.End);
        Assert.NotNull(list.ButtonFor(1350));
        // A level scrolled out of view has no button at all, so the lookup gives null.
        Assert.Null(list.ButtonFor(1));
        // Four digits are set smaller, so they stay inside the tile.
        Assert.Equal(Decant.Game.Scenes.LevelNumberFit.LongSize, list.ButtonFor(1350)!.GetComponentInChildren<Text>()!.fontSize);
    }

    [Fact]
    public void Keys_move_a_row_a_view_or_to_either_end_and_a_wheel_notch_moves_a_row()
    {
        var game = OpenList();
        var list = game.LevelList;
        int FirstShown() => Shown(list).Min(list.LevelOf);
        // The content's vertical offset is the distance scrolled: 0 at the top and growing towards
        // the end.
        float Scrolled() => ((RectTransform)list.buttonsParrent!.transform).anchoredPosition.Y;

        game.Harness.PressKey(KeyCode.DownArrow);
        Assert.Equal(list.layout.RowPitch, Scrolled(), 2);
        game.Harness.PressKey(KeyCode.PageDown);
        float view = list.listscrollrect!.viewport!.rect.height;
        // The list was already one row down, yet it ends at exactly one view height. Page Down
        // therefore moves a view less one row, which keeps a row in sight across the jump.
        Assert.Equal(view, Scrolled(), 2);
        Assert.InRange(FirstShown(), 26, 31);

        // A negative notch scrolls towards the end, by the same one row as the Down key.
        game.Harness.Scroll(game.Harness.ScreenPointOf(list.listscrollrect.gameObject), -1f);
        Assert.Equal(view + list.layout.RowPitch, Scrolled(), 2);

        game.Harness.PressKey(KeyCode.Home);
        Assert.Equal(0f, Scrolled(), 2);
        Assert.Equal(1, FirstShown());
    }

    [Fact]
    public void The_current_level_button_brings_the_open_level_to_the_middle_of_the_list()
    {
        var game = OpenList(("openLevelsForEasy", 700));
        var list = game.LevelList;
        game.Harness.PressKey(KeyCode.Home);
        // Level 700 must be out of view first, or finding its button later would prove nothing.
        Assert.Null(list.ButtonFor(700));

        game.Tap($"{Panel}/Current Level");
        game.Step(2);

        var tile = list.ButtonFor(700)!;
        var view = list.listscrollrect!.viewport!.GetWorldBounds();
        // One row either way is allowed, so the tile need not sit exactly on the view's centre
        // line.
        Assert.InRange(tile.rectTransform.GetWorldBounds().center.Y, view.center.Y - list.layout.RowPitch, view.center.Y + list.layout.RowPitch);
        Assert.Equal("Level 700", game.Find($"{Panel}/Current Level/Label").GetComponent<Text>()!.text);
    }

    [Fact]
    public void Switching_categories_leaves_one_set_of_buttons_and_closing_clears_it()
    {
        var game = OpenList();
        var grid = game.LevelList.buttonsParrent!.transform;
        // Taken before the switches; if a category left its buttons behind, the grid would have
        // more children than this.
        int pooled = game.LevelList.levelListButton.Count;

        game.Tap($"{Panel}/Normal Tab");
        game.Tap($"{Panel}/Hard Tab");
        game.Step();
        Assert.Equal(pooled, grid.childCount);

        game.Tap($"{Panel}/Close");
        game.Step();
        // Closing also removes the pooled buttons instead of just hiding the panel.
        Assert.Equal(0, grid.childCount);
        Assert.False(game.LevelList.list_panel!.activeSelf);
    }

    [Fact]
    public void A_locked_level_rocks_and_sounds_a_refusal_and_an_open_one_plays_without_spending_energy()
    {
        var game = OpenList(("openLevelsForNormal", 7));
        game.Tap($"{Panel}/Normal Tab");
        game.Step(2);
        var list = game.LevelList;
        // Level 7 is the open one, so 8 is the first locked level.
        var locked = list.ButtonFor(8)!;
        // Sounds played so far are skipped below, so the refusal has to come from this tap.
        int sounds = game.Harness.Host.Audio.Played.Count;

        game.Harness.Tap(locked.gameObject);
        game.Step(3);
        Assert.Equal(0, game.ActiveScene);
        // Three frames in, the tile is still tilted; a second later it must be back at exactly
        // zero, or the tilt would stay on a reused button.
        Assert.NotEqual(0f, locked.transform.localEulerAngles.Z);
        Assert.Contains("refuse", game.Harness.Host.Audio.Played.Skip(sounds));
        game.StepSeconds(1f);
        Assert.Equal(0f, locked.transform.localEulerAngles.Z);

        game.Harness.Tap(list.ButtonFor(6)!.gameObject);
        game.Harness.StepUntil(() => game.ActiveScene == 3, "the play scene");

        Assert.Equal(("Normal", 6), (game.Protected.GetString("selected_category"), game.Protected.GetInt("current_Level_Index")));
        // Starting from the list is free, whereas the play button on the home screen takes a
        // point.
        Assert.Equal(10, game.Energy.PlayerEnergyPoints);
    }

    /// <summary>
    /// The value is (1350 - level) / 1350 + 0.005. Level 675 gives 0.5 + 0.005 = 0.505, the last
    /// level keeps just the 0.005, and level 1 comes out slightly above 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1.004259f)]
    [InlineData(675, 0.505f)]
    [InlineData(1350, 0.005f)]
    public void The_list_scrolls_by_the_level_s_share_of_1350(int level, float value) =>
        Assert.Equal(value, MainLevelListManager.ScrollValueFor(level), 5);
}
