/*
 * Boots the real home scene over a seeded save, then checks what the islands screen shows and how
 * it moves between islands and menus. Run writes the ticket balance, the bought layers and the
 * current island index into a settings store, and IslandRun starts the game from that store. The
 * tests then tap buttons or call the menus and the manager directly, and step the harness because
 * slides take time. Assertions read widgets found by their scene path and the manager's selected
 * index.
 */
using Decant.Engine.UI;
using Decant.Game.Decorations;
using Decant.Game.Progress;

namespace Decant.Game.Tests.Decorations;

/// <summary>The islands screen and its widgets on the real home scene: the price, the buttons, the marks and the ways in and out.</summary>
public class DecorationScreenTests
{
    /// <summary>
    /// The keys are written before IslandRun is created because its constructor boots the game on
    /// this store. The island index counts from zero, and layers is how many of that island's
    /// layers are already bought, so Run(4, 3) stands before the fourth layer of the first island.
    /// </summary>
    private static IslandRun Run(int tickets, int layers, int island = 0)
    {
        var store = new InMemorySettingsStore();
        store.SetInt("decorationTickets", tickets);
        store.SetInt("currentIslandLayer", layers);
        store.SetInt("currentIslandIndex", island);
        return new IslandRun(store);
    }

    // The fourth layer of the first island costs 4 tickets.
    [Theory]
    [InlineData(3, "3/4", 1f, 0f, false)]
    [InlineData(4, "4/4", 0f, 1f, true)]
    public void The_price_is_red_while_the_balance_falls_short_and_green_once_it_covers_the_cost(int tickets, string price, float red, float green, bool canBuy)
    {
        var run = Run(tickets, 3);
        var screen = run.Screen;
        var mark = run.H.Find("Home Canvas/Islands/Progress").GetComponent<UI_DecorationsProgress>()!.notifMark!;
        // The mark is read before the islands open, so it must already follow the balance: off
        // with 3 tickets, on with 4.
        Assert.Equal(canBuy, mark.activeSelf);
        // Closed, the screen does not refresh.
        Assert.Equal("", screen.l_nextLayerPrice!.text.Replace("0/0", ""));

        run.OpenIslands();

        Assert.Equal((price, new Color(red, green, 0f, 1f)), (screen.l_nextLayerPrice!.text, screen.l_nextLayerPrice.color));
        // With 3 tickets against a cost of 4 the button stays visible and only stops being
        // interactable.
        Assert.Equal((true, canBuy), (screen.btn_UnlockLayer!.gameObject.activeSelf, screen.btn_UnlockLayer.interactable));
        Assert.Equal((false, false), (screen.locked!.activeSelf, screen.completed!.activeSelf));
    }

    [Fact]
    public void A_completed_island_shows_every_layer_and_its_mark_and_a_locked_one_shows_none()
    {
        // Saved index 1 gives one island of each kind: 0 is completed, 1 is current and 2 is still
        // locked.
        var run = Run(0, 0, island: 1);
        run.OpenIslands();
        var screen = run.Screen;
        var bar = run.H.Find("Islands Canvas/Decorations/Screen/Progress/Bar");

        run.H.Tap("Islands Canvas/Decorations/Screen/Previous");
        // The slide has to end before the next tap, since a press during a slide is dropped.
        run.H.StepSeconds(1.2f);
        var first = run.Decorations.IslandsObjectsDict[0];
        Assert.Equal((0, true), (run.Decorations.selectedIslandIndex, first.gameObject.activeSelf));
        Assert.All(first.Layers, l => Assert.True(l.Layer!.gameObject.activeSelf));
        Assert.Equal((false, true, false, false), (screen.btn_UnlockLayer!.gameObject.activeSelf, screen.completed!.activeSelf, screen.locked!.activeSelf, bar.activeSelf));

        run.H.Tap("Islands Canvas/Decorations/Screen/Next");
        run.H.StepSeconds(1.2f);
        run.H.Tap("Islands Canvas/Decorations/Screen/Next");
        run.H.StepSeconds(1.2f);
        var third = run.Decorations.IslandsObjectsDict[2];
        Assert.Equal(2, run.Decorations.selectedIslandIndex);
        Assert.All(third.Layers, l => Assert.False(l.Layer!.gameObject.activeSelf));
        Assert.Equal((false, true, false), (screen.btn_UnlockLayer.gameObject.activeSelf, screen.locked.activeSelf, screen.completed.activeSelf));
        Assert.Equal("Island 3", screen.l_currentIslandName!.text);
    }

    [Fact]
    public void A_second_press_during_a_slide_is_ignored_and_the_island_that_left_comes_back_from_the_other_side()
    {
        var run = Run(0, 0);
        run.OpenIslands();
        var first = run.Decorations.IslandsObjectsDict[0];

        run.Decorations.LoadNextIsland();
        // This call comes in the same frame as the first, and the one for the previous island 0.3
        // seconds into the slide. Both are dropped, so the index ends at 1, not 2 or 0.
        run.Decorations.LoadNextIsland();
        run.H.StepSeconds(0.3f);
        run.Decorations.LoadPreviousIsland();
        run.H.StepSeconds(1.5f);
        Assert.Equal(1, run.Decorations.selectedIslandIndex);
        Assert.False(first.gameObject.activeSelf);
        Assert.True(first.transform.localPosition.X < -100f);

        // Back: the second island leaves to the right once, then the first enters from the left.
        run.Decorations.LoadPreviousIsland();
        // Just over one slide length lets the second island leave, so the first is active again
        // but still well left of its resting place at X 0.
        run.H.StepSeconds(DecorationIsland.SlideSeconds + 0.05f);
        Assert.True(first.gameObject.activeSelf);
        Assert.True(first.transform.localPosition.X < -50f);
        run.H.StepSeconds(1.5f);
        Assert.Equal((0, 0f), (run.Decorations.selectedIslandIndex, first.transform.localPosition.X));
    }

    [Fact]
    public void Closing_the_islands_reopens_the_main_menu_once()
    {
        var run = Run(0, 0);
        var main = run.H.Find<MainMenu>("Home Canvas");
        run.OpenIslands();
        Assert.Equal((false, true), (main.IsOpen, run.Screen.IsOpen));

        run.H.Tap("Islands Canvas/Decorations/Screen/Back");
        Assert.Equal((true, false), (main.IsOpen, run.Screen.IsOpen));

        // Opened some other way, the islands leave the main menu as it is.
        run.Screen.Open();
        // Back left the main menu open, so it is closed here; the last assertion then fails if
        // closing the islands opens it.
        main.Close();
        run.Screen.Close();
        Assert.False(main.IsOpen);
    }

    [Fact]
    public void With_every_island_complete_the_last_one_stays_on_screen_and_the_progress_reads_zero()
    {
        int count = Decant.Game.Content.Shipped.GameContent.Islands.Count;
        // An index equal to the island count is one past the last island and means that all are
        // complete. The selection falls back to count - 1, and the 5 tickets show that a balance
        // alone does not make a layer buyable.
        var run = Run(5, 0, island: count);
        run.OpenIslands();
        var progress = run.H.Find("Islands Canvas/Decorations/Screen/Progress").GetComponent<UI_DecorationsProgress>()!;

        Assert.Equal((count - 1, 0f, "0/0"), (run.Decorations.selectedIslandIndex, progress.sld_layersProgress!.value, progress.l_progressText!.text));
        Assert.True(run.Screen.completed!.activeSelf);
        Assert.Equal((false, false), (run.Screen.btn_UnlockLayer!.gameObject.activeSelf, run.Decorations.CanUnlockNextLayer()));
    }
}
