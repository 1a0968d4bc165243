/*
 * Assembles the win popup and hands its live pieces to the WinMenu, which Build returns. Build
 * lays out rows from the top of the content down, calling Stars for the header and Gauge for the
 * multiplier arc, then adds a WinMenuView that keeps the gold button's wording in step with the
 * menu. The arc picture, the zone thresholds and the needle's travel share the constants below, so
 * what the player sees and what the menu reads stay aligned only if they change together.
 */
using Decant.Engine.UI;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Progress;

namespace Decant.Game.Scenes;

/// <summary>
/// Builds the level-complete popup: a ribbon over a cream panel with turning rays behind it, three stars,
/// the coins earned, the multiplier needle over its arc of zones, a gold advert claim and a plain claim.
/// </summary>
internal static class WinScreen
{
    public const float ArcRadius = 240f;
    /// <summary>
    /// Greatest distance of the needle from the hub in x. It has to stay below ArcRadius, since a
    /// point further out has no height on the circle; at 215 of 240 the ends of the swing are about
    /// 107 above the hub.
    /// </summary>
    public const float NeedleHalfWidth = 215f;
    /// <summary>
    /// The zones split the needle's x travel evenly, not the angle: 430 / 5 = 86 each. The 5 must
    /// match the number of zone colours and the loop in Gauge.
    /// </summary>
    public const float ZoneWidth = 2f * NeedleHalfWidth / 5f;
    public const float SecondsPerSweep = 1.1f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Color[] ZoneColours = [UiTheme.Aqua, UiTheme.Leaf, UiTheme.Coral, UiTheme.Leaf, UiTheme.Aqua];
    /// <summary>
    /// Painted at the first read of Value and reused by later builds, so building the popup again
    /// does not paint the gauge again.
    /// </summary>
    private static readonly Lazy<Sprite> Arc = new(() => UiPainter.Gauge("gauge", ArcRadius, 64f, 10f, NeedleHalfWidth, ZoneColours));

    public static WinMenu Build(Transform canvas)
    {
        var popup = UiKit.Popup<WinMenu>(canvas, "Level complete", new Vector2(920f, 1400f));
        var menu = popup.Menu;
        // With the cross hidden, the popup is left through its two claim buttons, in line with
        // PlayKeys, which ignores Esc once the level is won.
        popup.CloseButton.gameObject.SetActive(false);

        // Parented to the backdrop rather than the content, so the rays and the glow after them
        // lie behind the panel.
        var rays = UiKit.Icon(popup.Backdrop.transform, "rays", 1900f, UiTheme.GoldLight.WithAlpha(0.55f));
        rays.rectTransform.At(0f, 480f);
        IdleMotion.Spin(rays.transform, 14f);
        UiKit.Icon(popup.Backdrop.transform, "glow", 1200f, UiTheme.Gold.WithAlpha(0.5f)).rectTransform.At(0f, 480f);

        var content = popup.Content;
        Stars(content);

        var total = UIFactory.Rect(content, "Coin Total").Place(Anchors.Top, new Vector2(500f, 120f), new Vector2(0f, -275f), Centre);
        UiKit.Icon(total, "icon_coin", 116f).rectTransform.At(-90f, 0f);
        menu.coinsWinText = UiKit.Label(total, "0", TextStyle.Heading, UiTheme.GoldDeep, TextAnchor.MiddleLeft, UiTheme.IndigoDeep, name: "Coins");
        menu.coinsWinText.rectTransform.Place(Anchors.Center, new Vector2(260f, 120f), new Vector2(110f, 0f));
        menu.coinsWinText.wrap = false;

        Gauge(content, menu);

        var bonus = UIFactory.Rect(content, "Bonus").Place(Anchors.Top, new Vector2(500f, 90f), new Vector2(0f, -800f), Centre);
        UiKit.Icon(bonus, "icon_coin", 80f).rectTransform.At(-80f, 0f);
        menu.bonusCoinsText = UiKit.Label(bonus, "X ???", TextStyle.Title, UiTheme.Ink, TextAnchor.MiddleLeft, name: "Bonus Coins");
        menu.bonusCoinsText.rectTransform.Place(Anchors.Center, new Vector2(240f, 90f), new Vector2(80f, 0f));
        menu.bonusCoinsText.wrap = false;

        // The ×2 is only a starting text: WinMenuView rewrites it in its late update once the
        // menu's multiplier differs from the last one it showed, which begins at 0.
        var claimMore = UiKit.Button(content, "Claim ×2", ButtonStyle.Gold, "icon_advert", new Vector2(640f, 170f));
        claimMore.rectTransform.Place(Anchors.Top, new Vector2(640f, 170f), new Vector2(0f, -975f), Centre);
        claimMore.gameObject.name = "Bonus Button";
        claimMore.gameObject.AddComponent<KitButtonLook>().kit = claimMore;
        menu.b_bonusCoins = claimMore.Button;

        var claim = UiKit.Button(content, "Claim", ButtonStyle.Secondary, null, new Vector2(420f, 130f));
        claim.rectTransform.Place(Anchors.Top, new Vector2(420f, 130f), new Vector2(0f, -1140f), Centre);
        claim.gameObject.name = "Next Button";
        claim.gameObject.AddComponent<KitButtonLook>().kit = claim;
        menu.b_next = claim.Button;

        // The view does nothing while either reference is null, so both must be set for the gold
        // button to follow the needle.
        var view = popup.Root.AddComponent<WinMenuView>();
        view.menu = menu;
        view.bonusButton = claimMore;
        return menu;
    }

