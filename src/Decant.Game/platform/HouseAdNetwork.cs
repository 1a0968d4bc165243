/*
 * Simulates advert mediation inside the game through one queue of delayed callbacks. Public calls
 * change the state flags at once and queue their events with Later; HouseAdDriver calls Advance
 * each frame, which moves the clock, runs the countdown of the advert on screen and then delivers
 * what is due. A full-screen show passes ShowRefusal, then Present, which creates the overlay,
 * books its revenue and hands it to the presenter; closing the overlay comes back through the
 * callback given there. Loading, showing and displaying start the network on first use, so the
 * stored revenue is read before any is added.
 */
namespace Decant.Game.Platform;

/// <summary>
/// The desktop's own ad network: it promotes the game's shop in a full-screen overlay. Loads complete after
/// a short delay of game time; the countdown of a shown advert runs on real time. Rewarded videos load
/// themselves again after each show, as mediation SDKs do by default.
/// </summary>
public sealed class HouseAdNetwork : IAdMediation
{
    public const string NetworkName = "decant_house";
    public const string LifetimeRevenueKey = "house_ads_lifetime_revenue";

    private const string InterstitialUnit = "interstitial";
    private const string RewardedUnit = "rewarded_video";
    private const string BannerUnit = "banner";

    /// <summary>
    /// Due is an absolute _gameTime, not a remaining delay. Entries due in the same frame are
    /// delivered in the order they were added, and the event order below relies on that.
    /// </summary>
    private readonly List<(float Due, Action Deliver)> _pending = new();
    private HouseAdDriver? _driver;
    private Decant.Engine.Engine? _driverEngine;
    private bool _started;
    private float _gameTime;
    private int _impressions;
    private int _promotionIndex;
    private bool _interstitialLoading, _rewardedLoading, _bannerLoading;

    public HouseAdNetwork(IAdPresenter? presenter = null) => Presenter = presenter ?? new CountdownAdPresenter();

    public string PlatformLabel => "decant_house_mediation";

    public IAdPresenter Presenter { get; set; }
    public float InitSeconds { get; set; } = 0.25f;
    public float LoadSeconds { get; set; } = 1f;
    public float InterstitialSeconds { get; set; } = 5f;
    public float RewardedSeconds { get; set; } = 15f;
    public double InterstitialRevenue { get; set; } = 0.004;
    public double RewardedRevenue { get; set; } = 0.012;
    public double BannerRevenue { get; set; } = 0.0004;

    public IReadOnlyList<string> Promotions { get; set; } =
        ["New bottle skins in the shop", "Fresh liquid colours in the shop", "Animated backgrounds in the shop"];

    /// <summary>For tests: every load fails.</summary>
    public bool FailLoads { get; set; }

    /// <summary>For tests: every show fails.</summary>
    public bool FailShows { get; set; }

    public bool IsInitialized { get; private set; }
    public bool InterstitialLoaded { get; private set; }
    public bool RewardedLoaded { get; private set; }
    public bool BannerIsLoaded { get; private set; }
    public bool BannerVisible { get; private set; }
    public BannerSize? BannerSize { get; private set; }
    public BannerPosition? BannerPosition { get; private set; }
    public bool? Consent { get; private set; }
    public bool IsPaused { get; private set; }
    public AdOverlay? Showing { get; private set; }
    public double LifetimeRevenue { get; private set; }

    public event Action? InitializationCompleted;
    public event Action<ImpressionData>? ImpressionDataReady;
    public event Action<AdInfo>? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action<AdError, AdInfo>? InterstitialShowFailed;
    public event Action<AdInfo>? InterstitialClosed;
    public event Action<AdInfo>? InterstitialOpened;
    public event Action<AdInfo>? RewardedVideoAvailable;
    public event Action<AdError>? RewardedVideoLoadFailed;
    public event Action? RewardedVideoUnavailable;
    public event Action<AdError, AdInfo>? RewardedVideoShowFailed;
    public event Action<AdInfo>? RewardedVideoRewarded;
    public event Action<AdInfo>? RewardedVideoOpened;
    public event Action<AdInfo>? RewardedVideoClosed;
    public event Action<AdInfo>? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;
    public event Action<AdInfo>? BannerClicked;
    public event Action<AdInfo>? BannerScreenPresented;
    public event Action<AdInfo>? BannerScreenDismissed;

    // The house banner's page is inside the game, so it never sends the player out of it.
    public event Action<AdInfo>? BannerLeftApplication { add { } remove { } }

    public void ValidateIntegration()
    {
        EnsureStarted();
        Debug.Log($"{NetworkName}: integration valid (interstitial, rewarded video, banner; presenter {Presenter.GetType().Name})");
    }

