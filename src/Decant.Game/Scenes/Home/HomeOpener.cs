using Decant.Engine.UI;
using Decant.Game.Ads;
using Decant.Game.Decorations;
using Decant.Game.Network;
using Decant.Game.Platform;
using Decant.Game.Progress;
using Decant.Game.Shell;
using Decant.Game.Ui;

namespace Decant.Game.Scenes;

/// <summary>
/// Opens one screen straight away for a look at it: skips the splash, leaves consent unanswered, and
/// opens the screen asked for. The out-of-energy screen spends the gauge first, so it shows its empty state;
/// the main menu replays the star flight of a gained ticket.
/// </summary>
internal sealed class HomeOpener : Behaviour
{
    /// <summary>The home screens the opener can open.</summary>
    public sealed record Screens(Menu Levels, Menu Energy, Menu Settings, Menu Quit, MainMenu Main, Menu Quests);

    private HomeOpen _open;
    private Screens? _screens;
    private GameObject? _splash;
    private bool _done;

    public void Configure(HomeOpen open, Screens screens, GameObject splash)
    {
        _open = open;
        (_screens, _splash) = (screens, splash);
    }

    protected override void Update()
    {
        if (_done || Time.frameCount < 2) return;
        if (SplashScreenManager.Instance is { } splash) splash.showSplash = false;
        _splash?.SetActive(false);
        if (_open != HomeOpen.Consent) MainSCgmManager.instance?.closeGdprPanel();
        switch (_open)
        {
            case HomeOpen.Levels: _screens?.Levels.Open(); break;
            case HomeOpen.Settings: _screens?.Settings.Open(); break;
            case HomeOpen.Quit: _screens?.Quit.Open(); break;
            case HomeOpen.Energy:
                if (EnergyManager.Instance is { } energy) energy.ConsumeEnergy(energy.PlayerEnergyPoints);
                _screens?.Energy.Open();
                break;
            case HomeOpen.Islands: _screens?.Main.OpenDecorationsMenu(); break;
            case HomeOpen.Quests: _screens?.Quests.Open(); break;
            case HomeOpen.Main:
                // Replays the flight of a gained ticket's star to the islands entry.
                if (DecorationsManager.Instance is { } decorations)
                {
                    decorations.hasGainedStar = true;
                    decorations.CheckGainedStar();
                }
                break;
            case HomeOpen.Shop:
                SceneManager.LoadScene(GameScenes.Shop);
                break;
            case HomeOpen.Loading:
                LoadingPanel.Instance?.ShowPanel(true);
                LoadingPanel.Instance?.UpdateLoadingProgress(0.6f);
                break;
            case HomeOpen.Offers: Object.FindObjectOfType<OffersMenu>()?.Open(); break;
            case HomeOpen.OfferWall: OfferWallManager.Instance?.ShowOfferWall(); break;
            case HomeOpen.Offline:
                if (InternetAvailabilityCheck.Instance is { } check) check.reachability = new ScriptedReachability(available: false);
                break;
            case HomeOpen.Rate:
                if (GameServices.Current.RatePrompt is RatePrompt { Presenter: { } rate }) rate.TryShow(static () => { }, static () => { });
                break;
            case HomeOpen.Advert:
                // The house network needs a moment to load its first video.
                if (AdsManager.Instance is not { } ads || !ads.Mediation.IsRewardedVideoAvailable()) return;
                ads.ShowRewardedAd();
                break;
        }
        _done = true;
    }
}
