/*
 * Shows that BannerView follows the ads manager's banner: the strip starts hidden even with
 * adverts loaded, and after ShowBannerAd or HideBanner a frame is stepped before its state is
 * read.
 */
using Decant.Engine.UI;
using Decant.Game.Ads;

namespace Decant.Game.Tests.Ads;

public class BannerViewTests
{
    [Fact]
    public void The_strip_shows_only_while_the_ads_manager_shows_the_banner()
    {
        var game = new GameFixture(play: _ => BannerView.Create(UIFactory.Canvas("Play Canvas").transform)).StartWithAdsLoaded(3);
        var banner = game.Harness.Find<BannerView>("Play Canvas/Banner");
        Assert.False(banner.Showing);

        game.Ads.ShowBannerAd();
        game.Step();
        Assert.True(banner.Showing);

        game.Ads.HideBanner();
        game.Step();
        Assert.False(banner.Showing);
    }
}
