/*
 * Runs the real shop scene inside a game fixture and checks which tab is open after a liquid is
 * put in use, after leaving and returning, and when the stored tab name is unknown. Settings are
 * written before the scene starts, taps go through the harness, and the two helpers look widgets
 * up by canvas path.
 */
using Decant.Game.Scenes;
using Decant.Game.Shop;
using Decant.Game.Ui;

namespace Decant.Game.Tests.Shop;

/// <summary>The real shop scene keeps the player on the tab they chose, through the reload a selection makes and into the next visit.</summary>
public class ShopTabMemoryTests
{
    [Fact]
    public void Putting_a_liquid_in_use_reloads_the_shop_on_the_liquids_tab_and_the_next_visit_opens_there_too()
    {
        var game = new GameFixture(shop: s => new ShopScene().Build(s));
        // Ownership must be stored before the scene starts, so that tapping the second liquid puts
        // it in use and stores index 1.
        game.Protected.SetInt("shop_liquids_Matte_owned", 1);
        game.Start(GameScenes.Shop);
        Assert.True(Tab(game, "Bottles").IsOpen);

        game.Harness.Tap("Shop Canvas/Tabs/Liquids Tab");
        var matte = Liquids(game).uI_ShopItems[1];
        game.Harness.Tap(matte.gameObject);
        // The reload replaces the shop's objects, so the wait needs the old item dead and a
        // freshly looked-up list filled; either alone could hold in mid-reload.
        game.Harness.StepUntil(() => !matte.IsAlive && Liquids(game).uI_ShopItems.Count > 0, "the shop to reload");

        Assert.Equal((1, false, true), (game.Protected.GetInt("selected_liquid"), Tab(game, "Bottles").IsOpen, Liquids(game).IsOpen));

        game.LoadScene(GameScenes.Home);
        game.LoadScene(GameScenes.Shop);
        game.Step();
        Assert.True(Liquids(game).IsOpen);
    }

    [Fact]
    public void The_loading_screen_of_the_reload_speaks_of_the_shop_not_of_a_level()
    {
        var game = new GameFixture(shop: s => new ShopScene().Build(s));
        game.Protected.SetInt("shop_liquids_Matte_owned", 1);
        game.Start(GameScenes.Shop);
        var caption = game.Harness.Find<Decant.Engine.UI.Text>("Loading Canvas/Loading Panel/Plain/Caption");

        game.Harness.Tap("Shop Canvas/Tabs/Liquids Tab");
        game.Harness.Tap(Liquids(game).uI_ShopItems[1].gameObject);
        game.Harness.StepUntil(() => caption.gameObject.activeInHierarchy, "the loading screen");

        Assert.DoesNotContain("level", caption.text, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_remembered_tab_that_names_no_tab_opens_the_bottles()
    {
        var game = new GameFixture(shop: s => new ShopScene().Build(s));
        // Stored before the start because the shop picks its tab as it opens; the name matches no
        // tab, so the shop falls back to Bottles.
        game.Harness.Plain.SetString(ShopTabMemory.Key, "hats");
        game.Start(GameScenes.Shop);
        Assert.True(Tab(game, "Bottles").IsOpen);
    }

    private static Menu Tab(GameFixture game, string name) => game.Harness.Find<Menu>("Shop Canvas/Shelf/" + name + " Tab");

    private static LiquidShopTabMenu Liquids(GameFixture game) => (LiquidShopTabMenu)Tab(game, "Liquids");
}
