/*
 * Drives the home scene by taps and key presses and checks what it shows, stores and passes on.
 * HomeFixture starts the scene over a protected store, and its helpers record rating requests,
 * opened addresses and the consent given to the ads. A second fixture over the same store plays
 * the part of the next start. Many tests store a consent answer first, because without one the
 * consent question opens over the screen. Scenes are checked by index: 2 is the shop and 3 the
 * play scene.
 */
using Decant.Engine.UI;
using Decant.Game.Shell;
using Decant.Game.Ui;

namespace Decant.Game.Tests.Shell;

/// <summary>The home screen's controller, driven through the real home scene.</summary>
public class HomeControllerTests
{
    private const string ConsentPanel = "Popup Canvas/Consent/Panel";

    [Fact]
    public void A_first_start_asks_for_consent_with_the_sound_on_at_level_1_and_no_rating_request()
    {
        var game = new HomeFixture().StartPastSplash();

        Assert.True(game.Consent.IsOpen);
        Assert.Equal(game.Home.general_gamesettings.GDPR_message, game.Find<Text>(ConsentPanel + "/Message").text);
        // The fallback of -1 differs from both sound states, so this also proves that the first
        // start writes the value.
        Assert.Equal(1, game.Protected.GetInt("sound_status", -1));
        Assert.False(game.MusicMuted);
        Assert.Equal("Level 1", game.Find<Text>("Home Canvas/Level Ribbon/Level").text);
        Assert.Equal(0, game.Rating.Requests);
    }

    /// <summary>
    /// The stored number runs opposite to the flag: accepting stores 0 and passes true, declining
    /// stores 1 and passes false.
    /// </summary>
    [Theory]
    [InlineData("Accept", 0, true)]
    [InlineData("Decline", 1, false)]
    public void An_answer_is_stored_passed_to_the_ads_once_and_never_asked_again(string button, int stored, bool consent)
    {
        var first = new HomeFixture().StartPastSplash();

        first.Tap(ConsentPanel + "/" + button);

        Assert.Equal(stored, first.Protected.GetInt("gdpr_status", -1));
        Assert.Equal(consent, first.House.Consent);
        Assert.False(first.Consent.IsOpen);
        var next = new HomeFixture(first.Protected).StartPastSplash();
        Assert.False(next.Consent.IsOpen);
        // The ads of the second start receive nothing from the home screen; the answer is passed
        // on at the moment it is given.
        Assert.Null(next.House.Consent);
    }

    [Fact]
    public void Closing_the_consent_panel_without_an_answer_asks_again_at_the_next_start()
    {
        var first = new HomeFixture().StartPastSplash();

        first.Tap(ConsentPanel + "/Close");

        Assert.False(first.Consent.IsOpen);
        // The missing key is what makes the next start ask again, so closing the panel must not
        // store any value.
        Assert.False(first.Protected.HasKey("gdpr_status"));
        Assert.Null(first.House.Consent);
        Assert.True(new HomeFixture(first.Protected).StartPastSplash().Consent.IsOpen);
    }

