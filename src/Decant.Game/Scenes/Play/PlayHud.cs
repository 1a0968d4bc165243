using Decant.Engine.UI;
using Decant.Game.Ads;
using Decant.Game.Art;
using Decant.Game.Art.Kit;
using Decant.Game.Puzzle;
using Decant.Game.Puzzle.Play;

namespace Decant.Game.Scenes;

/// <summary>
/// The play screen's head-up display, wired to the play-scene controller: home, restart, the level, the
/// coins and the sound at the top; the hint and the three boosters with their prices and advert marks above
/// the banner at the bottom, with the line the hint speaks on; and the "+coins" pop-up over the board.
/// </summary>
internal static class PlayHud
{
    public const float TopRow = -110f;
    public const float LevelRow = -245f;
    public const float HintRow = -400f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    public const float BoosterSize = 160f;
    public const float BoosterRow = BannerView.Height + 150f;
    public const float BoosterPitch = 250f;

    public static Text Build(Transform canvas, GameScManger controller, GeneralGameSettings general, PlayHint hint)
    {
        var home = UiKit.IconButton(canvas, "icon_home", ButtonStyle.Secondary, 116f);
        home.rectTransform.Place(Anchors.TopLeft, new Vector2(116f), new Vector2(100f, TopRow), Centre);
        home.gameObject.name = "Home Button";
        home.Button.onClick.AddListener(controller.openHomeScene, controller);

        var restart = UiKit.IconButton(canvas, "icon_restart", ButtonStyle.Primary, 116f);
        restart.rectTransform.Place(Anchors.TopLeft, new Vector2(116f), new Vector2(236f, TopRow), Centre);
        restart.gameObject.name = "Restart Button";
        restart.Button.onClick.AddListener(controller.restartBtnCLikced, controller);
        hint.restartButton = restart.rectTransform;

        var level = UiKit.Title(canvas, "", TextStyle.Title);
        level.rectTransform.Place(Anchors.Top, new Vector2(600f, 110f), new Vector2(0f, LevelRow), Centre);
        level.wrap = false;
        level.gameObject.name = "Level Number";

        var coins = UiKit.CurrencyPill(canvas, "icon_coin", "0", width: 250f);
        coins.rectTransform.Place(Anchors.TopRight, coins.rectTransform.sizeDelta, new Vector2(-320f, TopRow), Centre);
        var displayer = coins.Background.gameObject.AddComponent<UI_CoinsDisplayer>();
        displayer.l_amount = coins.Amount;
        var counter = coins.Background.gameObject.AddComponent<LevelCoinsCounter>();
        counter.displayer = displayer;

        var sound = UiKit.IconButton(canvas, "icon_sound_on", ButtonStyle.Secondary, 116f);
        sound.rectTransform.Place(Anchors.TopRight, new Vector2(116f), new Vector2(-100f, TopRow), Centre);
        sound.gameObject.name = "Sound Button";
        sound.Button.onClick.AddListener(controller.CLickOnSOundBtn, controller);
        controller.sound_BTN = sound.Button;
        controller.mutedImage = KitSprites.Get("icon_sound_off");
        controller.non_muted_img = KitSprites.Get("icon_sound_on");

        Boosters(canvas, controller, hint);
        controller.addCoinsAfterBottleFilled = CoinsPopUp(canvas, general.coinsNumberRewarded_bottleFillsUp, counter, coins.Icon.rectTransform);
        return level;
    }

    private static void Boosters(Transform canvas, GameScManger controller, PlayHint hint)
    {
        var help = Booster(canvas, "Hint", "icon_hint", -1.5f * BoosterPitch, ButtonStyle.Primary, hint.RequestHint, hint);
        hint.priceText = Price(help.rectTransform);
        hint.freeLeft = CountBadge(help.rectTransform);
        HintLine(canvas, hint);

        KitShake? refused = null;
        var undo = Booster(canvas, "Undo", "icon_undo", -0.5f * BoosterPitch, ButtonStyle.Secondary, () =>
        {
            // With no pour to take back (none made yet, or one still running) the booster says no, not nothing.
            bool possible = GameController.instance?.doesUndoAvailibal() == true;
            controller.UndoMoveCLicked();
            if (!possible && !controller.HasWon) refused?.Play();
        }, controller);
        refused = undo.gameObject.AddComponent<KitShake>();
        hint.undoButton = undo.rectTransform;
        controller.undoPriceTxt = Price(undo.rectTransform);
        controller.undoMovesLeft = CountBadge(undo.rectTransform);
        controller.undoAdsIcon = AdvertMark(undo.rectTransform);

        var bottle = Booster(canvas, "Extra Bottle", "icon_add_bottle", 0.5f * BoosterPitch, ButtonStyle.Leaf, controller.addOneTubeBtnClicked, controller);
        AdvertMark(bottle.rectTransform).SetActive(true);
        // Shown when both extra bottles are out: the booster's first child.
        var spent = UiKit.Icon(bottle.rectTransform, "circle_white", BoosterSize * 0.9f, UiTheme.IndigoDeep.WithAlpha(0.55f));
        UiKit.Icon(spent.transform, "icon_check", BoosterSize * 0.5f, Color.white);
        spent.rectTransform.SetAsFirstSibling();
        spent.gameObject.SetActive(false);
        controller.add_bottle_btn = bottle.Button;

        var skip = Booster(canvas, "Skip", "icon_skip", 1.5f * BoosterPitch, ButtonStyle.Gold, controller.clickOnSkipbutoon, controller);
        controller.skipLevelPrice_txt = Price(skip.rectTransform);
        AdvertMark(skip.rectTransform).SetActive(true);
        controller.btn_skipButton = skip.Button;
    }

