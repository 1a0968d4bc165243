/*
 * Follows an offer from the popup button to the opened link and the reported reward, and checks
 * what is kept for the next run. Start wires a HouseOfferWall with the shipped offers into a home
 * scene, and records the links it opens and the rewards it reports. Completed offers live in the
 * protected settings store, so passing that store to a second Start plays the part of the next
 * launch. Walls can be opened by tapping, through OfferWallManager or directly on the wall.
 */
using Decant.Game.Content;
using Decant.Game.Network;
using Decant.Game.Platform;
using Decant.Game.Tests.Shell;

namespace Decant.Game.Tests.Network;

/// <summary>The offers popup and the house offerwall behind it, over the real home scene and the shipped offers.</summary>
public sealed class OfferWallTests
{
    private const string Wall = "Offer Wall";
    private const string FirstOffer = Wall + "/List/Scroll/Viewport/Content/follow_photos";

    private sealed record Run(HomeFixture Home, HouseOfferWall Wall, RecordingUrlOpener Urls, List<OfferWallReward> Rewards);

    /// <summary>
    /// Passing a store carries over what an earlier run saved; without one the run begins from a
    /// fresh store.
    /// </summary>
    private static Run Start(InMemorySettingsStore? store = null)
    {
        var urls = new RecordingUrlOpener(Decant.Game.Content.Shipped.GameContent.Links);
        var wall = new HouseOfferWall(OffersLoader.Load(OffersLoader.DefaultPath), urls, new OfferWallPresenter());
        var home = new HomeFixture(store ?? HomeFixture.Store(("gdpr_status", 0)), offerWall: wall).StartPastSplash();
        var rewards = new List<OfferWallReward>();
        // Attached after the splash, so the list holds only rewards reported from here on.
        wall.OnOfferwallReward.AddAuthoredListener(rewards.Add);
        return new Run(home, wall, urls, rewards);
    }

    /// <summary>
    /// Counts views over the whole engine, so a second page opened on top of the first would show
    /// up as 2.
    /// </summary>
    private static int WallsShown(HomeFixture home) => home.Harness.Engine.AllObjects.Count(o => o.GetComponent<OfferWallView>() is not null);

    [Fact]
    public void Opening_the_offerwall_twice_shows_the_same_page_and_changes_nothing_in_the_game()
    {
        var (home, wall, _, rewards) = Start();
        // Taken before the popup opens, so the comparison below covers the popup as well as both
        // openings of the wall.
        var before = (home.Protected.GetInt("game_coins_number"), home.Energy.PlayerEnergyPoints, home.ActiveScene);

        home.Tap("Home Canvas/Offers");
        home.StepSeconds(0.5f);
        home.Tap("Popup Canvas/Offers/Panel/See Offers");
        home.Harness.Engine.MakeCurrent();
        // The second opening goes past the button, straight to the manager, while the page is
        // already up. It must not add another page.
        OfferWallManager.Instance!.ShowOfferWall();
        home.Step();

        Assert.Equal(1, WallsShown(home));
        // One row for each offer; rows added again by the second opening would double this number.
        Assert.Equal(wall.Offers.Count, home.Find(Wall + "/List/Scroll/Viewport/Content").transform.childCount);
        Assert.Equal(before, (home.Protected.GetInt("game_coins_number"), home.Energy.PlayerEnergyPoints, home.ActiveScene));
        Assert.False(home.Protected.HasKey(HouseOfferWall.CompletedKey));
        Assert.Empty(rewards);

        // Esc closes the page above first, then the popup under it.
        home.Harness.PressKey(KeyCode.Escape);
        Assert.Equal(0, WallsShown(home));
        Assert.True(home.Find<OffersMenu>("Popup Canvas/Offers").IsOpen);
        home.Harness.PressKey(KeyCode.Escape);
        Assert.False(home.Find<OffersMenu>("Popup Canvas/Offers").IsOpen);
    }

    [Fact]
    public void Taking_an_offer_opens_its_page_and_reports_its_earning_once_for_good()
    {
        var (home, wall, urls, rewards) = Start();
        var offer = wall.Offers[0];
        int coins = home.Protected.GetInt("game_coins_number");
        home.Harness.Engine.MakeCurrent();
        OfferWallManager.Instance!.ShowOfferWall();
        home.Step();

        home.Tap(FirstOffer + "/Take");

        Assert.Equal([offer.link], urls.Opened);
        Assert.Equal([new OfferWallReward(offer.revenue, offer.currency)], rewards);
        // The earning is only reported to listeners. Taking an offer does not touch the player's
        // coins.
        Assert.Equal(coins, home.Protected.GetInt("game_coins_number"));
        Assert.False(home.Find(FirstOffer + "/Take").activeSelf);
        Assert.True(home.Find(FirstOffer + "/Done").activeSelf);

        // The next run shares only the protected store with this one. The first offer must come up
        // as done there, and taking it again must report nothing.
        var (next, nextWall, _, nextRewards) = Start(home.Protected);
        next.Harness.Engine.MakeCurrent();
        nextWall.ShowOfferWall();
        next.Step();
        Assert.True(next.Find(FirstOffer + "/Done").activeSelf);
        nextWall.Take(nextWall.Offers[0]);
        Assert.Empty(nextRewards);
    }

    [Fact]
    public void An_offer_whose_page_does_not_open_is_not_done_and_earns_nothing()
    {
        var home = Start().Home;
        var refused = new HouseOffer { id = "odd", link = "javascript:alert(1)", currency = 10 };
        // This wall has no presenter, as Take is called directly and no page is needed. It shares
        // the home scene's link opener, whose Refused list is checked at the end.
        var wall = new HouseOfferWall([refused], home.Urls);
        var rewards = new List<OfferWallReward>();
        wall.OnOfferwallReward.AddAuthoredListener(rewards.Add);
        home.Harness.Engine.MakeCurrent();

        wall.Take(refused);

        // Completion depends on the link having been opened. A refused link leaves the offer
        // unfinished and reports no reward.
        Assert.False(wall.IsCompleted(refused));
        Assert.Empty(rewards);
        Assert.Equal(["javascript:alert(1)"], home.Urls.Refused);
    }
}