    /// <summary>
    /// The levels next to 5 and 10 show that the match is exact and not "from this level on".
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(10, 1)]
    [InlineData(4, 0)]
    [InlineData(6, 0)]
    [InlineData(11, 0)]
    public void The_rating_prompt_is_requested_at_levels_5_and_10_only(int openLevel, int requests)
    {
        var game = new HomeFixture(HomeFixture.Store(("openLevelsForAllLevels", openLevel))).Start();

        Assert.Equal("Level " + openLevel, game.Find<Text>("Home Canvas/Level Ribbon/Level").text);
        Assert.Equal(requests, game.Rating.Requests);
    }

    [Fact]
    public void The_sound_toggle_pressed_twice_returns_to_where_it_started()
    {
        var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0))).StartPastSplash();
        var icon = game.Find<Image>("Home Canvas/Sound/Icon");
        Assert.Same(game.Home.non_muted_img, icon.sprite);

        game.Tap("Home Canvas/Sound");
        // Stored 0 means sound off and 1 means on. The store, the music and the icon have to
        // change together on each press.
        Assert.Equal((0, true), (game.Protected.GetInt("sound_status", -1), game.MusicMuted));
        Assert.Same(game.Home.mutedImage, icon.sprite);

        game.Tap("Home Canvas/Sound");
        Assert.Equal((1, false), (game.Protected.GetInt("sound_status", -1), game.MusicMuted));
        Assert.Same(game.Home.non_muted_img, icon.sprite);
    }

    [Fact]
    public void Sound_muted_in_a_level_comes_back_when_unmuted_at_home()
    {
        var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0))).StartPastSplash();
        // The play scene's mute pauses all audio output, not just the music.
        AudioListener.pause = true;
        // Written after the home screen started with sound on, so the press must go by the stored
        // value. A remembered "on" would turn the sound off instead.
        game.Protected.SetInt("sound_status", 0);

        game.Tap("Home Canvas/Sound");

        // Unmuting has to clear the listener's pause as well; otherwise the stored state would say
        // on while nothing could be heard.
        Assert.Equal((1, false, false), (game.Protected.GetInt("sound_status", -1), AudioListener.pause, game.MusicMuted));
    }

    [Fact]
    public void A_stored_sound_off_is_applied_at_start()
    {
        var game = new HomeFixture(HomeFixture.Store(("sound_status", 0))).Start();

        // The stored state must reach both the music and the icon without a press.
        Assert.True(game.MusicMuted);
        Assert.Same(game.Home.mutedImage, game.Find<Image>("Home Canvas/Sound/Icon").sprite);
    }

    [Theory]
    [InlineData("Privacy Policy", "https://decant.example/privacy")]
    [InlineData("More Games", "https://decant.example/more-games")]
    [InlineData("Photos", "instagram://user?username=decantgame")]
    [InlineData("Page", "fb://page/100000000000001")]
    public void The_settings_links_open_their_addresses_through_the_safe_opener(string button, string address)
    {
        var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0))).StartPastSplash();

        game.Tap("Home Canvas/Settings");
        game.Tap("Popup Canvas/Settings/Panel/" + button);

        // Comparing the whole list also shows that one tap opens one address.
        Assert.Equal([address], game.Urls.Opened);
    }

    [Fact]
    public void Ad_choices_in_the_settings_puts_the_consent_question_in_their_place_under_one_dim()
    {
        var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0))).StartPastSplash();

        game.Tap("Home Canvas/Settings");
        game.Tap("Popup Canvas/Settings/Panel/Ad Choices");
        game.StepSeconds(0.5f);

        Assert.True(game.Consent.IsOpen);
        // The settings' backdrop must be gone once the consent question is open, or two dims would
        // lie over each other.
        Assert.False(game.Find("Popup Canvas/Settings/Backdrop").activeInHierarchy);
    }

    [Fact]
    public void The_colour_blind_switch_in_the_settings_is_stored_and_shows_its_state_when_the_settings_open_again()
    {
        var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0))).StartPastSplash();

        game.Tap("Home Canvas/Settings");
        game.Tap("Popup Canvas/Settings/Panel/Symbols Switch");
        // The fallback here is 0 and in the last check 1, each the opposite of the expected value,
        // so a key that was never written fails the test.
        Assert.Equal(1, game.Protected.GetInt(Decant.Game.Puzzle.ColourSymbols.Key, 0));

        // Loads the home scene again over the same store, so the switch has to take its state from
        // there.
        game.Harness.Start(0);
        game.Step(3);
        var shown = game.Find<Toggle>("Popup Canvas/Settings/Panel/Symbols Switch");
        Assert.True(shown.isOn);
        game.Tap("Home Canvas/Settings");
        game.Tap("Popup Canvas/Settings/Panel/Symbols Switch");
        Assert.Equal(0, game.Protected.GetInt(Decant.Game.Puzzle.ColourSymbols.Key, 1));
    }

    [Fact]
    public void Esc_closes_the_top_popup_and_on_the_bare_screen_asks_before_quitting()
    {
        // Started without a consent answer, so the consent question is the open popup that the
        // first Escape must close.
        var game = new HomeFixture().StartPastSplash();

        game.Harness.PressKey(KeyCode.Escape);
        Assert.False(game.Consent.IsOpen);
        Assert.False(game.QuitConfirmation.IsOpen);

        // With no popup left Escape opens the quit question, and pressed again it closes that
        // question without quitting.
        game.Harness.PressKey(KeyCode.Escape);
        Assert.True(game.QuitConfirmation.IsOpen);
        game.Harness.PressKey(KeyCode.Escape);
        Assert.False(game.QuitConfirmation.IsOpen);

        game.Harness.PressKey(KeyCode.Escape);
        game.Tap("Popup Canvas/Quit Confirmation/Panel/Quit");
        Assert.True(game.Harness.Engine.QuitRequested);
    }

    [Fact]
    public void M_toggles_the_sound_and_Return_plays_the_next_level_for_one_point()
    {
        var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0))).StartPastSplash();

        game.Harness.PressKey(KeyCode.M);
        Assert.True(game.MusicMuted);

        game.Harness.PressKey(KeyCode.Return);
        // Steps until the play scene is active, so the test does not depend on how long the change
        // of scene takes.
        game.Harness.StepUntil(() => game.ActiveScene == 3, "the play scene");
        // One point has been taken, leaving 9, and the category and level index have been stored
        // for the play scene to read.
        Assert.Equal((9, "AllLevels", 1), (game.Energy.PlayerEnergyPoints, game.Protected.GetString("selected_category"), game.Protected.GetInt("current_Level_Index")));
    }

    /// <summary>
    /// The caption lies on top of its button, so a tap there has to reach the button and not stop
    /// at the text.
    /// </summary>
    [Theory]
    [InlineData("Levels", "Popup Canvas/Level List")]
    [InlineData("Settings", "Popup Canvas/Settings")]
    [InlineData("Quests", "Popup Canvas/Quests")]
    [InlineData("Offers", "Popup Canvas/Offers")]
    [InlineData("Islands", "Islands Canvas/Decorations")]
    public void A_tap_on_a_buttons_caption_presses_the_button(string button, string opens)
    {
        var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0))).StartPastSplash();

        game.Tap($"Home Canvas/{button}/Caption");
        game.Harness.StepSeconds(0.5f);

        Assert.True(game.Find<Menu>(opens).IsOpen);
    }

    [Fact]
    public void The_shop_and_add_coins_buttons_go_to_the_shop_at_once()
    {
        foreach (var button in new[] { "Home Canvas/Shop", "Home Canvas/Coins/Add Coins" })
        {
            // A fresh fixture for each button, since the first tap already leaves the home screen.
            var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0))).StartPastSplash();
            game.Tap(button);
            // No step is made between the tap and this check.
            Assert.Equal(2, game.ActiveScene);
        }
    }

    [Fact]
    public void A_video_watched_on_the_home_screen_offers_the_way_to_the_shop_it_promoted()
    {
        var game = new HomeFixture(HomeFixture.Store(("gdpr_status", 0)), rewardedSeconds: 1f).StartPastSplash();
        game.House.Promotions = ["Fresh liquid colours in the shop"];
        // The video must be loaded before it can be shown, so the test waits for that first.
        game.Harness.StepUntil(() => game.House.RewardedLoaded, "a video to load");

        game.Ads.ShowRewardedAd();
        // Runs past the video's one second, after which the card with the visit button can be
        // tapped.
        game.StepSeconds(1.5f);
        game.Tap("Ad Overlay/Card/Visit");
        game.Step();

        // The visit stores the promoted tab in the plain store, not the protected one, and then
        // the shop scene is active.
        Assert.Equal((2, "liquids"), (game.ActiveScene, game.Harness.Plain.GetString(Decant.Game.Shop.ShopTabMemory.Key)));
    }
}
