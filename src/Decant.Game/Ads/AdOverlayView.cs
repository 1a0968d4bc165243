using System.Globalization;
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Platform;
using Decant.Game.Shell;

namespace Decant.Game.Ads;

/// <summary>
/// A full-screen advert on the topmost canvas: a promotion of the shop, its countdown and a close button.
/// An interstitial can be closed once its countdown is over; a rewarded video a little earlier, but only
/// a video watched to the end pays, as the overlay decides. Once it is over, its promotion offers the way
/// to what it promotes when the screen below has registered one.
/// </summary>
public sealed class AdOverlayView : Behaviour
{
    public const int SortingOrder = 1000;

    /// <summary>Seconds before a rewarded video may be closed early, giving up its reward.</summary>
    public const float EarlyCloseSeconds = 3f;

    public AdOverlay? Overlay { get; private set; }
    public Text? countdown;
    public Text? hint;
    public KitProgressBar? progress;
    public Button? close;
    public Text? call;
    public Button? visit;

    private static IPromotionLink? Link => AdsManager.Instance?.promotionLink is { } link && (link is not Object o || Alive(o)) ? link : null;

    public bool CloseAllowed => Overlay is { } o && (o.Watched || (o.Format == AdFormat.RewardedVideo && o.Elapsed >= EarlyCloseSeconds));

    public static AdOverlayView Show(AdOverlay overlay) => Decant.Engine.Engine.Current.Build(() =>
    {
        var canvas = UIFactory.Canvas("Ad Overlay", SortingOrder);
        DontDestroyOnLoad(canvas.gameObject);
        var view = canvas.gameObject.AddComponent<AdOverlayView>();
        view.Overlay = overlay;
        AdOverlayLayout.Build(view, canvas.transform, overlay);
        view.Refresh();
        return view;
    });

    public static void Hide(AdOverlay overlay)
    {
        if (!Decant.Engine.Engine.HasCurrent) return;
        foreach (var go in Decant.Engine.Engine.Current.AllObjects.ToArray())
            if (go.GetComponent<AdOverlayView>() is { } view && view.Overlay == overlay) Destroy(go);
    }

    /// <summary>The close button's action; does nothing until closing is allowed.</summary>
    public void CloseAd()
    {
        if (CloseAllowed) Overlay?.Close();
    }

    /// <summary>The promotion's button: closes the advert as the close button would, then follows the promotion.</summary>
    public void VisitShop()
    {
        if (Overlay is not { Watched: true } o || Link is not { } link) return;
        CloseAd();
        link.Follow(o.Promotion);
    }

    protected override void Update()
    {
        if (Overlay is null) return;
        if (CloseAllowed && BackKey.Consume()) CloseAd();
        Refresh();
    }

    private void Refresh()
    {
        if (Overlay is not { } o) return;
        int seconds = (int)MathF.Ceiling(o.SecondsLeft);
        string left = seconds.ToString(CultureInfo.InvariantCulture);
        bool rewarded = o.Format == AdFormat.RewardedVideo;
        if (countdown is not null)
            countdown.text = rewarded ? (o.Watched ? "Reward earned!" : "Reward in " + left) : (o.Watched ? "Thanks for watching" : "Close in " + left);
        if (hint is not null)
            hint.text = rewarded && !o.Watched && CloseAllowed ? "Closing now gives up the reward" : "";
        if (progress is not null) progress.value = o.Duration <= 0f ? 1f : o.Elapsed / o.Duration;
        if (close is not null && close.gameObject.activeSelf != CloseAllowed) close.gameObject.SetActive(CloseAllowed);
        // Only once it is over: leaving a rewarded video early would give up its reward.
        bool offer = o.Watched && Link is not null;
        if (visit is not null && visit.gameObject.activeSelf != offer) visit.gameObject.SetActive(offer);
        if (call is not null && call.gameObject.activeSelf == offer) call.gameObject.SetActive(!offer);
    }
}
