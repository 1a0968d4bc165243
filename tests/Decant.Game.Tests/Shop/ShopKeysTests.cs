/*
 * Checks the keyboard in the real ShopScene, run by a GameFixture. Each test presses a key and
 * then reads what it should have changed: the popup and the active scene for Esc, the stored sound
 * setting and the muted source for M.
 */
using Decant.Game.Art.Kit;
using Decant.Game.Scenes;
using Decant.Game.Shop;
using Decant.Game.Ui;

namespace Decant.Game.Tests.Shop;

/// <summary>The real shop scene's keys: Esc backs out one step at a time, M switches the sound as on every screen.</summary>
public class ShopKeysTests
{
    private static GameFixture Shop() => new GameFixture(shop: s => new ShopScene().Build(s)).Start(GameScenes.Shop);

    [Fact]
    public void Esc_closes_the_not_enough_coins_popup_first_and_then_goes_home()
    {
        var game = Shop();
        // Item 1 costs more than a new save holds, so the tap opens the popup instead of buying.
        game.Harness.Tap(game.Harness.Find<ShopTabMenu>("Shop Canvas/Shelf/Bottles Tab").uI_ShopItems[1].gameObject);
        var popup = game.Harness.Find<Menu>("Popup Canvas/Not-enough-coins Popup");
        Assert.True(popup.IsOpen);

        game.Harness.PressKey(KeyCode.Escape);
        Assert.Equal((false, GameScenes.Shop), (popup.IsOpen, game.ActiveScene));

        game.Harness.PressKey(KeyCode.Escape);
        // The load of the home scene needs a frame before ActiveScene reports it.
        game.Step();
        Assert.Equal(GameScenes.Home, game.ActiveScene);
    }

    [Fact]
    public void M_switches_the_sound_off_and_on_again()
    {
        var game = Shop();

        game.Harness.PressKey(KeyCode.M);
        game.Harness.Engine.MakeCurrent();
        // The two values are opposites: status 0 goes with a muted source and 1 with an audible
        // one.
        Assert.Equal((0, true), (game.Protected.GetInt("sound_status", 1), UiAudio.Source.mute));

        game.Harness.PressKey(KeyCode.M);
        game.Harness.Engine.MakeCurrent();
        Assert.Equal((1, false), (game.Protected.GetInt("sound_status", 1), UiAudio.Source.mute));
    }
}