    private static void Stars(Transform content)
    {
        var row = UIFactory.Rect(content, "Stars").Place(Anchors.Top, new Vector2(520f, 160f), new Vector2(0f, -105f), Centre);
        // Rays and glow are added before the stars so that the stars draw on top. This burst turns
        // against the larger rays behind the panel, -20 to their 14.
        var burst = UiKit.Icon(row, "rays", 460f, UiTheme.Gold.WithAlpha(0.45f));
        IdleMotion.Spin(burst.transform, -20f);
        UiKit.Icon(row, "glow", 340f, UiTheme.GoldLight.WithAlpha(0.9f));
        UiKit.Icon(row, "icon_star", 110f).rectTransform.At(-150f, -14f);
        UiKit.Icon(row, "icon_star", 110f).rectTransform.At(150f, -14f);
        UiKit.Icon(row, "icon_star", 150f).rectTransform.At(0f, 10f);
    }

    /// <summary>The hub sits at the gauge's centre; the needle's local x is what the menu reads.</summary>
    private static void Gauge(Transform content, WinMenu menu)
    {
        // The small rect serves as an origin: its centre is the hub, and the children are placed
        // around it. The top label, 318 up and 70 high, ends 353 above the hub, at -347 in the
        // content, just clear of the coin total that ends at -335.
        var gauge = UIFactory.Rect(content, "Gauge").Place(Anchors.Top, new Vector2(10f, 10f), new Vector2(0f, -700f), Centre);
        var arc = UIFactory.Image(gauge, "Arc", Arc.Value, Color.white);
        // The pivot at the bottom middle stands the picture on the hub's height, whatever size the
        // sprite was painted.
        arc.rectTransform.Place(Anchors.Center, new Vector2(arc.sprite!.rect.Width, arc.sprite.rect.Height), Vector2.Zero, new Vector2(0.5f, 0f));
        arc.raycastTarget = false;
        // Needs at least five entries, left zone first; a shorter list throws in the loop below.
        int[] multipliers = [.. menu._bonusMultiplyer];
        for (int z = 0; z < 5; z++)
        {
            // Each zone starts where the last one ended: zone 0 covers -215 to -129, zone 2 covers
            // -43 to 43, zone 4 ends at 215. Thresholds are appended in the order of the
            // multipliers, so index z means the same zone in both.
            float left = -NeedleHalfWidth + z * ZoneWidth;
            menu.SliderThresholds.Add(new Vector2(left, left + ZoneWidth));
            // The label goes on the ray from the hub through the arc above the zone's middle, 78
            // outside the arc. For zone 0 the middle is -172, the angle about 136 degrees, and the
            // label lands near (-228, 222); zone 2 gives 90 degrees and (0, 318).
            float mid = left + ZoneWidth / 2f, a = MathF.Acos(mid / ArcRadius), r = ArcRadius + 78f;
            var label = UiKit.Label(gauge, "×" + multipliers[z], TextStyle.Title, ZoneColours[z], outline: UiTheme.IndigoDeep, name: "Zone " + (z + 1));
            label.rectTransform.Place(Anchors.Center, new Vector2(120f, 70f), new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r));
            label.wrap = false;
        }

        var needle = UIFactory.Rect(gauge, "Needle").Place(Anchors.Center, new Vector2(40f, 40f));
        var bar = UIFactory.Image(needle, "Bar", KitSprites.Get("rounded_white"), UiTheme.IndigoDeep);
        // The needle's origin is its handle on the arc, so the bar hangs down from it: 276 long
        // and centred at -108, it runs from 30 above the handle to 246 below, 6 past the hub. The
        // core is 16 smaller both ways, leaving a dark rim of 8.
        bar.rectTransform.Place(Anchors.Center, new Vector2(34f, ArcRadius + 36f), new Vector2(0f, -ArcRadius / 2f + 12f));
        bar.raycastTarget = false;
        var core = UIFactory.Image(needle, "Core", KitSprites.Get("rounded_white"), UiTheme.RoseDeep);
        core.rectTransform.Place(Anchors.Center, new Vector2(18f, ArcRadius + 20f), new Vector2(0f, -ArcRadius / 2f + 12f));
        core.raycastTarget = false;
        UiKit.Icon(needle, "slider_handle", 70f).rectTransform.At(0f, 0f);
        NeedleSwing.Place(needle, -NeedleHalfWidth, ArcRadius);

        // Added after the needle, so it covers the bar's lower end.
        var hub = UiKit.Icon(gauge, "circle_white", 70f, UiTheme.IndigoDeep);
        UiKit.Icon(hub.transform, "circle_white", 36f, UiTheme.Gold);

        var animator = needle.gameObject.AddComponent<Animator>();
        animator.controller = new NeedleSwing(needle, NeedleHalfWidth, ArcRadius, SecondsPerSweep);
        // The needle rests at the left end until the animator is switched on.
        animator.enabled = false;
        menu.slider = needle.gameObject;
        menu.sliderAnimator = animator;
    }

}