    public void LoadInterstitial()
    {
        EnsureStarted();
        // Only a load in progress blocks another; with an interstitial already loaded, a new
        // request still runs and raises InterstitialReady again.
        if (_interstitialLoading) return;
        _interstitialLoading = true;
        Later(LoadSeconds, () =>
        {
            _interstitialLoading = false;
            // FailLoads is read when the delay ends, not when the load was requested. A failure
            // leaves InterstitialLoaded as it was.
            if (FailLoads) { InterstitialLoadFailed?.Invoke(LoadError()); return; }
            InterstitialLoaded = true;
            InterstitialReady?.Invoke(Info(InterstitialUnit));
        });
    }

    public bool IsInterstitialReady() => InterstitialLoaded && Showing is null;

    public void ShowInterstitial()
    {
        EnsureStarted();
        var info = Info(InterstitialUnit);
        if (ShowRefusal(InterstitialLoaded) is { } error)
        {
            // A forced failure uses up the loaded interstitial, so a new load is needed; a refusal
            // because another advert is showing keeps it.
            if (FailShows) InterstitialLoaded = false;
            // The refusal is also queued, so a caller does not get its failure event from inside
            // its own Show call.
            Later(0f, () => InterstitialShowFailed?.Invoke(error, info));
            return;
        }
        InterstitialLoaded = false;
        Present(AdFormat.Interstitial, InterstitialSeconds, info, InterstitialRevenue,
            () => InterstitialOpened?.Invoke(info),
            overlay => Later(0f, () => InterstitialClosed?.Invoke(info)));
    }

    public void LoadRewardedVideo()
    {
        EnsureStarted();
        // Unlike an interstitial, a rewarded video that is already loaded is not loaded again.
        if (_rewardedLoading || RewardedLoaded) return;
        _rewardedLoading = true;
        Later(LoadSeconds, () =>
        {
            _rewardedLoading = false;
            if (FailLoads) { RewardedVideoLoadFailed?.Invoke(LoadError()); return; }
            RewardedLoaded = true;
            RewardedVideoAvailable?.Invoke(Info(RewardedUnit));
        });
    }

    public bool IsRewardedVideoAvailable() => RewardedLoaded && Showing is null;