    /// <summary>A booster's count of free uses; game code shows and hides the count, and its red disc goes with it.</summary>
    private static Text CountBadge(RectTransform booster)
    {
        var badge = UiKit.Badge(booster, "3", 64f);
        var follow = booster.gameObject.AddComponent<BadgeFollower>();
        follow.count = badge.Count.gameObject;
        follow.disc = badge.Disc.gameObject;
        return badge.Count;
    }

    private static KitButton Booster(Transform canvas, string name, string icon, float x, ButtonStyle style, Action onClick, Behaviour owner)
    {
        var button = UiKit.IconButton(canvas, icon, style, BoosterSize);
        button.rectTransform.Place(Anchors.Bottom, new Vector2(BoosterSize), new Vector2(x, BoosterRow));
        button.gameObject.name = name + " Booster";
        button.Button.onClick.AddListener(onClick, owner);
        button.gameObject.AddComponent<KitButtonLook>().kit = button;
        return button;
    }

    /// <summary>A small coin price under a booster; only the hint's is charged.</summary>
    private static Text Price(Transform booster)
    {
        var pill = UIFactory.Image(booster, "Price", KitSprites.Get("pill"));
        pill.rectTransform.Place(Anchors.Bottom, new Vector2(172f, 54f), new Vector2(0f, -34f));
        pill.raycastTarget = false;
        var coin = UiKit.Icon(pill.transform, "icon_coin", 50f);
        coin.rectTransform.Place(Anchors.Left, new Vector2(50f), new Vector2(8f, 0f));
        // The amount keeps to the right of the coin, with room for three digits.
        var text = UIFactory.Text(pill.transform, "Amount", "", 36f, TextAnchor.MiddleCenter, Color.white, bold: true);
        text.rectTransform.Stretch(66f, 0f, 12f, 0f);
        text.wrap = false;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>The advert mark on a booster's top-right: this booster costs a video.</summary>
    private static GameObject AdvertMark(Transform booster)
    {
        // Pinned over the corner like a count badge, clear of the booster's own icon.
        const float size = 64f;
        var disc = UiKit.Icon(booster, "round_button_primary", size);
        disc.rectTransform.Place(Anchors.TopRight, new Vector2(size), new Vector2(-size * 0.2f, -size * 0.2f), Anchors.Center);
        disc.gameObject.name = "Advert Icon";
        UiKit.Icon(disc.transform, "icon_advert", 36f, Color.white).rectTransform.At(0f, 3f);
        disc.gameObject.SetActive(false);
        return disc.gameObject;
    }

    /// <summary>What the hint has to say, under the level number, clear of the bottles; it fades after a while.</summary>
    private static void HintLine(Transform canvas, PlayHint hint)
    {
        var line = UiKit.Label(canvas, "", TextStyle.Title, Color.white, TextAnchor.MiddleCenter, UiTheme.IndigoDeep, name: "Hint Message");
        line.rectTransform.Place(Anchors.Top, new Vector2(1000f, 90f), new Vector2(0f, HintRow), Centre);
        line.fontSize = 48f;
        line.raycastTarget = false;
        var group = line.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        hint.message = line;
        hint.messageGroup = group;
    }

    private static GameObject CoinsPopUp(Transform canvas, int coins, LevelCoinsCounter counter, RectTransform destination)
    {
        var pill = UIFactory.Image(canvas, "Coins Pop Up", KitSprites.Get("pill"));
        var at = new Vector2(0f, 330f);
        pill.rectTransform.Place(Anchors.Center, new Vector2(260f, 96f), at);
        pill.raycastTarget = false;
        var coin = UiKit.Icon(pill.transform, "icon_coin", 104f);
        coin.rectTransform.Place(Anchors.Left, new Vector2(104f), new Vector2(20f, 0f));
        var text = UiKit.Label(pill.transform, "+" + coins, TextStyle.Title, UiTheme.GoldLight, TextAnchor.MiddleCenter, UiTheme.IndigoDeep);
        text.rectTransform.Stretch(86f, 0f, 10f, 0f);
        text.wrap = false;
        var group = pill.gameObject.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        pill.gameObject.AddComponent<actionFailedAnimeEvent>();
        var popup = pill.gameObject.AddComponent<CoinsPopup>();
        popup.group = group;
        popup.home = at;
        popup.coins = coins;
        popup.counter = counter;
        popup.destination = destination;
        pill.gameObject.SetActive(false);
        return pill.gameObject;
    }
}