    public void ShowRewardedVideo()
    {
        EnsureStarted();
        var info = Info(RewardedUnit);
        if (ShowRefusal(RewardedLoaded) is { } error)
        {
            Later(0f, () => RewardedVideoShowFailed?.Invoke(error, info));
            return;
        }
        // Must be cleared before Present: the close callback calls LoadRewardedVideo, which would
        // return at once if the flag were still set.
        RewardedLoaded = false;
        // Queued ahead of Present, so listeners hear unavailable, then opened, then the
        // impression.
        Later(0f, () => RewardedVideoUnavailable?.Invoke());
        Present(AdFormat.RewardedVideo, RewardedSeconds, info, RewardedRevenue,
            () => RewardedVideoOpened?.Invoke(info),
            overlay =>
            {
                bool watched = overlay.Watched;
                Later(0f, () =>
                {
                    // The reward comes before the closed event in the same delivery, so a listener
                    // to the close already knows whether it was earned.
                    if (watched) RewardedVideoRewarded?.Invoke(info);
                    RewardedVideoClosed?.Invoke(info);
                });
                LoadRewardedVideo();
            });
    }

    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        EnsureStarted();
        // Size and position are taken even while a load is running, so the latest request is the
        // one recorded.
        BannerSize = size;
        BannerPosition = position;
        if (_bannerLoading) return;
        _bannerLoading = true;
        Later(LoadSeconds, () =>
        {
            _bannerLoading = false;
            if (FailLoads) { BannerLoadFailed?.Invoke(LoadError()); return; }
            // Loaded hidden: a strip no screen asked for earns no impression.
            BannerIsLoaded = true;
            BannerLoaded?.Invoke(Info(BannerUnit));
        });
    }

    public void DisplayBanner()
    {
        EnsureStarted();
        if (BannerIsLoaded) ShowBannerStrip();
    }

    /// <summary>
    /// The banner stays loaded, so DisplayBanner can bring it back without another load.
    /// </summary>
    public void HideBanner() => BannerVisible = false;

    public void DestroyBanner()
    {
        BannerIsLoaded = false;
        BannerVisible = false;
    }

    /// <summary>The player clicked the banner: its full-screen page opens.</summary>
    public void ClickBanner()
    {
        if (!BannerVisible) return;
        var info = Info(BannerUnit);
        Later(0f, () =>
        {
            BannerClicked?.Invoke(info);
            BannerScreenPresented?.Invoke(info);
        });
    }

    /// <summary>The player closed the banner's full-screen page.</summary>
    public void CloseBannerScreen()
    {
        var info = Info(BannerUnit);
        Later(0f, () => BannerScreenDismissed?.Invoke(info));
    }

    public void SetConsent(bool consent) => Consent = consent;

    public void SetPaused(bool paused) => IsPaused = paused;

    internal void Advance(float gameSeconds, float realSeconds)
    {
        _gameTime += gameSeconds;
        // Pausing stops only the countdown; queued deliveries go on. An advert that closes here
        // queues its events in time for the check below.
        if (!IsPaused) Showing?.Advance(realSeconds);

        // What a delivery schedules waits for the next frame; most frames nothing is due.
        if (!AnyDue()) return;
        // Taken as a copy and removed before delivery, because the callbacks may call Later and
        // change the list while it is being walked.
        var due = _pending.Where(p => p.Due <= _gameTime).ToArray();
        _pending.RemoveAll(p => p.Due <= _gameTime);
        foreach (var (_, deliver) in due) deliver();
    }

    private bool AnyDue()
    {
        foreach (var (due, _) in _pending)
            if (due <= _gameTime) return true;
        return false;
    }

    private void Present(AdFormat format, float seconds, AdInfo info, double revenue, Action opened, Action<AdOverlay> closed)
    {
        var overlay = new AdOverlay(format, NextPromotion(), seconds, o =>
        {
            // Cleared before the presenter and the close callback run, so both see the screen as
            // free.
            if (Showing == o) Showing = null;
            Presenter.Dismiss(o);
            closed(o);
        });
        // Set before Presenter.Present, because a presenter may close the overlay within that
        // call; setting it afterwards would leave a closed advert as Showing and refuse every
        // later show.
        Showing = overlay;
        // Revenue is booked at the show itself, so an advert closed early still counts; only the
        // event waits.
        var impression = Impression(info, revenue);
        Later(0f, () =>
        {
            opened();
            ImpressionDataReady?.Invoke(impression);
        });
        Presenter.Present(overlay);
    }

    private void ShowBannerStrip()
    {
        // A strip already on screen earns nothing more, but hiding and displaying it again counts
        // as a new impression.
        if (BannerVisible) return;
        BannerVisible = true;
        var impression = Impression(Info(BannerUnit), BannerRevenue);
        Later(0f, () => ImpressionDataReady?.Invoke(impression));
    }

    /// <summary>
    /// Gives the reason a show cannot go ahead, or null if it can. The checks run in order, so
    /// forced failures win over a busy screen, and that over a missing load.
    /// </summary>
    private AdError? ShowRefusal(bool loaded)
    {
        if (FailShows) return new AdError(509, "show failed (failures switched on)");
        if (Showing is not null) return new AdError(510, "another advert is on screen");
        if (!loaded) return new AdError(509, "no advert loaded");
        return null;
    }

    private ImpressionData Impression(AdInfo info, double revenue)
    {
        LifetimeRevenue += revenue;
        // The running total stays a double in memory; the store holds it rounded to a float, which
        // is what the next session starts from.
        Stores.Plain.SetFloat(LifetimeRevenueKey, (float)LifetimeRevenue);
        // Counted up before use, so the first impression of this instance is "house-000001". The
        // count is not stored.
        _impressions++;
        return new ImpressionData(info.AdUnit, revenue, LifetimeRevenue, info.InstanceId, "house " + info.AdUnit,
            $"house-{_impressions:D6}", NetworkName, info.Placement);
    }

    private string NextPromotion()
    {
        if (Promotions.Count == 0) return "";
        // The index only grows and the remainder wraps it: with three promotions, shows 0, 1, 2
        // and 3 take texts 0, 1, 2 and 0.
        var text = Promotions[_promotionIndex % Promotions.Count];
        _promotionIndex++;
        return text;
    }

    private static AdInfo Info(string unit) => new(unit, NetworkName, "0", unit switch
    {
        InterstitialUnit => "DefaultInterstitial",
        RewardedUnit => "DefaultRewardedVideo",
        _ => "DefaultBanner",
    });

    private static AdError LoadError() => new(509, "load failed (failures switched on)");

    private void Later(float seconds, Action deliver)
    {
        EnsureDriver();
        // With the clock at 3.0, a load of 1 second is due at 4.0. A delay of 0 is due already, so
        // it goes out at the next check even if game time stands still.
        _pending.Add((_gameTime + seconds, deliver));
    }

    // The network starts itself on first contact, as a mediation SDK starts from its own settings.
    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        // A stored value that is not finite reads as 0, since adding to it could not bring the
        // total back.
        LifetimeRevenue = Finite.OrZero(Stores.Plain.GetFloat(LifetimeRevenueKey, 0f));
        Later(InitSeconds, () =>
        {
            IsInitialized = true;
            InitializationCompleted?.Invoke();
        });
    }

    private void EnsureDriver()
    {
        var engine = Decant.Engine.Engine.Current;
        // A new driver is made when the old one is gone or belongs to another engine. The queue
        // and the clock live in this object, so waiting deliveries carry over to it.
        if (_driver is { IsAlive: true } && _driverEngine == engine) return;
        var go = new GameObject("HouseAdNetwork");
        Object.DontDestroyOnLoad(go);
        _driver = go.AddComponent<HouseAdDriver>();
        _driver.Network = this;
        _driverEngine = engine;
    }
}
